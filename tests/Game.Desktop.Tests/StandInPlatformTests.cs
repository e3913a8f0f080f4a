using System.Text.Json;
using Game.Progress;
using Game.Tests.Support;
using Vantle;

namespace Game.Desktop.Tests;

/// <summary>The desktop's stand-in of the platform SDK, played as a player would: its ads in the window, its exit dialog, its analytics.</summary>
public sealed class StandInPlatformTests
{
    [Fact]
    public void Escape_on_the_start_screen_asks_before_leaving_a_second_Escape_cancels_and_confirming_ends_the_run_cleanly_with_the_save_written()
    {
        using var data = new TempFolder();
        string script = Path.Combine(data.Path, "exit.json");
        string dump = Path.Combine(data.Path, "asking.json");
        string cancelled = Path.Combine(data.Path, "cancelled.json");
        File.WriteAllText(script, $$"""
            [ { "waitFrames": 5 }, { "assertScene": "Welcome" }, { "key": "Escape" }, { "waitFrames": 2 },
              { "assertObject": "StandInAds/Dialog/Box/OkBtn" }, { "dump": {{JsonSerializer.Serialize(dump)}} },
              { "key": "Escape" }, { "waitFrames": 2 }, { "dump": {{JsonSerializer.Serialize(cancelled)}} },
              { "key": "Escape" }, { "waitFrames": 2 }, { "key": "Enter" }, { "waitFrames": 600 }, { "assertScene": "NeverReached" } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--data", data.Path, "--script", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("The player confirmed the exit dialog", output, StringComparison.Ordinal);
        using JsonDocument asking = JsonDocument.Parse(File.ReadAllText(dump));
        JsonElement title = DumpedScene.Find(asking.RootElement, "StandInAds/Dialog/Box/Title").GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "Text");
        Assert.Equal("Leave the game?", title.GetProperty("Value").GetString());
        using (JsonDocument afterEscape = JsonDocument.Parse(File.ReadAllText(cancelled)))
        {
            Assert.False(DumpedScene.IsActive(afterEscape.RootElement, "StandInAds/Dialog"));
        }

        string save = Path.Combine(data.Path, RVUserDataManager.DefaultDataName);
        Assert.True(File.Exists(save));
        Assert.NotNull(VTEncrypt.DecryptToString(File.ReadAllBytes(save), "com.vantle.escape"));
    }

    [Fact]
    public void In_the_window_the_first_help_opens_at_once_beside_the_banner_and_the_lose_panel_shows_an_interstitial()
    {
        using var display = new VirtualDisplay();
        using var data = new TempFolder();
        string Shot(string name) => JsonSerializer.Serialize(Path.Combine(data.Path, name + ".png"));
        string hint = Path.Combine(data.Path, "hint.json");
        string opened = Path.Combine(data.Path, "hint-opened.json");
        File.WriteAllText(hint, $$"""
            [ { "waitFrames": 30 }, { "tap": "Canvas/StartButton" }, { "waitFor": "Canvas/SafeArea/List/Column/Room1" }, { "waitFrames": 5 },
              { "tap": "Canvas/SafeArea/List/Column/Room1/lock_img" }, { "waitFor": "GuidePanel/Box/CloseBtn" }, { "tap": "GuidePanel/Box/CloseBtn" },
              { "waitSeconds": 1 }, { "assertObject": "StandInAds/SafeArea/Banner" }, { "screenshot": {{Shot("banner")}} },
              { "tap": "GameUI/SafeArea/TopBar/TipBtn" }, { "waitFor": { "object": "TipPanel/Box/NudgeRow/NudgeBox", "frames": 5 } },
              { "dump": {{JsonSerializer.Serialize(opened)}} }, { "waitSeconds": 0.5 }, { "screenshot": {{Shot("hint")}} } ]
            """);
        string lose = Path.Combine(data.Path, "lose.json");
        File.WriteAllText(lose, $$"""
            [ { "waitFor": "RedLever" }, {{IntoTheLostLevel()}}, { "waitFor": "VTUICanvas/GameLosePanel/Box/ResetBtn" },
              { "waitSeconds": 1 }, { "assertObject": "StandInAds/Interstitial/Wait" }, { "screenshot": {{Shot("interstitial")}} },
              { "waitFor": "StandInAds/Interstitial/CloseBtn" }, { "tap": "StandInAds/Interstitial/CloseBtn" }, { "waitSeconds": 0.5 },
              { "assertObject": "StandInAds/Rect" }, { "screenshot": {{Shot("lose")}} } ]
            """);

        (int hintExit, string hintOutput) = GameProcess.RunOn(display.Name, "--ads", "--data", data.Path, "--script", hint);
        (int loseExit, string loseOutput) = GameProcess.RunOn(display.Name, "--ads", "--data", data.Path, "--scene", "Level3", "--script", lose);

        Assert.True(hintExit == 0, hintOutput);
        Assert.True(loseExit == 0, loseOutput);
        Assert.True(Stored(data.Path).Levels["1"].IsNudge);

        using (JsonDocument hintOpened = JsonDocument.Parse(File.ReadAllText(opened)))
        {
            Assert.False(DumpedScene.IsActive(hintOpened.RootElement, "StandInAds/RewardedVideo"));
        }

        foreach (string shot in new[] { "banner", "hint", "interstitial", "lose" })
        {
            Assert.True(File.Exists(Path.Combine(data.Path, shot + ".png")), shot);
        }

        CopyShots(data.Path);
    }

    /// <summary>
    /// The steps of the third level's losing walkthrough from its scene's start to the lever that loses it,
    /// so this test follows whatever the level asks of a player first (its dialogue) as the level changes.
    /// </summary>
    private static string IntoTheLostLevel()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "walkthroughs", "Level3-lose.json");
        using JsonDocument walkthrough = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        JsonElement[] steps = [.. walkthrough.RootElement.EnumerateArray()];
        int start = Array.FindIndex(steps, static step => step.TryGetProperty("assertScene", out JsonElement scene) && scene.GetString() == "Level3");
        int lever = Array.FindIndex(steps, static step => step.TryGetProperty("tap", out JsonElement target) && target.ValueKind == JsonValueKind.String && target.GetString() == "RedLever");
        Assert.True(start >= 0 && lever > start, "Level3-lose.json enters the level and then pulls the red lever.");
        return string.Join(", ", steps[(start + 1)..(lever + 1)].Select(static step => step.GetRawText()));
    }

    private static UserData Stored(string folder) =>
        VTJsonMapper.FromJson<UserData>(VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(folder, RVUserDataManager.DefaultDataName)), "com.vantle.escape")!);

    /// <summary>Keeps the screenshots for a person to look at when ESCAPE_SHOTS names a folder.</summary>
    private static void CopyShots(string folder)
    {
        if (Environment.GetEnvironmentVariable("ESCAPE_SHOTS") is not { Length: > 0 } target)
        {
            return;
        }

        Directory.CreateDirectory(target);
        foreach (string shot in Directory.GetFiles(folder, "*.png"))
        {
            File.Copy(shot, Path.Combine(target, Path.GetFileName(shot)), overwrite: true);
        }
    }
}
