using System.Text.Json.Nodes;
using Engine.Content;
using Engine.Content.Binding;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Desktop.Editor;

/// <summary>
/// The fields the panel offers for an object entry, from the members the content binding knows of each of its
/// components and state actions: numbers, texts and flags as they are, and as choices what a field names (a
/// sprite, a sound, a state or event of the scene, a table's record, an enum's value), and where each state's
/// events lead, among its machine's states. A member holding a scene object is offered as a reference to one
/// of the file's objects, by its path. Members of other kinds (vectors, colours) are edited by the editor's own
/// tools or in the file.
/// </summary>
public static class FieldCatalog
{
    public static IReadOnlyList<EditableField> FieldsOf(JsonObject entry, SceneDocument document, ContentChoices choices)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(choices);
        var fields = new List<EditableField>();
        if (entry["components"] is not JsonArray components)
        {
            return fields;
        }

        string[] states = [.. AllStates(document)];
        string[] events = [.. AllEvents(document)];
        var names = new Names(choices, states, events, [.. ObjectPaths(document).Select(o => o.Path)], document);
        foreach (JsonObject component in components.OfType<JsonObject>())
        {
            string typeName = TypeName(component);
            AddFields(fields, typeName, component, ActionNames.None, names);
            if (component["states"] is not JsonArray machineStates)
            {
                continue;
            }

            string[] ownStates = [.. machineStates.OfType<JsonObject>().Select(NameOf).Where(n => n.Length > 0)];
            foreach (JsonObject state in machineStates.OfType<JsonObject>())
            {
                string stateName = NameOf(state);

                // Where each event leads from this state, chosen among the machine's own states.
                foreach ((string eventName, JsonNode? target) in state["transitions"] as JsonObject ?? [])
                {
                    if (target is JsonValue value && value.TryGetValue(out string? targetName))
                    {
                        fields.Add(new EditableField($"{stateName} on", (JsonObject)state["transitions"]!, eventName, FieldKind.Choice, targetName, ownStates));
                    }
                }

                foreach (JsonObject action in (state["actions"] as JsonArray ?? []).OfType<JsonObject>())
                {
                    string actionType = TypeName(action);
                    AddFields(fields, $"{stateName} · {actionType}", action, NamesOf(actionType), names);
                }
            }
        }

        return fields;
    }

    /// <summary>The value <paramref name="text"/> typed into <paramref name="field"/> stands for; none when it is no such value (or a reference, which is no typed value).</summary>
    public static JsonNode? Parse(EditableField field, string text)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(text);
        return field.Kind switch
        {
            FieldKind.Number => double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double number)
                && double.IsFinite(number)
                ? SceneEditor.Number((float)number)
                : null,
            FieldKind.Flag => text switch { "true" => JsonValue.Create(true), "false" => JsonValue.Create(false), _ => null },
            FieldKind.Choice when field.Choices.Count > 0 && !field.Choices.Contains(text) => null,

            // A reference is an object of the file, which SceneEditor.SetReference gives an id to refer to it by.
            FieldKind.Reference => null,
            _ => JsonValue.Create(text),
        };
    }

    /// <summary>
    /// The events <paramref name="machine"/> may be given a transition on: those its own actions send, and every
    /// event a machine of the level has a transition on (FINISHED among them), in order.
    /// </summary>
    public static IReadOnlyList<string> EventsFor(JsonObject machine, SceneDocument document)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(document);
        IEnumerable<string> sent = SceneEditor.StatesOf(machine).SelectMany(s => (s["actions"] as JsonArray ?? []).OfType<JsonObject>())
            .SelectMany(action => NamesOf(TypeName(action)).SentEvents.Select(field => action.FirstOrDefault(m => string.Equals(m.Key, field, StringComparison.OrdinalIgnoreCase)).Value))
            .OfType<JsonValue>().Select(v => v.TryGetValue(out string? text) ? text : null).OfType<string>().Where(e => e.Length > 0);
        return [.. sent.Concat(AllEvents(document)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    /// <summary>Every object of the file with the path the scene finds it by, such as "Stage1/Rug"; an object inside a template's instance is not the file's to name.</summary>
    public static IEnumerable<(JsonObject Entry, string Path)> ObjectPaths(SceneDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var paths = new Dictionary<JsonObject, string>(ReferenceEqualityComparer.Instance);
        foreach ((JsonObject entry, _) in document.AllObjects())
        {
            JsonObject? parent = SceneDocument.ParentOf(entry);
            string path = parent is null ? SceneDocument.NameOf(entry) : paths[parent] + "/" + SceneDocument.NameOf(entry);
            paths[entry] = path;
            yield return (entry, path);
        }
    }

    private static ActionNames NamesOf(string actionType) =>
        ContentTypes.TryGet(actionType, out ContentType type) && type.Create() is StateAction made ? made.Names : ActionNames.None;

    private static void AddFields(List<EditableField> fields, string section, JsonObject owner, ActionNames names, Names offered)
    {
        if (!ContentTypes.TryGet(TypeName(owner), out ContentType type) || !ContentBindings.TryGetMembers(type.Type, out IReadOnlyDictionary<string, ContentMember> members))
        {
            return;
        }

        var seen = new HashSet<ContentMember>(ReferenceEqualityComparer.Instance);
        foreach ((string alias, ContentMember member) in members)
        {
            if (!seen.Add(member))
            {
                continue;
            }

            // The file's own spelling of the member wins, so an edit changes that member rather than adding a second;
            // a member the file leaves out is written in camel case, as the shipped files write them.
            string[] aliases = [.. members.Where(m => ReferenceEquals(m.Value, member)).Select(m => m.Key)];
            string key = aliases.FirstOrDefault(owner.ContainsKey) ?? aliases.FirstOrDefault(a => char.IsLower(a[0])) ?? alias;
            if (Describe(member, key, names, offered) is not (FieldKind kind, IReadOnlyList<string> choices)
                || (owner[key] is JsonArray || (owner[key] is JsonObject && kind != FieldKind.Reference)))
            {
                continue;
            }

            string value = owner[key] switch
            {
                JsonValue written => written.ToJsonString().Trim('"'),
                JsonObject reference => ReferredPath(reference, offered.Document) ?? reference.ToJsonString(),
                _ => "",
            };
            fields.Add(new EditableField(section, owner, key, kind, value, choices));
        }
    }

    /// <summary>The path of the object a {"ref": id} names; none when no object of the file has that id.</summary>
    private static string? ReferredPath(JsonObject reference, SceneDocument document) =>
        reference["ref"] is JsonValue id && id.TryGetValue(out int number)
            ? ObjectPaths(document).Where(o => o.Entry["id"] is JsonValue own && own.TryGetValue(out int ownId) && ownId == number).Select(o => o.Path).FirstOrDefault()
            : null;

    private static (FieldKind, IReadOnlyList<string>)? Describe(ContentMember member, string key, ActionNames names, Names offered)
    {
        (ContentChoices choices, string[] states, string[] events) = (offered.Choices, offered.States, offered.Events);
        Type type = Nullable.GetUnderlyingType(member.ValueType) ?? member.ValueType;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Parameter<>))
        {
            // A parameter is written as its plain value, or as a variable of the machine, which the panel leaves alone.
            type = type.GetGenericArguments()[0];
        }

        bool named(string? field) => field is not null && string.Equals(field, member.Name, StringComparison.OrdinalIgnoreCase);
        if (names.SentEvents.Any(named))
        {
            return (FieldKind.Choice, events);
        }

        if (named(names.SwitchedState))
        {
            return (FieldKind.Choice, states);
        }

        if (names.TableRecords.FirstOrDefault(r => named(r.Field)) is { } record)
        {
            // A record named by a number stays a number: the panel offers the ids and checks what is typed as one.
            return (type == typeof(string) ? FieldKind.Choice : FieldKind.Number, choices.TableIds(record.Table));
        }

        if (type == typeof(Sprite))
        {
            return (FieldKind.Choice, choices.Sprites);
        }

        if (type == typeof(string) && key.EndsWith("audioID", StringComparison.OrdinalIgnoreCase))
        {
            return (FieldKind.Choice, choices.Sounds);
        }

        if (type == typeof(SceneObject))
        {
            return (FieldKind.Reference, offered.Objects);
        }

        if (type.IsEnum)
        {
            return (FieldKind.Choice, Enum.GetNames(type));
        }

        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double => (FieldKind.Number, []),
            TypeCode.String => (FieldKind.Text, []),
            TypeCode.Boolean => (FieldKind.Flag, ["false", "true"]),
            _ => null,
        };
    }

    /// <summary>What the fields of one object may name, worked out once for all of its fields.</summary>
    private sealed record Names(ContentChoices Choices, string[] States, string[] Events, string[] Objects, SceneDocument Document);

    private static string NameOf(JsonObject json) => json["name"] is JsonValue name && name.TryGetValue(out string? text) ? text : "";

    private static string TypeName(JsonObject json) => json["type"] is JsonValue type && type.TryGetValue(out string? name) ? name : "";

    private static IEnumerable<string> AllStates(SceneDocument document) =>
        Machines(document).SelectMany(m => (m["states"] as JsonArray ?? []).OfType<JsonObject>())
            .Select(s => s["name"] is JsonValue name && name.TryGetValue(out string? text) ? text : null).OfType<string>()
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);

    private static IEnumerable<string> AllEvents(SceneDocument document) =>
        Machines(document).SelectMany(m => (m["states"] as JsonArray ?? []).OfType<JsonObject>().Select(s => s["transitions"]).Append(m["globalTransitions"]))
            .OfType<JsonObject>().SelectMany(t => t.Select(p => p.Key)).Append("FINISHED")
            .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);

    private static IEnumerable<JsonObject> Machines(SceneDocument document) =>
        document.AllObjects().SelectMany(o => (o.Entry["components"] as JsonArray ?? []).OfType<JsonObject>()).Where(c => TypeName(c) == "StateMachine");
}
