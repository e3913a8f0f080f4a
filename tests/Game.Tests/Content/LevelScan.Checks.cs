/*
 * Checks the names used inside one level scene and adds a line to m_problems for each that leads
 * nowhere. The checks share sets that the caller passes along. CollectItems gathers picked-up
 * items and drop targets from the actions, so it must have seen them all before CheckItems and
 * CheckDragItem compare them. CheckSwitch, CheckDragItem and CheckReportedStates record states
 * entered by name, and CheckReachable needs those as starting points, so it belongs after them.
 */
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>The checks of one level scene: events, animations, machine switches, items, drags and reachable states.</summary>
internal sealed partial class LevelScan
{
    /// <summary>
    /// Looks up which fields of this action type hold event names and compares each with the events
    /// in taken. Action types not in the lookup, and events sent to another machine, are passed
    /// over.
    /// </summary>
    private void CheckOwnEvents(JsonElement action, string type, HashSet<string> taken, string place)
    {
        if (!s_ownEvents.TryGetValue(type, out string[]? fields) || !SentToOwnMachine(action))
        {
            return;
        }

        foreach (string field in fields)
        {
            // An absent or empty field sends nothing, so it is not a problem.
            if (Text(action, field) is { Length: > 0 } sent && !taken.Contains(sent))
            {
                m_problems.Add($"{place}: {type} sends '{sent}', which no transition of the state takes");
            }
        }
    }

    private void CheckAnimation(SceneModel level, MachineModel machine, JsonElement action, string type, string place)
    {
        if (!s_animationActions.TryGetValue(type, out string? targetField))
        {
            return;
        }

        // The lookup gives the name of the field that holds the animated object, since it differs
        // by action type. With no target or no stateName there is nothing to compare.
        SceneObjectModel? target = TargetObject(level, machine, action, targetField, place);
        string? stateName = Text(action, "stateName");
        if (target is not null && stateName is not null && !target.AnimationStates.Contains(stateName))
        {
            m_problems.Add($"{place}: {type} plays '{stateName}', which the animations of '{target.Path}' do not have");
        }
    }

    private void CheckSwitch(SceneModel level, JsonElement action, string type, string place, Dictionary<MachineModel, HashSet<string>> entered)
    {
        if (type is not ("RVFsmChangeState" or "RVAnimatorEventToState"))
        {
            return;
        }

        // A missing field, a value without "ref" and an id that no machine in the scene has all
        // end in the same problem. With { "ref": 5 } the machine is looked up under id 5.
        if (Field(action, "FsmComponent") is not { } reference || !reference.TryGetProperty("ref", out JsonElement id) || !level.MachinesById.TryGetValue(id.GetInt32(), out MachineModel? target))
        {
            m_problems.Add($"{place}: {type} names no state machine of this scene in FsmComponent");
            return;
        }

        string stateName = Text(action, "StateName") ?? "";
        if (!target.States.ContainsKey(stateName))
        {
            m_problems.Add($"{place}: {type} switches '{target.Owner.Path}/{target.Name}' to '{stateName}', which is not one of its states");
        }

        // The name is recorded even when the machine lacks it; CheckReachable skips names that are
        // not states.
        Enter(entered, target, stateName);
    }

    private void CollectItems(SceneModel level, MachineModel machine, JsonElement action, string type, string place, HashSet<int> usedItems, HashSet<string> dropTargets, HashSet<string> teskTargets)
    {
        switch (type)
        {
            case "RVPickUpItem" or "RVDeleteBagItem":
                // A missing or non-numeric id becomes -1 and is looked up in the table like any
                // other.
                int item = Field(action, "ItemID") is { ValueKind: JsonValueKind.Number } id ? id.GetInt32() : -1;
                if (!m_items.ContainsKey(item))
                {
                    m_problems.Add($"{place}: {type} names item {item}, which the item table does not have");
                }
                else if (type == "RVPickUpItem")
                {
                    usedItems.Add(item);
                }

                break;
            case "RVItemDrop":
                // A target that cannot be resolved is recorded under the empty name.
                dropTargets.Add(TargetObject(level, machine, action, "gameObject", place)?.Name ?? "");
                break;
            case "RVItemDropXJ":
                teskTargets.Add(TargetObject(level, machine, action, "gameObject", place)?.Name ?? "");
                break;
        }
    }

    /// <summary>
    /// Compares both directions: each event an animation sends needs a taker on the same object,
    /// and each listener needs an animation there that sends its event.
    /// </summary>
    private void CheckClipEvents(SceneModel level, SceneObjectModel sceneObject)
    {
        foreach (string clipEvent in sceneObject.ClipEvents)
        {
            // One taker in any state is enough: a global transition, a state's own transition, or
            // an RVAnimatorEventToState action listening for the event. Whether that state is
            // active when the event arrives is not examined.
            bool heard = sceneObject.Machines.Any(m => m.GlobalTransitions.Contains(clipEvent)
                || m.States.Values.Any(s => Transitions(s).Contains(clipEvent)
                    || Actions(s).Any(a => Text(a, "type") == "RVAnimatorEventToState" && Text(a, "listenerEvent") == clipEvent)));
            if (!heard)
            {
                m_problems.Add($"{level.File} at {sceneObject.Path}: its animation sends '{clipEvent}', which no state machine on it takes");
            }
        }

        foreach (MachineModel machine in sceneObject.Machines)
        {
            foreach ((string stateName, JsonElement state) in machine.States)
            {
                foreach (JsonElement listener in Actions(state).Where(a => Text(a, "type") == "RVAnimatorEventToState"))
                {
                    if (Text(listener, "listenerEvent") is { } awaited && !sceneObject.ClipEvents.Contains(awaited))
                    {
                        m_problems.Add($"{level.File} at {sceneObject.Path}/{machine.Name} state '{stateName}': RVAnimatorEventToState waits for '{awaited}', which no animation of '{sceneObject.Path}' sends");
                    }
                }
            }
        }
    }

    /// <summary>
    /// An object with TeskDragItem needs a matching RVItemDropXJ target and two states in its first
    /// machine. The set of targets covers the whole level, so it must be complete by now.
    /// </summary>
    private void CheckDragItem(SceneModel level, SceneObjectModel sceneObject, HashSet<string> teskTargets, Dictionary<MachineModel, HashSet<string>> entered)
    {
        if (sceneObject.Component("TeskDragItem") is not { } drag)
        {
            return;
        }

        string place = $"{level.File} at {sceneObject.Path}";
        string dropName = Text(drag, "dropName") ?? "";
        if (!teskTargets.Contains(dropName))
        {
            m_problems.Add($"{place}: it is dragged onto '{dropName}', but no object of that name takes it with RVItemDropXJ");
        }

        MachineModel? machine = sceneObject.Machines.FirstOrDefault();
        // Both states are recorded as entered because no transition has to lead to them; otherwise
        // CheckReachable could report them as unreachable.
        foreach (string state in (string[])["S_KSJH", "S_JHSB"])
        {
            if (machine is null || !machine.States.ContainsKey(state))
            {
                m_problems.Add($"{place}: a dragged scene object's state machine needs the state '{state}'");
            }
            else
            {
                Enter(entered, machine, state);
            }
        }
    }

    /// <summary>The states that scene components switch their own object's machine to, by the component's type.</summary>
    private static readonly (string Component, string[] States)[] s_reportedStates =
    [
        ("MoveToTargetByCurve", ["S_End"]),
        ("Level21Ctrl", ["S_TeskDie", "S_ZHDie"]),
        ("Level20HpCtrl", ["S_CallFailed"]),
        ("Level5CaiCtrl", ["S_JiaCai", "S_JiaCaiFailed"]),
        ("ZJM_XuanwoHDCtrl", ["S_WaitProduce"]),
    ];

    /// <summary>A component that reports to its object's machine needs the states it names there, and enters them.</summary>
    private void CheckReportedStates(SceneModel level, SceneObjectModel sceneObject, Dictionary<MachineModel, HashSet<string>> entered)
    {
        foreach ((string component, string[] states) in s_reportedStates)
        {
            // Unlike a dragged object, an object without a machine is passed over here instead of
            // reported.
            if (!sceneObject.Has(component) || sceneObject.Machines.FirstOrDefault() is not { } machine)
            {
                continue;
            }

            foreach (string state in states)
            {
                if (machine.States.ContainsKey(state))
                {
                    Enter(entered, machine, state);
                }
                else
                {
                    m_problems.Add($"{level.File} at {sceneObject.Path}: {component} switches its machine to '{state}', which it lacks");
                }
            }
        }
    }

    /// <summary>Each item the level hands out (or makes from them) must find its use targets and triggers in it; each drop target must accept some item.</summary>
    private void CheckItems(SceneModel level, HashSet<int> items, HashSet<string> dropTargets)
    {
        // A product can be an ingredient of another recipe, so the passes repeat until one adds
        // nothing. With items 1, 2 and 5 and the recipes 4 = 3 + 5 and 3 = 1 + 2 in that order,
        // the first pass adds 3, the second adds 4 and the third ends the loop. Add returns false
        // for an item already present, which makes the loop finish. The products go into the
        // caller's own set.
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach ((int product, int[] ingredients) in m_recipes)
            {
                grew |= ingredients.All(items.Contains) && items.Add(product);
            }
        }

        var accepted = new HashSet<string>(StringComparer.Ordinal);
        foreach (int id in items)
        {
            // The indexer throws for an unknown id, so recipe products must be in the item table
            // as well as pickups.
            JsonElement item = m_items[id];
            foreach (string target in Names(item, "UseTarget"))
            {
                accepted.Add(target);
                if (!dropTargets.Contains(target))
                {
                    m_problems.Add($"{level.File}: item {id} is used on '{target}', but no object of that name takes items with RVItemDrop");
                }
            }

            foreach (string trigger in Names(item, "Triggers"))
            {
                // Several objects may share a name; one of them with a collider is enough.
                if (!level.Objects.Any(o => o.Name == trigger && o.HasCollider))
                {
                    m_problems.Add($"{level.File}: item {id} reacts to passing over '{trigger}', but no object of that name has a collider");
                }
            }
        }

        // The reverse check: a drop target that none of the available items names could never be
        // used.
        foreach (string target in dropTargets.Where(t => !accepted.Contains(t)))
        {
            m_problems.Add($"{level.File}: '{target}' takes dropped items, but no item the level hands out names it as a use target");
        }
    }

    /// <summary>
    /// Follows transitions breadth-first from every state the machine can begin in or be switched
    /// to, then reports the states not met. For a machine that starts in "Locked", goes from there
    /// to "Open" and is switched by name to "Ajar", only a further state "Forgotten" is left over.
    /// </summary>
    private void CheckReachable(SceneModel level, MachineModel machine, HashSet<string> enteredByName)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var open = new Queue<string>();
        foreach (string start in enteredByName.Append(machine.StartState).Concat(machine.GlobalTransitionTargets))
        {
            // Add is false for a name already met, so each name is queued once and cycles come to
            // an end.
            if (reached.Add(start))
            {
                open.Enqueue(start);
            }
        }

        while (open.TryDequeue(out string? name))
        {
            // Names can come from a switch or transition to a state that does not exist; they have
            // no transitions to follow.
            if (!machine.States.TryGetValue(name, out JsonElement state))
            {
                continue;
            }

            foreach (string next in TransitionTargets(state))
            {
                if (reached.Add(next))
                {
                    open.Enqueue(next);
                }
            }
        }

        foreach (string state in machine.States.Keys.Where(s => !reached.Contains(s)))
        {
            m_problems.Add($"{level.File} at {machine.Owner.Path}/{machine.Name}: nothing leads to the state '{state}'");
        }
    }
}
