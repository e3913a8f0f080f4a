/*
 * Boots a minimal one-camera room from a temporary content folder and times its frames while
 * touches and fades repeat. SetUp builds the fade sheet and four ring images, then runs Frame
 * itself 120 times so measurement starts from a busy room. Frame derives its input from the
 * running m_frame counter, which carries on from the warm-up into the measured frames. TearDown
 * deletes the folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Bootstrap;
using Game.Level;
using Vantle;

namespace Mechanics.Benchmarks;

/// <summary>
/// Frames of a room's feedback: a finger pressing on nothing every few frames, so rings keep widening from the
/// pool, while the fade sheet lifts again and again. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FeelFrameBenchmarks
{
    private const int PressEvery = 6;

    /// <summary>
    /// Both touches share finger 0 and one position, so they form a tap in place; building the
    /// arrays once keeps their allocation out of the measured frames.
    /// </summary>
    private readonly Touch[] m_down = [new Touch(0, TouchPhase.Began, new Vector2(360, 640), Vector2.Zero)];
    private readonly Touch[] m_up = [new Touch(0, TouchPhase.Ended, new Vector2(360, 640), Vector2.Zero)];
    private string m_content = "";
    private HeadlessHost m_host = null!;
    private SceneFade m_fade = null!;
    private int m_frame;

    [GlobalSetup]
    public void SetUp()
    {
        Game.GameModule.Register();
        m_content = Path.Combine(Path.GetTempPath(), "feel-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(m_content, "Scenes"));
        File.WriteAllText(Path.Combine(m_content, "VTEngineConfig.json"), """
            { "type": "VTEngineConfig", "m_AssemblyName": "Bench", "m_LaunchClassName": "Bench.Launch" }
            """);
        File.WriteAllText(Path.Combine(m_content, "Scenes", "Room.json"), """
            { "objects": [ { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
            """);
        // The two names must match those in VTEngineConfig.json above, and registration comes
        // before Boot.
        VTLaunchRegistry.Register("Bench", "Bench.Launch", static () => new BenchLaunch());
        m_host = new HeadlessHost(m_content);
        m_host.Boot(VTDirector.Initialize, "Room");
        m_host.Step();

        SceneObject sheet = RectTransform.CreateObject("Fade");
        sheet.AddComponent<Canvas>();
        sheet.AddComponent<Image>();
        m_fade = sheet.AddComponent<SceneFade>();

        SceneObject rings = RectTransform.CreateObject("Rings");
        rings.AddComponent<Canvas>();
        for (int i = 0; i < 4; i++)
        {
            SceneObject ring = RectTransform.CreateObject("Ring" + i);
            ring.SetParent(rings, keepWorldTransform: false);
            ring.AddComponent<Image>();
        }

        TapRipple ripple = rings.AddComponent<TapRipple>();
        m_host.Runtime.Input.TouchSupported = true;
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        // Frame 120 is a multiple of both 6 and 20, so this check follows a frame that both
        // pressed and lifted; a room showing neither effect would give meaningless timings.
        if (ripple.Showing == 0 || m_fade.Opacity <= 0f)
        {
            throw new InvalidOperationException("The benchmark's room is not showing rings and a lifting sheet.");
        }
    }

    [GlobalCleanup]
    public void TearDown() => Directory.Delete(m_content, recursive: true);

    [Benchmark]
    public void Frame()
    {
        m_frame++;
        // Frames 6, 12 and 18 press, frames 7, 13 and 19 release, and the four frames between send
        // no touches.
        int phase = m_frame % PressEvery;
        m_host.Runtime.Input.SetTouches(phase == 0 ? m_down : phase == 1 ? m_up : []);
        if (m_frame % 20 == 0)
        {
            m_fade.Lift(1f, SceneFade.SceneSeconds);
        }

        m_host.Step();
    }
}
