using Engine;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Panels;

/// <summary>
/// Finds where the player stands in a level's nudge steps: the first step, in table order, that nothing shows
/// done yet. Steps may be done out of order, and the earliest undone one is what the player has missed.
/// It reads the level as it is at the moment asked, so the nudge follows play without listening to it.
/// </summary>
internal static class LevelNudges
{
    /// <summary>The step to nudge toward in the level <paramref name="levelID"/> as it stands, or none (no nudges, or every step done).</summary>
    public static NudgeVo? Current(string levelID)
    {
        if (NudgeVoCfgMgr.SP.GetGroup(levelID) is not { Count: > 0 } steps)
        {
            return null;
        }

        var machines = new List<StateMachine>();
        foreach (SceneObject root in EngineRuntime.Current.Scenes.ActiveScene.RootObjects)
        {
            root.GetComponentsInChildren(machines, includeInactive: true);
        }

        // An item whose card is still up, such as one just made from two others, is on its way into the bag and counts as in it.
        var slots = new List<KeptItem>();
        var arriving = new List<int>();
        (VTUIMananger.SP.GetUICtrl(RVUIConfig.BagPanel) as BagPanelCtrl)?.Held(slots, arriving);
        HashSet<int> held = [.. slots.Select(slot => slot.ID), .. arriving];
        foreach (NudgeVo step in steps)
        {
            if (!step.DoneWhen.Exists(condition => Holds(condition, machines, held)))
            {
                return step;
            }
        }

        return null;
    }

    private static bool Holds(NudgeCondition condition, List<StateMachine> machines, HashSet<int> held)
    {
        if (condition.Item != 0)
        {
            return held.Contains(condition.Item);
        }

        // A machine whose object has gone counts as in none of its states.
        return machines.Exists(m => !m.IsDestroyed && m.Name == condition.Machine && m.CurrentStateName is { } state && condition.States.Contains(state));
    }
}
