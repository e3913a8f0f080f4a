using Game.Bootstrap;
using Game.Dialogue;

namespace Game.Progress;

/// <summary>
/// The dialogue part of a kept level: the line or choice on screen and where the last dialogue ended. Put
/// back, whatever the re-entered states opened goes, and the kept line or choice shows again, holding the
/// level's timed events as it did.
/// </summary>
internal static class KeptDialogue
{
    public static void Take(KeptLevel kept)
    {
        kept.Line = DialogueViewCtrl.Instance?.mCurrentDialog?.ID ?? "";
        kept.Choice = SelectCtrl.Showing ?? "";
        kept.LastLine = DialogCtrl.Live?.mCurrentLogID ?? "";
        kept.NextLine = DialogCtrl.Live?.mNextLogID ?? "";
    }

    /// <summary>A line or choice the tables no longer have, or none.</summary>
    public static string? Misfit(KeptLevel kept) =>
        kept.Line.Length > 0 && DialogueCfgMgr.SP.GetConfig(kept.Line) is null ? $"it shows the line '{kept.Line}', which the dialogue table does not have"
        : kept.Choice.Length > 0 && SelectOptionCfgMgr.SP.GetConfig(kept.Choice) is null ? $"it shows the choice '{kept.Choice}', which the choice table does not have"
        : null;

    public static void PutBack(KeptLevel kept)
    {
        DialogueViewCtrl.Instance?.OverDialog([]);
        if (SelectCtrl.Showing is not null)
        {
            SelectCtrl.Close();
            EventManager.Instance.ExecuteHandler(TESKEventType.RecoverSendEvent_FSM, []);
        }

        DialogCtrl.Live?.PuchDialogID(kept.LastLine, kept.NextLine);
        if (kept.Line.Length > 0 && DialogueViewCtrl.Open(kept.Line))
        {
            EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        }

        if (kept.Choice.Length > 0)
        {
            EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
            SelectCtrl.Open(kept.Choice);
        }
    }
}
