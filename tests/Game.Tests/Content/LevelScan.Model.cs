/*
 * Holds a level's scene as objects and state machines, both in document order and by id, and the
 * readers that take fields out of content JSON. SceneModel.Add walks an object and its children,
 * making a SceneObjectModel for each one and a MachineModel for each StateMachine component, so
 * references by number can be resolved once the whole scene is loaded. AnimationStates and
 * ClipEvents start empty and are filled afterwards by LoadAnimations, so a check that reads them
 * has to run after it.
 */
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>The scene as the scan reads it, and the readers of content JSON written by hand.</summary>
internal sealed partial class LevelScan
{
    /// <summary>
    /// Machines are told apart by reference, so two with the same name keep separate sets. A
    /// machine that nothing enters gets no key here, and readers of the dictionary must allow for
    /// that.
    /// </summary>
    private static void Enter(Dictionary<MachineModel, HashSet<string>> entered, MachineModel machine, string state)
    {
        if (!entered.TryGetValue(machine, out HashSet<string>? states))
        {
            entered[machine] = states = new HashSet<string>(StringComparer.Ordinal);
        }

        states.Add(state);
    }

    /// <summary>
    /// An action without a target field counts as sent to its own machine, and so does the string
    /// "Self". A target written as JSON null is present, not missing, so it gives false, as an
    /// object such as {"ref": 5} does.
    /// </summary>
    private static bool SentToOwnMachine(JsonElement action)
    {
        JsonElement? target = Field(action, "EventTarget") ?? Field(action, "target");
        return target is null || (target.Value.ValueKind == JsonValueKind.String && target.Value.GetString() == "Self");
    }

    private static JsonElement[] Actions(JsonElement state) => Array(state, "actions");

    /// <summary>
    /// Event names are the property names and target states are the values: {"Click": "Open"} gives
    /// Click here and Open from TransitionTargets. The name "transitions" is matched exactly,
    /// unlike names read through Field.
    /// </summary>
    private static IEnumerable<string> Transitions(JsonElement state) =>
        state.TryGetProperty("transitions", out JsonElement transitions) ? transitions.EnumerateObject().Select(t => t.Name) : [];

    private static IEnumerable<string> TransitionTargets(JsonElement state) =>
        state.TryGetProperty("transitions", out JsonElement transitions) ? transitions.EnumerateObject().Select(t => t.Value.GetString()!) : [];

    private static IEnumerable<string> Names(JsonElement record, string field) => Array(record, field).Select(n => n.GetString()!);

    /// <summary>
    /// A missing field, a JSON null or a single value all give an empty array, so callers can loop
    /// without checking first.
    /// </summary>
    private static JsonElement[] Array(JsonElement element, string field) =>
        Field(element, field) is { ValueKind: JsonValueKind.Array } array ? [.. array.EnumerateArray()] : [];

    private static string? Text(JsonElement element, string field) =>
        Field(element, field) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;

    /// <summary>A field as content writes it: by its declared name or in camel case.</summary>
    private static JsonElement? Field(JsonElement element, string field)
    {
        // The first property that matches without regard to case wins. The element must be a JSON
        // object, since enumerating the properties of another kind throws.
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (string.Equals(property.Name, field, StringComparison.OrdinalIgnoreCase))
            {
                return property.Value;
            }
        }

        return null;
    }

    private sealed class SceneModel(string file)
    {
        public string File { get; } = file;

        public List<SceneObjectModel> Objects { get; } = [];

        public List<MachineModel> Machines { get; } = [];

        public Dictionary<int, SceneObjectModel> ObjectsById { get; } = [];

        public Dictionary<int, MachineModel> MachinesById { get; } = [];

        /// <summary>
        /// A parent is added before its children, so Objects and Machines follow the order of the
        /// document. An object without an id is still listed but cannot be found by reference, and
        /// when an id repeats the later one replaces the earlier in the lookup.
        /// </summary>
        public void Add(JsonElement json, SceneObjectModel? parent)
        {
            // The clone lets the model outlive the JsonDocument, which ScanLevel disposes as soon
            // as the objects are loaded.
            var sceneObject = new SceneObjectModel(json.Clone(), parent);
            Objects.Add(sceneObject);
            if (json.TryGetProperty("id", out JsonElement id))
            {
                ObjectsById[id.GetInt32()] = sceneObject;
            }

            foreach (JsonElement component in Array(json, "components").Where(c => Text(c, "type") == "StateMachine"))
            {
                var machine = new MachineModel(sceneObject, component.Clone());
                sceneObject.Machines.Add(machine);
                Machines.Add(machine);
                if (component.TryGetProperty("id", out JsonElement machineId))
                {
                    MachinesById[machineId.GetInt32()] = machine;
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
        /// Built from the parents on each read, such as Canvas/Box/Lid. Siblings may share a name,
        /// so a path is for messages and not a key.
        /// </summary>
        public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

        public SceneObjectModel? Parent { get; } = parent;

        public List<MachineModel> Machines { get; } = [];

        public HashSet<string> AnimationStates { get; } = new(StringComparer.Ordinal);

        public HashSet<string> ClipEvents { get; } = new(StringComparer.Ordinal);

        public bool HasCollider => Has("BoxCollider2D") || Has("CircleCollider2D") || Has("PolygonCollider2D");

        public bool Has(string type) => Component(type) is not null;

        /// <summary>
        /// The cast to a nullable element makes FirstOrDefault give null when no component matches;
        /// without it the result would be a default JsonElement that looks present to Has.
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
                // When two states share a name the first is kept, and later ones are left out of
                // the scan.
                States.TryAdd(Text(state, "name") ?? "", state);
            }

            // A missing or empty startState falls back to the first key of States, and a machine
            // without states starts at an empty name. A name that is given is taken as it stands,
            // without a look in States.
            StartState = Text(json, "startState") is { Length: > 0 } start ? start : States.Keys.FirstOrDefault() ?? "";
            if (Field(json, "globalTransitions") is { ValueKind: JsonValueKind.Object } global)
            {
                GlobalTransitions = [.. global.EnumerateObject().Select(t => t.Name)];
                GlobalTransitionTargets = [.. global.EnumerateObject().Select(t => t.Value.GetString()!)];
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
