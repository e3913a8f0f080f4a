namespace Game.Tests.Support;

/// <summary>A folder under the system's temporary folder, removed when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    /// <summary>A copy of the game's content, for tests that break one file of it.</summary>
    public static TempFolder CopyOfContent()
    {
        var folder = new TempFolder();
        foreach (string file in Directory.EnumerateFiles(GameProcess.ContentFolder, "*", SearchOption.AllDirectories))
        {
            string target = System.IO.Path.Combine(folder.Path, System.IO.Path.GetRelativePath(GameProcess.ContentFolder, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return folder;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
