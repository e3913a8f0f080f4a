/*
 * Builds a temporary folder with the JSON files for booting the director and deletes it on
 * Dispose. The constructor writes the files, Write adds or replaces one afterwards, and Root is
 * the path to give to the host.
 */
namespace Vantle.Tests.Support;

/// <summary>A throw-away content folder with an engine configuration and a scene, for booting the director.</summary>
internal sealed class FrameworkContent : IDisposable
{
    /// <summary>
    /// These two names go into the engine configuration and are also used to register the launch
    /// class, so both places must agree.
    /// </summary>
    public const string LaunchAssembly = "Vantle.Tests";
    public const string LaunchClass = "Vantle.Tests.Director.ProbeLaunch";

    public FrameworkContent(bool withEngineConfig = true, string launchClass = LaunchClass)
    {
        Root = Path.Combine(Path.GetTempPath(), "vantle-tests-" + Guid.NewGuid().ToString("N"));
        // Creates Root as well. Write makes no folders, so the target folder must already exist.
        Directory.CreateDirectory(Path.Combine(Root, "Scenes"));
        if (withEngineConfig)
        {
            Write("VTEngineConfig.json", $$"""
                { "type": "VTEngineConfig", "m_ReferenceResolution": [640, 1136], "m_ScreenAdaptationEnum": "FixHeight",
                  "m_AssemblyName": "{{LaunchAssembly}}", "m_LaunchClassName": "{{launchClass}}" }
                """);
        }

        Write("Scenes/Room.json", """
            { "objects": [ { "name": "Main Camera", "tag": "MainCamera", "position": [2, 3, 0],
                             "components": [ { "type": "Camera", "orthographic": false, "orthographicSize": 3, "farClipPlane": 50 } ] } ] }
            """);
        // A scene without a camera.
        Write("Scenes/Dark.json", """{ "objects": [ { "name": "Lamp" } ] }""");
    }

    public string Root { get; }

    public void Write(string relativePath, string text) => File.WriteAllText(Path.Combine(Root, relativePath), text);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
