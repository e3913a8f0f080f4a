using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Game;
using Game.Desktop.Window;
using Game.Level;
using Game.Progress;
using Vantle;

namespace Mechanics.Benchmarks;

/// <summary>
/// Frames of Level 2's first room in the real game with the desktop's keyboard play installed, as every window
/// run has it: the hotspot markers hidden, as they are through all ordinary play, and shown while the right
/// mouse button is held. Hidden, they must cost a frame nothing: no look round the room, no allocation. Shown,
/// they look again every few frames and reuse their frames.
/// </summary>
[MemoryDiagnoser]
public class HotspotFrameBenchmarks
{
    private HeadlessHost m_host = null!;
    private string m_data = "";

    [GlobalSetup]
    public void SetUp()
    {
        m_data = Path.Combine(Path.GetTempPath(), "hotspot-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_data);
        VTApplicationInfo.Identifier = "com.vantle.escape";
        VTApplicationInfo.PersistentDataPath = m_data;
        VTApplicationInfo.DeviceLanguage = "en";
        GameModule.Register();
        m_host = new HeadlessHost(RepositoryContent.Folder());
        m_host.Runtime.Input.TouchSupported = true;
        m_host.Runtime.Input.MousePresent = true;
        m_host.Boot(VTDirector.Initialize, "Welcome");
        m_host.Step();
        RVUserDataManager.SP.IsGuide = true;
        LevelManager.SP.CreateLevel("2");
        KeyboardPlay.Install(m_host.Runtime);
        m_host.RunFrames(60);

        // Both ways once, so what the markers make the first time they show is made before the measuring.
        Frames(held: true, 30);
        Frames(held: false, 30);
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(m_data, recursive: true);

    [Benchmark(Baseline = true)]
    public void FrameMarkersHidden() => Frames(held: false, 1);

    [Benchmark]
    public void FrameMarkersShown() => Frames(held: true, 1);

    private void Frames(bool held, int count)
    {
        m_host.Runtime.Input.SetMouseButton(MouseButton.Right, held);
        m_host.RunFrames(count);
    }
}
