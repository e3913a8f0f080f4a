using System.Text.Json;
using Game.Actions;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared.Walkthroughs;
using Vantle;

namespace Game.Tests.Walkthroughs;

/// <summary>
/// The levels played by their walkthroughs (walkthroughs/*.json): each a run of the executable that taps and
/// drags like a player, from the start screen to the win panel, on one data folder that starts as a first run.
/// </summary>
public sealed class WalkthroughTests
{
    private const string SaveKey = "com.vantle.escape";

    /// <summary>The walkthroughs in play order, for the runs that play them another way.</summary>
    internal static IReadOnlyList<(string Script, string Level, string? Opens)> Playthrough => WalkthroughOrder.Steps;

    [Fact]
    public void Each_walkthrough_wins_its_level_and_opens_the_next_on_one_save_from_a_first_run()
    {
        using var data = new TempFolder();

        foreach ((string script, string level, string? opens) in Playthrough)
        {
            (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--script", Walkthrough(script));

            Assert.True(exitCode == 0, $"{script}: {output}");
            UserData saved = Stored(data.Path);
            Assert.Equal(UserLevelData.Passed, saved.Levels[level].Type);
            Assert.True(saved.IsGuide, script);
            if (opens is not null)
            {
                Assert.Equal(UserLevelData.Open, saved.Levels[opens].Type);
                Assert.Equal((true, false), DoorOnLevelSelect(data.Path, opens));
            }

            Assert.Equal((true, true), DoorOnLevelSelect(data.Path, level));
        }

        // The last win leaves nothing behind: every level of the table passed and every door starred.
        UserData final = Stored(data.Path);
        foreach (string level in ShippedLevels.Ids)
        {
            Assert.Equal(UserLevelData.Passed, final.Levels[level].Type);
            Assert.Equal((true, true), DoorOnLevelSelect(data.Path, level));
        }

        // The guardian falls in Level4 and again in Level4-lose, which also strikes it bare-handed; the cellar's and
        // the storm roof's walkthroughs earn their two each. The save keeps each achievement once.
        Assert.Superset(new HashSet<int> { 41, 42, 51, 52, 61, 62 }, new HashSet<int>(final.Achievements));
        Assert.Equal(final.Achievements.Distinct(), final.Achievements);

        // Each pass is reported once, as the analytics event of its level, whatever the walkthroughs replayed.
        var events = new List<string>();
        foreach (string line in File.ReadAllLines(Path.Combine(data.Path, "analytics.log")))
        {
            using JsonDocument entry = JsonDocument.Parse(line);
            Assert.True(entry.RootElement.GetProperty("time").TryGetDateTimeOffset(out _), line);
            Assert.Empty(entry.RootElement.GetProperty("parameters").EnumerateObject());
            events.Add(entry.RootElement.GetProperty("event").GetString()!);
        }

        Assert.Equal([.. Playthrough.Select(static step => RVAnalysis.LevelPassEvent + step.Level).Distinct()], events);
    }

    [Fact]
    public void Every_level_is_won_from_the_keyboard_alone_on_one_save_from_a_first_run()
    {
        using var data = new TempFolder();

        // Each tap on an object becomes Tab until the focus is on it, then Enter; each drag, Enter to take and Enter to drop.
        foreach ((string script, string level, _) in Playthrough)
        {
            (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--by-keys", "--data", data.Path, "--script", Walkthrough(script));

            Assert.True(exitCode == 0, $"{script} by keys: {output}");
            Assert.Equal(UserLevelData.Passed, Stored(data.Path).Levels[level].Type);
        }
    }

    [Fact]
    public void Every_level_is_won_with_the_pad_alone_on_one_save_from_a_first_run()
    {
        using var data = new TempFolder();

        // Each tap on an object becomes the cross pressed towards it until the focus is on it, then confirm.
        foreach ((string script, string level, _) in Playthrough)
        {
            (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--by-pad", "--data", data.Path, "--script", Walkthrough(script));

            Assert.True(exitCode == 0, $"{script} by pad: {output}");
            Assert.Equal(UserLevelData.Passed, Stored(data.Path).Levels[level].Type);
        }
    }

    [Fact]
    public void The_first_walkthrough_wins_the_first_level_in_the_real_window()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();

        (int exitCode, string output) = GameProcess.RunOn(display.Name, "--no-ads", "--data", data.Path, "--script", Walkthrough("Level1"));

        Assert.True(exitCode == 0, output);
        Assert.Equal(UserLevelData.Passed, Stored(data.Path).Levels["1"].Type);
    }

    internal static string Walkthrough(string name) => WalkthroughOrder.File(name);

    internal static UserData Stored(string folder) =>
        VTJsonMapper.FromJson<UserData>(VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(folder, RVUserDataManager.DefaultDataName)), SaveKey)!);

    /// <summary>How level select shows a level's door, as a player would find it: (open, won).</summary>
    private static (bool Open, bool Won) DoorOnLevelSelect(string folder, string level)
    {
        string dump = Path.Combine(folder, "select.json");
        string script = Path.Combine(folder, "select-script.json");
        File.WriteAllText(script, $$"""
            [ { "waitFrames": 5 }, { "tap": "Canvas/StartButton" }, { "waitFor": "Canvas/SafeArea/List/Column" }, { "waitFrames": 5 },
              { "assertScene": "StageScene" }, { "dump": {{JsonSerializer.Serialize(dump)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--data", folder, "--script", script);

        Assert.True(exitCode == 0, output);
        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        string room = $"Canvas/SafeArea/List/Column/Room{level}";
        return (!DumpedScene.IsActive(state.RootElement, room + "/lock_mark"), DumpedScene.IsActive(state.RootElement, room + "/vivtory_img"));
    }
}
