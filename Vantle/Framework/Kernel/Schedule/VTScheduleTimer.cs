namespace Vantle;

/// <summary>
/// A timer record: after an optional delay it calls its handler, with 0, every <c>interval</c> seconds of
/// accumulated frame time, a given number of times or forever, and then removes itself. Time beyond the
/// interval is dropped at each shot. A paused timer accumulates nothing.
/// </summary>
public sealed class VTScheduleTimer : VTBasicSchedule
{
    // The scheduler that runs this timer and so the one it removes itself from after its last shot.
    private readonly VTSchedule m_owner;
    private float m_interval;
    private float m_delay;
    private int m_repeat;
    private bool m_useDelay;
    private bool m_forever;
    private float m_elapsed;
    private int m_timerExecuted;

    internal VTScheduleTimer(VTSchedule owner, object target, VTLoopHandler loopHandler,
        float interval, float delay, int repeat, int priority, bool pasued)
        : base(VTScheduleType.TIMER, target, loopHandler, priority, pasued)
    {
        m_owner = owner;
        ResetTimer(pasued, interval, delay, repeat, priority);
    }

    /// <summary>
    /// Sets the timer's values and starts it over. <paramref name="delay"/> of 0 or less means no delay;
    /// <paramref name="repeat"/> counts the shots, the delayed first one included, and 0 or less means forever.
    /// </summary>
    public void ResetTimer(bool pasued, float interval, float delay, int repeat, int priority)
    {
        this.pasued = pasued;
        this.priority = priority;
        m_interval = interval;
        m_delay = delay;
        m_repeat = repeat;
        m_useDelay = delay > 0;
        m_elapsed = 0;
        m_timerExecuted = 0;
        m_forever = repeat <= 0;
    }

    public override void Tick(float dlt)
    {
        m_elapsed += dlt;
        if (m_forever && !m_useDelay)
        {
            if (m_elapsed >= m_interval)
            {
                m_elapsed = 0;
                base.Tick(0);
            }

            return;
        }

        // A shot that throws still counts, so a finite timer whose handler fails ends all the same rather than
        // shooting again.
        try
        {
            shootIfDue(dlt);
        }
        finally
        {
            removeIfDone();
        }
    }

    private void shootIfDue(float dlt)
    {
        if (m_useDelay)
        {
            if (m_elapsed >= m_delay)
            {
                m_useDelay = false;
                m_timerExecuted++;

                // The first interval after the delay counts from the time gathered before this frame.
                m_elapsed -= dlt;
                base.Tick(0);
            }
        }
        else if (m_elapsed >= m_interval)
        {
            m_timerExecuted++;
            m_elapsed = 0;
            base.Tick(0);
        }
    }

    // Checked after the call: a handler that re-adds its own timer restarts the count and so keeps the timer.
    private void removeIfDone()
    {
        var handler = loopHandler;
        var timerTarget = target;
        if (!m_forever && m_timerExecuted >= m_repeat && handler is not null && timerTarget is not null)
        {
            m_owner.RemoveSchedule(handler, timerTarget);
        }
    }
}
