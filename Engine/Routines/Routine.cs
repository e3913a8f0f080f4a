using System.Collections;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Routines;

/// <summary>
/// A running resumable routine. It belongs to the component that started it and stops when that component
/// is disabled or destroyed, when <see cref="Stop"/> is called, when it ends or when it throws (logged).
/// </summary>
public sealed class Routine
{
    private Stack<IEnumerator>? m_nested;
    private IEnumerator m_body;

    internal Routine(Component owner, IEnumerator body, string name)
    {
        Owner = owner;
        m_body = body;
        Name = name;
        IsRunning = true;
    }

    public Component Owner { get; }

    /// <summary>The name the routine is stopped by; by default the name of the method that made it.</summary>
    public string Name { get; }

    public bool IsRunning { get; private set; }

    internal RoutineWaitKind WaitKind { get; private set; }

    internal long QueuedFrame { get; set; }

    internal double DueTime { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal Routine? Awaited { get; private set; }

    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Owner.RoutineEnded(this);
        }
    }

    /// <summary>The method name inside a compiler-made iterator's class name, "&lt;FadeOut&gt;d__4" giving "FadeOut".</summary>
    internal static string NameOf(IEnumerator body)
    {
        string name = body.GetType().Name;
        int close = name.IndexOf('>', StringComparison.Ordinal);
        return name.StartsWith('<') && close > 1 ? name[1..close] : name;
    }

    /// <summary>Runs the body up to its next wait and records that wait; returns false once the routine has ended.</summary>
    internal bool Advance(double now)
    {
        while (IsRunning)
        {
            bool moved;
            try
            {
                moved = m_body.MoveNext();
            }
#pragma warning disable CA1031 // A faulty routine is logged and stopped; the frame goes on.
            catch (Exception exception)
#pragma warning restore CA1031
            {
                Log.Error($"Routine '{Name}' of {Owner.GetType().Name} on '{Owner.SceneObject?.Name}' threw and was stopped: {exception}");
                Stop();
                return false;
            }

            if (!moved)
            {
                if (m_nested is { Count: > 0 })
                {
                    m_body = m_nested.Pop();
                    continue;
                }

                Stop();
                return false;
            }

            if (Record(m_body.Current, now))
            {
                return IsRunning;
            }
        }

        return false;
    }

    /// <summary>Reads a yielded value; returns false when it was a nested enumerator that must run at once.</summary>
    private bool Record(object? yielded, double now)
    {
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case null:
            case WaitForNextFrame:
                WaitKind = RoutineWaitKind.NextFrame;
                return true;
            case WaitForEndOfFrame:
                WaitKind = RoutineWaitKind.EndOfFrame;
                return true;
            case WaitForSeconds seconds:
                WaitKind = RoutineWaitKind.Seconds;
                DueTime = now + seconds.Seconds;
                return true;
            case WaitUntil until:
                WaitKind = RoutineWaitKind.Until;
                Condition = until.Condition;
                return true;
            case Routine other:
                WaitKind = RoutineWaitKind.Routine;
                Awaited = other;
                return true;
            case IEnumerator nested:
                (m_nested ??= new Stack<IEnumerator>()).Push(m_body);
                m_body = nested;
                return false;
            default:
                Log.Error($"Routine '{Name}' yielded a {yielded.GetType().Name} and was stopped; yield null, a Wait, a Routine or an enumerator.");
                Stop();
                return true;
        }
    }
}
