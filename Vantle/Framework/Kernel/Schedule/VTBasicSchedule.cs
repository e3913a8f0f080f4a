namespace Vantle;

/// <summary>
/// A record of the scheduler: one handler of one target, with its priority (lower runs first) and paused flag.
/// </summary>
public abstract class VTBasicSchedule
{
    private static int Schedule_ID;

    private readonly VTScheduleType m_scheduleType;
    private readonly int m_id;
    private object? m_target;
    private VTLoopHandler? m_loopHandler;
    private int m_priority;
    private bool m_pasued;
    private bool isDirty;

    private protected VTBasicSchedule(VTScheduleType scheduleType, object target, VTLoopHandler loopHandler, int priority, bool pasued)
    {
        m_scheduleType = scheduleType;
        m_target = target;
        m_loopHandler = loopHandler;
        m_priority = priority;
        m_pasued = pasued;

        // Pre-incremented so that the first record gets id 1 and 0 never names a record.
        m_id = Interlocked.Increment(ref Schedule_ID);
    }

    public int ID => m_id;

    public bool pasued
    {
        get => m_pasued;
        set => m_pasued = value;
    }

    public int priority
    {
        get => m_priority;
        set => m_priority = value;
    }

    public VTLoopHandler? loopHandler => m_loopHandler;

    public VTScheduleType type => m_scheduleType;

    public object? target => m_target;

    /// <summary>Marked for removal: skipped by the run and dropped by the next purge.</summary>
    internal bool IsDirty
    {
        get => isDirty;
        set => isDirty = value;
    }

    /// <summary>Lets go of the target and the handler once the record has been purged.</summary>
    public void Destroy()
    {
        m_target = null;
        m_loopHandler = null;
    }

    public virtual void Tick(float dlt) => m_loopHandler?.Invoke(dlt);
}
