/*
 * Runs the game and its probe program as child processes on two content folders, the shipped one
 * and a generated larger one, and turns what they report into table rows. Measure drives it all as
 * a lazy iterator: the processes behind a row start only when the caller asks for that row, and
 * the generated content stays on disk until the enumeration ends or is disposed. RunGame and Check
 * time the game itself, while Select and Session parse lines the probe prints. A child that fails
 * stops the enumeration with an exception, so rows already yielded stand and later ones are never
 * measured.
 */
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
        // Starting at -1 gives one pair more than is counted: with runs = 5, i goes from -1 to 4,
        // six pairs run and five are kept.
        for (int i = -1; i < runs; i++)
        {
            ProcessRun a = RunGame(programs, shipped), b = RunGame(programs, scaled.Content);
            // The uncounted pair is checked as well, so a broken build or content folder stops the
            // measurement at once.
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
        // The larger content goes in first as the value, the shipped one second as the baseline;
        // swapping them would invert the ratio.
        yield return StartupFigures.Row("levels: start to first frame, ms", hundred, twelve, static r => r.ToFirstFrame.TotalMilliseconds, "F0", pairs);
        yield return StartupFigures.Row("levels: start-up peak memory, MiB", hundred, twelve, static r => r.PeakBytes / (1024.0 * 1024.0), "F0", pairs);

        // Integer division with a floor of one: 12 runs give 2 probes, 3 runs give 0, raised to 1.
        int probes = Math.Max(1, runs / 5);
        List<LevelSelect> selectTwelve = [], selectHundred = [];
        for (int i = 0; i < probes; i++)
        {
            selectTwelve.Add(Select(programs, shipped));
            selectHundred.Add(Select(programs, scaled.Content));
        }

        string budget = FrameBudget.ToString("F1", CultureInfo.InvariantCulture) + " (one frame at 60 Hz)";
        yield return Longest("levels: level select's longest frame while scrolling, ms", selectHundred, selectTwelve, static s => s.Scroll, budget, probes);
        // Takes each process's median first and then the spread of those medians, so one slow
        // process shows as the maximum instead of blending into the rest.
        yield return new FigureRow("levels: level select's median frame while scrolling, ms",
            Spread.Of([.. selectHundred.Select(static s => Spread.Of(s.Scroll).Median)]).Show("F2"),
            Spread.Of([.. selectTwelve.Select(static s => Spread.Of(s.Scroll).Median)]).Show("F2"), "", $"{probes} processes; {levels}");
        yield return Longest("levels: level select's longest frame from the start screen's tap to its 30th frame, ms", selectHundred, selectTwelve, static s => s.Entry, budget, probes);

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
        // The folder is deleted when this method returns, so the child must have finished with it
        // by then.
        using var data = new DataFolder();
        return ProcessRun.Start(programs.Game, ["--frames", "1", "--no-ads", "--data", data.Path, "--content", content]);
    }

    private static ProcessRun Check(Programs programs, string content)
    {
        // A failed check throws here, so the time of a check that broke off or reported faults
        // never enters the figures.
        ProcessRun run = ProcessRun.Start(programs.Game, ["--check", "--content", content]);
        return run.ExitCode == 0 ? run : throw new InvalidOperationException($"The content check of {content} found faults ({run.ExitCode}):\n{run.Output}");
    }

    /// <summary>
    /// The ratio is against the frame budget, not the shipped levels: a longest frame of 25 ms
    /// gives 25 / 16.67 = 1.50. The shipped levels' spread appears only in the last column, whose
    /// frame count is read from the first process.
    /// </summary>
    private static FigureRow Longest(string figure, List<LevelSelect> hundred, List<LevelSelect> twelve, Func<LevelSelect, double[]> frames, string budget, int probes)
    {
        double[] longest = [.. hundred.Select(s => frames(s).Max())];
        return new FigureRow(figure, Spread.Of(longest).Show("F1"), budget, Spread.Of([.. longest.Select(static ms => ms / FrameBudget)]).Show("F2"),
            $"{probes} processes of {frames(hundred[0]).Length} frames; twelve levels' longest: {Spread.Of([.. twelve.Select(s => frames(s).Max())]).Show("F1")}");
    }

    private static LevelSelect Select(Programs programs, string content)
    {
        ProcessRun run = ProcessRun.Start(programs.RenderBenchmarksPrecompiled, ["scroll", content]);
        // Finds the first line that starts with the name and a space, and drops the name: "scroll
        // 16.5 17.0" becomes [16.5, 17.0]. Without such a line it gives null, which makes Select
        // throw with the probe's output.
        double[]? Frames(string name) =>
            run.Output.Split('\n').FirstOrDefault(line => line.StartsWith(name + " ", StringComparison.Ordinal)) is { } line
                ? [.. line.Trim().Split(' ').Skip(1).Select(static ms => double.Parse(ms, CultureInfo.InvariantCulture))]
                : null;
        return run.ExitCode == 0 && Frames("enter") is { } entry && Frames("scroll") is { } scroll
            ? new LevelSelect(entry, scroll)
            : throw new InvalidOperationException($"The level select probe ended with {run.ExitCode}:\n{run.Output}");
    }

    /// <summary>Resident memory after the last of the first levels played, "level ROUND ID MiB" lines.</summary>
    private static double Session(Programs programs, string content)
    {
        ProcessRun run = ProcessRun.Start(programs.RenderBenchmarksPrecompiled, ["session-first", SessionLevels.ToString(CultureInfo.InvariantCulture), content]);
        // Each such line is a reading after one level, so the last one holds the memory with all
        // the levels played; split at spaces, its field 3 is the MiB figure.
        string? last = run.Output.Split('\n').LastOrDefault(static line => line.StartsWith("level ", StringComparison.Ordinal));
        return run.ExitCode != 0 || last is null
            ? throw new InvalidOperationException($"The session probe ended with {run.ExitCode}:\n{run.Output}")
            : double.Parse(last.Trim().Split(' ')[3], CultureInfo.InvariantCulture);
    }

    /// <summary>Frame times of entering level select and of scrolling it.</summary>
    private readonly record struct LevelSelect(double[] Entry, double[] Scroll);
}
