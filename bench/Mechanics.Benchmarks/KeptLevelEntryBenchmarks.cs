using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.StateMachines;
using Game.Level;
using Game.Progress;
using Vantle;

namespace Mechanics.Benchmarks;

/// <summary>
/// Entering Level 2 from level select in the real game, fresh and with a keep to put back (the plant shaken
/// and wobbling, its coin half-way along its roll, so a tween and an animation go back with the states): the frame that loads the level, the one that starts it and puts the keep back, and the one
/// after, in which the last of the keep goes back. The difference between the two is what putting a level
/// back costs beyond entering it; it must stay under a 16.7 ms frame.
/// </summary>
[MemoryDiagnoser]
public class KeptLevelEntryBenchmarks
{
    private const string Level = "2";

    private HeadlessHost m_host = null!;
    private string m_data = "";
    private string m_keptFile = "";
    private byte[] m_kept = [];

    [GlobalSetup]
    public void SetUp()
    {
        m_host = RealGame.Boot("kept-entry-bench-", out m_data);
        LevelManager.SP.CreateLevel(Level);
        m_host.RunFrames(3);
        Machine("PlantFsm").SwitchState("Shake");
        m_host.RunSeconds(0.3f);
        Leave();
        m_keptFile = Path.Combine(VTSaveData.SP.Folder, RVKeptLevels.FileName(Level));
        m_kept = File.ReadAllBytes(m_keptFile);
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(m_data, recursive: true);

    [IterationSetup(Target = nameof(EnterFresh))]
    public void ForgetTheKeep() => RVKeptLevels.SP.Discard(Level);

    [IterationSetup(Target = nameof(EnterKept))]
    public void PutTheKeepDown() => File.WriteAllBytes(m_keptFile, m_kept);

    [IterationCleanup]
    public void Leave()
    {
        LevelManager.BackLevelScene();
        m_host.RunFrames(3);
    }

    [Benchmark(Baseline = true)]
    public bool EnterFresh() => Enter();

    [Benchmark]
    public bool EnterKept() => Enter() && RVKeptLevels.SP.IsRestored;

    private bool Enter()
    {
        LevelManager.SP.CreateLevel(Level);
        m_host.RunFrames(3);
        return RVKeptLevels.SP.KeptLevelID == Level;
    }

    private StateMachine Machine(string name)
    {
        var machines = new List<StateMachine>();
        m_host.Runtime.Scenes.FindComponents(machines, includeInactive: true);
        return machines.Single(machine => machine.Name == name && !machine.IsDestroyed);
    }
}
