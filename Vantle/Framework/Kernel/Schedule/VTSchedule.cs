using Engine.Diagnostics;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Runs per-frame callbacks for objects that are not engine components: entries, timers and render callbacks,
/// in ascending priority (entries 500, timers 1000 and render callbacks 5000 by default). A target holds at
/// most one record per handler, whatever its kind. Removal is only marked and then purged at the end of
/// <see cref="Tick"/>, so a callback may remove itself or others while the scheduler runs. A callback that
/// throws is logged with its owner and the frame goes on. Main thread only.
/// </summary>
public sealed class VTSchedule
{
    private const int EntryPriority = 500;
    private const int TimerPriority = 1000;

    // Highest priority at the front: the run walks from the back, so the lowest runs first.
    private static readonly Comparison<VTBasicSchedule> s_byPriorityDescending =
        static (a, b) => b.priority.CompareTo(a.priority);

    private static VTSchedule? s_sp;

    private readonly Dictionary<object, List<VTBasicSchedule>> m_Alls = new(ReferenceEqualityComparer.Instance);
    private readonly List<VTBasicSchedule> m_lists = [];
    private readonly List<VTBasicSchedule> m_removeLists = [];
    private bool m_isSort;
    private int m_isRemoveDirty;
    private int m_runLen;

    public static VTSchedule SP
    {
        get => s_sp ?? throw new InvalidOperationException("VTSchedule.SP exists after VTDirector.Initialize; call it first.");
        internal set => s_sp = value;
    }

    public void AddScheduleEntry(VTLoopHandler handler, object target, bool pasued) =>
        addSchedule(handler, target, 0, 0, 0, EntryPriority, pasued, VTScheduleType.SCHEDULE);

    public void AddScheduleEntry(VTLoopHandler handler, object target, int priority, bool pasued) =>
        addSchedule(handler, target, 0, 0, 0, priority, pasued, VTScheduleType.SCHEDULE);

    /// <summary>
    /// Adds a timer, or restarts the target's timer of this handler with the new values. <paramref name="delay"/>
    /// of 0 or less means no delay; <paramref name="repeat"/> of 0 or less means forever.
    /// </summary>
    public void AddScheduleTimer(VTLoopHandler handler, object target, float interval, float delay, int repeat, int priority, bool pasued) =>
        addSchedule(handler, target, interval, delay, repeat, priority, pasued, VTScheduleType.TIMER);

    public void AddScheduleTimer(VTLoopHandler handler, object target, float interval, int priority, bool pasued) =>
        addSchedule(handler, target, interval, 0, -1, priority, pasued, VTScheduleType.TIMER);

    public void AddScheduleTimer(VTLoopHandler handler, object target, float interval, bool pasued) =>
        addSchedule(handler, target, interval, 0, -1, TimerPriority, pasued, VTScheduleType.TIMER);

    public void AddScheduleRender(VTLoopHandler handler, object target, bool pasued) =>
        addSchedule(handler, target, 0, 0, 0, VTScheduleRender.RENDER_PRIORITY, pasued, VTScheduleType.RENDER);

    public void PauseShcedule(VTLoopHandler handler, object target) => setPaused(handler, target, true);

    public void ResumeShcedule(VTLoopHandler handler, object target) => setPaused(handler, target, false);

    /// <summary>Marks the target's record of this handler for removal; it is skipped from now on.</summary>
    public void RemoveSchedule(VTLoopHandler handler, object target)
    {
        if (!m_Alls.TryGetValue(target, out var targetList))
        {
            return;
        }

        var record = findByHandler(targetList, handler);
        if (record is null || record.IsDirty)
        {
            return;
        }

        markForRemoval(record);
    }

    /// <summary>Marks every record of the target for removal.</summary>
    public void RemoveAllSchedule(object target)
    {
        if (!m_Alls.TryGetValue(target, out var targetList))
        {
            return;
        }

        for (var i = targetList.Count - 1; i >= 0; i--)
        {
            if (!targetList[i].IsDirty)
            {
                markForRemoval(targetList[i]);
            }
        }
    }

    /// <summary>
    /// Runs one frame: every record that is neither paused nor marked, lowest priority first, then purges the
    /// marked ones. A record added by a callback runs from the next frame on. Called by the director only.
    /// </summary>
    public void Tick(float dlt)
    {
        if (m_isSort)
        {
            m_isSort = false;
            m_lists.Sort(s_byPriorityDescending);
        }

        // Callbacks only append, behind the loop position, so walking the list in place is safe.
        for (m_runLen = m_lists.Count - 1; m_runLen >= 0; m_runLen--)
        {
            var runSchedule = m_lists[m_runLen];
            if (!runSchedule.pasued && !runSchedule.IsDirty)
            {
                runRecord(runSchedule, dlt);
            }
        }

        if (m_isRemoveDirty > 0)
        {
            purge();
        }
    }

    // A record that throws must not take the frame with it: the records after it, the purge and the rest of
    // the director's late frame (the audio manager's tick, the back key) still run.
    private static void runRecord(VTBasicSchedule record, float dlt)
    {
        try
        {
            record.Tick(dlt);
        }
#pragma warning disable CA1031 // One faulty callback is logged; the other records and the frame go on.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"The scheduled {record.type} record {record.loopHandler?.Method.Name} of {describeOwner(record.target)} threw; the other records still run: {exception}");
        }
    }

    private static string describeOwner(object? target) => target switch
    {
        null => "no owner",
        Component component => $"{component.GetType().Name} on '{component.SceneObject?.Name}'",
        _ => target.GetType().Name,
    };

    private void addSchedule(VTLoopHandler handler, object target, float interval, float delay, int repeat,
        int priority, bool pasued, VTScheduleType type)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(target);

        if (m_Alls.TryGetValue(target, out var targetList))
        {
            var record = findByHandler(targetList, handler);
            if (record is not null)
            {
                updateExisting(record, interval, delay, repeat, priority, pasued, type);
                return;
            }
        }
        else
        {
            targetList = [];
            m_Alls.Add(target, targetList);
        }

        VTBasicSchedule created = type switch
        {
            VTScheduleType.TIMER => new VTScheduleTimer(this, target, handler, interval, delay, repeat, priority, pasued),
            VTScheduleType.RENDER => new VTScheduleRender(target, handler, pasued),
            _ => new VTScheduleEntry(target, handler, priority, pasued),
        };
        targetList.Add(created);
        m_lists.Add(created);
        m_isSort = true;
    }

    // Adding a handler the target already holds revives it if it was marked and keeps its kind; only a timer
    // takes the new values, and an entry or render callback keeps its priority.
    private void updateExisting(VTBasicSchedule record, float interval, float delay, int repeat,
        int priority, bool pasued, VTScheduleType type)
    {
        VTScheduleTimer? timer = null;
        if (type == VTScheduleType.TIMER)
        {
            timer = record as VTScheduleTimer ?? throw new InvalidOperationException(
                $"The target already holds this handler as a {record.type} record, which cannot become a timer. "
                + "Call RemoveSchedule and add the timer after the next Tick has purged the record, "
                + "or give the timer a handler of its own.");
        }

        if (record.IsDirty)
        {
            record.IsDirty = false;
            m_removeLists.Remove(record);
            m_isRemoveDirty--;
        }

        if (timer is null)
        {
            record.pasued = pasued;
            return;
        }

        if (priority != timer.priority)
        {
            m_isSort = true;
        }

        timer.ResetTimer(pasued, interval, delay, repeat, priority);
    }

    private void setPaused(VTLoopHandler handler, object target, bool pasued)
    {
        if (!m_Alls.TryGetValue(target, out var targetList))
        {
            return;
        }

        var record = findByHandler(targetList, handler);
        if (record is not null && !record.IsDirty)
        {
            record.pasued = pasued;
        }
    }

    private void markForRemoval(VTBasicSchedule record)
    {
        record.IsDirty = true;
        m_removeLists.Add(record);
        m_isRemoveDirty++;
    }

    private void purge()
    {
        for (var i = m_removeLists.Count - 1; i >= 0; i--)
        {
            var runSchedule = m_removeLists[i];
            var runTarget = runSchedule.target;
            if (runTarget is null || !m_Alls.TryGetValue(runTarget, out var runLists))
            {
                continue;
            }

            // Order-preserving, unlike the event bus: m_lists stays sorted, so no re-sort is needed.
            runLists.Remove(runSchedule);
            m_lists.Remove(runSchedule);
            if (runLists.Count == 0)
            {
                m_Alls.Remove(runTarget);
            }

            runSchedule.Destroy();
        }

        m_removeLists.Clear();
        m_isRemoveDirty = 0;
    }

    private static VTBasicSchedule? findByHandler(List<VTBasicSchedule> targetList, VTLoopHandler handler)
    {
        for (var i = targetList.Count - 1; i >= 0; i--)
        {
            if (targetList[i].loopHandler == handler)
            {
                return targetList[i];
            }
        }

        return null;
    }
}
