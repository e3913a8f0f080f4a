/*
 * Checks how LogHistory.Rotate makes room for a new game.log by moving earlier logs on to
 * game.1.log, game.2.log and so forth. The cases write a row of logs from a short notation, rotate
 * once and read the row back in the same notation. The last test sees the same effect through two
 * real runs on one data folder.
 */
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters for state
/// they share.
/// </summary>
[Collection(SharedDesktopState.Name)]
public sealed class LogHistoryTests
{
    /// <summary>
    /// With "now 1 2 3 4 5" the text "5" in game.5.log is dropped and "4" takes its place. A gap
    /// moves along as well: "now - 2" ends with "now" in game.1.log and "2" in game.3.log.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("now", "- now")]
    [InlineData("now 1 2", "- now 1 2")]
    [InlineData("now 1 2 3 4 5", "- now 1 2 3 4")]
    [InlineData("now - 2", "- now - 2")]
    public void Each_start_moves_the_earlier_logs_back_one_place_and_drops_the_sixth(string before, string after)
    {
        using var folder = new TempFolder();
        Write(folder.Path, before);

        string path = LogHistory.Rotate(folder.Path);

        Assert.Equal(Path.Combine(folder.Path, "game.log"), path);
        Assert.Equal(after, Read(folder.Path));
    }

    [Fact]
    public void A_first_run_on_a_folder_not_yet_made_has_nothing_to_keep_and_says_nothing()
    {
        using var parent = new TempFolder();
        // The path is only put together here, not created, so Rotate meets a folder that does not
        // exist.
        string folder = Path.Combine(parent.Path, "new");
        using LogCapture log = Log.Capture();

        string path = LogHistory.Rotate(folder);

        Assert.Equal(Path.Combine(folder, "game.log"), path);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_second_run_keeps_the_first_runs_log_as_game_1_log()
    {
        using var data = new TempFolder();

        // The frame counts differ, 2 and then 3, so each log shows which run wrote it.
        GameProcess.Run("--headless", "--frames", "2", "--data", data.Path);
        (int exitCode, string output) = GameProcess.Run("--headless", "--frames", "3", "--data", data.Path);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Ran 2 frames", File.ReadAllText(Path.Combine(data.Path, "game.1.log")), StringComparison.Ordinal);
        Assert.Contains("Ran 3 frames", File.ReadAllText(Path.Combine(data.Path, "game.log")), StringComparison.Ordinal);
    }

    /// <summary>The logs from game.log on as their texts, "-" for a missing one: "now 1" is game.log holding "now" and game.1.log holding "1".</summary>
    private static void Write(string folder, string logs)
    {
        // Splitting an empty text would give one empty entry and so write an empty game.log; no
        // logs must mean no files.
        string[] texts = logs.Length == 0 ? [] : logs.Split(' ');
        for (int run = 0; run < texts.Length; run++)
        {
            if (texts[run] != "-")
            {
                File.WriteAllText(Path.Combine(folder, run == 0 ? "game.log" : $"game.{run}.log"), texts[run]);
            }
        }
    }

    private static string Read(string folder)
    {
        var texts = new List<string>();
        // Reads one place past the kept runs, so a log that should have been dropped but was moved
        // on shows up in the result.
        for (int run = 0; run <= LogHistory.KeptRuns + 1; run++)
        {
            string file = Path.Combine(folder, run == 0 ? "game.log" : $"game.{run}.log");
            texts.Add(File.Exists(file) ? File.ReadAllText(file) : "-");
        }

        // Missing places at the end are cut, so "- now - -" reads "- now", while gaps before a log
        // stay; a folder without logs gives an empty text.
        return string.Join(' ', texts).TrimEnd(' ', '-');
    }
}
