/*
 * Checks each scene object and its machines against what the level's actions and animations do,
 * and finds states that nothing leads to. CheckDragItem, CheckReportedStates and CheckItems work
 * on the LevelFlow that the action checks fill, so those must have run for the whole level. The
 * drag and reported-state checks also enter states into the flow, which is why reachability has to
 * be judged after them. CheckReachable then follows transitions from the entered states, the start
 * state and the global targets, and reports what is left over.
 */
using System.Text.Json;

namespace Game.Content;

/// <summary>The checks of a level's scene objects: clip events, drags, reported states, items and reachable states.</summary>
public sealed partial class LevelCheck
{
    /// <summary>The states that scene components switch their own object's machine to, by the component's type.</summary>
    private static readonly (string Component, string[] States)[] s_reportedStates =
    [
        ("MoveToTargetByCurve", ["S_End"]),
        ("Level21Ctrl", ["S_TeskDie", "S_ZHDie"]),
        ("Level20HpCtrl", ["S_CallFailed"]),
        ("Level5CaiCtrl", ["S_JiaCai", "S_JiaCaiFailed"]),
        ("ZJM_XuanwoHDCtrl", ["S_WaitProduce"]),
    ];

    /// <summary>
    /// Compares in both directions: each event the object's animations send needs a listener, and
    /// each event an action waits for needs a sender. Both sides are looked for on this object
    /// only, not on its parent or children.
    /// </summary>
    private void CheckClipEvents(SceneModel level, SceneObjectModel sceneObject)
    {
        foreach (string clipEvent in sceneObject.ClipEvents)
        {
            // An event counts as heard when a machine here takes it as a global transition, as a
            // transition of some state, or through an action that waits for it.
            bool heard = sceneObject.Machines.Any(m => m.GlobalTransitions.Contains(clipEvent)
                || m.States.Values.Any(s => Transitions(s).Contains(clipEvent) || Actions(s).Any(a => AwaitedClipEvent(a) == clipEvent)));
            if (!heard)
            {
                Problem(level.File, sceneObject.Path, $"its animation sends '{clipEvent}', which no state machine on it takes");
            }
        }

        foreach (MachineModel machine in sceneObject.Machines)
        {
            foreach ((string stateName, JsonElement state) in machine.States)
            {
                foreach (JsonElement listener in Actions(state))
                {
                    if (AwaitedClipEvent(listener) is { } awaited && !sceneObject.ClipEvents.Contains(awaited))
                    {
                        Problem(level.File, $"{sceneObject.Path}/{machine.Name} state '{stateName}'",
                            $"{Text(listener, "type")} waits for '{awaited}', which no animation of '{sceneObject.Path}' sends");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Gives null when the action's type declares no awaited event or its field holds no text, and
    /// null equals no clip event.
    /// </summary>
    private string? AwaitedClipEvent(JsonElement action) =>
        Declaration(Text(action, "type") ?? "").Names.AwaitedClipEvent is { } field ? Text(action, field) : null;

    /// <summary>
    /// Needs the drag targets of all the level's actions; one collected later would be reported
    /// here as missing.
    /// </summary>
    private void CheckDragItem(SceneModel level, SceneObjectModel sceneObject, LevelFlow flow)
    {
        if (sceneObject.Component("TeskDragItem") is not { } drag)
        {
            return;
        }

        string dropName = Text(drag, "dropName") ?? "";
        if (!flow.DragTargets.Contains(dropName))
        {
            Problem(level.File, sceneObject.Path, $"it is dragged onto '{dropName}', but no object of that name takes it with RVItemDropXJ");
        }

        MachineModel? machine = sceneObject.Machines.FirstOrDefault();
        // Both states are entered as well as required, because no transition needs to lead to them
        // and CheckReachable would otherwise report them. An object without a machine gets one
        // problem for each of the two.
        foreach (string state in (string[])["S_KSJH", "S_JHSB"])
        {
            if (machine is null || !machine.States.ContainsKey(state))
            {
                Problem(level.File, sceneObject.Path, $"a dragged scene object's state machine needs the state '{state}'");
            }
            else
            {
                flow.Enter(machine, state);
            }
        }
    }

    /// <summary>A component that reports to its object's machine needs the states it names there, and enters them.</summary>
    private void CheckReportedStates(SceneModel level, SceneObjectModel sceneObject, LevelFlow flow)
    {
        foreach ((string component, string[] states) in s_reportedStates)
        {
            // An object that has the component but no state machine is passed over without a
            // report.
            if (!sceneObject.Has(component) || sceneObject.Machines.FirstOrDefault() is not { } machine)
            {
                continue;
            }

            foreach (string state in states)
            {
                if (machine.States.ContainsKey(state))
                {
                    flow.Enter(machine, state);
                }
                else
                {
                    Problem(level.File, sceneObject.Path, $"{component} switches its machine to '{state}', which it lacks");
                }
            }
        }
    }

    /// <summary>Each item the level hands out (or makes from them) must find its use targets and triggers in it; each drop target must accept some item.</summary>
    private void CheckItems(SceneModel level, LevelFlow flow)
    {
        // This is the flow's own set and not a copy, so the products added below stay in it.
        HashSet<int> items = flow.UsedItems;
        // Repeats until a pass adds nothing, since a product can be an ingredient in turn. With
        // items 1, 2 and 4, and recipes 5 from 3 and 4, then 3 from 1 and 2, the first pass adds
        // 3, the second adds 5 and the third ends the loop.
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach ((int product, int[] ingredients) in m_recipes)
            {
                // Add comes last, so it runs only for a product that can be made and that m_items
                // knows, and it gives true only when the product is new. That is what ends the
                // loop and keeps the lookup below from failing.
                grew |= ingredients.All(items.Contains) && m_items.ContainsKey(product) && items.Add(product);
            }
        }

        // Collects each use target the items name, found or not, for the reverse check at the end.
        var accepted = new HashSet<string>(StringComparer.Ordinal);
        foreach (int id in items.Order())
        {
            JsonElement item = m_items[id];
            foreach (string target in Texts(item, "UseTarget"))
            {
                accepted.Add(target);
                if (!flow.DropTargets.Contains(target))
                {
                    Problem(level.File, "", $"item {id} is used on '{target}', but no object of that name takes items with RVItemDrop");
                }
            }

            foreach (string trigger in Texts(item, "Triggers"))
            {
                // The name and the collider must belong to the same object; when several share the
                // name, one with a collider is enough.
                if (!level.Objects.Any(o => o.Name == trigger && o.HasCollider))
                {
                    Problem(level.File, "", $"item {id} reacts to passing over '{trigger}', but no object of that name has a collider");
                }
            }
        }

        // The reverse check: a drop target that no available item names. Sorting keeps the reports
        // in the same order from run to run.
        foreach (string target in flow.DropTargets.Where(t => !accepted.Contains(t)).Order(StringComparer.Ordinal))
        {
            Problem(level.File, "", $"'{target}' takes dropped items, but no item the level hands out names it as a use target");
        }
    }

    /// <summary>
    /// Searches breadth first through the machine's transitions, where enteredByName holds the
    /// states switched to from outside them.
    /// </summary>
    private void CheckReachable(SceneModel level, MachineModel machine, HashSet<string> enteredByName)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var open = new Queue<string>();
        foreach (string start in enteredByName.Append(machine.StartState).Concat(machine.GlobalTransitionTargets))
        {
            if (reached.Add(start))
            {
                open.Enqueue(start);
            }
        }

        while (open.TryDequeue(out string? name))
        {
            // A name the machine does not have leads nowhere, so it is skipped here without a
            // report.
            if (!machine.States.TryGetValue(name, out JsonElement state))
            {
                continue;
            }

            foreach (string next in TransitionTargets(state))
            {
                // Add gives false for a state already seen, so states that lead back to each other
                // do not keep the search running.
                if (reached.Add(next))
                {
                    open.Enqueue(next);
                }
            }
        }

        // Two states that lead only to each other are both reported, because neither can be
        // reached from a starting point.
        foreach (string state in machine.States.Keys.Where(s => !reached.Contains(s)))
        {
            Problem(level.File, $"{machine.Owner.Path}/{machine.Name}", $"nothing leads to the state '{state}'");
        }
    }
}
