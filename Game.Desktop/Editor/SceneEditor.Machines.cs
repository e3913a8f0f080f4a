using System.Text.Json.Nodes;
using Engine.Content;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Desktop.Editor;

/// <summary>
/// The edits that build what an object does: its components, and of a state machine its states, the start
/// state, each state's transitions and its actions in order. Each is one edit of the history. A deleted state
/// leaves the transitions to it as they are: the save's check names them, so the level maker sees what
/// still leads there.
/// </summary>
public sealed partial class SceneEditor
{
    private const string MachineType = "StateMachine";
    private const string FirstStateName = "Idle";

    /// <summary>Adds a component of the registered <paramref name="kind"/> to the selected object, after its others; a state machine comes with a first state.</summary>
    public JsonObject AddComponent(string kind)
    {
        JsonObject entry = Require();
        if (!ContentTypes.TryGet(kind, out ContentType type) || !typeof(Component).IsAssignableFrom(type.Type) || typeof(StateAction).IsAssignableFrom(type.Type))
        {
            throw new InvalidOperationException($"No component kind is called \"{kind}\".");
        }

        var component = new JsonObject { ["type"] = kind };
        if (kind == MachineType)
        {
            component["name"] = UniqueMachineName(SceneDocument.NameOf(entry) + "Fsm");
            component["states"] = new JsonArray(new JsonObject { ["name"] = FirstStateName });
        }

        int count = (entry["components"] as JsonArray)?.Count ?? 0;
        int children = entry.IndexOf("children");
        Do(ListItemEdit.Insert($"add {kind}", entry, "components", count, component, children >= 0 ? children : entry.Count));
        return component;
    }

    public void RemoveComponent(JsonObject component) =>
        Do(ListItemEdit.Remove($"remove {TypeOf(component)}", Require(), "components", component));

    /// <summary>Adds a state of no actions called <paramref name="name"/> at the end of <paramref name="machine"/>'s states.</summary>
    public JsonObject AddState(JsonObject machine, string name)
    {
        ArgumentNullException.ThrowIfNull(machine);
        RequireFreeStateName(machine, name);
        var state = new JsonObject { ["name"] = name };
        Do(ListItemEdit.Insert($"add state {name}", machine, "states", StatesOf(machine).Count, state, machine.Count));
        return state;
    }

    /// <summary>
    /// Renames <paramref name="state"/>, and with it what its machine names it by: the transitions that lead to it
    /// and the start state. What names it from elsewhere (another machine's action, a walkthrough) the save's check finds.
    /// </summary>
    public void RenameState(JsonObject machine, JsonObject state, string name)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(state);
        string old = NameText(state);
        if (old == name)
        {
            return;
        }

        RequireFreeStateName(machine, name);
        var edits = new List<MemberEdit> { new("rename state", state, "name", name) };
        IEnumerable<JsonObject> transitionMaps = StatesOf(machine).Select(s => s["transitions"]).Append(machine["globalTransitions"]).OfType<JsonObject>();
        foreach (JsonObject transitions in transitionMaps)
        {
            edits.AddRange(transitions.Where(t => t.Value is JsonValue target && target.TryGetValue(out string? to) && to == old)
                .Select(t => new MemberEdit("rename state", transitions, t.Key, name)).ToList());
        }

        if (NameText(machine, "startState") == old)
        {
            edits.Add(new MemberEdit("rename state", machine, "startState", name));
        }

        Apply($"rename state {old} to {name}", edits);
    }

    public void DeleteState(JsonObject machine, JsonObject state) =>
        Do(ListItemEdit.Remove($"delete state {NameText(state)}", machine, "states", state));

    /// <summary>Makes <paramref name="stateName"/> the state <paramref name="machine"/> starts in; the first state is written as none, as the reader takes it.</summary>
    public void SetStartState(JsonObject machine, string stateName)
    {
        ArgumentNullException.ThrowIfNull(machine);
        IReadOnlyList<JsonObject> states = StatesOf(machine);
        if (!states.Any(s => NameText(s) == stateName))
        {
            throw new InvalidOperationException($"The machine has no state \"{stateName}\".");
        }

        bool first = NameText(states[0]) == stateName;
        Apply($"start in {stateName}", [new MemberEdit("start state", machine, "startState", first ? null : stateName, addAt: Math.Max(0, machine.IndexOf("name") + 1))]);
    }

    /// <summary>Makes <paramref name="eventName"/> lead from <paramref name="state"/> to <paramref name="target"/>, a transition added or one changed.</summary>
    public void SetTransition(JsonObject state, string eventName, string target)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentException.ThrowIfNullOrWhiteSpace(eventName);
        ArgumentException.ThrowIfNullOrWhiteSpace(target);
        string label = $"{NameText(state)} on {eventName} to {target}";
        Apply(label, [state["transitions"] is JsonObject transitions
            ? new MemberEdit(label, transitions, eventName, target)
            : new MemberEdit(label, state, "transitions", new JsonObject { [eventName] = target })]);
    }

    /// <summary>Takes the transition on <paramref name="eventName"/> out of <paramref name="state"/>; the last one takes the transitions with it.</summary>
    public void RemoveTransition(JsonObject state, string eventName)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state["transitions"] is not JsonObject transitions || !transitions.ContainsKey(eventName))
        {
            throw new InvalidOperationException($"The state leads nowhere on \"{eventName}\".");
        }

        string label = $"{NameText(state)} no longer on {eventName}";
        Apply(label, [transitions.Count == 1 ? new MemberEdit(label, state, "transitions", null) : new MemberEdit(label, transitions, eventName, null)]);
    }

    /// <summary>Puts an action of the registered <paramref name="kind"/> at <paramref name="index"/> of <paramref name="state"/>'s actions.</summary>
    public JsonObject AddAction(JsonObject state, string kind, int index)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!ContentTypes.TryGet(kind, out ContentType type) || !typeof(StateAction).IsAssignableFrom(type.Type))
        {
            throw new InvalidOperationException($"No state action kind is called \"{kind}\".");
        }

        var action = new JsonObject { ["type"] = kind };
        Do(ListItemEdit.Insert($"{NameText(state)}: add {kind}", state, "actions", index, action, Math.Max(0, state.IndexOf("name") + 1)));
        return action;
    }

    public void RemoveAction(JsonObject state, JsonObject action) =>
        Do(ListItemEdit.Remove($"{NameText(state)}: remove {TypeOf(action)}", state, "actions", action));

    /// <summary>Moves <paramref name="action"/> to <paramref name="index"/> among its state's actions, which run in order.</summary>
    public void MoveAction(JsonObject state, JsonObject action, int index) =>
        Do(ListItemEdit.Move($"{NameText(state)}: move {TypeOf(action)}", state, "actions", action, index));

    /// <summary>
    /// Makes <paramref name="key"/> of <paramref name="owner"/> refer to the object <paramref name="target"/>, as
    /// {"ref": id}; an object without an id is given the next one the file has free.
    /// </summary>
    public void SetReference(JsonObject owner, string key, JsonObject target)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(target);
        var edits = new List<MemberEdit>();
        if (target["id"] is not JsonValue written || !written.TryGetValue(out int id))
        {
            id = LargestId(Document.Root) + 1;
            edits.Add(new MemberEdit("give an id", target, "id", id, addAt: 0));
        }

        edits.Add(new MemberEdit(key, owner, key, new JsonObject { ["ref"] = id }));
        Apply($"{key} to {SceneDocument.NameOf(target)}", edits);
    }

    /// <summary>The largest id anywhere in the file: objects', and components' too, since a reference may name either.</summary>
    private static int LargestId(JsonNode? node) => node switch
    {
        JsonObject entry => Math.Max(
            entry["id"] is JsonValue value && value.TryGetValue(out int own) ? own : 0,
            entry.Select(static member => LargestId(member.Value)).DefaultIfEmpty(0).Max()),
        JsonArray list => list.Select(LargestId).DefaultIfEmpty(0).Max(),
        _ => 0,
    };

    /// <summary>The states of <paramref name="machine"/>, in order.</summary>
    public static IReadOnlyList<JsonObject> StatesOf(JsonObject machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        return [.. (machine["states"] as JsonArray ?? []).OfType<JsonObject>()];
    }

    private void Do(IEdit edit)
    {
        EndGesture();
        History.Do(edit);
        Changed?.Invoke(Selected);
    }

    /// <summary>Applies member edits as one, unless none changes anything.</summary>
    private void Apply(string label, IEnumerable<MemberEdit> edits)
    {
        MemberEdit[] changing = [.. edits.Where(e => !e.ChangesNothing)];
        if (changing.Length > 0)
        {
            Do(new EditGroup(label, changing));
        }
    }

    private static void RequireFreeStateName(JsonObject machine, string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (StatesOf(machine).Any(s => NameText(s) == name))
        {
            throw new InvalidOperationException($"The machine has a state \"{name}\" already.");
        }
    }

    private string UniqueMachineName(string wanted)
    {
        var taken = Document.AllObjects().SelectMany(o => (o.Entry["components"] as JsonArray ?? []).OfType<JsonObject>())
            .Where(c => TypeOf(c) == MachineType).Select(c => NameText(c)).ToHashSet(StringComparer.Ordinal);
        string name = wanted;
        for (int number = 2; taken.Contains(name); number++)
        {
            name = wanted + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return name;
    }

    private static string TypeOf(JsonObject json) => NameText(json, "type");

    private static string NameText(JsonObject json, string key = "name") => json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
