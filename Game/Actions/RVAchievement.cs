using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Level content awards an achievement. The manager decides on the first event whether it is new, and the
/// card hears the second; both are handled at once, so the card always finds the manager's verdict.
/// </summary>
public sealed class RVAchievement : StateAction
{
    /// <summary>The table of the achievements an action awards by id.</summary>
    public const string AchievementTable = "Configs/AchievementCfg";

    private static readonly ActionNames s_names = new() { TableRecords = [new(nameof(AchievementID), AchievementTable)] };

    /// <summary>What the card listens for, after the manager has heard <see cref="RVEvent.Achievement"/>.</summary>
    public const string ShowEvent = "QLAchievement";

    public Parameter<int> AchievementID { get; set; } = new(0);

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        int id = AchievementID.Value;
        VTEventManager.SP.ExecuteEvent(RVEvent.Achievement, [id]);
        VTEventManager.SP.ExecuteEvent(ShowEvent, [id]);
        Finish();
    }
}
