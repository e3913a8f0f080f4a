using System.Numerics;

namespace Engine.StateMachines.Actions;

/// <summary>
/// Compares <see cref="Value"/> with <see cref="CompareTo"/> and sends the own machine <see cref="Less"/>,
/// <see cref="Equal"/> or <see cref="Greater"/> (each optional); values within <see cref="Tolerance"/> are equal.
/// Repeated each frame, it sends only when the outcome changes.
/// </summary>
public sealed class CompareNumberAction<T> : RepeatableAction
    where T : struct, INumber<T>
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Less), nameof(Equal), nameof(Greater)] };

    public Parameter<T> Value { get; set; } = new();

    public Parameter<T> CompareTo { get; set; } = new();

    public T Tolerance { get; set; }

    public string? Less { get; set; }

    public string? Equal { get; set; }

    public string? Greater { get; set; }

    public override ActionNames Names => s_names;

    private int m_last;

    protected override void OnBegin() => m_last = int.MinValue;

    protected override void Apply()
    {
        T difference = Value.Value - CompareTo.Value;
        int outcome = T.Abs(difference) <= Tolerance ? 0 : T.IsNegative(difference) ? -1 : 1;
        if (outcome == m_last)
        {
            return;
        }

        m_last = outcome;
        string? send = outcome switch { < 0 => Less, 0 => Equal, _ => Greater };
        if (!string.IsNullOrEmpty(send))
        {
            Machine.SendEvent(send);
        }
    }
}
