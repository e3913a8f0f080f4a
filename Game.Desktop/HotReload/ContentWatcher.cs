namespace Game.Desktop.HotReload;

/// <summary>
/// Watches a content folder and everything under it. The system tells of changes on a thread of its own; they
/// are only stamped here, and the frame loop asks <see cref="TakeSettled"/> whether the files have gone quiet,
/// so the several events of one save (an editor writes, renames and touches) make one reload.
/// </summary>
public sealed class ContentWatcher : IDisposable
{
    /// <summary>How long the folder must stay quiet after a change before it counts as settled.</summary>
    public const long QuietMilliseconds = 150;

    private readonly FileSystemWatcher m_watcher;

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

    public void Dispose() => m_watcher.Dispose();

    // Never 0, which means nothing waits.
    private void Stamp() => Interlocked.Exchange(ref m_lastChange, Math.Max(1, Environment.TickCount64));

    private void OnChanged(object sender, FileSystemEventArgs change) => Stamp();

    // A lost event (the system's buffer overflowed) may have been a change: reload to be sure. The log is not
    // written from this thread; the reload says what it does.
    private void OnError(object sender, ErrorEventArgs error) => Stamp();
}
