using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Dialogue;

namespace Game.Actions;

/// <summary>
/// Switches its object's state machine to "S_PlaySound" when the heroine bus announces the dialogue stage
/// <see cref="DialugID"/>, and to "S_StopSound" for any other stage. It listens from its creation until it is
/// first disabled, and not again after that.
/// </summary>
public sealed class StageCtrlAudio : Component
{
    public const string PlayState = "S_PlaySound";
    public const string StopState = "S_StopSound";

    private readonly EventHander m_callBack;
    private StateMachine? mFsm;
    private bool m_listening;

    public StageCtrlAudio() => m_callBack = CallBackFunc;

    public int DialugID { get; set; }

    public void CallBackFunc(object?[] paras)
    {
        bool ours = paras is [int id, ..] && id == DialugID;
        SetState(ours ? PlayState : StopState);
    }

    public void SetState(string _str)
    {
        if (mFsm is { IsDestroyed: false } machine)
        {
            RVHelpUtils.ChangeFSMState(machine, _str);
        }
    }

    protected override void OnCreated()
    {
        mFsm = GetComponent<StateMachine>();
        EventManager.Instance.AddListener(TESKEventType.UpdateStage, m_callBack);
        m_listening = true;
    }

    protected override void OnDisabled()
    {
        if (m_listening)
        {
            EventManager.Instance.RemoveListener(TESKEventType.UpdateStage, m_callBack);
            m_listening = false;
        }
    }
}
