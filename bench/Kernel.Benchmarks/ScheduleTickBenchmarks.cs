using BenchmarkDotNet.Attributes;
using Vantle;

namespace Kernel.Benchmarks;

/// <summary>A steady-state scheduler frame: twenty per-frame entries, a render callback and three timers.</summary>
[MemoryDiagnoser]
public class ScheduleTickBenchmarks
{
    private const int Entries = 20;

    private readonly VTSchedule m_schedule = new();
    private float m_total;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Entries; i++)
        {
            var owner = new Loop(this);
            m_schedule.AddScheduleEntry(owner.OnLoop, owner, 400 + (i * 10), false);
        }

        var render = new Loop(this);
        m_schedule.AddScheduleRender(render.OnLoop, render, false);

        // Forever, forever with a delay, and one whose delay and interval are both shorter than a frame.
        var timers = new Loop(this);
        m_schedule.AddScheduleTimer(timers.OnLoop, timers, 0.1f, false);
        m_schedule.AddScheduleTimer(timers.OnOther, timers, 1.0f, 0.5f, -1, 1000, false);
        m_schedule.AddScheduleTimer(timers.OnThird, timers, 0.01f, 0.005f, 0, 1100, false);

        // The first frame sorts; the measured frames only run.
        m_schedule.Tick(0.016f);
    }

    [Benchmark]
    public float Tick()
    {
        m_schedule.Tick(0.016f);
        return m_total;
    }

    private sealed class Loop(ScheduleTickBenchmarks owner)
    {
        public void OnLoop(float dlt) => owner.m_total += dlt;

        public void OnOther(float dlt) => owner.m_total += dlt + 1;

        public void OnThird(float dlt) => owner.m_total += dlt + 2;
    }
}
