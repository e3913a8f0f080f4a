using System.Diagnostics;
using Game.Progress;
using Vantle;

namespace SaveStress;

/// <summary>
/// Kills the game at random moments while Level 2 is played and while a kept Level 2 is being put back, and
/// after every kill starts it once more on the same data folder as the player would: each start must enter
/// the level, restored or fresh (with the notice when the kept file was set aside), never crash or hang,
/// and keep the progress save. The tests run a few dozen of these; the README's command runs thousands.
/// </summary>
public static class KeptKillRun
{
    private const string Hud = "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn";
    private static readonly TimeSpan s_runLimit = TimeSpan.FromSeconds(60);

    /// <summary>What the starts after the kills saw.</summary>
    public readonly record struct Figures(int Kills, int InPlay, int InRestore, int Restored, int Fresh, int SetAside, IReadOnlyList<string> Faults);

    public static Figures Run(string desktop, int count, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "kept-kills-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Kill(desktop, folder, count, new Random(seed));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The command line's report: the figures, and 0 when no start failed.</summary>
    public static int Report(string desktop, int count, int seed)
    {
        var clock = Stopwatch.StartNew();
        Figures figures = Run(desktop, count, seed);
        Console.Out.WriteLine(
            $"{figures.Kills} kills ({figures.InPlay} during play, {figures.InRestore} while a start put the level back), each followed by a start, in {clock.Elapsed.TotalSeconds:0} s: " +
            $"{figures.Restored} starts restored the kept level, {figures.Fresh} started it fresh, {figures.SetAside} of those set a kept file aside with the notice; {figures.Faults.Count} failed.");
        foreach (string fault in figures.Faults)
        {
            Console.Out.WriteLine(fault);
        }

        return figures.Faults.Count == 0 ? 0 : 1;
    }

    private static Figures Kill(string desktop, string folder, int count, Random random)
    {
        Directory.CreateDirectory(folder);
        var progress = new UserData { IsFirst = false, IsGuide = true };
        progress.Levels["1"] = new UserLevelData { ID = "1", Type = UserLevelData.Passed };
        progress.Levels["2"] = new UserLevelData { ID = "2", Type = UserLevelData.Open };
        File.WriteAllBytes(Path.Combine(folder, RVUserDataManager.DefaultDataName), VTEncrypt.Encrypt(VTJsonMapper.ToJson(progress), KillRun.Key));
        string play = Script(folder, "play.json", Play);
        string check = Script(folder, "check.json", $$"""[ { "waitFor": "{{Hud}}" }, { "waitFrames": 5 } ]""");

        // The kills land anywhere in a whole run, as long as this machine takes for one.
        TimeSpan playTime = Timed(() => Finish(Start(desktop, folder, play, listen: true)));
        TimeSpan checkTime = Timed(() => Finish(Start(desktop, folder, check, listen: true)));
        File.Delete(Path.Combine(folder, RVKeptLevels.FileName("2")));

        int inPlay = 0, inRestore = 0, restored = 0, fresh = 0, setAside = 0;
        var faults = new List<string>();
        for (int kill = 0; kill < count; kill++)
        {
            bool duringPlay = random.Next(2) == 0;

            // A kept level that has been played as far as the script goes is restarted now and then, as a
            // player would, so the kills keep landing in play that changes the level.
            if (duringPlay && random.Next(3) == 0)
            {
                File.Delete(Path.Combine(folder, RVKeptLevels.FileName("2")));
            }
            TimeSpan span = duringPlay ? playTime : checkTime;
            using (Process child = Start(desktop, folder, duringPlay ? play : check))
            {
                child.WaitForExit(TimeSpan.FromTicks((long)(span.Ticks * random.NextDouble())));
                try
                {
                    child.Kill();
                }
                catch (InvalidOperationException)
                {
                    // It ended first: the next start sees what a finished run left.
                }

                child.WaitForExit();
            }

            inPlay += duringPlay ? 1 : 0;
            inRestore += duringPlay ? 0 : 1;
            (int exitCode, string output) = Finish(Start(desktop, folder, check, listen: true));
            bool told = output.Contains("Told the player: \"Where you left this level could not be restored", StringComparison.Ordinal);
            bool back = output.Contains("Level 2 was put back", StringComparison.Ordinal);
            restored += back ? 1 : 0;
            fresh += back ? 0 : 1;
            setAside += told ? 1 : 0;
            if (exitCode != 0 || output.Contains("cannot be put back", StringComparison.Ordinal) != told || !ProgressKept(folder))
            {
                faults.Add($"kill {kill} ({(duringPlay ? "during play" : "while restoring")}): the next start exited {exitCode}\n{output}");
            }
        }

        return new Figures(count, inPlay, inRestore, restored, fresh, setAside, faults);
    }

    /// <summary>The walkthrough's play of Level 2, entered with --scene: from a kept level some steps find nothing, and the run ends there.</summary>
    private const string Play = """
        [ { "waitFor": "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn" }, { "waitFrames": 10 },
          { "tap": "Plant" }, { "waitFrames": 40 }, { "tap": "PotCoin" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" },
          { "waitFrames": 20 }, { "tap": "TableCoin" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" },
          { "waitFrames": 20 }, { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 20 },
          { "tap": "Cupboard" }, { "waitFrames": 20 }, { "tap": "CupboardCoin" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" },
          { "waitFrames": 20 }, { "drag": { "from": "Stool", "to": "StoolSpot", "frames": 30 } }, { "waitFrames": 10 },
          { "drag": { "from": "BagCanvas/BagPanel/Scroll/Content/BagItem", "to": "PiggyBank", "frames": 30 } }, { "waitFrames": 30 },
          { "drag": { "from": "BagCanvas/BagPanel/Scroll/Content/BagItem", "to": "PiggyBank", "frames": 30 } }, { "waitFrames": 30 },
          { "drag": { "from": "BagCanvas/BagPanel/Scroll/Content/BagItem", "to": "PiggyBank", "frames": 30 } }, { "waitFrames": 60 } ]
        """;

    private static string Script(string folder, string name, string text)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static TimeSpan Timed(Action run)
    {
        var clock = Stopwatch.StartNew();
        run();
        return clock.Elapsed;
    }

    /// <summary>Starts the game on the folder; a start whose words are not read has them dropped, so it never blocks on a full pipe.</summary>
    private static Process Start(string desktop, string folder, string script, bool listen = false)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (string arg in (string[])[desktop, "--headless", "--no-ads", "--data", folder, "--scene", "Level2", "--script", script])
        {
            start.ArgumentList.Add(arg);
        }

        Process child = Process.Start(start)!;
        if (!listen)
        {
            child.OutputDataReceived += static (_, _) => { };
            child.ErrorDataReceived += static (_, _) => { };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
        }

        return child;
    }

    /// <summary>Runs a start to its end and reads what it says; a start that hangs is killed and reported as exit -1.</summary>
    private static (int ExitCode, string Output) Finish(Process child)
    {
        using (child)
        {
            Task<string> output = child.StandardOutput.ReadToEndAsync();
            Task<string> error = child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(s_runLimit))
            {
                child.Kill();
                child.WaitForExit();
                return (-1, $"the start did not end within {s_runLimit.TotalSeconds} s\n{output.Result}{error.Result}");
            }

            return (child.ExitCode, output.Result + error.Result);
        }
    }

    private static bool ProgressKept(string folder)
    {
        try
        {
            string text = VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(folder, RVUserDataManager.DefaultDataName)), KillRun.Key) ?? "";
            UserData record = VTJsonMapper.FromJson<UserData>(text);
            return record.Levels.ContainsKey("1") && record.Levels.ContainsKey("2");
        }
        catch (Exception error) when (error is IOException or System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
