namespace AtlasPack;

/// <summary>
/// Repacks an atlas whenever a file in its picture folder changes, so a game running with <c>--dev --content
/// content</c>, which reloads changed atlases, shows a saved picture within a second. Changes are gathered
/// until the folder has been quiet for a moment, since a paint program saves a file in several writes.
/// </summary>
internal sealed class AtlasWatcher : IDisposable
{
    private static readonly TimeSpan s_quiet = TimeSpan.FromMilliseconds(150);

    private readonly string m_content;
    private readonly string m_pictures;
    private readonly FileSystemWatcher m_watcher;
    private readonly HashSet<string> m_pending = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim m_changed = new(0);
    private readonly Action<string> m_log;

    public AtlasWatcher(string contentFolder, Action<string> log)
    {
        m_content = contentFolder;
        m_pictures = Path.GetFullPath(Path.Combine(contentFolder, AtlasPacker.PictureRoot));
        m_log = log;
        m_watcher = new FileSystemWatcher(m_pictures)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        m_watcher.Changed += (_, e) => Note(e.FullPath);
        m_watcher.Created += (_, e) => Note(e.FullPath);
        m_watcher.Deleted += (_, e) => Note(e.FullPath);
        m_watcher.Renamed += (_, e) =>
        {
            Note(e.OldFullPath);
            Note(e.FullPath);
        };
        m_watcher.EnableRaisingEvents = true;
    }

    /// <summary>Repacks changed atlases until <paramref name="stop"/> is cancelled.</summary>
    public async Task RunAsync(CancellationToken stop)
    {
        try
        {
            while (true)
            {
                await m_changed.WaitAsync(stop).ConfigureAwait(false);
                while (await m_changed.WaitAsync(s_quiet, stop).ConfigureAwait(false))
                {
                    // Another change came within the quiet time: wait for the folder to settle.
                }

                string[] atlases;
                lock (m_pending)
                {
                    atlases = [.. m_pending.Order(StringComparer.Ordinal)];
                    m_pending.Clear();
                }

                foreach (string atlas in atlases)
                {
                    Repack(atlas);
                }
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // Asked to stop.
        }
    }

    public void Dispose()
    {
        m_watcher.Dispose();
        m_changed.Dispose();
    }

    private void Note(string path)
    {
        string relative = Path.GetRelativePath(m_pictures, path);
        string atlas = relative.Split(Path.DirectorySeparatorChar)[0];
        if (atlas.Length == 0 || atlas == "." || atlas == ".." || atlas.StartsWith('.'))
        {
            return;
        }

        lock (m_pending)
        {
            m_pending.Add(atlas);
        }

        m_changed.Release();
    }

    private void Repack(string atlas)
    {
        string folder = Path.Combine(m_pictures, atlas);
        if (!Directory.Exists(folder))
        {
            m_log($"{folder}: gone; its atlas is left as it was");
            return;
        }

        try
        {
            AtlasPacker.Pack(folder, m_content, $"{AtlasPacker.AtlasRoot}/{atlas}");
            m_log($"{AtlasPacker.AtlasRoot}/{atlas}: repacked");
        }
        catch (Exception e) when (e is PackingException or IOException or UnauthorizedAccessException)
        {
            // A picture saved half-way, or faulty, leaves the atlas as it was until the next save.
            m_log($"{folder}: not packed:{Environment.NewLine}{e.Message}");
        }
    }
}
