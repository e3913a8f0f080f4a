/*
 * Plays a level from its opening to the moment a thing is placed, and compares the ring in scene
 * dumps taken before and after. The moves are cut out of the level's own walkthrough by StepsUntil
 * and spliced between the two dump steps of a generated script. The game runs that script headless
 * on a new data folder, and the test then reads both dumps.
 */
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Walkthroughs;

/// <summary>A dashed ring marks where a thing goes in a room; once the thing is there, the ring is gone.</summary>
public sealed class PlaceMarkerTests
{
    private const string Guide = """{ "waitFor": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }""";

    /// <summary>
    /// The placed path must match the walkthrough's waitFor text exactly; the ring path is looked
    /// up in the dump and includes its stage.
    /// </summary>
    [Theory]
    [InlineData("Level7", "PotStand/PlacedPot", "Stage1/PotStand/Ring")]
    [InlineData("Level10", "LadderSpot/PlacedLadder", "Stage1/LadderSpot/Ring")]
    public void The_ring_that_marks_a_place_goes_once_its_thing_is_placed(string level, string placed, string ring)
    {
        using var data = new TempFolder();
        string before = Path.Combine(data.Path, "before.json");
        string after = Path.Combine(data.Path, "after.json");
        string script = Path.Combine(data.Path, "place.json");
        File.WriteAllText(script, $$"""
            [ {{Guide}}, { "dump": {{JsonSerializer.Serialize(before)}} }, {{StepsUntil(level, placed)}}, { "waitFrames": 5 },
              { "dump": {{JsonSerializer.Serialize(after)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--data", data.Path, "--scene", level, "--script", script);

        Assert.True(exitCode == 0, output);
        using JsonDocument waiting = JsonDocument.Parse(File.ReadAllText(before));
        using JsonDocument done = JsonDocument.Parse(File.ReadAllText(after));
        // The ring must be active first, or its absence afterwards would prove nothing.
        Assert.Equal((true, false), (DumpedScene.IsActive(waiting.RootElement, ring), DumpedScene.IsActive(done.RootElement, ring)));
    }

    /// <summary>The level's walkthrough from its scene's start to the step that waits for <paramref name="placed"/>, so the case follows the level as it changes.</summary>
    private static string StepsUntil(string level, string placed)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "walkthroughs", level + ".json");
        using JsonDocument walkthrough = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        JsonElement[] steps = [.. walkthrough.RootElement.EnumerateArray()];
        int start = Array.FindIndex(steps, step => step.TryGetProperty("assertScene", out JsonElement scene) && scene.GetString() == level);
        // A waitFor may also be an object with a frame limit, on which GetString would throw, so
        // the kind is tested first.
        int end = Array.FindIndex(steps, step => step.TryGetProperty("waitFor", out JsonElement target) && target.ValueKind == JsonValueKind.String && target.GetString() == placed);
        // FindIndex gives -1 when nothing matches; end > start rules that out for end too.
        Assert.True(start >= 0 && end > start, $"{level}.json enters the level and then waits for {placed}.");
        // Leaves out the assertScene step and keeps the wait: start 3 and end 7 give steps 4 to 7.
        return string.Join(", ", steps[(start + 1)..(end + 1)].Select(static step => step.GetRawText()));
    }
}
