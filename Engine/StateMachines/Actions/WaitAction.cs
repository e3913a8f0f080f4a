namespace Engine.StateMachines.Actions;

/// <summary>Finishes after <see cref="Seconds"/> of scaled time, counted from the frame after entering; zero or less finishes at once.</summary>
public sealed class WaitAction : StateAction, ITimedAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Event)] };

    // Summed in double so that a second of sixtieths reaches one second on the sixtieth frame.
    private double m_elapsed;

    public Parameter<float> Seconds { get; set; } = new(1f);

    /// <summary>An event sent to the own machine when the time is up, before the action finishes.</summary>
    public string? Event { get; set; }

    public override ActionNames Names => s_names;

    // Not a member content can set: only a kept level hands the count back.
    double ITimedAction.ElapsedSeconds
    {
        get => m_elapsed;
        set => m_elapsed = value;
    }

    protected override void OnEnter()
    {
        m_elapsed = 0;
        if (Seconds.Value <= 0f)
        {
            Done();
        }
    }

    protected override void OnFrame()
    {
        m_elapsed += DeltaTime;
        if (m_elapsed >= Seconds.Value)
        {
            Done();
        }
    }

    private void Done()
    {
        if (!string.IsNullOrEmpty(Event))
        {
            Machine.SendEvent(Event);
        }

        Finish();
    }
}
