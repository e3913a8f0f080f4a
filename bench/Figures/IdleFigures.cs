namespace Figures;

/// <summary>
/// Processor time per frame of the whole process while a screen stands still: the game on its start screen,
/// on level select and in the first level's room, against the bare window presenting at the same 60 frames a
/// second, and against the bare window that only reads its input 60 times a second (the game shows an unchanged
/// screen again without drawing it, so this is the fairer yardstick of a still screen). Each is run twice, for a few frames and for many more, and the difference over the extra frames is
/// the cost of a frame with start-up and shutdown taken out. A round runs the bare window then each screen,
/// and each screen's ratio is against its own round's window.
/// </summary>
internal static class IdleFigures
{
    private const int SettleFrames = 60;

    private static readonly (string Name, string[] Arguments)[] s_screens =
    [
        ("start screen (Welcome)", []),
        ("level select (StageScene)", ["--scene", "StageScene"]),
        ("room (Level1, its how-to-play panel open on a fresh save)", ["--scene", "Level1"]),
    ];

    public static IEnumerable<FigureRow> Measure(Programs programs, int runs, int frames)
    {
        var bare = new List<double>();
        var polling = new List<double>();
        var screens = s_screens.Select(_ => new List<double>()).ToArray();
        for (int round = 0; round < runs; round++)
        {
            bare.Add(PerFrame(frames, count => ProcessRun.Start(programs.BareWindow, ["--frames", count]), "the bare window"));
            polling.Add(PerFrame(frames, count => ProcessRun.Start(programs.BareWindow, ["--frames", count, "--poll-only"]), "the polling bare window"));
            for (int i = 0; i < s_screens.Length; i++)
            {
                string[] arguments = s_screens[i].Arguments;
                screens[i].Add(PerFrame(frames, count => RunGame(programs, count, arguments), s_screens[i].Name));
            }
        }

        Spread window = Spread.Of(bare);
        for (int i = 0; i < s_screens.Length; i++)
        {
            double[] ratios = [.. screens[i].Zip(bare, (a, b) => a / b)];
            yield return new FigureRow($"idle {s_screens[i].Name}: process CPU per frame, ms", Spread.Of(screens[i]).Show("F2"), window.Show("F2"), Spread.Of(ratios).Show("F2"), $"{runs} rounds of {frames} frames");
        }

        Spread poller = Spread.Of(polling);
        for (int i = 0; i < s_screens.Length; i++)
        {
            double[] ratios = [.. screens[i].Zip(polling, (a, b) => a / b)];
            yield return new FigureRow($"idle {s_screens[i].Name}: process CPU per frame against a window that only polls, ms", Spread.Of(screens[i]).Show("F2"), poller.Show("F2"), Spread.Of(ratios).Show("F2"), $"{runs} rounds of {frames} frames");
        }
    }

    private static double PerFrame(int frames, Func<string, ProcessRun> run, string what)
    {
        ProcessRun shorter = run(SettleFrames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ProcessRun longer = run((SettleFrames + frames).ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartupFigures.Check(shorter, what);
        StartupFigures.Check(longer, what);
        return (longer.ProcessorTime - shorter.ProcessorTime).TotalMilliseconds / frames;
    }

    private static ProcessRun RunGame(Programs programs, string frames, string[] arguments)
    {
        using var data = new DataFolder();
        return ProcessRun.Start(programs.Game, ["--frames", frames, "--no-ads", "--data", data.Path, .. arguments]);
    }
}
