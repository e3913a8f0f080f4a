using Engine;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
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

        var bag = VTUIMananger.SP.GetUICtrl(RVUIConfig.BagPanel) as BagPanelCtrl;
        foreach (NudgeVo step in steps)
        {
            if (!step.DoneWhen.Exists(condition => Holds(condition, machines, bag)))
            {
                return step;
            }
        }

        return null;
    }

    private static bool Holds(NudgeCondition condition, List<StateMachine> machines, BagPanelCtrl? bag)
    {
        if (condition.Item != 0)
        {
            return bag?.GetItem(condition.Item) is not null;
        }

        // A machine whose object has gone counts as in none of its states.
        return machines.Exists(m => !m.IsDestroyed && m.Name == condition.Machine && m.CurrentStateName is { } state && condition.States.Contains(state));
    }
}
