using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Game.Progress;
using Vantle;

namespace SaveStress;

/// <summary>
/// Kills the game at random moments while Level 2 is played and while a kept Level 2 is being put back, and
/// after every kill starts it once more on the same data folder as the player would: each start must enter
/// the level, never crash or hang, and keep the progress save. Every start says each keep it writes with its
/// play time before writing it, and whether the level was in motion then; the start after a kill must put
/// back the last keep said, or the one before it when the kill fell inside the last write, and never start
/// fresh once a keep is down. While the level is in motion no two keeps said are more than a second of play
/// apart, so the keep put back is one the player had no more than a second before the kill. The tests run a
/// few dozen of these; the README's command runs thousands.
/// </summary>
public static class KeptKillRun
{
    private const string Hud = "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn";

    /// <summary>A second of play, and the frame in which the write that it asked for lands.</summary>
    private const double MostPlayBetweenKeeps = 1.0 + (1.5 / 60.0);

    private static readonly TimeSpan s_runLimit = TimeSpan.FromSeconds(60);
    private static readonly Regex s_keeping = new(@"Keeping level 2 at (?<time>\d+\.\d{3}) s of play(?<moving>, in motion)?\.", RegexOptions.CultureInvariant);
    private static readonly Regex s_putBack = new(@"Level 2 was put back as it was kept at (?<time>\d+\.\d{3}) s of play", RegexOptions.CultureInvariant);

    /// <summary>
    /// What the starts after the kills saw: how many put back the last keep said, how many the one before (the
    /// kill fell in a write), how many started fresh before any keep was down, how many set a kept file aside;
    /// the keeps said, those in motion, and the most play between a keep in motion and the next.
    /// </summary>
    public readonly record struct Figures(
        int Kills, int InPlay, int InRestore, int RestoredLast, int RestoredBefore, int Fresh, int SetAside,
        int Keeps, int KeepsInMotion, double LongestGapInMotion, IReadOnlyList<string> Faults)
    {
        public int Restored => RestoredLast + RestoredBefore;
    }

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
        Figures f = Run(desktop, count, seed);
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{f.Kills} kills ({f.InPlay} during play, {f.InRestore} while a start put the level back), each followed by a start, in {clock.Elapsed.TotalSeconds:0} s: " +
            $"{f.RestoredLast} starts put back the last keep said, {f.RestoredBefore} the one before it (killed in a write), {f.Fresh} started fresh with no keep down yet, " +
            $"{f.SetAside} set a kept file aside; {f.Keeps} keeps said, {f.KeepsInMotion} in motion, at most {f.LongestGapInMotion:0.000} s of play from one in motion to the next; {f.Faults.Count} failed."));
        foreach (string fault in f.Faults)
        {
            Console.Out.WriteLine(fault);
        }

        return f.Faults.Count == 0 ? 0 : 1;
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
        TimeSpan playTime = Timed(() => Finish(Start(desktop, folder, play)));
        TimeSpan checkTime = Timed(() => Finish(Start(desktop, folder, check)));
        var keeps = new KeepLog();
        keeps.Forget(folder);

        int inPlay = 0, inRestore = 0, last = 0, before = 0, fresh = 0, setAside = 0;
        var faults = new List<string>();
        for (int kill = 0; kill < count; kill++)
        {
            bool duringPlay = random.Next(2) == 0;

            // A kept level that has been played as far as the script goes is restarted now and then, as a
            // player would, so the kills keep landing in play that changes the level.
            if (duringPlay && random.Next(3) == 0)
            {
                keeps.Forget(folder);
            }

            string killedOutput;
            bool killed = true;
            TimeSpan span = duringPlay ? playTime : checkTime;
            using (Process child = Start(desktop, folder, duringPlay ? play : check))
            {
                Task<string> output = child.StandardOutput.ReadToEndAsync();
                Task<string> error = child.StandardError.ReadToEndAsync();
                child.WaitForExit(TimeSpan.FromTicks((long)(span.Ticks * random.NextDouble())));
                try
                {
                    child.Kill();
                }
                catch (InvalidOperationException)
                {
                    // It ended first: the next start sees what a finished run left.
                    killed = false;
                }

                child.WaitForExit();
                killedOutput = output.Result + error.Result;
            }

            inPlay += duringPlay ? 1 : 0;
            inRestore += duringPlay ? 0 : 1;
            string where = $"kill {kill} ({(duringPlay ? "during play" : "while restoring")})";
            keeps.Said(killedOutput, killed, where, faults);
            string? lastSaid = keeps.Last;
            (int exitCode, string next) = Finish(Start(desktop, folder, check));
            bool told = next.Contains("Told the player: \"Where you left this level could not be restored", StringComparison.Ordinal);
            Match back = s_putBack.Match(next);
            string? fault = exitCode != 0 ? $"the next start exited {exitCode}"
                : !ProgressKept(folder) ? "the progress save lost its levels"
                : told || next.Contains("cannot be put back", StringComparison.Ordinal) ? "a kept file was set aside"
                : keeps.Misses(back.Success ? back.Groups["time"].Value : null);
            if (told)
            {
                setAside++;
            }
            else if (fault is null)
            {
                last += back.Success && back.Groups["time"].Value == lastSaid ? 1 : 0;
                before += back.Success && back.Groups["time"].Value != lastSaid ? 1 : 0;
                fresh += back.Success ? 0 : 1;
            }

            if (fault is not null)
            {
                faults.Add($"{where}: {fault}\n{keeps.Describe()}\n--- the killed start said:\n{killedOutput}\n--- the next start said:\n{next}");
            }

            // The start after the kill writes the level too, when it quits: its keeps are the ones the next kill finds.
            keeps.Said(next, killed: false, where + ", the start after", faults);
        }

        return new Figures(count, inPlay, inRestore, last, before, fresh, setAside, keeps.Count, keeps.InMotion, keeps.LongestGap, faults);
    }

    /// <summary>
    /// The keeps the starts said since the kept level was last removed, and what a start after a kill may put
    /// back. Keeps are said before they are written, so a keep is surely down once its start said another after
    /// it or ended by itself; the last keep of a killed start may not be.
    /// </summary>
    private sealed class KeepLog
    {
        private readonly List<(string Time, bool Moving)> m_said = [];

        public int Count { get; private set; }

        public int InMotion { get; private set; }

        public double LongestGap { get; private set; }

        /// <summary>The latest keep surely down; none while none is.</summary>
        public string? Down { get; private set; }

        /// <summary>The last keep a killed start said, which the kill may have cut off in its write.</summary>
        public string? Cut { get; private set; }

        /// <summary>The keep the start after the kill should put back when the kill missed every write.</summary>
        public string? Last => Cut ?? Down;

        /// <summary>Removes the kept level, as restarting it does, with the keeps before it.</summary>
        public void Forget(string folder)
        {
            string file = Path.Combine(folder, RVKeptLevels.FileName("2"));
            foreach (string path in (string[])[file, file + VTSaveData.BackupSuffix, file + VTSaveData.TempSuffix, file + VTSaveData.BackupSuffix + VTSaveData.TempSuffix])
            {
                File.Delete(path);
            }

            m_said.Clear();
            (Down, Cut) = (null, null);
        }

        /// <summary>
        /// Takes the keeps a start said, in order, and checks that none in motion was followed more than a second
        /// later; <paramref name="killed"/> when the start was killed rather than ending by itself.
        /// </summary>
        public void Said(string output, bool killed, string where, List<string> faults)
        {
            (double Time, bool Moving)? previous = null;
            string? last = null;
            foreach (Match match in s_keeping.Matches(output))
            {
                string time = match.Groups["time"].Value;
                bool moving = match.Groups["moving"].Success;
                double seconds = double.Parse(time, CultureInfo.InvariantCulture);
                if (previous is { Moving: true } before)
                {
                    LongestGap = Math.Max(LongestGap, seconds - before.Time);
                    if (seconds - before.Time > MostPlayBetweenKeeps)
                    {
                        faults.Add(string.Create(CultureInfo.InvariantCulture, $"{where}: the level was in motion at {before.Time:0.000} s of play and next kept at {time} s"));
                    }
                }

                // A keep said after another one means the one before was written whole.
                if (last is not null)
                {
                    (Down, Cut) = (last, null);
                }

                previous = (seconds, moving);
                last = time;
                m_said.Add((time, moving));
                Count++;
                InMotion += moving ? 1 : 0;
            }

            if (last is not null)
            {
                if (killed)
                {
                    Cut = last;
                }
                else
                {
                    (Down, Cut) = (last, null);
                }
            }
        }

        /// <summary>
        /// Why a start that put back the keep of <paramref name="time"/> (none: started fresh) did not get what
        /// the kill left, or none when it did: the keep the kill may have cut off, or the latest one surely down,
        /// or nothing while none is. What it put back is surely down from then on.
        /// </summary>
        public string? Misses(string? time)
        {
            string? fault = time is null
                ? Down is null ? null : $"the level started fresh, though the keep of {Down} s was down"
                : time == Cut || time == Down ? null
                : m_said.Any(said => said.Time == time) ? $"the keep of {time} s was put back, an older one than the last down ({Down} s) or cut off ({Cut} s)"
                : $"the keep put back, of {time} s, was never said";
            if (fault is null)
            {
                (Down, Cut) = (time, null);
            }

            return fault;
        }

        public string Describe() =>
            $"keeps said since the level was last removed: {string.Join(", ", m_said.Select(static said => said.Time + (said.Moving ? "*" : "")))}; down {Down}, maybe cut off {Cut}";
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

    /// <summary>Starts the game on the folder; every caller reads what it says, so it never blocks on a full pipe.</summary>
    private static Process Start(string desktop, string folder, string script)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (string arg in (string[])[desktop, "--headless", "--no-ads", "--data", folder, "--scene", "Level2", "--script", script])
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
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
