using Engine.Content;
using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Shows the player how far a counted task has come, on the HUD's counter: "Sparks 2 / 3", or with no total
/// "Crates left 3". <see cref="Add"/> first moves <see cref="Count"/> on, for a count the machine keeps in a
/// variable (a blow that lands); a count written as a constant is shown as it is.
/// </summary>
public sealed class RVLevelCount : StateAction
{
    private static readonly ActionNames s_names = new() { ScreenTexts = [nameof(Label)] };

    /// <summary>The key in "Configs/UITextCfg" of what is counted.</summary>
    public string Label { get; set; } = "";

    public Parameter<int> Count { get; set; } = new(0);

    /// <summary>Added to <see cref="Count"/> before it is shown.</summary>
    public int Add { get; set; }

    /// <summary>How many there are to reach; 0 shows the count alone.</summary>
    public int Total { get; set; }

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        if (Add != 0)
        {
            Count.Value += Add;
        }

        VTEventManager.SP.ExecuteEvent(RVEvent.LevelCount, [Label, Count.Value, Total]);
        Finish();
    }

    protected override void OnValidate(ContentValidation validation, string place)
    {
        if (string.IsNullOrEmpty(Label))
        {
            validation.Problem($"{place}.label", "names no screen text for what is counted");
        }
    }
}
