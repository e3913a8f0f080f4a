namespace Engine.StateMachines.Actions;

/// <summary>
/// Sends <see cref="Event"/> to its <see cref="Target"/> and finishes: on entering when <see cref="Delay"/> is
/// zero or less, else in the first frame at which that many scaled seconds have passed.
/// </summary>
public sealed class SendEventAction : StateAction, ITimedAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Event)], EventTarget = nameof(Target) };

    private double m_remaining;

    public string Event { get; set; } = "";

    public EventTarget Target { get; set; } = new();

    public Parameter<float> Delay { get; set; } = new(0f);

    public override ActionNames Names => s_names;

    // Not a member content can set: only a kept level hands the count back.
    double ITimedAction.ElapsedSeconds
    {
        get => Delay.Value - m_remaining;
        set => m_remaining = Delay.Value - value;
    }

    protected override void OnEnter()
    {
        m_remaining = Delay.Value;
        if (m_remaining <= 0)
        {
            Send();
        }
    }

    protected override void OnFrame()
    {
        m_remaining -= DeltaTime;
        if (m_remaining <= 0)
        {
            Send();
        }
    }

    protected override void OnValidate(Content.ContentValidation validation, string place)
    {
        if (string.IsNullOrEmpty(Event))
        {
            validation.Problem($"{place}.event", "names no event to send");
        }
    }

    private void Send()
    {
        // Sent before finishing, so that a transition it causes wins over the finished event.
        Target.Send(Machine, Event);
        Finish();
    }
}
