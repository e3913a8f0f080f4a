using System.Globalization;
using Figures;

// Takes the whole-process figures (start-up, idle processor time, level changes) and, from the benchmarks'
// reports, the frame figures, and prints them as the table of bench/README.md. Run under a display:
//   xvfb-run -a -s "-screen 0 1280x1400x24" dotnet bench/Figures/bin/Release/net10.0/Figures.dll [startup|published|idle|level-change|session|levels|frames|reports DIR|archives DIR]... [--runs N]
// "scaled-content" alone writes the hundred levels' content and walkthroughs into a temporary folder, prints it and keeps it.
// bench/run-figures builds everything in Release and runs them all.
int runs = 10, frames = 300;
var parts = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--runs": runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default: parts.Add(args[i]); break;
    }
}

Programs programs = Programs.Find();
if (parts is ["scaled-content"])
{
    Console.WriteLine(ScaledContent.WriteFolder(programs.Root));
    return;
}

Console.WriteLine(FigureRow.Header);
for (int i = 0; i < parts.Count; i++)
{
    IEnumerable<FigureRow> rows = parts[i] switch
    {
        "startup" => StartupFigures.Measure(programs, runs),
        "published" => PublishedFigures.Measure(programs, runs),
        "idle" => IdleFigures.Measure(programs, Math.Max(1, runs / 2), frames),
        "level-change" => LevelChangeFigures.Measure(programs, runs),
        "session" => SessionFigures.Measure(programs),
        "levels" => LevelScaleFigures.Measure(programs, runs),
        "frames" => FramePairFigures.Measure(programs),
        "reports" => BenchmarkReports.Read(parts[++i]),
        "archives" => PublishedFigures.Archives(parts[++i]),
        _ => throw new ArgumentException($"Unknown part '{parts[i]}': startup, published, idle, level-change, session, levels, frames, reports DIR or archives DIR."),
    };
    foreach (FigureRow row in rows)
    {
        Console.WriteLine(row);
    }
}
