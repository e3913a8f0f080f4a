/*
 * Kills processes while they write or recover a save and checks that a usable record survives. In
 * the first test StartSaver launches a child that saves records stamped with a counter, and after
 * each kill Load reads the folder in the test process, with Read checking the record's fields
 * against that counter. The second test has KillRun interrupt a recovery at one file step after
 * another and then at random moments, using a freshly prepared folder each time.
 */
using System.Diagnostics;
using Game.Progress;
using Game.Tests.Support;
using SaveStress;
using Vantle;
using Xunit.Abstractions;

namespace Game.Tests.Progress;

public sealed class SaveKillTests(ITestOutputHelper output)
{
    private const int Kills = 200;

    [Fact]
    public void Killing_a_process_in_the_middle_of_its_saves_always_leaves_a_readable_record_old_or_new()
    {
        using var data = new TempFolder();
        // The fixed seed repeats the same delays on each run, though where a kill lands still
        // depends on timing.
        var random = new Random(7);
        long last = 0;
        int tempLeft = 0;
        int backups = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            using (Process child = StartSaver(data.Path, last))
            {
                // Waits until the child reports that it is saving, so the delay of 0 to 11 ms
                // counts from there and not from process start-up.
                Assert.Equal("saving", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 12));
                child.Kill();
                child.WaitForExit();
            }

            // A temporary file left behind means the kill landed in the middle of writing the next record.
            tempLeft += File.Exists(Path.Combine(data.Path, RVUserDataManager.DefaultDataName + VTSaveData.TempSuffix)) ? 1 : 0;
            long loaded = Load(data.Path);
            Assert.True(loaded > last, $"kill {kill}: the record went back from {last} to {loaded}");
            // Load must come first, because it points VTSaveData at this folder. Read also asserts
            // that the backup is whole, so a torn backup fails the test.
            backups += VTSaveData.SP.HasBackup(RVUserDataManager.DefaultDataName) && Read(VTSaveData.SP.ReadBackupData(RVUserDataManager.DefaultDataName)) < loaded ? 1 : 0;
            last = loaded;
        }

        output.WriteLine($"{Kills} kills, {Kills} loads, {Kills} valid records; {tempLeft} kills landed while a new record was being written; {backups} loads also found an older valid backup.");
    }

    [Fact]
    public void Killing_a_recovery_before_any_of_its_file_steps_or_at_random_never_loses_the_progress_of_the_backup()
    {
        using var data = new TempFolder();
        string content = GameProcess.ContentFolder;
        var random = new Random(18);
        int steps = 0;
        // The loop has no bound of its own: it ends at the first step number where KillAtStep
        // reports no kill. With seven file steps, 0 to 6 are killed and 7 runs through, and its
        // outcome is checked before the break.
        for (int step = 0; ; step++)
        {
            string folder = Path.Combine(data.Path, $"step{step}");
            KillRun.Prepare(folder);
            bool killed = KillRun.KillAtStep(folder, content, step);
            Assert.True(KillRun.Kept(KillRun.NextStart(folder, content)), $"a kill before file step {step} lost the progress");
            if (!killed)
            {
                break;
            }

            steps++;
        }

        for (int kill = 0; kill < 8; kill++)
        {
            string folder = Path.Combine(data.Path, $"random{kill}");
            KillRun.Prepare(folder);
            KillRun.KillAtRandom(folder, content, random, 20000);
            Assert.True(KillRun.Kept(KillRun.NextStart(folder, content)), $"random kill {kill} lost the progress");
        }

        // Set aside, restore (temporary file, rename), then the pass's save (temporary file, copy, rename, rename).
        Assert.Equal(7, steps);
        output.WriteLine($"{steps} kills at the file steps and 8 at random: no progress lost.");
    }

    private static Process StartSaver(string folder, long counter)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "SaveStress.dll"), "save", folder, ProgressGame.Key, counter.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    /// <summary>What the game would load: the counter the saver put into the record.</summary>
    private static long Load(string folder)
    {
        VTApplicationInfo.PersistentDataPath = folder;
        VTSaveData.SP.Init(ProgressGame.Key);
        return Read(VTSaveData.SP.ReadData(RVUserDataManager.DefaultDataName));
    }

    /// <summary>The saver's counter in a record, after checking the record is whole: its other fields follow from the counter.</summary>
    private static long Read(string text)
    {
        UserData record = VTJsonMapper.FromJson<UserData>(text);
        // The counter travels in the scroll position. A counter of 205 must come with volume 3
        // (205 % 101) and 7 levels (205 % 9), so fields mixed from two records are likely to be
        // noticed.
        long counter = (long)record.StageScrollPos;
        Assert.Equal((int)(counter % 101), record.SoundVolume);
        Assert.Equal(counter % 9, record.Levels.Count);
        return counter;
    }
}
