using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Events;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Vantle;

namespace Input.Benchmarks;

/// <summary>
/// A frame with one finger held down and moving over a scene of 60 sprites with colliders under a canvas of
/// 20 images: the framework's input module, the canvas and 2D raycasts and the hover and drag events, in the
/// real frame loop of the headless host; and the merged raycast of all raycasters alone.
/// </summary>
[MemoryDiagnoser]
public class TouchFrameBenchmarks
{
    private readonly PointerAsTouch m_finger = new();
    private readonly List<PointerHit> m_hits = [];
    private string m_content = "";
    private HeadlessHost m_host = null!;
    private PointerEvent m_probe = null!;
    private int m_frame;

    [GlobalSetup]
    public void SetUp()
    {
        m_content = Path.Combine(Path.GetTempPath(), "input-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(m_content, "Scenes"));
        File.WriteAllText(Path.Combine(m_content, "VTEngineConfig.json"), """
            { "type": "VTEngineConfig", "m_AssemblyName": "Bench", "m_LaunchClassName": "Bench.Launch" }
            """);
        File.WriteAllText(Path.Combine(m_content, "Scenes", "Room.json"), """
            { "objects": [ { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
            """);
        VTLaunchRegistry.Register("Bench", "Bench.Launch", static () => new BenchLaunch());
        m_host = new HeadlessHost(m_content);
        m_host.Runtime.Input.TouchSupported = true;
        m_host.Boot(VTDirector.Initialize, "Room");

        for (int i = 0; i < 60; i++)
        {
            var sprite = new SceneObject("Sprite " + i);
            sprite.Transform.Position = new Vector3((i % 10 * 0.6f) - 2.7f, (i / 10 * 1.2f) - 3f, 0f);
            sprite.AddComponent<SpriteRenderer>().SortingOrder = i % 3;
            sprite.AddComponent<BoxCollider2D>();
        }

        SceneObject canvas = RectTransform.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 20; i++)
        {
            var rect = (RectTransform)RectTransform.CreateObject("Image " + i, canvas).Transform;
            rect.SizeDelta = new Vector2(60, 60);
            rect.AnchoredPosition = new Vector2((i % 5 * 120) - 240, 400 + (i / 5 * 70));
            rect.SceneObject.AddComponent<Image>();
        }

        m_probe = new PointerEvent { Position = new Vector2(360, 640) };
        m_finger.Report(m_host.Runtime.Input, new Vector2(360, 640), down: true);
        for (int i = 0; i < 30; i++)
        {
            FrameWithFingerDown();
        }
    }

    [GlobalCleanup]
    public void TearDown() => Directory.Delete(m_content, recursive: true);

    /// <summary>One whole frame while the finger slides back and forth over sprites and images.</summary>
    [Benchmark]
    public void FrameWithFingerDown()
    {
        float x = 200f + (m_frame++ % 40 * 8f);
        m_finger.Report(m_host.Runtime.Input, new Vector2(x, 640f + (x / 4f)), down: true);
        m_host.Step();
    }

    /// <summary>The canvas and 2D raycasts under one point, merged front to back.</summary>
    [Benchmark]
    public int RaycastAll()
    {
        m_hits.Clear();
        m_host.Runtime.EventSystem!.RaycastAll(m_probe, m_hits);
        return m_hits.Count;
    }
}
