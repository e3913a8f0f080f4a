using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Listeners that a widget calls, in the order they were added. A listener added or removed while the
/// event runs takes effect from the next run; one that throws is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> m_listeners = [];

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke()
    {
        int count = m_listeners.Count;
        if (count == 0)
        {
            return;
        }

        Action[] snapshot = SnapshotArrays<Action>.Rent(count);
        m_listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i]();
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
            SnapshotArrays<Action>.Return(snapshot, count);
        }
    }
}
