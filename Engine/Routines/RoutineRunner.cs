/*
 * Drives each Routine from wait to wait. Start and both resume methods go through Continue, which
 * advances the routine and files it under the wait it recorded, or drops it once it has ended.
 * Stopping a routine does not touch these lists; the next pass over its list discards it.
 */
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Resumes waiting routines: the frame waits in the routine phase, the end-of-frame waits at the end of the
/// frame. Each phase swaps its list for a spare one, so routines that wait again land in the next round and
/// nothing is allocated per frame.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly FrameClock m_clock;
    private List<Routine> m_frameWaits = [];
    private List<Routine> m_frameSpare = [];
    private List<Routine> m_endWaits = [];
    private List<Routine> m_endSpare = [];

    public RoutineRunner(FrameClock clock)
    {
        m_clock = clock;
    }

    public void Start(Routine routine) => Continue(routine);

    public void ResumeFrameWaits()
    {
        (m_frameWaits, m_frameSpare) = (m_frameSpare, m_frameWaits);
        // The round is now fixed: routines started or resumed during the loop join the other list,
        // which was left empty by the last Clear.
        List<Routine> round = m_frameSpare;
        for (int i = 0; i < round.Count; i++)
        {
            Routine routine = round[i];
            if (!routine.IsRunning)
            {
                continue;
            }

            if (IsReady(routine))
            {
                Continue(routine);
            }
            else
            {
                // A routine stopped by its own failing condition is also put back here, and the
                // next round drops it.
                m_frameWaits.Add(routine);
            }
        }

        round.Clear();
    }

    public void ResumeEndOfFrameWaits()
    {
        (m_endWaits, m_endSpare) = (m_endSpare, m_endWaits);
        List<Routine> round = m_endSpare;
        for (int i = 0; i < round.Count; i++)
        {
            // No frame check here, so a routine that began this wait earlier in the frame resumes
            // in the same frame.
            if (round[i].IsRunning)
            {
                Continue(round[i]);
            }
        }

        round.Clear();
    }

    private bool IsReady(Routine routine)
    {
        // A routine queued in frame 10 is not ready before frame 11, even when its wait is zero
        // seconds or its condition already holds.
        if (routine.QueuedFrame >= m_clock.FrameCount)
        {
            return false;
        }

        switch (routine.WaitKind)
        {
            case RoutineWaitKind.Seconds:
                return m_clock.Time >= routine.DueTime;
            case RoutineWaitKind.Routine:
                // An awaited routine counts as over however it stopped: finished, stopped or
                // failed.
                return routine.Awaited is not { IsRunning: true };
            case RoutineWaitKind.Until:
                try
                {
                    return routine.Condition!();
                }
#pragma warning disable CA1031 // A faulty condition stops its routine, as a faulty body does.
                catch (Exception exception)
#pragma warning restore CA1031
                {
                    Log.Error($"The wait condition of routine '{routine.Name}' threw and the routine was stopped: {exception}");
                    routine.Stop();
                    return false;
                }

            default:
                return true;
        }
    }

    private void Continue(Routine routine)
    {
        if (!routine.Advance(m_clock.Time))
        {
            return;
        }

        // Stamped after Advance, so the frame check counts from the newest wait.
        routine.QueuedFrame = m_clock.FrameCount;
        (routine.WaitKind == RoutineWaitKind.EndOfFrame ? m_endWaits : m_frameWaits).Add(routine);
    }
}
