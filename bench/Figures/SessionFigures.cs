using System.Globalization;

namespace Figures;

/// <summary>
/// Resident memory of a play session: one process plays every level of the level table in its order, twice,
/// from level select, and each level is also played alone in a process of its own. The session's memory after
/// each round is set against the heaviest single level's: a session that gives back what a level left behind
/// stays near it however long it runs.
/// </summary>
internal static class SessionFigures
{
    public static IEnumerable<FigureRow> Measure(Programs programs)
    {
        List<Reading> session = Probe(programs, []);
        var single = new List<Reading>();
        foreach (string level in session.Where(static r => r.Round == 1).Select(static r => r.Level))
        {
            single.AddRange(Probe(programs, [level]));
        }

        Reading heaviest = single.MaxBy(static r => r.Mebibytes)!;
        string baseline = Show(heaviest.Mebibytes) + $" (level {heaviest.Level} alone)";
        foreach (int round in session.Select(static r => r.Round).Distinct())
        {
            Reading[] levels = [.. session.Where(r => r.Round == round)];
            yield return new FigureRow(
                $"play session, round {round}: resident memory after each level, MiB",
                string.Join(" ", levels.Select(static r => Show(r.Mebibytes))), "", "", $"levels {string.Join(" ", levels.Select(static r => r.Level))}");
            Reading last = levels[^1];
            yield return new FigureRow(
                $"play session: resident memory after round {round}, MiB", Show(last.Mebibytes), baseline, (last.Mebibytes / heaviest.Mebibytes).ToString("F2", CultureInfo.InvariantCulture), "1 process");
        }

        yield return new FigureRow(
            "a level played alone: resident memory, MiB", string.Join(" ", single.Select(static r => Show(r.Mebibytes))), "", "", $"{single.Count} processes");
    }

    private static List<Reading> Probe(Programs programs, string[] level)
    {
        ProcessRun run = ProcessRun.Start(programs.RenderBenchmarksPrecompiled, ["session", .. level]);
        List<Reading> readings = [.. run.Output.Split('\n').Where(static line => line.StartsWith("level ", StringComparison.Ordinal)).Select(Parse)];
        return run.ExitCode != 0 || readings.Count == 0
            ? throw new InvalidOperationException($"The session probe ended with {run.ExitCode}:\n{run.Output}")
            : readings;
    }

    private static string Show(double mebibytes) => mebibytes.ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>A line "level ROUND ID MiB".</summary>
    private static Reading Parse(string line)
    {
        string[] parts = line.Trim().Split(' ');
        return new Reading(int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2], double.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    private readonly record struct Reading(int Round, string Level, double Mebibytes);
}
