using BenchmarkDotNet.Running;
using Render.Benchmarks;

// Needs a display: run under Xvfb on a machine without one (see bench/README.md). The probes that
// bench/Figures starts are run by name: "level-change [LEVEL-ID]", "session [LEVEL-ID]", "session-first COUNT CONTENT-DIR",
// "scroll CONTENT-DIR", "frame-cases", "frame-pairs CASE".
switch (args)
{
    case [LevelChangeProbe.Command]:
        LevelChangeProbe.Run();
        break;
    case [LevelChangeProbe.Command, string levelId]:
        LevelChangeProbe.Run(levelId);
        break;
    case [PlaySessionProbe.Command]:
        PlaySessionProbe.Run();
        break;
    case [PlaySessionProbe.Command, string levelId]:
        PlaySessionProbe.Run(levelId);
        break;
    case [PlaySessionProbe.FirstLevelsCommand, string count, string content]:
        PlaySessionProbe.RunFirst(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture), content);
        break;
    case [LevelSelectScrollProbe.Command, string content]:
        LevelSelectScrollProbe.Run(content);
        break;
    case [FramePairsProbe.CasesCommand]:
        Console.WriteLine(string.Join('\n', FramePairsProbe.Cases()));
        break;
    case [FramePairsProbe.Command, string frameCase]:
        FramePairsProbe.Run(frameCase);
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        break;
}
