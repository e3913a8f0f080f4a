using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Mechanics;
using Vantle;

namespace Mechanics.Benchmarks;

/// <summary>
/// A frame of a lively room: 40 floating, 20 rocking and 20 falling-leaf objects, a curve flight that starts
/// again as it ends, a material colour and a fill that change, and the camera's bloom and vignette readied for
/// the draw list, in the real frame loop of the headless host. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MotionFrameBenchmarks
{
    private string m_content = "";
    private HeadlessHost m_host = null!;
    private MoveToTargetByCurve m_flight = null!;
    private LerpMaterialColor m_glow = null!;
    private LerpCount m_fill = null!;

    [GlobalSetup]
    public void SetUp()
    {
        m_content = Path.Combine(Path.GetTempPath(), "mechanics-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(m_content, "Scenes"));
        File.WriteAllText(Path.Combine(m_content, "VTEngineConfig.json"), """
            { "type": "VTEngineConfig", "m_AssemblyName": "Bench", "m_LaunchClassName": "Bench.Launch" }
            """);
        File.WriteAllText(Path.Combine(m_content, "Scenes", "Room.json"), """
            { "objects": [ { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
            """);
        VTLaunchRegistry.Register("Bench", "Bench.Launch", static () => new BenchLaunch());
        m_host = new HeadlessHost(m_content);
        m_host.Boot(VTDirector.Initialize, "Room");
        m_host.Step();

        SceneObject camera = m_host.Runtime.Scenes.ActiveScene.RootObjects[0];
        camera.AddComponent<VTBloomComponent>();
        camera.AddComponent<VTVignetteComponent>().CenterPos = new Vector2(1, 1);
        for (int i = 0; i < 40; i++)
        {
            var floating = new SceneObject("Float " + i);
            floating.AddComponent<SpriteRenderer>();
            ObjectFloat_XY motion = floating.AddComponent<ObjectFloat_XY>();
            (motion.mRangeX, motion.mPerRadianX, motion.mRangeY) = (0.2f, 0.02f, 0.3f);
        }

        for (int i = 0; i < 20; i++)
        {
            new SceneObject("Rock " + i).AddComponent<UtilRotate>().mFactor = 10f;
            LeafFloatDown leaf = new SceneObject("Leaf " + i).AddComponent<LeafFloatDown>();
            (leaf.mStartPos, leaf.mEndPos, leaf.mRange) = (new Vector2(0, 600), new Vector2(0, -600), 20f);
        }

        var target = new SceneObject("Target");
        target.Transform.LocalPosition = new Vector3(3, 0, 0);
        var control = new SceneObject("Control");
        control.Transform.LocalPosition = new Vector3(0, 3, 0);
        var bird = new SceneObject("Bird");
        m_flight = bird.AddComponent<MoveToTargetByCurve>();
        (m_flight.speed, m_flight.mTargetTrans, m_flight.controlTrans) = (4f, target.Transform, control.Transform);

        var lamp = new SceneObject("Lamp");
        lamp.AddComponent<SpriteRenderer>().Material = new Material("Sprites/Default");
        m_glow = lamp.AddComponent<LerpMaterialColor>();
        m_glow.time = 1e6f;

        SceneObject gauge = RectTransform.CreateObject("Gauge");
        gauge.AddComponent<Canvas>();
        gauge.AddComponent<Image>().FillAmount = 1f;
        m_fill = gauge.AddComponent<LerpCount>();
        (m_fill.time, m_fill.offsetValue) = (1e6f, -0.5f);

        m_host.Step();
        m_glow.StartRun();
        m_fill.StartRun();
        m_flight.StartFunc();
        for (int i = 0; i < 30; i++)
        {
            Frame();
        }

        // A room that does not move would measure nothing.
        if (m_host.Runtime.DrawList.Effects.Count != 2 || bird.Transform.LocalPosition == Vector3.Zero || m_fill.GetComponent<Image>()!.FillAmount >= 1f)
        {
            throw new InvalidOperationException("The benchmark's room is not running its motions and effects.");
        }
    }

    [GlobalCleanup]
    public void TearDown() => Directory.Delete(m_content, recursive: true);

    /// <summary>One whole frame of the room; the flight restarts from the list it keeps when it lands.</summary>
    [Benchmark]
    public void Frame()
    {
        if (!m_flight.IsRunning)
        {
            m_flight.StartFunc();
        }

        m_host.Step();
    }
}
