using Engine.Content;
using Engine.Files;
using Game.Desktop.Checking;

namespace Game.Desktop.Editor;

/// <summary>
/// Saves an edited scene into the content folder, only when the content check finds no fault in it that the
/// file did not have when the editor opened it: an edit that leaves a state, an event or an object a level
/// names without what it names is refused, and the file is left as it was. The check runs on a copy of the
/// content folder with the new text in it, so the game's own folder (and its hot reload) only ever sees a
/// file that passed. A saved file is created anew, never written through a link.
/// </summary>
public sealed class SceneSaver
{
    private readonly string m_contentFolder;
    private readonly string m_sceneFile;
    private readonly string? m_walkthroughs;
    private readonly HashSet<ContentProblem> m_knownFaults = [];

    /// <param name="contentFolder">The folder the game reads its content from.</param>
    /// <param name="sceneName">The scene, as its file is named under Scenes/.</param>
    /// <param name="walkthroughs">The folder of the levels' walkthroughs, which the check holds the scene to; none leaves them out.</param>
    public SceneSaver(string contentFolder, string sceneName, string? walkthroughs)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        m_contentFolder = Path.GetFullPath(contentFolder);
        m_sceneFile = Path.Combine(m_contentFolder, "Scenes", sceneName + ".json");
        m_walkthroughs = walkthroughs;
    }

    /// <summary>The scene's file in the content folder.</summary>
    public string SceneFile => m_sceneFile;

    /// <summary>The faults the file had when it was opened, which a save may keep.</summary>
    public IReadOnlyCollection<ContentProblem> KnownFaults => m_knownFaults;

    /// <summary>
    /// Reads the scene's file as a document to edit, and what the check finds in it as it is; none, with the reason
    /// in <paramref name="report"/>, when it cannot be read.
    /// </summary>
    public SceneDocument? Open(ContentReport report)
    {
        SceneDocument? document = SceneDocument.Read(m_sceneFile, "content/Scenes/" + Path.GetFileName(m_sceneFile), report, out string text);
        if (document is not null)
        {
            m_knownFaults.Clear();
            m_knownFaults.UnionWith(Check(text));
        }

        return document;
    }

    /// <summary>Writes <paramref name="document"/> in its canonical layout, unless the check finds a fault the file did not have before.</summary>
    public SaveOutcome Save(SceneDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        string text = document.Write();
        IReadOnlyList<ContentProblem> faults = Check(text);
        ContentProblem[] introduced = [.. faults.Where(f => !m_knownFaults.Contains(f))];
        if (introduced.Length > 0)
        {
            return new SaveOutcome(Saved: false, introduced);
        }

        using (var writer = new StreamWriter(FreshFile.CreateOver(m_sceneFile)))
        {
            writer.Write(text);
        }

        return new SaveOutcome(Saved: true, faults);
    }

    /// <summary>What the content check finds in the scene when its file reads <paramref name="text"/>.</summary>
    private List<ContentProblem> Check(string text)
    {
        string copy = Path.Combine(Path.GetTempPath(), "scene-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyFolder(m_contentFolder, copy);
            string staged = Path.Combine(copy, Path.GetRelativePath(m_contentFolder, m_sceneFile));
            File.WriteAllText(staged, text);
            return [.. GameContentCheck.RunOn(copy, [staged], m_walkthroughs).Problems];
        }
        finally
        {
            if (Directory.Exists(copy))
            {
                Directory.Delete(copy, recursive: true);
            }
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
