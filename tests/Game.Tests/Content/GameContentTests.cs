using Engine.Content;
using Game.Desktop;
using Game.Tests.Support;

namespace Game.Tests.Content;

public sealed class GameContentTests
{
    [Fact]
    public void Every_scene_template_and_configuration_of_the_game_loads_cleanly()
    {
        GameModule.Register();
        ContentTypes.RegisterConfig<DesktopSettings>();

        ContentReport report = ContentCheck.Run(new ContentLibrary(GameProcess.ContentFolder));

        Assert.True(report.IsClean, report.ToString());
    }

    [Fact]
    public void The_content_check_names_each_fault_with_its_file_and_place()
    {
        GameModule.Register();
        using TempFolder content = TempFolder.CopyOfContent();
        File.WriteAllText(Path.Combine(content.Path, "Scenes", "Broken.json"), """
            { "objects": [ { "id": 1, "name": "Cam", "components": [ { "type": "Camera", "depht": 1 }, { "type": "Ghost" } ] } ] }
            """);
        File.WriteAllText(Path.Combine(content.Path, "Broken.json"), """{ "type": "VTEngineConfig", "m_CameraFar": "far" }""");

        ContentReport report = ContentCheck.Run(new ContentLibrary(content.Path));

        Assert.Equal(
            [
                "content/Broken.json at m_CameraFar: expected a number (Single), found the text \"far\"",
                "content/Scenes/Broken.json at objects[0].components[1].type: unknown component type 'Ghost'; only registered component types can be created from content",
                "content/Scenes/Broken.json at objects[0].components[0].depht: unknown field 'depht' on Camera",
            ],
            report.Problems.Select(p => p.ToString()).Where(p => p.Contains("Broken", StringComparison.Ordinal)));
    }
}
