/*
 * Builds a complete small content folder in the temp directory, so that UI tests can boot the
 * framework without touching the repository's files. The constructor copies the real canvas, panel
 * sprite and test panel, then writes its own config, scenes and templates. Boot starts a headless
 * host on that folder, and Write lets a test add or replace files before booting. Dispose deletes
 * the folder, so it belongs after the host is finished with.
 */
using Engine.Hosting;
using Engine.Rendering;
using Vantle.Tests.Director;
using Vantle.Tests.Support;

namespace Vantle.Tests.UI;

/// <summary>
/// A throw-away content folder with the game's root canvas and test panel templates, a scene with a sprite
/// under a main camera, a level scene with a linked view, and broken panel templates.
/// </summary>
internal sealed class UIContent : IDisposable
{
    public const string TestPanel = "UI/TestPanel";
    public const string HudChild = "UI/HudChild";
    public const string NoView = "UI/NoView";

    /// <summary>
    /// Both parameters are JSON fragments pasted unchanged into the files below, so a test can pass
    /// other layers or another resolution, and must keep the brackets.
    /// </summary>
    public UIContent(string sortingLayers = """["Default", "VTUILayer"]""", string referenceResolution = "[640, 1136]")
    {
        Root = Path.Combine(Path.GetTempPath(), "vantle-ui-tests-" + Guid.NewGuid().ToString("N"));
        foreach (string folder in (string[])["Scenes", "UI", "Settings", "Sprites/UI"])
        {
            // The folders come first because neither File.Copy nor File.WriteAllText creates a
            // missing one.
            Directory.CreateDirectory(Path.Combine(Root, folder));
        }

        foreach (string file in (string[])["VTUICanvas.json", "Sprites/UI/panel.png"])
        {
            File.Copy(Path.Combine(RepositoryContent, file), Path.Combine(Root, file));
        }

        // The test panel is the tests' own, kept beside them rather than in the shipped content.
        File.Copy(Path.Combine(RepositoryContent, "..", "tests", "Content", "UI", "TestPanel.json"), Path.Combine(Root, "UI", "TestPanel.json"));

        // With two dollar signs, single braces are plain JSON and only doubled braces insert a
        // value. The launch names must match those that Boot registers.
        Write("VTEngineConfig.json", $$"""
            { "type": "VTEngineConfig", "m_ReferenceResolution": {{referenceResolution}}, "m_ScreenAdaptationEnum": "FixHeight",
              "m_AssemblyName": "{{FrameworkContent.LaunchAssembly}}", "m_LaunchClassName": "{{FrameworkContent.LaunchClass}}" }
            """);
        Write("Settings/SortingLayers.json", $$"""{ "type": "SortingLayerSettings", "layers": {{sortingLayers}} }""");
        // The crate's sprite is the panel.png copied above, and its sorting order of 30000 is high
        // within its own layer.
        Write("Scenes/Room.json", """
            { "objects": [
              { "id": 1, "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "orthographicSize": 5 } ] },
              { "id": 2, "name": "Crate", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/UI/panel", "sortingOrder": 30000 } ] } ] }
            """);
        Write("Scenes/Hall.json", """
            { "objects": [ { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
            """);
        // A scene with no camera at all.
        Write("Scenes/Dark.json", """{ "objects": [ { "name": "Lamp" } ] }""");
        // Bag has both a view and a link with UIID 2, while SpareBag has a view without a link.
        Write("Scenes/Level.json", """
            { "objects": [
              { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] },
              { "name": "Bag", "rect": {}, "components": [ { "type": "VTUIBaseView" }, { "type": "VTUILink", "UIID": 2 } ] },
              { "name": "SpareBag", "rect": {}, "components": [ { "type": "VTUIBaseView" } ] } ] }
            """);
        Write("UI/HudChild.json", """
            { "objects": [ { "name": "HudChild", "rect": { "sizeDelta": [200, 200] },
                             "components": [ { "type": "HudChildView" }, { "type": "Image" } ] } ] }
            """);
        // The template has an image but no view component, which makes it broken as a panel.
        Write("UI/NoView.json", """
            { "objects": [ { "name": "Bare", "rect": {}, "components": [ { "type": "Image" } ] } ] }
            """);
    }

    public string Root { get; }

    private static string RepositoryContent
    {
        get
        {
            // Climbs from the test output towards the drive's root and takes the first folder
            // whose content subfolder holds VTUICanvas.json. Testing for that file, not just the
            // folder, skips any other folder called content on the way.
            for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                string content = Path.Combine(folder.FullName, "content");
                if (File.Exists(Path.Combine(content, "VTUICanvas.json")))
                {
                    return content;
                }
            }

            throw new DirectoryNotFoundException("The repository's content folder is not above the test output.");
        }
    }

    /// <summary>Starts the framework on a screen of the given size and loads <paramref name="scene"/>.</summary>
    public HeadlessHost Boot(string scene = "Room", ScreenInfo? screen = null)
    {
        // Registered before the host boots, under the names written to VTEngineConfig.json, so
        // that the launch class named there can be found.
        VTLaunchRegistry.Register(FrameworkContent.LaunchAssembly, FrameworkContent.LaunchClass, static () => new ProbeLaunch());
        var host = new HeadlessHost(Root, screen: screen);
        host.Boot(VTDirector.Initialize, scene);
        return host;
    }

    /// <summary>
    /// Overwrites an existing file. The target folder must be one the constructor made, or the call
    /// throws.
    /// </summary>
    public void Write(string relativePath, string text) => File.WriteAllText(Path.Combine(Root, relativePath), text);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
