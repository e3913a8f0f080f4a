/*
 * Picks one event by a weighted random draw when its state is entered and sends it to its own
 * machine. OnValidate reports a weight list whose length differs from the event list.
 */
using Engine.Content;

namespace Engine.StateMachines.Actions;

/// <summary>
/// Sends the own machine one of <see cref="Events"/>, chosen at random by <see cref="Weights"/> (equal when
/// left out), using the runtime's machine random source, and finishes.
/// </summary>
public sealed class RandomEventAction : StateAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Events)] };

    public List<string> Events { get; set; } = [];

    public List<float> Weights { get; set; } = [];

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        Finish();
        if (Events.Count == 0)
        {
            return;
        }

        float total = 0f;
        for (int i = 0; i < Events.Count; i++)
        {
            total += WeightOf(i);
        }

        double roll = Machine.Globals.Random.NextDouble() * total;
        for (int i = 0; i < Events.Count; i++)
        {
            // With weights 1, 0, 3 a draw of 0.25 gives a roll of 1, which falls to 0, 0, then -3,
            // so the third event is sent; the strict comparison passes over zero weights.
            roll -= WeightOf(i);
            if (roll < 0)
            {
                Machine.SendEvent(Events[i]);
                return;
            }
        }

        // Reached when no subtraction takes the roll below zero, as when the weights sum to zero.
        Machine.SendEvent(Events[^1]);
    }

    protected override void OnValidate(ContentValidation validation, string place)
    {
        if (Weights.Count > 0 && Weights.Count != Events.Count)
        {
            validation.Problem($"{place}.weights", $"there are {Weights.Count} weights for {Events.Count} events; give one per event or none");
        }
    }

    /// <summary>
    /// Negative weights count as zero; a list of another length is ignored and each event weighs 1.
    /// </summary>
    private float WeightOf(int index) => Weights.Count == Events.Count ? Math.Max(Weights[index], 0f) : 1f;
}
