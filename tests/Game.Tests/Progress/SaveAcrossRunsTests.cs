/*
 * Starts the built game twice as separate headless processes on one data folder and compares the
 * bytes of the save file around the second run, so both writing and reading go through real files.
 */
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Progress;

public sealed class SaveAcrossRunsTests
{
    [Fact]
    public void A_headless_run_writes_the_save_to_the_data_folder_and_the_next_run_reads_it_back()
    {
        using var data = new TempFolder();
        string save = Path.Combine(data.Path, RVUserDataManager.DefaultDataName);

        (int first, string firstOutput) = GameProcess.Run("--headless", "--frames", "3", "--data", data.Path, "--language", "ko-KR");
        Assert.True(first == 0, firstOutput);
        byte[] written = File.ReadAllBytes(save);
        (int second, string secondOutput) = GameProcess.Run("--headless", "--frames", "3", "--data", data.Path);

        Assert.True(second == 0, secondOutput);
        // The second run is given no language argument, so equal bytes show that reading the
        // record back left its content as it was.
        Assert.Equal(written, File.ReadAllBytes(save));
        Assert.DoesNotContain("set aside", secondOutput, StringComparison.Ordinal);
        Assert.Contains("Language: ko (Korean), from --language ko-KR.", firstOutput, StringComparison.Ordinal);
        Assert.Contains($"Persistent data folder: {data.Path}", secondOutput, StringComparison.Ordinal);
    }
}
