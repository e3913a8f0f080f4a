using Game.Tests.Support;

namespace Game.Desktop.Tests;

public sealed class RecordingTests
{
    [Fact]
    public void A_recorded_play_of_level_one_names_what_was_tapped_and_replays_to_the_same_win()
    {
        using var folder = new TempFolder();
        string recording = Path.Combine(folder.Path, "recording.json");
        string walkthrough = Path.Combine(AppContext.BaseDirectory, "walkthroughs", "Level1.json");

        // The walkthrough plays the player's part; the recording is what the player did.
        (int exitCode, string output) = GameProcess.Run("--headless", "--script", walkthrough, "--record", recording, "--data", Path.Combine(folder.Path, "first"));
        Assert.True(exitCode == 0, output);
        string recorded = File.ReadAllText(recording);
        Assert.Contains("""{ "tap": "Stage1/Drawer" }""", recorded, StringComparison.Ordinal);
        Assert.Contains("""{ "drag": { "from": "BagCanvas/BagPanel/Scroll/Content/BagItem", "to": "Stage1/Door", "frames": 30 } }""", recorded, StringComparison.Ordinal);

        // On a fresh save, the recording alone reaches the win panel, or the wait for it fails the run.
        string replay = Path.Combine(folder.Path, "replay.json");
        File.WriteAllText(replay, recorded.TrimEnd().TrimEnd(']') + """, { "waitFor": "VTUICanvas/GameWinPanel/Box/NextBtn" } ]""");
        (exitCode, output) = GameProcess.Run("--headless", "--script", replay, "--data", Path.Combine(folder.Path, "second"));
        Assert.True(exitCode == 0, output);
    }
}
