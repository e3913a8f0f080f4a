using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Dialogue;
using Vantle;

namespace Game.Progress;

/// <summary>
/// Put on a level's root by <see cref="RVKeptLevels"/> when the level is entered: it tells the keeper when
/// the level has started and when play changed it (a machine switching state, an item taken, added, used or
/// dropped, a stage change, a close-up shown or put away, a line of dialogue or a choice) and writes it when the
/// window loses focus. A frame in which nothing changed costs a comparison of a few numbers.
/// </summary>
/// <remarks>
/// What moves on its own is no change of play, and a level standing still writes nothing: an object that
/// appears (a pooled strike, whose machine enters its first state) does not count, nor does a machine the level
/// marks as <see cref="StateMachine.Scenery"/> (the gust leaf's round).
/// </remarks>
public sealed class LevelKeepWatch : Component
{
    private static readonly string[] s_changes =
        [RVEvent.PickUpItem, RVEvent.BagAddItem, RVEvent.DeleteItem, RVEvent.BagItemDrop, RVEvent.ChangeStage, RVEvent.OpenCloseUp, RVEvent.CloseCloseUp];

    private readonly List<StateMachine> m_scenery = [];
    private StateMachineGlobals? m_globals;
    private long m_seenSwitches;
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
        var machines = new List<StateMachine>();
        foreach (SceneObject root in SceneObject.Scene!.RootObjects)
        {
            root.GetComponentsInChildren(machines, includeInactive: true);
        }

        m_scenery.AddRange(machines.Where(static machine => machine.Scenery));
        RVKeptLevels.SP.LevelStarted();
        m_startFrame = SceneObject.Scene!.Runtime.Clock.FrameCount;
        m_seenSwitches = playSwitches();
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
        long switches = playSwitches();
        object? line = DialogueViewCtrl.Instance?.mCurrentDialog;
        string? choice = SelectCtrl.Showing;
        if (switches != m_seenSwitches || !ReferenceEquals(line, m_seenLine) || !ReferenceEquals(choice, m_seenChoice))
        {
            m_seenSwitches = switches;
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

    /// <summary>The machines' switches, the scenery's left out.</summary>
    private long playSwitches()
    {
        long switches = m_globals!.StateSwitches;
        foreach (StateMachine machine in m_scenery)
        {
            switches -= machine.Switches;
        }

        return switches;
    }
}
