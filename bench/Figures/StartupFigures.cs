namespace Figures;

/// <summary>
/// Process start to first frame of the shipped game (one frame, no ads, a fresh data folder) against the
/// bare window, run in turn, game then window, so the ratio of each pair holds while the machine's speed drifts.
/// </summary>
internal static class StartupFigures
{
    public static IEnumerable<FigureRow> Measure(Programs programs, int runs)
    {
        var game = new List<ProcessRun>();
        var bare = new List<ProcessRun>();
        for (int i = -1; i < runs; i++)
        {
            ProcessRun a = RunGame(programs), b = ProcessRun.Start(programs.BareWindow, ["--frames", "1"]);
            Check(a, "the game");
            Check(b, "the bare window");
            // The first pair warms the disk cache and is not counted.
            if (i >= 0)
            {
                game.Add(a);
                bare.Add(b);
            }
        }

        string count = $"{runs} pairs";
        yield return Row("start to first frame, ms", game, bare, r => r.ToFirstFrame.TotalMilliseconds, "F0", count);
        yield return Row("start to exit after one frame, ms", game, bare, r => r.Wall.TotalMilliseconds, "F0", count);
        yield return Row("start-up processor time, ms", game, bare, r => r.ProcessorTime.TotalMilliseconds, "F0", count);
        yield return Row("start-up peak memory, MiB", game, bare, r => r.PeakBytes / (1024.0 * 1024.0), "F0", count);
    }

    private static ProcessRun RunGame(Programs programs)
    {
        using var data = new DataFolder();
        return ProcessRun.Start(programs.Game, ["--frames", "1", "--no-ads", "--data", data.Path]);
    }

    internal static void Check(ProcessRun run, string what)
    {
        if (run.ExitCode != 0 || run.ToFirstFrame == TimeSpan.Zero)
        {
            throw new InvalidOperationException($"{what} ended with {run.ExitCode} without showing a frame (no display? run under xvfb-run):\n{run.Output}");
        }
    }

    internal static FigureRow Row(string figure, List<ProcessRun> runs, List<ProcessRun> baseline, Func<ProcessRun, double> value, string format, string count)
    {
        double[] ratios = [.. runs.Zip(baseline, (a, b) => value(a) / value(b))];
        return new FigureRow(figure, Spread.Of([.. runs.Select(value)]).Show(format), Spread.Of([.. baseline.Select(value)]).Show(format), Spread.Of(ratios).Show("F2"), count);
    }
}
