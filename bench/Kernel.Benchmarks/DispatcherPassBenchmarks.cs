using BenchmarkDotNet.Attributes;
using Vantle;

namespace Kernel.Benchmarks;

/// <summary>One frame of the command dispatcher with one marked tag: the request, then the scheduler's pass.</summary>
[MemoryDiagnoser]
public class DispatcherPassBenchmarks
{
    private const int Tags = 4;
    private const int SaveTag = 0;

    private readonly VTSchedule m_schedule = new();
    private int m_saves;

    [GlobalSetup]
    public void Setup()
    {
        VTSchedule.SP = m_schedule;
        VTExecuteMgr.SP.Init(Tags);
        VTExecuteMgr.SP.RegisterHandler(SaveTag, onSave);
    }

    [Benchmark]
    public int MarkedTagPass()
    {
        VTExecuteMgr.SP.ExecuteHandler(SaveTag);
        m_schedule.Tick(0.016f);
        return m_saves;
    }

    private void onSave() => m_saves++;
}
