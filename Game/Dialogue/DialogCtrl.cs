using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Dialogue;

/// <summary>
/// A level's hold on its dialogues: it remembers where the last one ended, so the level's machine can show
/// that line again or go on with the next, and its own machine holds the states that lines of type
/// <see cref="DialogNextType.GameInfo"/> switch to, such as the level's win or loss.
/// </summary>
public sealed class DialogCtrl : SingletonComponent<DialogCtrl>
{
    private StateMachine? mFsm;

    /// <summary>The level's <see cref="DialogCtrl"/>, or none when the current scene has none.</summary>
    public static DialogCtrl? Live => Instance is { IsDestroyed: false } live ? live : null;

    public string mCurrentLogID { get; private set; } = "";

    public string mNextLogID { get; private set; } = "";

    public void PuchDialogID(string currentLogID, string nextLogID)
    {
        mCurrentLogID = currentLogID;
        mNextLogID = nextLogID;
    }

    public void ShowCurrentDialog() => OpenLine(mCurrentLogID);

    public void ShowNextDialog() => OpenLine(mNextLogID);

    public void SetFsmState(string state)
    {
        mFsm ??= GetComponent<StateMachine>();
        if (mFsm is null)
        {
            Engine.Diagnostics.Log.Error($"'{SceneObject.Path}': the {nameof(DialogCtrl)} has no state machine to put into \"{state}\".");
            return;
        }

        RVHelpUtils.ChangeFSMState(mFsm, state);
    }

    /// <summary>A level left while its dialogue or choice shows takes them along, so they do not stand over the next screen.</summary>
    protected override void OnDestroyed()
    {
        if (DialogueViewCtrl.Instance?.mCurrentDialog is not null)
        {
            EventManager.Instance.ExecuteHandler(TESKEventType.OverAllDialog, []);
        }

        SelectCtrl.Close();
    }

    private static void OpenLine(string id)
    {
        if (DialogueViewCtrl.Open(id))
        {
            EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        }
    }
}
