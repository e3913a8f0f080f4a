using System.Globalization;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Dialogue;

/// <summary>
/// Hands a level's machine the dialogue to play next: the machine's int variable "DialogID" holds the
/// current entry of <see cref="dialogIntArray"/>, and <see cref="PushNext"/> steps it to the following one.
/// </summary>
public sealed class DialogIDCtrl : Component
{
    public const string DialogIDVariable = "DialogID";

    private readonly EventHander m_skipDialog;
    private StateMachine? mFsm;

    public DialogIDCtrl() => m_skipDialog = SkipDialog;

    public int[] dialogIntArray { get; set; } = [];

    public int mCurrentIndex { get; private set; }

    public int mNextIndex { get; private set; }

    public int mDialogID { get; private set; }

    public void SetDiaIDInt()
    {
        Log.Info($"'{SceneObject.Path}': {dialogIntArray.Length} dialogues to hand out");
        if (mCurrentIndex >= dialogIntArray.Length)
        {
            return;
        }

        mDialogID = dialogIntArray[mCurrentIndex];
        mFsm?.FindVariable<int>(DialogIDVariable)?.Value = mDialogID;
    }

    /// <summary>Moves on to the next entry; past the last one the variable keeps the last entry.</summary>
    public void PushNext()
    {
        mNextIndex = mCurrentIndex + 1;
        if (mNextIndex < dialogIntArray.Length)
        {
            mCurrentIndex = mNextIndex;
            SetDiaIDInt();
        }
    }

    public static void SkipDialog(object?[] args)
    {
        if (args is [{ } first, ..] && int.TryParse(first.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out int id))
        {
            Log.Info("跳转对话 " + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnCreated()
    {
        mCurrentIndex = 0;
        mFsm = GetComponent<StateMachine>();
        SetDiaIDInt();
        EventManager.Instance.AddListener(TESKEventType.SkipDialog, m_skipDialog);
    }

    protected override void OnDestroyed() => EventManager.Instance.RemoveListener(TESKEventType.SkipDialog, m_skipDialog);
}
