namespace Game.Desktop.HotReload;

/// <summary>
/// Watches a content folder and everything under it. The system tells of changes on a thread of its own; they
/// are only stamped here, and the frame loop asks <see cref="TakeSettled"/> whether the files have gone quiet,
/// so the several events of one save (an editor writes, renames and touches) make one reload. The files
/// heard of are kept until <see cref="TakeChangedFiles"/>, so the reload can check just those.
/// </summary>
public sealed class ContentWatcher : IDisposable
{
    /// <summary>How long the folder must stay quiet after a change before it counts as settled.</summary>
    public const long QuietMilliseconds = 150;

    private readonly FileSystemWatcher m_watcher;
    private readonly HashSet<string> m_changed = new(StringComparer.Ordinal);
    private readonly Lock m_gate = new();

    // Set by a lost event: which files changed is unknown until the next take.
    private bool m_lost;

    // When the last change was heard, in Environment.TickCount64 milliseconds; 0 while nothing waits.
    private long m_lastChange;

    public ContentWatcher(string folder)
    {
        m_watcher = new FileSystemWatcher(folder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        m_watcher.Changed += OnChanged;
        m_watcher.Created += OnChanged;
        m_watcher.Deleted += OnChanged;
        m_watcher.Renamed += OnChanged;
        m_watcher.Error += OnError;
        m_watcher.EnableRaisingEvents = true;
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>True once, when a change was heard and nothing has changed for <see cref="QuietMilliseconds"/> since.</summary>
    public bool TakeSettled(long now)
    {
        long last = Interlocked.Read(ref m_lastChange);
        return last != 0 && now - last >= QuietMilliseconds && Interlocked.CompareExchange(ref m_lastChange, 0, last) == last;
    }

    /// <summary>The files changed, created, deleted or renamed since the last call; empty after a lost event, when any file may have.</summary>
    public IReadOnlyCollection<string> TakeChangedFiles()
    {
        lock (m_gate)
        {
            string[] changed = m_lost ? [] : [.. m_changed];
            m_changed.Clear();
            m_lost = false;
            return changed;
        }
    }

    public void Dispose() => m_watcher.Dispose();

    // Never 0, which means nothing waits.
    private void Stamp() => Interlocked.Exchange(ref m_lastChange, Math.Max(1, Environment.TickCount64));

    private void OnChanged(object sender, FileSystemEventArgs change)
    {
        lock (m_gate)
        {
            if (!m_lost)
            {
                m_changed.Add(change.FullPath);
                if (change is RenamedEventArgs renamed)
                {
                    m_changed.Add(renamed.OldFullPath);
                }
            }
        }

        Stamp();
    }

    // A lost event (the system's buffer overflowed) may have been a change: reload to be sure, and check
    // everything, since the lost file is unknown. The log is not written from this thread; the reload says
    // what it does.
    private void OnError(object sender, ErrorEventArgs error)
    {
        lock (m_gate)
        {
            m_lost = true;
            m_changed.Clear();
        }

        Stamp();
    }
}
