using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Content;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;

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
    private EngineRuntime m_runtime = null!;
    private RaylibHost m_host = null!;
    private PlainReplay m_replay = null!;

    [Params(0, 100, 1000, 2000, 10000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        m_runtime = new EngineRuntime(new ContentLibrary(content));
        m_host = new RaylibHost(m_runtime, new RaylibHostOptions { TargetFramesPerSecond = 0, VSync = false, ScriptedInput = true, FixedFrameTime = 1f / 60f });
        var camera = new SceneObject("Main Camera") { Tag = FrameRenderer.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 6.4f;
        Sprite star = m_runtime.Content.Load<Sprite>("Atlas/Showcase#star")!;

        var random = new Random(7);
        for (int i = 0; i < Sprites; i++)
        {
            var sprite = new SceneObject("Star " + i);
            sprite.Transform.Position = new Vector3((random.NextSingle() * 7f) - 3.5f, (random.NextSingle() * 12.8f) - 6.4f, 0f);
            sprite.Transform.LocalRotation = random.NextSingle() * 360f;
            SpriteRenderer renderer = sprite.AddComponent<SpriteRenderer>();
            renderer.Sprite = star;
            renderer.SortingOrder = i % 4;
        }

        m_host.RunFrame();
        RecordedFrame frame = FrameRecorder.Record(m_runtime, m_host.RunFrame);
        Rect drawn = m_host.Letterbox.Destination;
        m_replay = new PlainReplay(frame, m_runtime.Content.Resolver, ((int)MathF.Round(drawn.Width), (int)MathF.Round(drawn.Height)), m_host.Letterbox.Offset);
        m_replay.DrawFrame();
        Console.WriteLine($"// {Sprites} sprites: the replay differs from the engine's frame in {FramePictures.DifferingShare(m_host, m_replay.Output):P2} of the pixels.");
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
