using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Game.Desktop.Window;
using Game.Level;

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
        m_host = RealGame.Boot("hotspot-bench-", out m_data);

        // The desktop's devices, as the executable sets them: the mouse stands for a finger.
        m_host.Runtime.Input.TouchSupported = true;
        m_host.Runtime.Input.MousePresent = true;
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
