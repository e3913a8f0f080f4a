using BenchmarkDotNet.Running;
using Render.Benchmarks;

// Needs a display: run under Xvfb on a machine without one (see the README). "level-change" times the frames
// of entering a level instead, for bench/Figures.
if (args is [LevelChangeProbe.Command])
{
    LevelChangeProbe.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
