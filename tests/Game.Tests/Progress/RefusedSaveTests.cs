/*
 * Checks that progress is not lost while the save cannot be written. Both tests put a directory at
 * the Blocker path, let a save fail, delete the directory and step the game until the record is on
 * disk. One blocks a running game that already has a save, the other blocks the very first boot.
 * The steps matter, because the stored file is checked only after a frame has run.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Progress;

/// <summary>
/// A data folder that refuses writes for a while: a directory stands where the save's temporary file goes,
/// which blocks the write whoever runs the tests (a read-only folder would not stop root).
/// </summary>
public sealed class RefusedSaveTests : IDisposable
{
    private readonly TempFolder m_data = new();
    private readonly TempFolder m_content = TempFolder.CopyOfContent();

    public void Dispose()
    {
        m_data.Dispose();
        m_content.Dispose();
    }

    /// <summary>
    /// Built from the data folder slot, so it is valid only after ProgressGame.Use has run.
    /// </summary>
    private static string Blocker => Path.Combine(ProgressGame.DataFolder, ProgressGame.SaveName + VTSaveData.TempSuffix);

    private void Run(string body)
    {
        ProgressGame.Use(m_content.Path, m_data.Path);
        Isolated.Run<RefusedSaveTests>(body);
    }

    [Fact]
    public void A_refused_save_keeps_the_change_in_memory_and_the_next_change_puts_both_on_disk() =>
        Run(nameof(RefusedWhilePlaying));

    [Fact]
    public void A_first_run_whose_save_is_refused_starts_and_writes_the_record_in_the_first_frame_once_it_can() =>
        Run(nameof(RefusedAtStartUp));

    private static void RefusedWhilePlaying()
    {
        HeadlessHost host = ProgressGame.Boot();
        // The game has to have written a good save before the blocker goes up, because Stored
        // reads that file while writes are refused.
        host.Step();
        RVUserDataManager progress = RVUserDataManager.SP;
        Directory.CreateDirectory(Blocker);
        using LogCapture log = Log.Capture();

        progress.SetAchievement(2);
        host.Step();

        // Disk and memory disagree at this point: the file still has the old record, while the
        // game already counts achievement 2.
        Assert.Empty(ProgressGame.Stored().Achievements);
        Assert.True(progress.IsAchievement(2));

        // A refusal is said once, not at every save, and never as a stack trace.
        progress.SetAchievement(4);
        host.Step();
        Directory.Delete(Blocker);
        progress.SetAchievement(3);
        host.Step();

        // The one successful write carries the two refused changes as well, in the order they were
        // made: 2, 4, then 3.
        Assert.Equal([2, 4, 3], ProgressGame.Stored().Achievements);
        Assert.Single(log.Errors, e => e.Contains($"The save {ProgressGame.SaveName} could not be written", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, e => e.Contains(" at ", StringComparison.Ordinal) && e.Contains("Exception", StringComparison.Ordinal));
        // Two saves were refused, yet the player is told once.
        Assert.Single(log.Warnings, w => w.Contains("Told the player", StringComparison.Ordinal));
        Assert.Contains(RVNotice.NotKept, RVNotice.SP.Shown);
        Assert.Contains(log.Lines, l => l.Message.Contains("could be written again", StringComparison.Ordinal));
    }

    private static void RefusedAtStartUp()
    {
        // Stands before the boot so that the first write of a new record is the one refused.
        Directory.CreateDirectory(Blocker);
        using LogCapture log = Log.Capture();

        HeadlessHost host = ProgressGame.Boot();

        Assert.False(File.Exists(Path.Combine(ProgressGame.DataFolder, ProgressGame.SaveName)));
        Assert.Contains(log.Errors, e => e.Contains($"The save {ProgressGame.SaveName} could not be written", StringComparison.Ordinal));
        // The refused write must not stop the start: the first scene is still entered.
        Assert.Equal("Welcome", host.Runtime.Scenes.ActiveScene.Name);

        Directory.Delete(Blocker);
        // No progress is changed here, so the write has to come from the game trying again by
        // itself in this frame.
        host.Step();

        Assert.Equal(["1"], ProgressGame.Stored().Levels.Keys);
    }
}
