using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Progress;

/// <summary>
/// Level 6 moves on its own all the time (its gust leaf loops, strikes and scorches appear from pools) while
/// the player does nothing: none of that is play, so a level left standing keeps nothing and writes no file.
/// </summary>
public sealed class KeptSceneryTests
{
    [Fact]
    public void A_level_whose_scenery_moves_on_its_own_writes_no_kept_level_while_the_player_does_nothing()
    {
        using var data = new TempFolder();

        // 900 frames: the leaf goes round three times, and strikes and scorches appear several times each.
        (int exitCode, string output) = GameProcess.Run("--headless", "--no-ads", "--data", data.Path, "--scene", "Level6", "--frames", "900");

        Assert.True(exitCode == 0, output);
        Assert.False(File.Exists(Path.Combine(data.Path, RVKeptLevels.FileName("6"))), "A kept Level 6 was written though the player did nothing.");
    }
}
