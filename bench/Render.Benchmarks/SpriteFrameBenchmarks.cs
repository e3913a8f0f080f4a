using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Content;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>
/// One frame of 2,000 sprites from one atlas: through the engine (scene walk, sorting, draw list, renderer,
/// letterboxed present) against a plain raylib loop that draws the same quads from the same texture into
/// the same render texture and presents it the same way.
/// </summary>
[MemoryDiagnoser]
#pragma warning disable CA1001 // BenchmarkDotNet tears the window down in GlobalCleanup and needs an unsealed, non-disposable class.
public class SpriteFrameBenchmarks
#pragma warning restore CA1001
{
    private const int SpriteCount = 2000;

    private EngineRuntime m_runtime = null!;
    private RaylibHost m_host = null!;
    private Texture2D m_texture;
    private RenderTexture2D m_target;
    private Rectangle m_source;
    private Rectangle[] m_destinations = [];
    private float[] m_rotations = [];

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
        m_destinations = new Rectangle[SpriteCount];
        m_rotations = new float[SpriteCount];
        for (int i = 0; i < SpriteCount; i++)
        {
            var position = new Vector3((random.NextSingle() * 7f) - 3.5f, (random.NextSingle() * 12.8f) - 6.4f, 0f);
            float rotation = random.NextSingle() * 360f;
            var sprite = new SceneObject("Star " + i);
            sprite.Transform.Position = position;
            sprite.Transform.LocalRotation = rotation;
            SpriteRenderer renderer = sprite.AddComponent<SpriteRenderer>();
            renderer.Sprite = star;
            renderer.SortingOrder = i % 4;

            float pixelsPerUnit = m_runtime.Screen.Height / (2f * 6.4f);
            m_destinations[i] = new Rectangle((m_runtime.Screen.Width / 2f) + (position.X * pixelsPerUnit), (m_runtime.Screen.Height / 2f) - (position.Y * pixelsPerUnit), star.TextureRect.Width, star.TextureRect.Height);
            m_rotations[i] = -rotation;
        }

        m_texture = LoadTexture(Path.Combine(content, star.TexturePath + ".png"));
        m_source = new Rectangle(star.TextureRect.X, star.TextureRect.Y, star.TextureRect.Width, star.TextureRect.Height);
        m_target = LoadRenderTexture(m_runtime.Screen.Width, m_runtime.Screen.Height);
        m_host.RunFrame();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        UnloadRenderTexture(m_target);
        UnloadTexture(m_texture);
        m_host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainRaylibLoop()
    {
        BeginTextureMode(m_target);
        ClearBackground(Raylib_cs.Color.Black);
        var origin = new Vector2(m_source.Width / 2f, m_source.Height / 2f);
        for (int i = 0; i < m_destinations.Length; i++)
        {
            DrawTexturePro(m_texture, m_source, m_destinations[i], origin, m_rotations[i], Raylib_cs.Color.White);
        }

        EndTextureMode();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        var window = new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight());
        DrawTexturePro(m_target.Texture, new Rectangle(0, 0, m_target.Texture.Width, -m_target.Texture.Height), window, Vector2.Zero, 0f, Raylib_cs.Color.White);
        EndDrawing();
    }

    [Benchmark]
    public void EngineFrame() => m_host.RunFrame();
}
