using System.Text.Json;
using Game.Progress;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Walkthroughs;

/// <summary>
/// walkthroughs/Achievements.json on a data folder of its own: an achievement won in a level, shown by its
/// card, opened from it, unlocked on the achievement scene and still unlocked in the next run.
/// </summary>
public sealed class AchievementWalkthroughTests
{
    private const string SaveKey = "com.vantle.escape";
    private const string Entries = "Canvas/SafeArea/Pages/Content/Level1/achivement_node/";

    [Fact]
    public void The_card_of_a_won_achievement_opens_the_scene_that_shows_it_unlocked_in_this_run_and_the_next()
    {
        using var data = new TempFolder();
        string walkthrough = Path.Combine(AppContext.BaseDirectory, "walkthroughs", "Achievements.json");
        string dump = Path.Combine(data.Path, "achievements.json");

        (int exitCode, string output) = GameProcess.Run("--headless", "--data", data.Path, "--script", walkthrough);
        Assert.True(exitCode == 0, output);

        // The painting was touched twice; the save holds its achievement once.
        UserData saved = VTJsonMapper.FromJson<UserData>(VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(data.Path, RVUserDataManager.DefaultDataName)), SaveKey)!);
        Assert.Equal([2], saved.Achievements);

        // A new run reaches the scene from the start screen, and the achievement is still unlocked there.
        string script = Path.Combine(data.Path, "open.json");
        File.WriteAllText(script, $$"""
            [ { "waitFrames": 5 }, { "tap": "Canvas/AchievementButton" }, { "waitFor": "{{Entries}}Ach2" }, { "waitFrames": 5 },
              { "assertScene": "AchievementScene" }, { "dump": {{JsonSerializer.Serialize(dump)}} },
              { "tap": "Canvas/SafeArea/BackButton" }, { "waitFor": "Canvas/StartButton" }, { "assertScene": "Welcome" } ]
            """);
        (exitCode, output) = GameProcess.Run("--headless", "--data", data.Path, "--script", script);
        Assert.True(exitCode == 0, output);

        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal((true, false), (DumpedScene.IsActive(state.RootElement, Entries + "Ach1/lock_img"), DumpedScene.IsActive(state.RootElement, Entries + "Ach2/lock_img")));
    }
}
