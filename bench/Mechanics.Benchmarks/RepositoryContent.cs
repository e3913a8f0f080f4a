namespace Mechanics.Benchmarks;

/// <summary>The game's own content, for the benchmarks that run the real game.</summary>
internal static class RepositoryContent
{
    /// <summary>The content folder, found above the benchmark's build folder.</summary>
    public static string Folder()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Escape.slnx")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new InvalidOperationException("Run the benchmark from inside the repository: its content folder is found above the build folder.");
    }
}
