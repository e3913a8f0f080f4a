using Engine.StateMachines;
using Game.Bootstrap;
using System.Globalization;

namespace Game.Dialogue;

/// <summary>
/// Opens the dialogue <see cref="DialugID"/> when the player's language is one the game plays dialogues in
/// (<see cref="RVConfig.DialogLanguages"/>), and holds timed events while it shows. It finishes at once in
/// every language, so where dialogues do not play the level goes on as if the line had been read.
/// </summary>
public sealed class RvDialug : StateAction
{
    private static readonly ActionNames s_names = new() { TableRecords = [new(nameof(DialugID), "Configs/DialogCfg")] };

    public Parameter<int> DialugID { get; set; } = new(0);

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        if (RVConfig.PlaysDialogues(RVHelpUtils.SystemLanguage)
            && DialogueViewCtrl.Open(DialugID.Value.ToString(CultureInfo.InvariantCulture)))
        {
            EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        }

        Finish();
    }
}
