/*
 * Checks a single state action against the level it sits in, led by the field names that its class
 * declares. CheckAction looks up the declaration by type name, and each check then reads the
 * declared fields from the action's JSON, compares them with the scene or the tables, and reports
 * mismatches through Problem. Some checks also leave results behind: CheckSwitch and CollectItems
 * fill the LevelFlow, and CheckTableRecords notes which level awards an achievement. The checks
 * that read these results, such as CheckItems and CheckAchievementTable, therefore have to run
 * after the actions they depend on.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Content;
using Engine.StateMachines;
using Game.Actions;

namespace Game.Content;

/// <summary>The checks of one state action, by what its class declares its fields name.</summary>
public sealed partial class LevelCheck
{
    /// <summary>
    /// One entry per type name, filled by Declaration on first use. The instance held here comes
    /// from the type alone and carries none of the JSON's values, so one serves all actions of that
    /// type.
    /// </summary>
    private readonly Dictionary<string, (ActionNames Names, IItemAction? Items, StateAction? Made)> m_declarations = new(StringComparer.Ordinal);

    /// <summary>
    /// The set taken holds the event names that the action's state can react to, and flow belongs
    /// to the level and gathers results across its actions.
    /// </summary>
    private void CheckAction(SceneModel level, MachineModel machine, JsonElement action, string place, HashSet<string> taken, LevelFlow flow, string levelId)
    {
        string type = Text(action, "type") ?? "";
        (ActionNames names, IItemAction? items, StateAction? made) = Declaration(type);
        CheckSentEvents(level, action, type, names, taken, place);
        CheckAnimation(level, machine, action, type, names, place);
        CheckSwitch(level, action, type, names, place, flow);
        CheckTableRecords(level, action, type, names, place, levelId);
        CheckScreenTexts(level, action, type, names, made, place);
        if (items is not null)
        {
            CollectItems(level, machine, action, items, place, flow);
        }
    }

    /// <summary>What actions of <paramref name="type"/> declare; an unknown type declares nothing (the content check reports it).</summary>
    private (ActionNames Names, IItemAction? Items, StateAction? Made) Declaration(string type)
    {
        if (!m_declarations.TryGetValue(type, out (ActionNames Names, IItemAction? Items, StateAction? Made) declaration))
        {
            // A name that is unknown, or known but not a StateAction, ends up as ActionNames.None
            // with no items, and that result is cached too.
            object? action = ContentTypes.TryGet(type, out ContentType known) && typeof(StateAction).IsAssignableFrom(known.Type) ? known.Create() : null;
            declaration = action is StateAction stateAction ? (stateAction.Names, action as IItemAction, stateAction) : (ActionNames.None, null, null);
            m_declarations[type] = declaration;
        }

        return declaration;
    }

    /// <summary>
    /// Only events that the action sends to its own machine can be compared with taken. A target
    /// field that is absent or holds the text "Self" means that machine; with any other value the
    /// check stops, because the receiver's transitions are not at hand here.
    /// </summary>
    private void CheckSentEvents(SceneModel level, JsonElement action, string type, ActionNames names, HashSet<string> taken, string place)
    {
        if (names.EventTarget is { } targetField && Field(action, targetField) is { } target
            && !(target.ValueKind == JsonValueKind.String && target.GetString() == "Self"))
        {
            return;
        }

        foreach (string field in names.SentEvents)
        {
            foreach (string sent in Texts(action, field))
            {
                // An empty text names no event, so it is passed over.
                if (sent.Length > 0 && !taken.Contains(sent))
                {
                    Problem(level.File, place, $"{type} sends '{sent}', which no transition of the state takes");
                }
            }
        }
    }

    /// <summary>
    /// A state name that is absent or not a text leaves nothing to compare. A null target has
    /// already been reported by TargetObject, so it is not reported a second time.
    /// </summary>
    private void CheckAnimation(SceneModel level, MachineModel machine, JsonElement action, string type, ActionNames names, string place)
    {
        if (names.AnimationState is not { } stateField)
        {
            return;
        }

        // When the class declares no object field, the animation is looked for on the object that
        // owns the machine.
        SceneObjectModel? target = names.AnimationObject is { } objectField ? TargetObject(level, machine, action, objectField, place) : machine.Owner;
        string? stateName = Text(action, stateField);
        if (target is not null && stateName is not null && !target.AnimationStates.Contains(stateName))
        {
            Problem(level.File, place, $"{type} plays '{stateName}', which the animations of '{target.Path}' do not have");
        }
    }

    private void CheckSwitch(SceneModel level, JsonElement action, string type, ActionNames names, string place, LevelFlow flow)
    {
        if (names.SwitchedMachine is not { } machineField)
        {
            return;
        }

        // The field must hold an object such as {"ref": 12}, where 12 is the id of a state machine
        // component in this scene. If any part of that fails there is no machine to look into, so
        // the method reports it and stops.
        if (Field(action, machineField) is not { ValueKind: JsonValueKind.Object } reference || !reference.TryGetProperty("ref", out JsonElement id)
            || !id.TryGetInt32(out int machineId) || !level.MachinesById.TryGetValue(machineId, out MachineModel? target))
        {
            Problem(level.File, place, $"{type} names no state machine of this scene in {machineField}");
            return;
        }

        // A missing state name becomes the empty text, which is reported below unless the machine
        // has a state without a name.
        string stateName = (names.SwitchedState is { } stateField ? Text(action, stateField) : null) ?? "";
        if (!target.States.ContainsKey(stateName))
        {
            Problem(level.File, place, $"{type} switches '{target.Owner.Path}/{target.Name}' to '{stateName}', which is not one of its states");
        }

        // The state is entered even when the machine lacks it; CheckReachable skips names it
        // cannot find, so this adds no second report.
        flow.Enter(target, stateName);
    }

    /// <summary>
    /// Ids are compared as text, so the number 7 and the text "7" both match a row whose ID is 7,
    /// whichever way the table writes it.
    /// </summary>
    private void CheckTableRecords(SceneModel level, JsonElement action, string type, ActionNames names, string place, string levelId)
    {
        foreach ((string field, string table) in names.TableRecords)
        {
            if (Field(action, field) is not { } value)
            {
                continue;
            }

            // A parameter that reads a machine variable is only known in play.
            string? id = value.ValueKind switch
            {
                JsonValueKind.Number => value.GetInt64().ToString(CultureInfo.InvariantCulture),
                JsonValueKind.String => value.GetString(),
                _ => null,
            };
            if (id is not null && !TableIds(table).Contains(id))
            {
                Problem(level.File, place, $"{type} names {field} {id}, which content/{table}.json does not have");
            }
            else if (id is not null && table == RVAchievement.AchievementTable)
            {
                // Only ids that the table has get this far. CheckAchievementTable later compares
                // the level noted here with the one the row is listed under.
                Awarded(id, levelId);
            }
        }
    }

    /// <summary>
    /// Records what the action does with items, for CheckItems, CheckDragItem and the nudge checks
    /// to read from the flow. Targets are kept by object name because items and dragged objects
    /// refer to them by name.
    /// </summary>
    private void CollectItems(SceneModel level, MachineModel machine, JsonElement action, IItemAction items, string place, LevelFlow flow)
    {
        switch (items.ItemRole)
        {
            case ItemRole.HandsOut:
                // Only ids found in m_items are added, since CheckItems later indexes m_items with
                // each collected id and would throw on an unknown one.
                if (Field(action, items.ItemField) is { ValueKind: JsonValueKind.Number } id && id.TryGetInt32(out int item) && m_items.ContainsKey(item))
                {
                    flow.UsedItems.Add(item);
                }

                break;
            case ItemRole.TakesDroppedItems:
                flow.DropTargets.Add(TargetObject(level, machine, action, items.ItemField, place)?.Name ?? "");
                break;
            case ItemRole.TakesDraggedObjects:
                flow.DragTargets.Add(TargetObject(level, machine, action, items.ItemField, place)?.Name ?? "");
                break;
        }
    }

    /// <summary>
    /// Finds the object a field refers to by {"ref": id}. An absent field, or a value that is not a
    /// JSON object, means the machine's owner. A reference that does not resolve is reported here
    /// and gives null, so callers need not report it.
    /// </summary>
    private SceneObjectModel? TargetObject(SceneModel level, MachineModel machine, JsonElement action, string field, string place)
    {
        if (Field(action, field) is not { ValueKind: JsonValueKind.Object } target)
        {
            return machine.Owner;
        }

        if (target.TryGetProperty("ref", out JsonElement id) && id.TryGetInt32(out int objectId) && level.ObjectsById.TryGetValue(objectId, out SceneObjectModel? found))
        {
            return found;
        }

        Problem(level.File, place, $"{Text(action, "type")} targets {target.GetRawText()}, which is no object of this scene");
        return null;
    }

    private readonly Dictionary<string, HashSet<string>> m_tableIds = new(StringComparer.Ordinal);

    /// <summary>
    /// Gives the ids of a table as text, read on the first request and then kept.
    /// </summary>
    private HashSet<string> TableIds(string table)
    {
        if (!m_tableIds.TryGetValue(table, out HashSet<string>? ids))
        {
            ids = new HashSet<string>(StringComparer.Ordinal);
            // A missing table file gives an empty set, so each id that names the table is reported
            // as a problem instead of the read failing.
            if (File.Exists(Path.Combine(m_root, table + ".json")))
            {
                foreach (JsonElement record in Table(table).EnumerateArray())
                {
                    JsonElement id = record.GetProperty("ID");
                    ids.Add(id.ValueKind == JsonValueKind.Number ? id.GetInt64().ToString(CultureInfo.InvariantCulture) : id.GetString()!);
                }
            }

            m_tableIds[table] = ids;
        }

        return ids;
    }
}
