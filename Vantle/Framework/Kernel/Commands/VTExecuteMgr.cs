using Engine.Diagnostics;

namespace Vantle;

/// <summary>
/// Integer-tagged command dispatcher. Each tag has at most one handler. <see cref="ExecuteHandler"/> only marks
/// the tag; the marked handlers run once each, in ascending tag order, in the next scheduler pass, however often
/// they were asked for in between. The game coalesces its save requests to one write per frame this way.
/// A handler that throws is logged with its tag and uses up its request, so the next request runs it again.
/// Main thread only.
/// </summary>
public sealed class VTExecuteMgr : VTSingleton<VTExecuteMgr>
{
    // The same priority as ordinary per-frame entries, ahead of the timers and the render callbacks.
    private const int PassPriority = 500;

    private SExecuteHandler?[] m_exeList = [];
    private bool[] m_tagList = [];
    private int m_isDirty;
    private int m_index;
    private int m_total;

    public delegate void SExecuteHandler();

    /// <summary>
    /// Sizes the tables for tags 0 .. <paramref name="total"/> − 1, dropping every handler and mark, and
    /// registers the pass with <see cref="VTSchedule.SP"/>; call it after the director has started.
    /// </summary>
    public void Init(int total)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(total);
        m_total = total;
        m_exeList = new SExecuteHandler?[total];
        m_tagList = new bool[total];
        m_isDirty = 0;
        m_index = 0;
        VTSchedule.SP.AddScheduleEntry(pass, this, PassPriority, false);
    }

    /// <summary>Sets the tag's handler, replacing any previous one.</summary>
    public void RegisterHandler(int tag, SExecuteHandler handler)
    {
        checkTag(tag);
        ArgumentNullException.ThrowIfNull(handler);
        m_exeList[tag] = handler;
    }

    /// <summary>Clears the tag's handler; a mark already made is dropped by the next pass.</summary>
    public void RemoveHandler(int tag)
    {
        checkTag(tag);
        m_exeList[tag] = null;
    }

    /// <summary>Marks the tag for the next pass. A tag without a handler is not marked.</summary>
    public void ExecuteHandler(int tag)
    {
        checkTag(tag);
        if (!m_tagList[tag] && m_exeList[tag] is not null)
        {
            m_tagList[tag] = true;
            m_isDirty++;
        }
    }

    /// <summary>Runs the tag's handler now and withdraws any mark, so the next pass does not run it again.</summary>
    public void ExecuteImmediateHandler(int tag)
    {
        checkTag(tag);
        var handler = m_exeList[tag]
            ?? throw new InvalidOperationException(
                $"Command tag {tag} has no handler; call RegisterHandler({tag}, handler) before ExecuteImmediateHandler.");
        handler();

        // The count of marks is left alone: the next pass then merely finds nothing marked.
        m_tagList[tag] = false;
    }

    /// <summary>Whether the tag is marked for the next pass; leaving the game runs such a handler at once instead.</summary>
    public bool IsRequested(int tag)
    {
        checkTag(tag);
        return m_tagList[tag];
    }

    /// <summary>Withdraws the tag's mark, if it has one.</summary>
    public void CancelHandler(int tag)
    {
        checkTag(tag);
        if (m_tagList[tag])
        {
            m_tagList[tag] = false;
            m_isDirty--;
        }
    }

    // Walks forward so a handler that marks a higher tag gets it run in this pass; a lower one waits a frame.
    private void pass(float dlt)
    {
        if (m_isDirty <= 0)
        {
            return;
        }

        m_isDirty = 0;
        for (m_index = 0; m_index < m_total; m_index++)
        {
            if (!m_tagList[m_index])
            {
                continue;
            }

            // A handler removed after its tag was marked has nothing left to run; the mark is cleared all the
            // same so that a handler registered later does not inherit a stale request.
            runHandler(m_index);
            m_tagList[m_index] = false;
        }
    }

    // A handler that throws would otherwise leave its tag marked with the count already zeroed, so no later
    // request could mark it again and the tag would be dead for the rest of the run (for the save, every
    // later change lost). Its request is used up like any other: the next request runs it again.
    private void runHandler(int tag)
    {
        SExecuteHandler? handler = m_exeList[tag];
        try
        {
            handler?.Invoke();
        }
#pragma warning disable CA1031 // One faulty command must not stop the other commands, the scheduler or the frame.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"The handler {handler?.Method.Name} of command tag {tag} threw; the pass goes on and the tag's next request runs it again: {exception}");
        }
    }

    private void checkTag(int tag)
    {
        if ((uint)tag >= (uint)m_total)
        {
            throwTagOutOfRange(tag);
        }
    }

    private void throwTagOutOfRange(int tag)
    {
        var valid = m_total == 0
            ? "no tag is valid before Init(total) is called with a total above 0"
            : $"valid tags are 0 to {m_total - 1}";
        throw new ArgumentOutOfRangeException(nameof(tag), tag, $"Command tag {tag} is out of range: {valid}.");
    }
}
