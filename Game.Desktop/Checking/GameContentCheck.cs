using Engine.Content;
using Game.Content;

namespace Game.Desktop.Checking;

/// <summary>
/// The whole content check, as --check, the tests and hot reload run it: every scene, template and
/// configuration loads with known types, fields, resources and references; every scene and template file is
/// in the canonical layout; and every name a level uses leads to something that exists.
/// </summary>
public static class GameContentCheck
{
    /// <summary>The largest scene or template file whose layout is checked; larger ones are reported, not read.</summary>
    private const long MaxLayoutBytes = 16 * 1024 * 1024;

    /// <summary>Checks all of <paramref name="contentFolder"/>; with <paramref name="walkthroughFolder"/>, every level must have its script there.</summary>
    public static ContentReport Run(string contentFolder, string? walkthroughFolder)
    {
        var library = Library(contentFolder);
        ContentReport report = ContentCheck.Run(library);
        foreach (string file in JsonFiles(library))
        {
            CheckLayout(library, file, report);
        }

        LevelCheck.Run(contentFolder, walkthroughFolder, report);
        return report;
    }

    /// <summary>
    /// Checks the files that changed, as a reload needs: each one's load and layout, and of the level check
    /// what it finds in them; a changed table, atlas or animation can break any level, so then all of it.
    /// </summary>
    public static ContentReport RunOn(string contentFolder, IReadOnlyCollection<string> changedFiles, string? walkthroughFolder)
    {
        ArgumentNullException.ThrowIfNull(changedFiles);
        var library = Library(contentFolder);
        var report = new ContentReport();
        var changed = new HashSet<string>(StringComparer.Ordinal);
        bool onlyScenes = true;
        foreach (string file in changedFiles.Order(StringComparer.Ordinal))
        {
            // A deleted file or folder, or a picture, is not checked itself, but the levels may name it.
            string display = library.DisplayName(file);
            changed.Add(display);
            onlyScenes &= display.StartsWith("content/Scenes/", StringComparison.Ordinal) && display.EndsWith(".json", StringComparison.OrdinalIgnoreCase);
            if (file.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && File.Exists(file))
            {
                ContentCheck.Check(library, file, report);
                CheckLayout(library, file, report);
            }
        }

        var levels = new ContentReport();
        LevelCheck.Run(contentFolder, walkthroughFolder, levels);
        foreach (ContentProblem problem in levels.Problems.Where(p => !onlyScenes || changed.Contains(p.File)))
        {
            report.Add(problem.File, problem.Place, problem.Message);
        }

        return report;
    }

    /// <summary>The walkthroughs beside <paramref name="contentFolder"/>, else in the working folder; none when neither has them.</summary>
    public static string? FindWalkthroughs(string contentFolder)
    {
        foreach (string folder in (string[])[Path.Combine(Path.GetDirectoryName(Path.GetFullPath(contentFolder))!, "walkthroughs"), Path.GetFullPath("walkthroughs")])
        {
            if (Directory.Exists(folder))
            {
                return folder;
            }
        }

        return null;
    }

    /// <summary>The JSON files under the library's folder, in a stable order.</summary>
    public static IEnumerable<string> JsonFiles(ContentLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        return Directory.EnumerateFiles(library.RootDirectory, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
    }

    private static ContentLibrary Library(string contentFolder)
    {
        GameModule.Register();
        ContentTypes.RegisterConfig<DesktopSettings>();
        return new ContentLibrary(contentFolder);
    }

    private static void CheckLayout(ContentLibrary library, string file, ContentReport report)
    {
        // A link out of the folder is already named by the load check.
        if (!library.Resolver.Contains(file))
        {
            return;
        }

        if (new FileInfo(file).Length > MaxLayoutBytes)
        {
            report.Add(library.DisplayName(file), "", $"larger than {MaxLayoutBytes} bytes; a scene or template file is far smaller");
            return;
        }

        SceneLayout.Check(File.ReadAllText(file), library.DisplayName(file), report);
    }
}
