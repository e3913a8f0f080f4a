namespace Figures;

/// <summary>
/// Process start to first frame of the published Linux build (one frame, no ads, a fresh data folder) against
/// the bare window twice over: run on the runtime, and compiled the same way as the game (Native AOT), neither
/// waiting out a 60th of a second before its first present, as the game's host does not; and the bare window
/// compiled ahead of time once more with X's compose table left empty, as the game leaves its own. The four
/// run in turn, so each ratio is taken pair by pair while the machine's speed drifts. Also the size of each archive.
/// </summary>
internal static class PublishedFigures
{
    private static readonly string[] s_bareWindow = ["--frames", "1", "--unpaced"];

    // The game's window leaves X's compose table empty (Engine.Raylib's ComposeTable); the bare window is also
    // run so, to show how much of the start-up that is and how much the game's own first frame.
    private static readonly Dictionary<string, string> s_composeTableEmpty = new(StringComparer.Ordinal) { ["XCOMPOSEFILE"] = "/dev/null" };

    public static IEnumerable<FigureRow> Measure(Programs programs, int runs)
    {
        var game = new List<ProcessRun>();
        var onRuntime = new List<ProcessRun>();
        var native = new List<ProcessRun>();
        var composeTableEmpty = new List<ProcessRun>();
        for (int i = -1; i < runs; i++)
        {
            ProcessRun a = RunGame(programs), b = ProcessRun.Start(programs.BareWindow, s_bareWindow), c = ProcessRun.Start(programs.BareWindowNative, s_bareWindow);
            ProcessRun d = ProcessRun.Start(programs.BareWindowNative, s_bareWindow, s_composeTableEmpty);
            StartupFigures.Check(a, "the published game");
            StartupFigures.Check(b, "the bare window");
            StartupFigures.Check(c, "the bare window compiled ahead of time");
            StartupFigures.Check(d, "the bare window compiled ahead of time, its compose table empty");
            // The first round warms the disk cache and is not counted.
            if (i >= 0)
            {
                game.Add(a);
                onRuntime.Add(b);
                native.Add(c);
                composeTableEmpty.Add(d);
            }
        }

        string count = $"{runs} pairs";
        (string, List<ProcessRun>)[] baselines =
        [
            ("the bare window on the runtime", onRuntime),
            ("the bare window compiled ahead of time", native),
            ("the bare window compiled ahead of time, its compose table left empty as the game's is", composeTableEmpty),
        ];
        foreach ((string against, List<ProcessRun> baseline) in baselines)
        {
            yield return StartupFigures.Row($"published: start to first frame, against {against}, ms", game, baseline, r => r.ToFirstFrame.TotalMilliseconds, "F0", count);
            yield return StartupFigures.Row($"published: start to exit after one frame, against {against}, ms", game, baseline, r => r.Wall.TotalMilliseconds, "F0", count);
            yield return StartupFigures.Row($"published: start-up processor time, against {against}, ms", game, baseline, r => r.ProcessorTime.TotalMilliseconds, "F0", count);
            yield return StartupFigures.Row($"published: start-up peak memory, against {against}, MiB", game, baseline, r => r.PeakBytes / (1024.0 * 1024.0), "F0", count);
        }
    }

    /// <summary>A row for each archive in <paramref name="folder"/> (as tools/release makes them): its size.</summary>
    public static IEnumerable<FigureRow> Archives(string folder)
    {
        string[] archives = [.. Directory.EnumerateFiles(folder, "escape-*").Where(f => f.EndsWith(".tar.gz", StringComparison.Ordinal) || f.EndsWith(".zip", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
        if (archives.Length == 0)
        {
            throw new FileNotFoundException($"No archives in {folder}: make them first with tools/release {folder}");
        }

        foreach (string archive in archives)
        {
            double mib = new FileInfo(archive).Length / (1024.0 * 1024.0);
            yield return new FigureRow($"archive {Path.GetFileName(archive)}, MiB", mib.ToString("F1", System.Globalization.CultureInfo.InvariantCulture), "", "", "1");
        }
    }

    private static ProcessRun RunGame(Programs programs)
    {
        using var data = new DataFolder();
        return ProcessRun.Start(programs.PublishedGame, ["--frames", "1", "--no-ads", "--data", data.Path]);
    }
}
