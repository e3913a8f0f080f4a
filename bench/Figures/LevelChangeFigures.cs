using System.Globalization;

namespace Figures;

/// <summary>
/// Frame times of entering the first level from level select, in the window: each run is a fresh process,
/// so its first entry is the game's first (nothing of the level loaded yet) and the entries after it are
/// later ones. The longest frame of an entry is set against one frame at 60 Hz.
/// </summary>
internal static class LevelChangeFigures
{
    private const double FrameBudget = 1000.0 / 60.0;

    public static IEnumerable<FigureRow> Measure(Programs programs, int runs)
    {
        var first = new List<double[]>();
        var later = new List<double[]>();
        for (int i = 0; i < runs; i++)
        {
            ProcessRun run = ProcessRun.Start(programs.RenderBenchmarksPrecompiled, ["level-change"]);
            List<double[]> entries = [.. run.Output.Split('\n').Where(line => line.StartsWith("entry ", StringComparison.Ordinal)).Select(Frames)];
            if (run.ExitCode != 0 || entries.Count < 2)
            {
                throw new InvalidOperationException($"The level-change probe ended with {run.ExitCode}:\n{run.Output}");
            }

            first.Add(entries[0]);
            later.AddRange(entries.Skip(1));
        }

        string budget = FrameBudget.ToString("F1", CultureInfo.InvariantCulture) + " (one frame at 60 Hz)";
        yield return Longest("level change, first entry: longest frame, ms", first, budget, $"{runs} processes, {first[0].Length} frames each");
        yield return Longest("level change, later entries: longest frame, ms", later, budget, $"{later.Count} entries");
        yield return new FigureRow("level change, first entry: median frame, ms", Spread.Of([.. first.Select(f => Spread.Of(f).Median)]).Show("F2"), "", "", $"{runs} processes");
    }

    private static FigureRow Longest(string figure, List<double[]> entries, string budget, string count)
    {
        double[] longest = [.. entries.Select(frames => frames.Max())];
        return new FigureRow(figure, Spread.Of(longest).Show("F1"), budget, Spread.Of([.. longest.Select(ms => ms / FrameBudget)]).Show("F2"), count);
    }

    /// <summary>The frame times of a line "entry N shown-at ms ms ...".</summary>
    private static double[] Frames(string line) =>
        [.. line.Trim().Split(' ').Skip(3).Select(ms => double.Parse(ms, CultureInfo.InvariantCulture))];
}
