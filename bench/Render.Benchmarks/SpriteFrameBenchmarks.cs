using BenchmarkDotNet.Attributes;
using Engine.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// One frame of atlas sprites at random places and turns: through the engine (scene walk, sorting, draw list,
/// renderer, letterboxed present) against a plain raylib loop that replays the frame the engine drew, recorded
/// once: the same quads from the same bilinear texture into a target of the same size, presented the same way.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
[MaxColumn]
#pragma warning disable CA1001 // BenchmarkDotNet tears the window down in GlobalCleanup and needs an unsealed, non-disposable class.
public class SpriteFrameBenchmarks
#pragma warning restore CA1001
{
    private RaylibHost m_host = null!;
    private PlainReplay m_replay = null!;

    public static IEnumerable<int> Counts => FramePairsProbe.SpriteCounts;

    [ParamsSource(nameof(Counts))]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        (Engine.EngineRuntime runtime, m_host) = SpriteField.Open(Sprites);
        m_replay = PlainReplay.OfNextFrame(runtime, m_host, $"{Sprites} sprites");
    }

    [GlobalCleanup]
    public void TearDown()
    {
        m_replay.Dispose();
        m_host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainRaylibLoop() => m_replay.DrawFrame();

    [Benchmark]
    public void EngineFrame() => m_host.RunFrame();
}
