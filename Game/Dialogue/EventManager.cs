using Vantle;

namespace Game.Dialogue;

/// <summary>
/// The heroine bus: the dialogue box, the choice box, timed state-machine events and level components talk
/// through it by <see cref="TESKEventType"/>, apart from the framework's string-tagged bus. Listeners run
/// synchronously in the order they were added and must remove themselves. Main thread only.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    private readonly Dictionary<int, EventHander> mDic = [];

    /// <summary>Adds <paramref name="_handler"/> to the listeners of <paramref name="_tag"/>; a listener added twice runs twice.</summary>
    public void AddListener(TESKEventType _tag, EventHander _handler)
    {
        ArgumentNullException.ThrowIfNull(_handler);
        int id = (int)_tag;
        mDic[id] = mDic.TryGetValue(id, out EventHander? handlers) ? handlers + _handler : _handler;
    }

    /// <summary>Removes one occurrence of <paramref name="_handler"/> (same target and method); the event is forgotten with its last listener.</summary>
    public void RemoveListener(TESKEventType _tag, EventHander _handler)
    {
        int id = (int)_tag;
        if (!mDic.TryGetValue(id, out EventHander? handlers))
        {
            return;
        }

        if (handlers - _handler is { } left)
        {
            mDic[id] = left;
        }
        else
        {
            mDic.Remove(id);
        }
    }

    /// <summary>Runs the listeners of <paramref name="_tag"/> now, each with <paramref name="para"/>; an event nobody listens to does nothing.</summary>
    public void ExecuteHandler(TESKEventType _tag, object?[] para)
    {
        if (mDic.TryGetValue((int)_tag, out EventHander? handlers))
        {
            handlers(para);
        }
    }
}
