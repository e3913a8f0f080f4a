using System.Diagnostics;
using System.Globalization;
using Game.Progress;
using Vantle;

namespace SaveStress;

/// <summary>
/// Kills boots of the game that recover a damaged save from its backup, at random moments and before each
/// file step, and after every kill boots once more as the player would, to see whether the progress is
/// still there. The tests run a few of these; the README's command runs thousands.
/// </summary>
public static class KillRun
{
    public const string Key = "com.vantle.escape";
    public const int Achievement = 7;

    /// <summary>How a boot saw the record: level 1's type (0 when locked) and whether the achievement of the backup is there.</summary>
    public static string Describe(int levelType, bool achievement) => $"level1={levelType} achievement={achievement}";

    /// <summary>The damaged save with a good backup that every kill starts from: level 1 open, one achievement won.</summary>
    public static void Prepare(string folder)
    {
        Directory.CreateDirectory(folder);
        var record = new UserData { IsFirst = false, Achievements = { Achievement } };
        record.Levels["1"] = new UserLevelData { ID = "1", Type = UserLevelData.Open };
        File.WriteAllBytes(Path.Combine(folder, RVUserDataManager.DefaultDataName + VTSaveData.BackupSuffix), VTEncrypt.Encrypt(VTJsonMapper.ToJson(record), Key));
        File.WriteAllBytes(Path.Combine(folder, RVUserDataManager.DefaultDataName), "damaged by a crash"u8.ToArray());
    }

    /// <summary>Whether a boot's first line shows the backup's progress, level 1 open or passed.</summary>
    public static bool Kept(string? line) => line == Describe(UserLevelData.Open, true) || line == Describe(UserLevelData.Passed, true);

    public static Process Start(string folder, string content, int killAt)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in (string[])[typeof(KillRun).Assembly.Location, "boot", folder, Key, content, killAt.ToString(CultureInfo.InvariantCulture)])
        {
            start.ArgumentList.Add(arg);
        }

        Process child = Process.Start(start)!;
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }

    /// <summary>Boots once without a kill, as the player's next start, and says what it loaded.</summary>
    public static string? NextStart(string folder, string content)
    {
        using Process child = Start(folder, content, -1);
        string? first;
        do
        {
            first = child.StandardOutput.ReadLine();
        }
        while (first == "stepping");

        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return first;
    }

    /// <summary>Boots killed before step <paramref name="step"/>; false when the boot ended before reaching it.</summary>
    public static bool KillAtStep(string folder, string content, int step)
    {
        using Process child = Start(folder, content, step);
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return !output.Contains("done", StringComparison.Ordinal);
    }

    /// <summary>Boots and kills the boot a random time after its first file step, up to <paramref name="maxMicroseconds"/>.</summary>
    public static void KillAtRandom(string folder, string content, Random random, int maxMicroseconds)
    {
        using Process child = Start(folder, content, -1);
        if (child.StandardOutput.ReadLine() == "stepping")
        {
            long until = Stopwatch.GetTimestamp() + (random.Next(0, maxMicroseconds) * Stopwatch.Frequency / 1_000_000);
            while (Stopwatch.GetTimestamp() < until)
            {
            }

            try
            {
                child.Kill();
            }
            catch (InvalidOperationException)
            {
                // It finished first: a kill after the last step is a kill too late to matter.
            }
        }

        child.WaitForExit();
    }

    /// <summary>Whether the save itself is back and reads, so a kill before this point landed inside the recovery.</summary>
    private static bool Restored(string folder)
    {
        VTApplicationInfo.PersistentDataPath = folder;
        VTSaveData.SP.Init(Key);
        try
        {
            return VTSaveData.SP.isExists(RVUserDataManager.DefaultDataName) && VTSaveData.SP.ReadData(RVUserDataManager.DefaultDataName).Length > 0;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public static int Run(string content, int count, int seed)
    {
        string root = Path.Combine(Path.GetTempPath(), "save-kills-" + Guid.NewGuid().ToString("N"));
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        int lost = 0;
        int steps = 0;
        int midway = 0;
        try
        {
            for (int kill = 0; kill < count; kill++)
            {
                string folder = Path.Combine(root, kill.ToString(CultureInfo.InvariantCulture));
                Prepare(folder);
                KillAtRandom(folder, content, random, 20000);
                midway += Restored(folder) ? 0 : 1;
                lost += Kept(NextStart(folder, content)) ? 0 : 1;
                Directory.Delete(folder, recursive: true);
            }

            for (int step = 0; ; step++)
            {
                string folder = Path.Combine(root, "step" + step.ToString(CultureInfo.InvariantCulture));
                Prepare(folder);
                bool killed = KillAtStep(folder, content, step);
                lost += Kept(NextStart(folder, content)) ? 0 : 1;
                Directory.Delete(folder, recursive: true);
                if (!killed)
                {
                    break;
                }

                steps++;
            }
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }

        Console.Out.WriteLine($"{count} random kills during recovery and {steps} kills at each file step of recovery and saving, in {clock.Elapsed.TotalSeconds:0} s ({midway} random kills landed before the restored save was whole): progress lost {lost} times.");
        return lost == 0 ? 0 : 1;
    }
}
