/*
 * Registers the same Counter handlers with a VTEventManager and with a plain delegate list, then
 * times one raise through each. Both paths add to the shared m_sum, and each benchmark returns it
 * so the handlers' work has a used result.
 */
using BenchmarkDotNet.Attributes;
using Vantle;

namespace Kernel.Benchmarks;

/// <summary>One raise of a tag with eight handlers, against walking eight plain delegates with the same bodies.</summary>
[MemoryDiagnoser]
public class EventDispatchBenchmarks
{
    private const int Handlers = 8;
    private const string Tag = "LevelWin";

    private readonly VTEventManager m_bus = new();
    private readonly List<Action<string, object?[]>> m_delegates = [];
    private readonly object?[] m_args = [1, "stage"];
    private int m_sum;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Handlers; i++)
        {
            var target = new Counter(this);
            m_bus.AddEvent(Tag, target.OnEvent, target);
            m_delegates.Add(target.OnEvent);
        }
    }

    [Benchmark(Baseline = true)]
    public int PlainDelegates()
    {
        for (var i = m_delegates.Count - 1; i >= 0; i--)
        {
            m_delegates[i](Tag, m_args);
        }

        return m_sum;
    }

    [Benchmark]
    public int ExecuteEvent()
    {
        m_bus.ExecuteEvent(Tag, m_args);
        return m_sum;
    }

    private sealed class Counter(EventDispatchBenchmarks owner)
    {
        /// <summary>
        /// The eight-letter tag and two arguments add 10 per call, so one raise over eight handlers
        /// adds 80 to m_sum.
        /// </summary>
        public void OnEvent(string tag, object?[] args) => owner.m_sum += tag.Length + args.Length;
    }
}
