namespace Engine.StateMachines.Actions;

/// <summary>Sends the own machine <see cref="Equal"/> or <see cref="NotEqual"/> (each optional) by comparing two texts.</summary>
public sealed class CompareStringAction : StateAction
{
    private bool? m_last;

    public Parameter<string> Value { get; set; } = new();

    public Parameter<string> CompareTo { get; set; } = new();

    public bool IgnoreCase { get; set; }

    public string? Equal { get; set; }

    public string? NotEqual { get; set; }

    /// <summary>Compares again each frame, sending only when the outcome changes, and never finishes.</summary>
    public bool EveryFrame { get; set; }

    protected override void OnEnter()
    {
        m_last = null;
        Compare();
        if (!EveryFrame)
        {
            Finish();
        }
    }

    protected override void OnFrame() => Compare();

    private void Compare()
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
