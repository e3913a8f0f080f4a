/*
 * Holds a widget's listeners in a list and hands the value to each from a rented copy, so that
 * listeners can change the list while it is being run through.
 */
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>Listeners that take the widget's new value; otherwise as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> m_listeners = [];

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners.Add(listener);
    }

    /// <summary>
    /// Takes out the first equal entry only: a listener added twice runs twice and needs two
    /// removals. An unknown one is ignored.
    /// </summary>
    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        int count = m_listeners.Count;
        if (count == 0)
        {
            return;
        }

        Action<T>[] snapshot = SnapshotArrays<Action<T>>.Rent(count);
        m_listeners.CopyTo(snapshot);
        try
        {
            // Bounded by the count taken before the copy: if the second of three listeners removes
            // the third, the third still runs this time.
            for (int i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i](value);
                }
#pragma warning disable CA1031 // A faulty listener is logged like a faulty component; the others still hear the event.
                catch (Exception exception)
#pragma warning restore CA1031
                {
                    Log.Error($"A UI listener threw: {exception}");
                }
            }
        }
        finally
        {
            // In the finally block, so the array goes back even if logging throws.
            SnapshotArrays<Action<T>>.Return(snapshot, count);
        }
    }
}
