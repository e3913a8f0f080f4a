namespace Game.Tests.Support;

/// <summary>
/// The log of a game running in another process, read while it writes it: a test waits for a line it needs,
/// woken by the file's changes rather than by a timer, with a generous limit.
/// </summary>
internal static class GameLog
{
    /// <summary>The log's text so far; none while there is no log yet.</summary>
    public static string Read(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Waits until the log at <paramref name="path"/> holds <paramref name="text"/>; false when <paramref name="run"/>
    /// ends first or the limit (four minutes, only a stuck run reaches it) runs out.
    /// </summary>
    public static async Task<bool> WaitFor(string path, string text, Task run)
    {
        using var changed = new SemaphoreSlim(0);
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(path)!, Path.GetFileName(path))
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        watcher.Changed += (_, _) => changed.Release();
        watcher.Created += (_, _) => changed.Release();
        watcher.EnableRaisingEvents = true;
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(4));
        while (!Read(path).Contains(text, StringComparison.Ordinal))
        {
            Task woken = changed.WaitAsync(limit.Token);
            if (await Task.WhenAny(woken, run) == run || woken.IsCanceled)
            {
                return Read(path).Contains(text, StringComparison.Ordinal);
            }
        }

        return true;
    }
}
