using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Progress;

/// <summary>
/// Put on a level's root by <see cref="RVKeptLevels"/> when the level is entered: it tells the keeper when
/// the level has started and when play changed it (a state entered, an item taken, added, used or dropped,
/// a stage change) and writes it when the window loses focus. A frame in which nothing changed costs a
/// comparison of two numbers.
/// </summary>
public sealed class LevelKeepWatch : Component
{
    private static readonly string[] s_changes =
        [RVEvent.PickUpItem, RVEvent.BagAddItem, RVEvent.DeleteItem, RVEvent.BagItemDrop, RVEvent.ChangeStage];

    private StateMachineGlobals? m_globals;
    private long m_seenEntries;

    protected override void OnCreated()
    {
        m_globals = StateMachineGlobals.Current;
        foreach (string change in s_changes)
        {
            VTEventManager.SP.AddEvent(change, onChange, this);
        }
    }

    /// <summary>Started after every object the level's scene made, which were there before this watch was added.</summary>
    protected override void OnStarted()
    {
        RVKeptLevels.SP.LevelStarted();
        m_seenEntries = m_globals!.StateEntries;
    }

    protected override void OnFrame()
    {
        long entries = m_globals!.StateEntries;
        if (entries != m_seenEntries)
        {
            m_seenEntries = entries;
            RVKeptLevels.SP.NoteChange();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            RVKeptLevels.SP.KeepNow();
        }
    }

    protected override void OnDestroyed() => VTEventManager.SP.RemoveAllEvent(this);

    private void onChange(string tag, object?[] args) => RVKeptLevels.SP.NoteChange();
}
