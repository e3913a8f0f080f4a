using Engine;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// The framework's main-thread queue. Any thread may queue work; the queue's component, on a scene object
/// named "Loom" that survives scene loads, runs it on the main thread in its frame hook: first everything
/// queued without delay, in arrival order, then the delayed items whose time has come. Work runs outside the
/// lock, so it may queue more work, which runs in the next frame.
/// </summary>
public sealed class Loom : Component
{
    private static readonly Lock s_gate = new();
    private static readonly List<QueuedAction> s_pending = [];
    private static readonly List<QueuedAction> s_delayed = [];
    private static bool s_initialized;

    // The main thread publishes its unscaled time each frame, so other threads can stamp due times without touching the clock.
    private static double s_now;

    private readonly List<QueuedAction> m_working = [];

    public static bool IsInitialized => Volatile.Read(ref s_initialized);

    /// <summary>Creates the queue's object on the first call; later calls do nothing. Main thread only.</summary>
    public static void Initialize()
    {
        if (s_initialized)
        {
            return;
        }

        var host = new SceneObject("Loom");
        host.AddComponent<Loom>();
        host.KeepAcrossSceneLoads();
        Volatile.Write(ref s_now, EngineRuntime.Current.Clock.UnscaledTime);
        Volatile.Write(ref s_initialized, true);
    }

    public static void QueueOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(new QueuedAction(static state => ((Action)state!)(), action, 0));
    }

    public static void QueueOnMainThread(Action<object?> action, object? parameter)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(new QueuedAction(action, parameter, 0));
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="delaySeconds"/> of unscaled time have passed.</summary>
    public static void QueueOnMainThread(Action action, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        var item = new QueuedAction(static state => ((Action)state!)(), action, Volatile.Read(ref s_now) + delaySeconds);
        lock (s_gate)
        {
            s_delayed.Add(item);
        }
    }

    protected override void OnFrame()
    {
        double now = EngineRuntime.Current.Clock.UnscaledTime;
        Volatile.Write(ref s_now, now);

        lock (s_gate)
        {
            m_working.AddRange(s_pending);
            s_pending.Clear();
        }

        RunWorking();

        lock (s_gate)
        {
            for (int i = 0; i < s_delayed.Count; i++)
            {
                if (s_delayed[i].Due <= now)
                {
                    m_working.Add(s_delayed[i]);
                    s_delayed.RemoveAt(i--);
                }
            }
        }

        RunWorking();
    }

    private static void Enqueue(QueuedAction item)
    {
        lock (s_gate)
        {
            s_pending.Add(item);
        }
    }

    private void RunWorking()
    {
        for (int i = 0; i < m_working.Count; i++)
        {
            try
            {
                m_working[i].Action(m_working[i].Parameter);
            }
#pragma warning disable CA1031 // Queued work comes from SDK callbacks; one faulty item must not drop the rest.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                Log.Error($"Work queued on the main thread threw: {exception}");
            }
        }

        m_working.Clear();
    }

    private readonly record struct QueuedAction(Action<object?> Action, object? Parameter, double Due);
}
