using System.Buffers;
using Vantle;

namespace Game.Dialogue;

/// <summary>
/// The heroine bus: the dialogue box, the choice box, timed state-machine events and level components talk
/// through it by <see cref="TESKEventType"/>, apart from the framework's string-tagged bus. Listeners run
/// synchronously in the order they were added and must remove themselves. Main thread only.
/// </summary>
/// <remarks>
/// Each id keeps a list of its listeners rather than one combined delegate: a timed event adds and removes its
/// two listeners every time its state is entered and left, and combining delegates allocates each time. A list
/// emptied by the last removal is kept for the next listener, which has the same effect as no entry: sending
/// reaches nobody. A dispatch runs over a copy taken when it starts, so a listener that adds or removes
/// listeners changes the next dispatch, not this one.
/// </remarks>
public sealed class EventManager : Singleton<EventManager>
{
    private readonly Dictionary<int, List<EventHander>> mDic = [];

    /// <summary>Adds <paramref name="_handler"/> to the listeners of <paramref name="_tag"/>; a listener added twice runs twice.</summary>
    public void AddListener(TESKEventType _tag, EventHander _handler)
    {
        ArgumentNullException.ThrowIfNull(_handler);
        int id = (int)_tag;
        if (!mDic.TryGetValue(id, out List<EventHander>? handlers))
        {
            handlers = [];
            mDic[id] = handlers;
        }

        handlers.Add(_handler);
    }

    /// <summary>Removes the last added occurrence of <paramref name="_handler"/> (same target and method).</summary>
    public void RemoveListener(TESKEventType _tag, EventHander _handler)
    {
        if (!mDic.TryGetValue((int)_tag, out List<EventHander>? handlers))
        {
            return;
        }

        for (int i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i].Equals(_handler))
            {
                handlers.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Runs the listeners of <paramref name="_tag"/> now, each with <paramref name="para"/>; an event nobody listens to does nothing.</summary>
    public void ExecuteHandler(TESKEventType _tag, object?[] para)
    {
        if (!mDic.TryGetValue((int)_tag, out List<EventHander>? handlers) || handlers.Count == 0)
        {
            return;
        }

        int count = handlers.Count;
        EventHander[] running = ArrayPool<EventHander>.Shared.Rent(count);
        try
        {
            handlers.CopyTo(running);
            for (int i = 0; i < count; i++)
            {
                running[i](para);
            }
        }
        finally
        {
            Array.Clear(running, 0, count);
            ArrayPool<EventHander>.Shared.Return(running);
        }
    }
}
