using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Progress;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Walkthroughs;

/// <summary>
/// Every level left halfway through its walkthrough and entered again on the same data folder: it comes back
/// with the same states, objects and bag, and the walkthrough's second half wins it. Each level is left once
/// through the settings' Home button and once by killing the process, which gets no chance to write anything.
/// </summary>
public sealed class KeptLevelWalkthroughTests
{
    /// <summary>The objects of the game that outlive a level, and the tap ripple it makes in play: not the level's.</summary>
    private static readonly HashSet<string> s_notTheLevel =
        ["VTDirectorGo", "VTUICanvas", "SceneFade", "KeyboardFocus", "StandInAds", "Loom", "TapRipple"];

    /// <summary>Copies the level makes in play on a timer of its own (the storm's lightning and scorch marks); a kept level makes them again.</summary>
    private static readonly HashSet<string> s_madeInPlay = ["Stage1/Sky/Strikes/Strike", "Stage1/RedSky/Scorches/Scorch"];

    // Machines that go round on their own timers with no part of the player's (Level 6's gust blows a leaf across
    // the sky every few seconds): a kill lands after the dump by some frames, so the last kept state may be the
    // next step of such a round.
    private static readonly HashSet<string> s_onTheirOwn = ["Stage1/GustLeaf"];

    [Fact]
    public void A_level_left_halfway_comes_back_as_it_was_and_its_walkthrough_wins_it_from_there()
    {
        using var data = new TempFolder();
        var failures = new List<string>();

        foreach ((string script, string level, _) in WalkthroughTests.Playthrough.Where(static step => !step.Script.EndsWith("-lose", StringComparison.Ordinal)))
        {
            foreach (bool kill in (bool[])[false, true])
            {
                (List<JsonNode> entry, List<JsonNode> firstHalf, List<JsonNode> secondHalf) = Halves(script, level, GuideSeen(data.Path));
                string how = kill ? "killed" : "left by Home";
                string before = Path.Combine(data.Path, "before.json");
                string after = Path.Combine(data.Path, "after.json");
                File.Delete(before);
                List<JsonNode> leave = kill
                    ? [Step("waitFrames", 36000)]
                    : [Step("tap", "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn"), Step("waitFrames", 20), Step("tap", "VTUICanvas/GameUI/SetUpPanel/Box/HomeBtn"), Step("waitFor", "Canvas/StartButton")];
                string first = Write(data.Path, "first.json", [.. entry, .. firstHalf, Step("waitFrames", 60), Step("dump", before), .. leave]);
                string output = kill ? RunAndKillAfter(data.Path, first, before) : Run(data.Path, first);
                string keptFile = Path.Combine(data.Path, RVKeptLevels.FileName(level));
                if (!File.Exists(before) || !File.Exists(keptFile))
                {
                    failures.Add($"{script} ({how}): the first half did not play through to a kept level\n{output}");
                    break;
                }

                string second = Write(data.Path, "second.json", [.. entry.Select(EnteredAgain), Step("waitFrames", 30), Step("dump", after), .. secondHalf]);
                (int exitCode, string secondOutput) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--script", second);
                if (exitCode != 0 || !secondOutput.Contains($"Level {level} was put back", StringComparison.Ordinal)
                    || WalkthroughTests.Stored(data.Path).Levels[level].Type != UserLevelData.Passed || File.Exists(keptFile))
                {
                    failures.Add($"{script} ({how}): the second half did not win from the kept level, or left it behind (exit {exitCode})\n{secondOutput}");
                    File.Delete(keptFile);
                    continue;
                }

                List<string> lost = [.. Fingerprint(before).Except(Fingerprint(after))];
                List<string> gained = [.. Fingerprint(after).Except(Fingerprint(before))];
                if (lost.Count + gained.Count > 0)
                {
                    failures.Add($"{script} ({how}): came back otherwise: lost [{string.Join(", ", lost)}], gained [{string.Join(", ", gained)}]");
                }
            }

            // A level that did not come back is won the whole way, so the levels after it still open.
            if (WalkthroughTests.Stored(data.Path).Levels[level].Type != UserLevelData.Passed)
            {
                File.Delete(Path.Combine(data.Path, RVKeptLevels.FileName(level)));
                Run(data.Path, WalkthroughTests.Walkthrough(script));
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>
    /// In the real window the first half ends the run where it stands, as closing the window does: the frames
    /// stop and the game is told it quits. The next start, headless, finds the level kept and wins it.
    /// </summary>
    [Theory]
    [InlineData("Level2", "2")]
    [InlineData("Level3", "3")]
    public void A_level_left_by_ending_a_window_run_comes_back_and_its_walkthrough_wins_it(string script, string level)
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        var progress = new UserData { IsFirst = false, IsGuide = true };
        foreach (string id in (string[])["1", "2", "3"])
        {
            progress.Levels[id] = new UserLevelData { ID = id, Type = UserLevelData.Open };
        }

        File.WriteAllBytes(Path.Combine(data.Path, RVUserDataManager.DefaultDataName), VTEncrypt.Encrypt(VTJsonMapper.ToJson(progress), "com.vantle.escape"));
        (List<JsonNode> entry, List<JsonNode> firstHalf, List<JsonNode> secondHalf) = Halves(script, level, guideSeen: true);
        string first = Write(data.Path, "first.json", [.. entry, .. firstHalf, Step("waitFrames", 60)]);

        (int exitCode, string output) = GameProcess.RunOn(display.Name, "--no-ads", "--data", data.Path, "--script", first);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(data.Path, RVKeptLevels.FileName(level))), output);
        string second = Write(data.Path, "second.json", [.. entry.Select(EnteredAgain), .. secondHalf]);
        (exitCode, output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--script", second);
        Assert.True(exitCode == 0, output);
        Assert.Contains($"Level {level} was put back", output, StringComparison.Ordinal);
        Assert.Equal(UserLevelData.Passed, WalkthroughTests.Stored(data.Path).Levels[level].Type);
    }

    /// <summary>
    /// The walkthrough as the steps that enter its level, the steps of its first half and the rest. The cut
    /// falls before a tap or drag on the level that follows a wait, where the level is at rest.
    /// </summary>
    internal static (List<JsonNode> Entry, List<JsonNode> FirstHalf, List<JsonNode> SecondHalf) Halves(string script, string level, bool guideSeen)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
        List<JsonNode> steps = [.. JsonNode.Parse(File.ReadAllText(WalkthroughTests.Walkthrough(script)), documentOptions: options)!.AsArray().Select(static step => step!.DeepClone())];

        // The guide shows on the first level ever played only; a replay meets no guide to close.
        if (guideSeen)
        {
            steps.RemoveAll(static step => Target(step)?.StartsWith("VTUICanvas/GuidePanel/", StringComparison.Ordinal) == true);
        }

        int entered = steps.FindIndex(step => step["assertScene"]?.GetValue<string>() == "Level" + level) + 1;
        Assert.True(entered > 0, $"{script} never asserts the scene Level{level}");
        int cut = entered + ((steps.Count - entered) / 2);
        while (cut < steps.Count && !(IsPlay(steps[cut]) && steps[cut - 1]["waitFrames"] is not null))
        {
            cut++;
        }

        Assert.True(cut < steps.Count, $"{script} has no step to cut at in its second half");
        return (steps[..entered], steps[entered..cut], steps[cut..]);
    }

    /// <summary>A tap or drag on the level itself, not on a panel or a line of dialogue that would stand over the settings button.</summary>
    private static bool IsPlay(JsonNode step) =>
        (step["tap"] ?? step["drag"]) is not null && Target(step)?.StartsWith("VTUICanvas/", StringComparison.Ordinal) != true;

    /// <summary>The object a step names, when it names one.</summary>
    private static string? Target(JsonNode step) =>
        (step["tap"] ?? step["drag"]?["from"] ?? step["waitFor"]) is JsonValue value && value.TryGetValue(out string? path) ? path : null;

    private static bool GuideSeen(string folder) =>
        File.Exists(Path.Combine(folder, RVUserDataManager.DefaultDataName)) && WalkthroughTests.Stored(folder).IsGuide;

    private static JsonObject Step(string action, JsonNode value) => new JsonObject { [action] = value };

    /// <summary>
    /// An entry waits for an object of the fresh level; the kept level may have it gone or renamed (a dropped
    /// thing takes its place's name), so entering again waits for the level's HUD instead.
    /// </summary>
    private static JsonNode EnteredAgain(JsonNode step) =>
        Target(step) is { } waited && step["waitFor"] is not null && !waited.StartsWith("Canvas/", StringComparison.Ordinal)
            ? Step("waitFor", "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn")
            : step;

    private static string Write(string folder, string name, List<JsonNode> steps)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, new JsonArray([.. steps.Select(static step => step.DeepClone())]).ToJsonString());
        return path;
    }

    private static string Run(string folder, string script) =>
        GameProcess.Run("--headless", "--no-ads", "--data", folder, "--script", script).Output;

    /// <summary>Plays the script and kills the game once it has written <paramref name="marker"/>, so nothing runs after.</summary>
    private static string RunAndKillAfter(string folder, string script, string marker)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment.Remove("DISPLAY");
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll"), "--headless", "--no-ads", "--data", folder, "--script", script])
        {
            start.ArgumentList.Add(arg);
        }

        using Process child = Process.Start(start)!;
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> error = child.StandardError.ReadToEndAsync();
        try
        {
            // The dump is written once the frame's kept level is; the file may still be filling when it is seen,
            // so the game is killed once it reads as a whole document.
            var limit = Stopwatch.StartNew();
            while (!IsWholeDocument(marker) && !child.HasExited)
            {
                Assert.True(limit.Elapsed < TimeSpan.FromMinutes(4), $"The game wrote no whole {marker} within four minutes.");
                child.WaitForExit(20);
            }
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }

        return output.Result + error.Result;
    }

    private static bool IsWholeDocument(string path)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            return true;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return false;
        }
    }

    /// <summary>What a player sees of the level in a dump: each of its objects shown or not, each machine's state.</summary>
    private static List<string> Fingerprint(string dump)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(dump));
        var marks = new List<string>();
        foreach (JsonElement root in document.RootElement.GetProperty("objects").EnumerateArray())
        {
            if (!s_notTheLevel.Contains(root.GetProperty("path").GetString()!))
            {
                Mark(root, marks);
            }
        }

        // Twins (the bag's slots) are told apart by their count, so a slot too many or too few shows.
        marks.Sort(StringComparer.Ordinal);
        return [.. marks.Select((mark, i) => $"{mark}#{marks.Take(i).Count(earlier => earlier == mark)}")];
    }

    private static void Mark(JsonElement node, List<string> marks)
    {
        string path = node.GetProperty("path").GetString()!;
        if (s_madeInPlay.Any(made => path.StartsWith(made, StringComparison.Ordinal)))
        {
            return;
        }

        marks.Add($"{path}={(node.GetProperty("activeInHierarchy").GetBoolean() ? "shown" : "hidden")}");
        foreach (JsonElement component in node.GetProperty("components").EnumerateArray())
        {
            if (component.GetProperty("type").GetString() == "StateMachine" && !s_onTheirOwn.Contains(path))
            {
                marks.Add($"{path}:{component.GetProperty("Name").GetString()}@{component.GetProperty("CurrentStateName").GetString()}");
            }
        }

        if (node.TryGetProperty("children", out JsonElement children))
        {
            foreach (JsonElement child in children.EnumerateArray())
            {
                Mark(child, marks);
            }
        }
    }
}
