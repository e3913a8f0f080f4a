using BenchmarkDotNet.Attributes;

namespace Render.Benchmarks;

/// <summary>
/// A frame of each real scene, in the window: the engine's whole frame (the game's frame, the draw list, the
/// raylib renderer into its target, the present) against a plain raylib loop replaying that scene's frame as
/// recorded once from the engine. The scenes follow the level table, so a new level is measured as it lands.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
[MaxColumn]
#pragma warning disable CA1001 // BenchmarkDotNet tears the window down in GlobalCleanup and needs an unsealed, non-disposable class.
public class SceneFrameBenchmarks
#pragma warning restore CA1001
{
    private GameInWindow m_game = null!;
    private PlainReplay m_replay = null!;

    public static IEnumerable<string> Scenes => GameInWindow.RealScenes();

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        m_game = new GameInWindow(Scene, WindowDrawing.EveryFrame);
        m_game.Settle();
        if (m_game.ActiveScene != Scene)
        {
            throw new InvalidOperationException($"The game shows '{m_game.ActiveScene}', not '{Scene}'.");
        }

        m_replay = PlainReplay.OfNextFrame(m_game.Host.Runtime, m_game.Window, Scene);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        m_replay.Dispose();
        m_game.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void ReplayedFrame() => m_replay.DrawFrame();

    [Benchmark]
    public void EngineFrame() => m_game.Window.RunFrame();
}
