namespace Engine.StateMachines.Actions;

/// <summary>Sends the own machine <see cref="Equal"/> or <see cref="NotEqual"/> (each optional) by comparing two texts;
/// repeated each frame, it sends only when the outcome changes.</summary>
public sealed class CompareStringAction : RepeatableAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Equal), nameof(NotEqual)] };

    public override ActionNames Names => s_names;


    private bool? m_last;

    public Parameter<string> Value { get; set; } = new();

    public Parameter<string> CompareTo { get; set; } = new();

    public bool IgnoreCase { get; set; }

    public string? Equal { get; set; }

    public string? NotEqual { get; set; }

    protected override void OnBegin() => m_last = null;

    protected override void Apply()
    {
        bool equal = string.Equals(Value.Value, CompareTo.Value, IgnoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
        if (m_last == equal)
        {
            return;
        }

        m_last = equal;
        string? send = equal ? Equal : NotEqual;
        if (!string.IsNullOrEmpty(send))
        {
            Machine.SendEvent(send);
        }
    }
}
