namespace Engine.StateMachines.Actions;

/// <summary>Sends the own machine <see cref="IsTrue"/> or <see cref="IsFalse"/> (each optional) by <see cref="Value"/>.</summary>
public sealed class BoolTestAction : StateAction
{
    private bool? m_last;

    public Parameter<bool> Value { get; set; } = new();

    public string? IsTrue { get; set; }

    public string? IsFalse { get; set; }

    /// <summary>Tests again each frame, sending only when the value changes, and never finishes.</summary>
    public bool EveryFrame { get; set; }

    protected override void OnEnter()
    {
        m_last = null;
        Test();
        if (!EveryFrame)
        {
            Finish();
        }
    }

    protected override void OnFrame() => Test();

    private void Test()
    {
        bool value = Value.Value;
        if (m_last == value)
        {
            return;
        }

        m_last = value;
        string? send = value ? IsTrue : IsFalse;
        if (!string.IsNullOrEmpty(send))
        {
            Machine.SendEvent(send);
        }
    }
}
