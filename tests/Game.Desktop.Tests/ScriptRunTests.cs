using System.Text.Json;
using Game.Tests.Support;

namespace Game.Desktop.Tests;

public sealed class ScriptRunTests
{
    [Fact]
    public void A_headless_script_waits_checks_the_scene_and_dumps_the_state()
    {
        using var folder = new TempFolder();
        string dump = Path.Combine(folder.Path, "state.json");
        string script = Path.Combine(folder.Path, "script.json");
        File.WriteAllText(script, $$"""
            [ { "waitFrames": 3 }, { "key": "Escape" }, { "tap": [360, 640] }, { "assertScene": "Welcome" },
              { "screenshot": "never.png" }, { "dump": {{JsonSerializer.Serialize(dump)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--script", script, "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Step 4: no window, so no screenshot for never.png.", output, StringComparison.Ordinal);
        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Welcome", state.RootElement.GetProperty("activeScene").GetString());
        JsonElement camera = state.RootElement.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("path").GetString() == "Main Camera");
        JsonElement cameraComponent = camera.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "Camera");
        Assert.Equal(5.689, cameraComponent.GetProperty("OrthographicSize").GetDouble(), 3);
        Assert.Equal(-10, camera.GetProperty("position")[2].GetDouble());
    }

    [Fact]
    public void A_player_goes_from_the_start_screen_through_level_select_into_the_first_room_with_its_hud()
    {
        using var folder = new TempFolder();
        string dump = Path.Combine(folder.Path, "state.json");
        string script = Path.Combine(folder.Path, "round.json");
        File.WriteAllText(script, $$"""
            [ { "waitFrames": 5 }, { "assertScene": "Welcome" }, { "tap": "Canvas/StartButton" }, { "waitFrames": 5 },
              { "assertScene": "StageScene" }, { "tap": "Canvas/SafeArea/List/Column/Room2/lock_img" }, { "waitFrames": 5 },
              { "assertScene": "StageScene" }, { "tap": "Canvas/SafeArea/List/Column/Room1/lock_img" }, { "waitFrames": 5 },
              { "assertScene": "Level1" }, { "dump": {{JsonSerializer.Serialize(dump)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--script", script, "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        JsonElement canvas = state.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == "VTUICanvas");
        JsonElement hud = canvas.GetProperty("children").EnumerateArray().Single(o => o.GetProperty("path").GetString() == "VTUICanvas/GameUI");
        Assert.True(hud.GetProperty("activeInHierarchy").GetBoolean());
        Assert.True(File.Exists(Path.Combine(folder.Path, "UserData.vantle")));
    }

    [Fact]
    public void A_level_scene_named_on_the_command_line_opens_as_its_level_with_its_number_and_title()
    {
        using var folder = new TempFolder();
        string dump = Path.Combine(folder.Path, "state.json");
        string script = Path.Combine(folder.Path, "script.json");
        File.WriteAllText(script, $$"""[ { "waitFrames": 3 }, { "dump": {{JsonSerializer.Serialize(dump)}} } ]""");

        (int exitCode, string output) = GameProcess.Run("--headless", "--scene", "Level2", "--script", script, "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        const string plate = "VTUICanvas/GameUI/SafeArea/TopBar/TitlePlate/";
        Assert.Equal(("2", "The Silent Kitchen"), (TextAt(state.RootElement, plate + "LevelTxt"), TextAt(state.RootElement, plate + "Title")));
    }

    [Theory]
    [InlineData("""[ { "assertScene": "Elsewhere" } ]""", 3, "Step 0: expected the scene 'Elsewhere', but the active scene is 'Welcome'.")]
    [InlineData("""[ { "waitFrames": 1 }, { "jump": 3 } ]""", 2, "Step 1: unknown action 'jump'")]
    [InlineData("""[ { "tap": "Nobody" } ]""", 3, "Step 0: no active scene object is named or found at 'Nobody'.")]
    [InlineData("""[ { "key": "F13" } ]""", 2, "Step 0: 'key' takes one of Escape")]
    [InlineData("""[ { "keyDown": "Shift" } ]""", 2, "Step 0: 'keyDown' takes one of Escape")]
    [InlineData("""[ { "assertObject": "Canvas/Nobody" } ]""", 3, "Step 0: expected an active object at 'Canvas/Nobody'")]
    [InlineData("""[ { "assertObject": 5 } ]""", 2, "Step 0: 'assertObject' takes an object's name or path.")]
    [InlineData("""[ { "waitFrames": "3" } ]""", 2, "Step 0: 'waitFrames' takes a number of zero or more, up to 36000.")]
    [InlineData("""[ { "tap": ["left", 2] } ]""", 2, "Step 0: 'tap' takes [x, y] or an object's name.")]
    [InlineData("""[ { "waitFor": { "object": "Canvas", "frames": "ten" } } ]""", 2, "Step 0: 'waitFor' takes")]
    [InlineData("""[ { "waitFor": { "object": "Canvas", "frames": 0 } } ]""", 2, "Step 0: 'waitFor' takes an object's name or path, or {")]
    [InlineData("""{ "tap": [1, 2] }""", 2, "A script is a JSON list of steps.")]
    public void A_bad_script_or_a_failed_check_names_its_step(string text, int exitCode, string message)
    {
        using var folder = new TempFolder();
        string script = Path.Combine(folder.Path, "script.json");
        File.WriteAllText(script, text);

        (int code, string output) = GameProcess.Run("--headless", "--script", script, "--data", folder.Path);

        Assert.Equal(exitCode, code);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    /// <summary>The shown text of the object at <paramref name="path"/> in a state dump.</summary>
    private static string? TextAt(JsonElement state, string path)
    {
        JsonElement? found = Find(state.GetProperty("objects"));
        return found?.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "Text").GetProperty("Value").GetString();

        JsonElement? Find(JsonElement objects)
        {
            foreach (JsonElement o in objects.EnumerateArray())
            {
                if (o.GetProperty("path").GetString() == path)
                {
                    return o;
                }

                if (path.StartsWith(o.GetProperty("path").GetString() + "/", StringComparison.Ordinal) && Find(o.GetProperty("children")) is { } below)
                {
                    return below;
                }
            }

            return null;
        }
    }
}
