/*
 * Turns a level's scene JSON into objects and state machines that the checks can search, and reads
 * single fields from hand-written JSON. SceneModel.Add walks the object tree, keeps flat lists of
 * objects and machines, and indexes both by id so that references in actions can be resolved. The
 * field readers return null or nothing for a field that is absent or of the wrong kind, which
 * leaves it to each check to decide whether that is a problem. LevelFlow is the shared record that
 * action and object checks write to and later checks read. The animation states and clip events of
 * an object start empty and must be filled before the checks that compare against them.
 */
using System.Text.Json;

namespace Game.Content;

/// <summary>The scene as the check reads it, what a level's actions add up to, and the readers of content JSON written by hand.</summary>
public sealed partial class LevelCheck
{
    private static JsonElement[] Actions(JsonElement state) => Array(state, "actions");

    /// <summary>
    /// The property names of "transitions" are the events a state takes and the values are the
    /// states they lead to: {"Open": "S_End"} gives "Open" here and "S_End" from TransitionTargets.
    /// </summary>
    private static IEnumerable<string> Transitions(JsonElement state) =>
        Field(state, "transitions") is { ValueKind: JsonValueKind.Object } transitions ? transitions.EnumerateObject().Select(t => t.Name) : [];

    private static IEnumerable<string> TransitionTargets(JsonElement state) =>
        Field(state, "transitions") is { ValueKind: JsonValueKind.Object } transitions
            ? transitions.EnumerateObject().Where(t => t.Value.ValueKind == JsonValueKind.String).Select(t => t.Value.GetString()!)
            : [];

    /// <summary>
    /// The texts a declared field holds: one for a text, one per element for a list of texts, and for a path
    /// such as "Steps[].Event" the field of each element of the list.
    /// </summary>
    private static IEnumerable<string> Texts(JsonElement element, string path)
    {
        int each = path.IndexOf("[].", StringComparison.Ordinal);
        if (each >= 0)
        {
            // For "Steps[].Event" the marker is at 5, so path[..5] is "Steps" and path[8..] is
            // "Event". The rest goes through Texts again, so a path may hold more than one "[].".
            return Array(element, path[..each]).SelectMany(e => Texts(e, path[(each + 3)..]));
        }

        return Field(element, path) switch
        {
            { ValueKind: JsonValueKind.String } text => [text.GetString()!],
            { ValueKind: JsonValueKind.Array } list => list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToArray(),
            _ => [],
        };
    }

    private static JsonElement[] Array(JsonElement element, string field) =>
        Field(element, field) is { ValueKind: JsonValueKind.Array } array ? [.. array.EnumerateArray()] : [];

    private static string? Text(JsonElement element, string field) =>
        Field(element, field) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;

    /// <summary>A field as content writes it: by its declared name or in camel case.</summary>
    private static JsonElement? Field(JsonElement element, string field)
    {
        // EnumerateObject throws on anything but an object, so other kinds count as having no
        // fields.
        if (element.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        foreach (JsonProperty property in element.EnumerateObject())
        {
            // If two properties differ only in case, the first in the file wins.
            if (string.Equals(property.Name, field, StringComparison.OrdinalIgnoreCase))
            {
                return property.Value;
            }
        }

        return null;
    }

    /// <summary>What a level's actions and objects add up to: the states entered from outside, the items handed out, and where items go.</summary>
    private sealed class LevelFlow
    {
        /// <summary>
        /// MachineModel defines no equality of its own, so the key is the instance, and two
        /// machines with the same name keep separate sets.
        /// </summary>
        private readonly Dictionary<MachineModel, HashSet<string>> m_entered = [];

        /// <summary>
        /// CheckItems adds the products of recipes to this same set, so whoever reads it afterwards
        /// sees made items as well as those handed out.
        /// </summary>
        public HashSet<int> UsedItems { get; } = [];

        /// <summary>
        /// Names of the objects that take items dropped from the bag; DragTargets does the same for
        /// dragged scene objects.
        /// </summary>
        public HashSet<string> DropTargets { get; } = new(StringComparer.Ordinal);

        public HashSet<string> DragTargets { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Marks a state as entered by something other than the machine's own transitions. The
        /// state need not exist in the machine.
        /// </summary>
        public void Enter(MachineModel machine, string state)
        {
            if (!m_entered.TryGetValue(machine, out HashSet<string>? states))
            {
                m_entered[machine] = states = new HashSet<string>(StringComparer.Ordinal);
            }

            states.Add(state);
        }

        /// <summary>
        /// A machine nobody entered gets a fresh empty set, which is not stored.
        /// </summary>
        public HashSet<string> EnteredStates(MachineModel machine) => m_entered.GetValueOrDefault(machine) ?? [];
    }

    private sealed class SceneModel(string file)
    {
        public string File { get; } = file;

        /// <summary>
        /// In tree order, with each parent before its children.
        /// </summary>
        public List<SceneObjectModel> Objects { get; } = [];

        public List<MachineModel> Machines { get; } = [];

        /// <summary>
        /// Objects and machines have separate indexes, so a reference to a machine is not found
        /// among the objects, nor the other way round.
        /// </summary>
        public Dictionary<int, SceneObjectModel> ObjectsById { get; } = [];

        public Dictionary<int, MachineModel> MachinesById { get; } = [];

        /// <summary>
        /// Adds an object and, by calling itself, everything below it; parent is null for a root.
        /// </summary>
        public void Add(JsonElement json, SceneObjectModel? parent)
        {
            // Clone detaches the element from its JsonDocument, so the model stays readable after
            // the document is disposed.
            var sceneObject = new SceneObjectModel(json.Clone(), parent);
            Objects.Add(sceneObject);
            // An object without an id is still listed and checked, but no reference can find it.
            // If an id occurs twice, the later object replaces the earlier one in the index.
            if (json.TryGetProperty("id", out JsonElement id) && id.TryGetInt32(out int objectId))
            {
                ObjectsById[objectId] = sceneObject;
            }

            // Machines keep the order of the components, which matters because the drag and
            // reported-state checks use only an object's first machine.
            foreach (JsonElement component in Array(json, "components").Where(c => Text(c, "type") == "StateMachine"))
            {
                var machine = new MachineModel(sceneObject, component.Clone());
                sceneObject.Machines.Add(machine);
                Machines.Add(machine);
                if (component.TryGetProperty("id", out JsonElement machineId) && machineId.TryGetInt32(out int componentId))
                {
                    MachinesById[componentId] = machine;
                }
            }

            foreach (JsonElement child in Array(json, "children"))
            {
                Add(child, sceneObject);
            }
        }
    }

    private sealed class SceneObjectModel(JsonElement json, SceneObjectModel? parent)
    {
        private readonly JsonElement m_json = json;

        public string Name { get; } = Text(json, "name") ?? "";

        /// <summary>
        /// Built from the root down on each read: an object "Lock" under "Door" under "Room" gives
        /// "Room/Door/Lock".
        /// </summary>
        public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

        public SceneObjectModel? Parent { get; } = parent;

        public List<MachineModel> Machines { get; } = [];

        public HashSet<string> AnimationStates { get; } = new(StringComparer.Ordinal);

        public HashSet<string> ClipEvents { get; } = new(StringComparer.Ordinal);

        public bool HasCollider => Has("BoxCollider2D") || Has("CircleCollider2D") || Has("PolygonCollider2D");

        public bool Has(string type) => Component(type) is not null;

        /// <summary>Whether the file leaves the object active, as it does unless it says "active": false.</summary>
        public bool ActiveInFile => !(m_json.TryGetProperty("active", out JsonElement active) && active.ValueKind == JsonValueKind.False);

        /// <summary>
        /// The cast to a nullable element lets FirstOrDefault give null when nothing matches,
        /// instead of a default JsonElement that would look like a found component.
        /// </summary>
        public JsonElement? Component(string type) => Array(m_json, "components").Cast<JsonElement?>().FirstOrDefault(c => Text(c!.Value, "type") == type);
    }

    private sealed class MachineModel
    {
        public MachineModel(SceneObjectModel owner, JsonElement json)
        {
            Owner = owner;
            Name = Text(json, "name") ?? "";
            foreach (JsonElement state in Array(json, "states"))
            {
                // The first state of a name is kept and later ones are ignored; a state without a
                // name is stored under the empty text.
                States.TryAdd(Text(state, "name") ?? "", state);
            }

            // Needs the states filled in above: with no start state named, or an empty one, the
            // first state in the file is used, and a machine without states gets the empty text.
            StartState = Text(json, "startState") is { Length: > 0 } start ? start : States.Keys.FirstOrDefault() ?? "";
            if (Field(json, "globalTransitions") is { ValueKind: JsonValueKind.Object } global)
            {
                GlobalTransitions = [.. global.EnumerateObject().Select(t => t.Name)];
                // Only targets written as text count, so this list can be shorter than the list of
                // events. CheckReachable treats them as starting points, since a global transition
                // is not tied to one state.
                GlobalTransitionTargets = [.. global.EnumerateObject().Where(t => t.Value.ValueKind == JsonValueKind.String).Select(t => t.Value.GetString()!)];
            }
        }

        public SceneObjectModel Owner { get; }

        public string Name { get; }

        public string StartState { get; }

        public Dictionary<string, JsonElement> States { get; } = new(StringComparer.Ordinal);

        public List<string> GlobalTransitions { get; } = [];

        public List<string> GlobalTransitionTargets { get; } = [];
    }
}
