using BenchmarkDotNet.Attributes;
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Mechanics;
using Vantle;

namespace Mechanics.Benchmarks;

/// <summary>
/// A frame of the fight and the storm at once: two layered bars draining along their curves, a vortex spinning
/// with its material's properties set, and strikes falling every few frames from the pool and going back to it
/// after their time, in the real frame loop of the headless host. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LevelMechanicsFrameBenchmarks
{
    private string m_content = "";
    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Game.GameModule.Register();
        m_content = Path.Combine(Path.GetTempPath(), "level-mechanics-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(m_content, "Scenes"));
        Directory.CreateDirectory(Path.Combine(m_content, "Prefabs"));
        File.WriteAllText(Path.Combine(m_content, "VTEngineConfig.json"), """
            { "type": "VTEngineConfig", "m_AssemblyName": "Bench", "m_LaunchClassName": "Bench.Launch" }
            """);
        File.WriteAllText(Path.Combine(m_content, "Scenes", "Room.json"), """
            { "objects": [ { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
            """);
        File.WriteAllText(Path.Combine(m_content, "Prefabs", "Bolt.json"), """
            { "objects": [ { "name": "Bolt", "components": [ { "type": "SpriteRenderer" }, { "type": "LeiItem" } ] } ] }
            """);
        VTLaunchRegistry.Register("Bench", "Bench.Launch", static () => new BenchLaunch());
        m_host = new HeadlessHost(m_content);
        m_host.Boot(VTDirector.Initialize, "Room");
        m_host.Step();

        SceneObject canvas = RectTransform.CreateObject("Bars");
        canvas.AddComponent<Canvas>();
        HpBarEffect[] bars = [Bar(canvas, 3), Bar(canvas, 1)];

        var vortex = new SceneObject("Vortex");
        ZJM_XuanwoHDCtrl spin = vortex.AddComponent<ZJM_XuanwoHDCtrl>();
        spin.xuanwoSp = vortex.AddComponent<SpriteRenderer>();

        var sky = new SceneObject("Sky");
        SpawnLei storm = sky.AddComponent<SpawnLei>();
        (storm.parent, storm.itemTemplate) = (sky.Transform, m_host.Runtime.Content.Load<ObjectTemplate>("Prefabs/Bolt"));
        (storm.randomX, storm.randomY, storm.randomTime) = ([-2, 3], [-1f, 1f], [0.05f, 0.1f]);

        m_host.Step();
        foreach (HpBarEffect bar in bars)
        {
            bar.RunFunc(250);
        }

        // Long enough for the vortex to finish growing and for the pool to hold every strike it will need.
        for (int i = 0; i < 400; i++)
        {
            m_host.Step();
        }

        if (!spin.IsSpinning || !bars.All(b => b.IsRunning) || sky.ChildCount == 0)
        {
            throw new InvalidOperationException("The benchmark's room is not running its bars, vortex and strikes.");
        }
    }

    [GlobalCleanup]
    public void TearDown() => Directory.Delete(m_content, recursive: true);

    [Benchmark]
    public void Frame() => m_host.Step();

    /// <summary>A bar of <paramref name="layers"/> layers whose drain takes far longer than the benchmark runs.</summary>
    private static HpBarEffect Bar(SceneObject canvas, int layers)
    {
        SceneObject bar = RectTransform.CreateObject("Bar");
        bar.SetParent(canvas, keepWorldTransform: false);
        HpBarEffect effect = bar.AddComponent<HpBarEffect>();
        effect.img = Fill(bar, "Front");
        effect.transImg = Fill(bar, "Trail");
        effect.diImg = Fill(bar, "Under");
        effect.colorArray = [.. Enumerable.Range(0, layers).Select(i => new Color(1f, i / 3f, 0f))];
        effect.fillCurve.keys = [new(0, 1), new(layers, 0)];
        effect.speedCurve.keys = [new(0, 0), new(1e6f, 1)];
        effect.transSpeedCurve.keys = [new(0, 0), new(2e6f, 1)];
        effect.InitFunc();
        return effect;
    }

    private static Image Fill(SceneObject bar, string name)
    {
        SceneObject fill = RectTransform.CreateObject(name);
        fill.SetParent(bar, keepWorldTransform: false);
        Image image = fill.AddComponent<Image>();
        (image.ImageType, image.FillAmount) = (ImageType.Filled, 1f);
        return image;
    }
}
