using System.Text.Json.Nodes;
using Engine.Content;
using Engine.Content.Binding;
using Engine.Rendering;
using Engine.StateMachines;

namespace Game.Desktop.Editor;

/// <summary>
/// The fields the panel offers for an object entry, from the members the content binding knows of each of its
/// components and state actions: numbers, texts and flags as they are, and as choices what a field names (a
/// sprite, a sound, a state or event of the scene, a table's record, an enum's value), and where each state's
/// events lead, among its machine's states. Members of other kinds
/// (vectors, colours, references) are edited by the editor's own tools or in the file.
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
        foreach (JsonObject component in components.OfType<JsonObject>())
        {
            string typeName = TypeName(component);
            AddFields(fields, typeName, component, ActionNames.None, choices, states, events);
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
                    ActionNames names = ContentTypes.TryGet(actionType, out ContentType type) && type.Create() is StateAction made ? made.Names : ActionNames.None;
                    AddFields(fields, $"{stateName} · {actionType}", action, names, choices, states, events);
                }
            }
        }

        return fields;
    }

    /// <summary>The value <paramref name="text"/> typed into <paramref name="field"/> stands for; none when it is no such value.</summary>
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
            _ => JsonValue.Create(text),
        };
    }

    private static void AddFields(List<EditableField> fields, string section, JsonObject owner, ActionNames names, ContentChoices choices, string[] states, string[] events)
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
            if (owner[key] is JsonObject or JsonArray || Describe(member, key, names, choices, states, events) is not (FieldKind kind, IReadOnlyList<string> offered))
            {
                continue;
            }

            string value = owner[key] is JsonValue written ? written.ToJsonString().Trim('"') : "";
            fields.Add(new EditableField(section, owner, key, kind, value, offered));
        }
    }

    private static (FieldKind, IReadOnlyList<string>)? Describe(ContentMember member, string key, ActionNames names, ContentChoices choices, string[] states, string[] events)
    {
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
