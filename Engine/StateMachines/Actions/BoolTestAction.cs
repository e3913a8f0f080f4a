namespace Engine.StateMachines.Actions;

/// <summary>Sends the own machine <see cref="IsTrue"/> or <see cref="IsFalse"/> (each optional) by <see cref="Value"/>;
/// repeated each frame, it sends only when the value changes.</summary>
public sealed class BoolTestAction : RepeatableAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(IsTrue), nameof(IsFalse)] };

    public override ActionNames Names => s_names;


    private bool? m_last;

    public Parameter<bool> Value { get; set; } = new();

    public string? IsTrue { get; set; }

    public string? IsFalse { get; set; }

    protected override void OnBegin() => m_last = null;

    protected override void Apply()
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
