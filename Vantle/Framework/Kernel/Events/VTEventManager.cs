namespace Vantle;

/// <summary>
/// The framework's string-tagged event bus. Each target has at most one handler per tag. Removals are only
/// marked and then purged in <see cref="Tick"/> in the late-frame phase, so a dispatch never sees its list
/// change under it and needs neither a copy nor a lock. Main thread only.
/// </summary>
public sealed class VTEventManager
{
    private static VTEventManager? s_sp;

    private readonly Dictionary<object, List<VTEventEntry>> m_targetMaps = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, List<VTEventEntry>> m_tagMaps = new(StringComparer.Ordinal);
    private readonly List<VTEventEntry> m_removeList = [];
    private bool m_isRemoveDirty;

    /// <summary>The last tags raised, for the desktop's inspector.</summary>
    public Engine.Diagnostics.RecentNames RecentTags { get; } = new(8);

    public static VTEventManager SP
    {
        get => s_sp ?? throw new InvalidOperationException("VTEventManager.SP exists after VTDirector.Initialize; call it first.");
        internal set => s_sp = value;
    }

    /// <summary>
    /// Registers <paramref name="handler"/> for <paramref name="tag"/> on behalf of <paramref name="target"/>.
    /// A second registration of the same (target, tag) never replaces the first handler: while the first is
    /// live the call does nothing, and while it is marked for removal the call revives it, old handler and all.
    /// </summary>
    public void AddEvent(string tag, VTEventHandler handler, object target)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(target);

        if (!m_targetMaps.TryGetValue(target, out var targetList))
        {
            targetList = [];
            m_targetMaps.Add(target, targetList);
        }

        var existing = findByTag(targetList, tag);
        if (existing is null)
        {
            if (!m_tagMaps.TryGetValue(tag, out var tagList))
            {
                tagList = [];
                m_tagMaps.Add(tag, tagList);
            }

            var entry = new VTEventEntry();
            entry.Init(tag, target, handler);
            tagList.Add(entry);
            targetList.Add(entry);
        }
        else if (existing.IsDirty)
        {
            existing.IsDirty = false;
            m_removeList.Remove(existing);
        }
    }

    /// <summary>Marks the target's registration for <paramref name="tag"/> for removal at the next purge.</summary>
    public void RemoveEvent(string tag, object target)
    {
        if (!m_targetMaps.TryGetValue(target, out var targetList))
        {
            return;
        }

        var entry = findByTag(targetList, tag);
        if (entry is null || entry.IsDirty)
        {
            return;
        }

        entry.IsDirty = true;
        m_removeList.Add(entry);
        m_isRemoveDirty = true;
    }

    /// <summary>Marks every registration of <paramref name="target"/> for removal at the next purge.</summary>
    public void RemoveAllEvent(object target)
    {
        if (!m_targetMaps.TryGetValue(target, out var targetList) || targetList.Count == 0)
        {
            return;
        }

        for (var i = targetList.Count - 1; i >= 0; i--)
        {
            var entry = targetList[i];
            if (!entry.IsDirty)
            {
                entry.IsDirty = true;
                m_removeList.Add(entry);
            }
        }

        m_isRemoveDirty = true;
    }

    /// <summary>
    /// Calls the live handlers of <paramref name="tag"/> now, latest registration first. Only the entries
    /// present when the call starts are visited: a handler registered during the dispatch is called from the
    /// next raise on, and one marked for removal before its turn is skipped. Handlers may raise tags again.
    /// </summary>
    public void ExecuteEvent(string tag, object?[] args)
    {
        RecentTags.Note(tag);
        if (!m_tagMaps.TryGetValue(tag, out var tagList))
        {
            return;
        }

        for (var i = tagList.Count - 1; i >= 0; i--)
        {
            var entry = tagList[i];
            if (!entry.IsDirty)
            {
                entry.Execute(args);
            }
        }
    }

    /// <summary>
    /// Purges the registrations marked since the last purge. Called once per frame by the director, before
    /// the scheduler runs. A purged entry's place in its lists is taken by the last entry of each list, which
    /// changes the order later dispatches call the remaining handlers in.
    /// </summary>
    public void Tick()
    {
        if (!m_isRemoveDirty)
        {
            return;
        }

        for (var i = m_removeList.Count - 1; i >= 0; i--)
        {
            var runEntry = m_removeList[i];
            var runTarget = runEntry.Target;
            if (runTarget is null
                || !m_tagMaps.TryGetValue(runEntry.Tag, out var runTagList)
                || !m_targetMaps.TryGetValue(runTarget, out var runTargetList))
            {
                continue;
            }

            // Only the target list's own length decides whether the target goes: a tag list may hold many
            // targets' entries while this target has just this one, and the other way round.
            var targetWasLast = runTargetList.Count == 1;
            swapRemove(runTargetList, runEntry);
            swapRemove(runTagList, runEntry);
            if (targetWasLast)
            {
                m_targetMaps.Remove(runTarget);
            }

            runEntry.Destory();
        }

        m_removeList.Clear();
        m_isRemoveDirty = false;
    }

    private static VTEventEntry? findByTag(List<VTEventEntry> targetList, string tag)
    {
        for (var i = targetList.Count - 1; i >= 0; i--)
        {
            if (string.Equals(targetList[i].Tag, tag, StringComparison.Ordinal))
            {
                return targetList[i];
            }
        }

        return null;
    }

    // Constant time after the search: the last entry fills the gap instead of shifting the tail.
    private static void swapRemove(List<VTEventEntry> list, VTEventEntry entry)
    {
        var index = list.IndexOf(entry);
        if (index < 0)
        {
            return;
        }

        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
        }

        list.RemoveAt(last);
    }
}
