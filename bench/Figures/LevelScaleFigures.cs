using System.Globalization;

namespace Figures;

/// <summary>
/// The game grown to a hundred levels (<see cref="ScaledContent"/>) against the shipped twelve, each figure on
/// both in the same run: start to first frame and peak memory (a pair a run, twelve then a hundred), level
/// select's frames while scrolling through every door, resident memory after the first ten levels played in one
/// process, and the content check's time. Values are the hundred levels', baselines the twelve's.
/// </summary>
internal static class LevelScaleFigures
{
    private const double FrameBudget = 1000.0 / 60.0;
    private const int SessionLevels = 10;

    public static IEnumerable<FigureRow> Measure(Programs programs, int runs)
    {
        using ScaledContent scaled = ScaledContent.Write(programs.Root);
        string shipped = Path.Combine(programs.Root, "content");
        string levels = $"{ScaledContent.Levels} levels against 12";

        var twelve = new List<ProcessRun>();
        var hundred = new List<ProcessRun>();
        for (int i = -1; i < runs; i++)
        {
            ProcessRun a = RunGame(programs, shipped), b = RunGame(programs, scaled.Content);
            StartupFigures.Check(a, "the game on twelve levels");
            StartupFigures.Check(b, $"the game on {ScaledContent.Levels} levels");
            // The first pair warms the disk cache and is not counted.
            if (i >= 0)
            {
                twelve.Add(a);
                hundred.Add(b);
            }
        }

        string pairs = $"{runs} pairs; {levels}";
        yield return StartupFigures.Row("levels: start to first frame, ms", hundred, twelve, static r => r.ToFirstFrame.TotalMilliseconds, "F0", pairs);
        yield return StartupFigures.Row("levels: start-up peak memory, MiB", hundred, twelve, static r => r.PeakBytes / (1024.0 * 1024.0), "F0", pairs);

        int scrolls = Math.Max(1, runs / 5);
        List<double[]> scrollTwelve = [], scrollHundred = [];
        for (int i = 0; i < scrolls; i++)
        {
            scrollTwelve.Add(Scroll(programs, shipped));
            scrollHundred.Add(Scroll(programs, scaled.Content));
        }

        string budget = FrameBudget.ToString("F1", CultureInfo.InvariantCulture) + " (one frame at 60 Hz)";
        string scrollCount = $"{scrolls} processes of {scrollHundred[0].Length} frames; twelve levels' longest: {Spread.Of([.. scrollTwelve.Select(static f => f.Max())]).Show("F1")}";
        double[] longest = [.. scrollHundred.Select(static frames => frames.Max())];
        yield return new FigureRow("levels: level select's longest frame while scrolling, ms", Spread.Of(longest).Show("F1"), budget,
            Spread.Of([.. longest.Select(static ms => ms / FrameBudget)]).Show("F2"), scrollCount);
        yield return new FigureRow("levels: level select's median frame while scrolling, ms",
            Spread.Of([.. scrollHundred.Select(static frames => Spread.Of(frames).Median)]).Show("F2"),
            Spread.Of([.. scrollTwelve.Select(static frames => Spread.Of(frames).Median)]).Show("F2"), "", $"{scrolls} processes; {levels}");

        double sessionTwelve = Session(programs, shipped), sessionHundred = Session(programs, scaled.Content);
        yield return new FigureRow($"levels: resident memory after the first {SessionLevels} levels in one process, MiB",
            sessionHundred.ToString("F0", CultureInfo.InvariantCulture), sessionTwelve.ToString("F0", CultureInfo.InvariantCulture),
            (sessionHundred / sessionTwelve).ToString("F2", CultureInfo.InvariantCulture), $"1 process each; {levels}");

        var checkTwelve = new List<ProcessRun>();
        var checkHundred = new List<ProcessRun>();
        for (int i = 0; i < runs; i++)
        {
            checkTwelve.Add(Check(programs, shipped));
            checkHundred.Add(Check(programs, scaled.Content));
        }

        yield return StartupFigures.Row("levels: content check (--check --content DIR), ms", checkHundred, checkTwelve, static r => r.Wall.TotalMilliseconds, "F0", pairs);
    }

    private static ProcessRun RunGame(Programs programs, string content)
    {
        using var data = new DataFolder();
        return ProcessRun.Start(programs.Game, ["--frames", "1", "--no-ads", "--data", data.Path, "--content", content]);
    }

    private static ProcessRun Check(Programs programs, string content)
    {
        ProcessRun run = ProcessRun.Start(programs.Game, ["--check", "--content", content]);
        return run.ExitCode == 0 ? run : throw new InvalidOperationException($"The content check of {content} found faults ({run.ExitCode}):\n{run.Output}");
    }

    private static double[] Scroll(Programs programs, string content)
    {
        ProcessRun run = ProcessRun.Start(programs.RenderBenchmarksPrecompiled, ["scroll", content]);
        string? line = run.Output.Split('\n').FirstOrDefault(static line => line.StartsWith("scroll ", StringComparison.Ordinal));
        return run.ExitCode != 0 || line is null
            ? throw new InvalidOperationException($"The scroll probe ended with {run.ExitCode}:\n{run.Output}")
            : [.. line.Trim().Split(' ').Skip(1).Select(static ms => double.Parse(ms, CultureInfo.InvariantCulture))];
    }

    /// <summary>Resident memory after the last of the first levels played, "level ROUND ID MiB" lines.</summary>
    private static double Session(Programs programs, string content)
    {
        ProcessRun run = ProcessRun.Start(programs.RenderBenchmarksPrecompiled, ["session-first", SessionLevels.ToString(CultureInfo.InvariantCulture), content]);
        string? last = run.Output.Split('\n').LastOrDefault(static line => line.StartsWith("level ", StringComparison.Ordinal));
        return run.ExitCode != 0 || last is null
            ? throw new InvalidOperationException($"The session probe ended with {run.ExitCode}:\n{run.Output}")
            : double.Parse(last.Trim().Split(' ')[3], CultureInfo.InvariantCulture);
    }
}
