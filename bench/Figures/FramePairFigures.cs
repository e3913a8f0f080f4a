using System.Globalization;

namespace Figures;

/// <summary>
/// Each frame case (every real scene, every sprite count) as the engine's frame against the plain raylib
/// replay of it, measured in alternating blocks inside one process: one ratio a round, so the machine's
/// drifting load falls on both sides alike. The engine's allocation is the most any round allocated per frame, on the
/// frame's thread and on all threads.
/// </summary>
internal static class FramePairFigures
{
    public static IEnumerable<FigureRow> Measure(Programs programs)
    {
        ProcessRun listing = ProcessRun.Start(programs.RenderBenchmarks, ["frame-cases"]);
        foreach (string frameCase in listing.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            ProcessRun run = ProcessRun.Start(programs.RenderBenchmarks, ["frame-pairs", frameCase]);
            double[][] pairs = [.. run.Output.Split('\n').Where(line => line.StartsWith("pair ", StringComparison.Ordinal)).Select(Numbers)];
            if (run.ExitCode != 0 || pairs.Length == 0)
            {
                throw new InvalidOperationException($"The frame probe of {frameCase} ended with {run.ExitCode}:\n{run.Output}");
            }

            string allocated = pairs.Max(pair => pair[2]).ToString("F0", CultureInfo.InvariantCulture);
            string allocatedAll = pairs.Max(pair => pair.Length > 3 ? pair[3] : double.NaN).ToString("F0", CultureInfo.InvariantCulture);
            yield return new FigureRow(
                $"frame of {frameCase}: engine against its plain replay, ms",
                Spread.Of([.. pairs.Select(pair => pair[0])]).Show("F3"),
                Spread.Of([.. pairs.Select(pair => pair[1])]).Show("F3"),
                Spread.Of([.. pairs.Select(pair => pair[0] / pair[1])]).Show("F2"),
                $"{pairs.Length} rounds; engine allocated at most {allocated} B a frame on its thread, {allocatedAll} B on all threads");
        }
    }

    private static double[] Numbers(string line) =>
        [.. line.Trim().Split(' ').Skip(1).Select(value => double.Parse(value, CultureInfo.InvariantCulture))];
}
