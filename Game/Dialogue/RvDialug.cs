using Engine.StateMachines;
using Game.Bootstrap;
using Game.Panels;
using Vantle;
using System.Globalization;

namespace Game.Dialogue;

/// <summary>
/// Opens the dialogue <see cref="DialugID"/> when the player's language is one the game plays dialogues in
/// (<see cref="RVConfig.DialogLanguages"/>), and holds timed events while it shows. It finishes once it has
/// opened, in every language, so where dialogues do not play the level goes on as if the line had been read.
/// The how-to-play guide comes first: while it is up, the story waits, and opens once it has closed.
/// </summary>
public sealed class RvDialug : StateAction
{
    private static readonly ActionNames s_names = new() { TableRecords = [new(nameof(DialugID), "Configs/DialogCfg")] };

    public Parameter<int> DialugID { get; set; } = new(0);

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        if (!GuideUp)
        {
            Open();
        }
    }

    protected override void OnFrame()
    {
        if (!GuideUp)
        {
            Open();
        }
    }

    // Loaded and shown: a guide whose panel could not load is never up, so the story does not wait on it.
    private static bool GuideUp => VTUIMananger.SP.GetUICtrl(RVUIConfig.GuidePanel) is GuidePanelCtrl { IsUILoaded: true, IsShow: true };

    private void Open()
    {
        if (RVConfig.PlaysDialogues(RVHelpUtils.SystemLanguage)
            && DialogueViewCtrl.Open(DialugID.Value.ToString(CultureInfo.InvariantCulture)))
        {
            EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        }

        Finish();
    }
}
