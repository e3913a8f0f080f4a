using Engine.Scenes;
using Engine.StateMachines;
using System.Globalization;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Mechanics;

/// <summary>
/// A stack of objects, bottom first, that the player takes away from the top one by one. Once none is left,
/// the next panel that closes decides: "S_JiaCai" when the hook was used before, "S_JiaCaiFailed" when not.
/// </summary>
public sealed class Level5CaiCtrl : MotionComponent, IKeptComponent
{
    public const string SuccessState = "S_JiaCai";
    public const string FailedState = "S_JiaCaiFailed";

    public SceneObject[] caiArray = [];

    private readonly VTEventHandler m_onPanelHidden;
    private int count;
    private bool mIsUseGou;
    private StateMachine? mFsm;

    public Level5CaiCtrl() => m_onPanelHidden = CallBack;

    /// <summary>How many objects of the stack are still shown.</summary>
    public int Count => count;

    public bool IsUseGou => mIsUseGou;

    public void SetUseGou() => mIsUseGou = true;

    /// <summary>"count,hook used": the objects shown themselves come back with the level's objects.</summary>
    public string KeepState() => $"{count.ToString(CultureInfo.InvariantCulture)},{(mIsUseGou ? "1" : "0")}";

    public bool PutBackState(string state, bool apply)
    {
        ArgumentNullException.ThrowIfNull(state);
        string[] parts = state.Split(',');
        if (parts is not [string left, "0" or "1"] || !int.TryParse(left, NumberStyles.None, CultureInfo.InvariantCulture, out int shown) || shown > caiArray.Length)
        {
            return false;
        }

        if (apply)
        {
            count = shown;
            mIsUseGou = parts[1] == "1";
        }

        return true;
    }

    /// <summary>Takes the top object away; an empty stack has nothing to take and stays empty.</summary>
    public void HideByStack()
    {
        if (count <= 0)
        {
            return;
        }

        count -= 1;
        caiArray[count]?.SetActive(false);
    }

    public void ShowByStack()
    {
        if (count < caiArray.Length)
        {
            caiArray[count]?.SetActive(true);
            count += 1;
        }
    }

    public void SetFsmState(string _state)
    {
        mFsm ??= GetComponent<StateMachine>();
        if (mFsm is { IsDestroyed: false } machine)
        {
            RVHelpUtils.ChangeFSMState(machine, _state);
        }
    }

    public void CallBack(string tag, object?[] args)
    {
        if (count <= 0)
        {
            SetFsmState(mIsUseGou ? SuccessState : FailedState);
        }
    }

    protected override void OnCreated()
    {
        VTEventManager.SP.AddEvent(VTUIEvent.UIHide, m_onPanelHidden, this);
        mIsUseGou = false;
        count = caiArray.Length;
    }

    protected override void OnDestroyed() => VTEventManager.SP.RemoveEvent(VTUIEvent.UIHide, this);
}
