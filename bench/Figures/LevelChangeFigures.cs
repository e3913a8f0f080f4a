using System.Globalization;
using System.Text.Json;

namespace Figures;

/// <summary>
/// Frame times of entering the first level from level select, in the window: each run is a fresh process,
/// so its first entry is the game's first (nothing of the level loaded yet) and the entries after it are
/// later ones. The longest frame of an entry is set against one frame at 60 Hz. Then every level of the
/// level table is entered first thing in processes of its own, asked for in code as its door asks (a fresh
/// save shows only the first door), with the longest of the level's own later frames beside it: a level
/// whose own frames are long is not made so by its entry.
/// </summary>
internal static class LevelChangeFigures
{
    private const double FrameBudget = 1000.0 / 60.0;

    // Frames a level has shown for before its own frames are counted: its first ones settle in.
    private const int SettlingFrames = 10;

    public static IEnumerable<FigureRow> Measure(Programs programs, int runs)
    {
        var first = new List<Entry>();
        var later = new List<Entry>();
        for (int i = 0; i < runs; i++)
        {
            List<Entry> entries = Probe(programs, []);
            first.Add(entries[0]);
            later.AddRange(entries.Skip(1));
        }

        string budget = FrameBudget.ToString("F1", CultureInfo.InvariantCulture) + " (one frame at 60 Hz)";
        yield return Longest("level change, first entry: longest frame, ms", [.. first.Select(static e => e.Frames)], budget, $"{runs} processes, {first[0].Frames.Length} frames each");
        yield return Longest("level change, later entries: longest frame, ms", [.. later.Select(static e => e.Frames)], budget, $"{later.Count} entries");
        yield return new FigureRow("level change, first entry: median frame, ms", Spread.Of([.. first.Select(static e => Spread.Of(e.Frames).Median)]).Show("F2"), "", "", $"{runs} processes");
        yield return TapToLevel("level change, first entry: tap to the level's first frame, ms", first, $"{runs} processes");
        yield return TapToLevel("level change, later entries: tap to the level's first frame, ms", later, $"{later.Count} entries");

        int perLevel = Math.Max(1, runs / 5);
        foreach (string level in LevelIds(programs))
        {
            var entries = new List<Entry>();
            for (int i = 0; i < perLevel; i++)
            {
                entries.Add(Probe(programs, [level])[0]);
            }

            double ownFrame = Spread.Of([.. entries.Select(static entry => entry.Frames[(entry.ShownAt + SettlingFrames)..].Max())]).Median;
            yield return Longest(
                $"level change, first entry of level {level}: longest frame, ms", [.. entries.Select(static entry => entry.Frames)], budget,
                string.Create(CultureInfo.InvariantCulture, $"{perLevel} processes; the level's own longest frame after: {ownFrame:F1} ms"));
        }
    }

    /// <summary>
    /// The wall time from the frame the finger went down in to the end of the level's first frame: the frames of
    /// the change at 60 a second (longer where one overran), then the first frame's own work.
    /// </summary>
    private static FigureRow TapToLevel(string figure, List<Entry> entries, string count)
    {
        double[] times = [.. entries.Select(static entry => entry.Frames[..entry.ShownAt].Sum(static ms => Math.Max(ms, FrameBudget)) + entry.Frames[entry.ShownAt])];
        return new FigureRow(figure, Spread.Of(times).Show("F0"), "100", Spread.Of([.. times.Select(static ms => ms / 100.0)]).Show("F2"), count);
    }

    private static List<Entry> Probe(Programs programs, string[] level)
    {
        ProcessRun run = ProcessRun.Start(programs.RenderBenchmarksPrecompiled, ["level-change", .. level]);
        List<Entry> entries = [.. run.Output.Split('\n').Where(line => line.StartsWith("entry ", StringComparison.Ordinal)).Select(Parse)];
        return run.ExitCode != 0 || entries.Count < 2
            ? throw new InvalidOperationException($"The level-change probe ended with {run.ExitCode}:\n{run.Output}")
            : entries;
    }

    /// <summary>The ids of the level table's levels, in play order, from the repository's content.</summary>
    private static IEnumerable<string> LevelIds(Programs programs)
    {
        using JsonDocument table = JsonDocument.Parse(File.ReadAllText(Path.Combine(programs.Root, "content", "Configs", "LevelCfg.json")));
        return [.. table.RootElement.EnumerateArray()
            .OrderBy(static level => level.GetProperty("Order").GetInt32())
            .Select(static level => level.GetProperty("ID").GetString() ?? throw new InvalidDataException("A level in LevelCfg.json has no ID."))];
    }

    private static FigureRow Longest(string figure, List<double[]> entries, string budget, string count)
    {
        double[] longest = [.. entries.Select(frames => frames.Max())];
        return new FigureRow(figure, Spread.Of(longest).Show("F1"), budget, Spread.Of([.. longest.Select(ms => ms / FrameBudget)]).Show("F2"), count);
    }

    /// <summary>The frame the level showed in and the frame times of a line "entry N shown-at ms ms ...".</summary>
    private static Entry Parse(string line)
    {
        string[] parts = line.Trim().Split(' ');
        return new Entry(int.Parse(parts[2], CultureInfo.InvariantCulture), [.. parts.Skip(3).Select(ms => double.Parse(ms, CultureInfo.InvariantCulture))]);
    }

    private readonly record struct Entry(int ShownAt, double[] Frames);
}
