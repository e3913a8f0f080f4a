using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Dialogue;
using Vantle;

namespace Game.Progress;

/// <summary>
/// Put on a level's root by <see cref="RVKeptLevels"/> when the level is entered: it tells the keeper when
/// the level has started and when play changed it (a state entered, an item taken, added, used or dropped,
/// a stage change, a line of dialogue or a choice) and writes it when the window loses focus. A frame in which nothing changed costs a
/// comparison of two numbers.
/// </summary>
public sealed class LevelKeepWatch : Component
{
    private static readonly string[] s_changes =
        [RVEvent.PickUpItem, RVEvent.BagAddItem, RVEvent.DeleteItem, RVEvent.BagItemDrop, RVEvent.ChangeStage];

    private StateMachineGlobals? m_globals;
    private long m_seenEntries;
    private object? m_seenLine;
    private string? m_seenChoice;
    private bool m_settled;
    private long m_startFrame;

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
        m_startFrame = SceneObject.Scene!.Runtime.Clock.FrameCount;
        m_seenEntries = m_globals!.StateEntries;
    }

    protected override void OnFrame()
    {
        // Objects the putting back showed start in a start phase after the level's, so this waits a frame past it.
        if (!m_settled && SceneObject.Scene!.Runtime.Clock.FrameCount > m_startFrame)
        {
            m_settled = true;
            RVKeptLevels.SP.LevelSettled();
        }

        RVKeptLevels.SP.Played(SceneObject.Scene!.Runtime.Clock.DeltaTime);

        // A line of dialogue read or a choice opened enters no state; the line on screen is watched by reference.
        long entries = m_globals!.StateEntries;
        object? line = DialogueViewCtrl.Instance?.mCurrentDialog;
        string? choice = SelectCtrl.Showing;
        if (entries != m_seenEntries || !ReferenceEquals(line, m_seenLine) || !ReferenceEquals(choice, m_seenChoice))
        {
            m_seenEntries = entries;
            m_seenLine = line;
            m_seenChoice = choice;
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
