using System.Diagnostics;
using Game.Tests.Support;

namespace Game.Desktop.Tests;

/// <summary>A table of the game's content that is a pipe or a huge sparse file: start-up names the file and goes on, never waiting for it or running out of memory.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ContentFileFaultTests
{
    [Theory]
    [InlineData("sparse")]
    [InlineData("pipe")]
    public void A_level_table_that_is_no_regular_file_of_its_size_is_named_and_start_up_ends_cleanly(string kind)
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var data = new TempFolder();
        string table = Path.Combine(content.Path, "Configs", "LevelCfg.json");
        File.Delete(table);
        if (kind == "pipe")
        {
            using Process mkfifo = Process.Start("mkfifo", table);
            mkfifo.WaitForExit();
        }
        else
        {
            using var sparse = new FileStream(table, FileMode.CreateNew);
            sparse.SetLength(1L << 30);
        }

        (int exitCode, string output) = GameProcess.Run("--headless", "--frames", "5", "--data", data.Path, "--content", content.Path);

        Assert.True(exitCode is 0 or 1, output);
        Assert.Contains("content/Configs/LevelCfg.json: the file cannot be read: it ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }
}
