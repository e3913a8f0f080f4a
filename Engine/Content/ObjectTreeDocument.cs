/*
 * Reads scene and template JSON into a tree of ObjectNode, creating no scene objects. Parse checks
 * the top level and hands each root entry to NodeReader, whose ReadObject calls itself for
 * children and ReadComponents for components. The value readers share one convention: an absent
 * key quietly gives null, a wrong value is reported and gives null, and reading goes on, so one
 * pass can report many faults. Component fields stay as JSON until ObjectTreeBuilder applies them,
 * since references need the file's objects to exist first.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// The parsed form of a scene or template file: {"objects": [ ... ]}, each object with "name" and optional
/// "id", "tag", "active", "hidden", "position", "rotation", "scale", "rect", "components" and "children"; each
/// component with "type", an optional "id" and its fields by name. An object with "rect" is a UI element.
/// An entry with "template" (a resource path) is an instance of that object template: the settings it
/// gives ("name", "tag", "active", "hidden", the placement) replace the template root's, and its "id" names the
/// instance's root in this file; it has no components or children of its own.
/// </summary>
internal sealed class ObjectTreeDocument
{
    /// <summary>
    /// Matched with exact case, so "Name" is reported as unknown. A key read by ReadObject must be
    /// listed here too, or files using it get a problem.
    /// </summary>
    private static readonly HashSet<string> s_objectKeys =
        ["id", "name", "template", "tag", "active", "hidden", "position", "rotation", "scale", "rect", "components", "children"];

    /// <summary>
    /// The keys an instance may set over its template's root. A new entry also needs a branch in
    /// ObjectTreeBuilder.ApplyOverrides to take effect.
    /// </summary>
    private static readonly (string Key, ObjectOverrides Flag)[] s_overrideKeys =
    [
        ("name", ObjectOverrides.Name), ("tag", ObjectOverrides.Tag), ("active", ObjectOverrides.Active), ("position", ObjectOverrides.Position),
        ("rotation", ObjectOverrides.Rotation), ("scale", ObjectOverrides.Scale), ("rect", ObjectOverrides.Rect), ("hidden", ObjectOverrides.Hidden),
    ];

    private ObjectTreeDocument(string file, List<ObjectNode> roots)
    {
        File = file;
        Roots = roots;
    }

    public string File { get; }

    public IReadOnlyList<ObjectNode> Roots { get; }

    /// <summary>Reads the file's text; every problem goes to <paramref name="report"/>, and none is returned when the text is not a tree at all.</summary>
    public static ObjectTreeDocument? Parse(string text, string file, ContentReport report)
    {
        if (JsonFile.Parse(text, file, report) is not { } root)
        {
            return null;
        }

        // The kind is tested first because TryGetProperty throws on anything but an object. An
        // empty array passes and gives a document without roots.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out JsonElement objects) || objects.ValueKind != JsonValueKind.Array)
        {
            report.Add(file, "", "expected {\"objects\": [ ... ]} at the top of a scene or template file");
            return null;
        }

        var reader = new NodeReader(file, report);
        var roots = new List<ObjectNode>();
        int index = 0;
        foreach (JsonElement item in objects.EnumerateArray())
        {
            // The index advances for rejected entries too, so places match the file: in [5, {...}]
            // the object is objects[1] though it becomes Roots[0].
            if (reader.ReadObject(item, $"objects[{index++}]") is { } node)
            {
                roots.Add(node);
            }
        }

        return new ObjectTreeDocument(file, roots);
    }

    private sealed class NodeReader(string file, ContentReport report)
    {
        /// <summary>
        /// Gives null only for an entry that is no object; with other faults the node is still
        /// returned, holding defaults where values were unusable.
        /// </summary>
        public ObjectNode? ReadObject(JsonElement json, string place)
        {
            if (json.ValueKind != JsonValueKind.Object)
            {
                report.Add(file, place, $"expected an object, found {FieldMapper.Describe(json)}");
                return null;
            }

            foreach (JsonProperty property in json.EnumerateObject())
            {
                if (!s_objectKeys.Contains(property.Name))
                {
                    report.Add(file, $"{place}.{property.Name}", $"unknown object key '{property.Name}'; fields belong to a component");
                }
            }

            string? template = ReadString(json, "template", place);
            var node = new ObjectNode
            {
                Place = place,
                Template = template,
                Overrides = Given(json),
                Id = ReadInt(json, "id", place),
                Name = ReadString(json, "name", place) ?? "",
                Tag = ReadString(json, "tag", place) ?? Scenes.SceneObject.UntaggedTag,
                Active = ReadBool(json, "active", place) ?? true,
                Hidden = ReadBool(json, "hidden", place) ?? false,
                Position = ReadVector(json, "position", place) ?? Vector3.Zero,
                Rotation = ReadFloat(json, "rotation", place) ?? 0f,
                Scale = ReadVector(json, "scale", place) ?? Vector3.One,
                Rect = json.TryGetProperty("rect", out JsonElement rect) ? UI.RectLayout.Read(rect, file, $"{place}.rect", report) : null,
            };

            if (node.Rect is not null && json.TryGetProperty("position", out _))
            {
                report.Add(file, $"{place}.position", "a UI element is placed by its rect; use \"rect\": {\"anchoredPosition\": [x, y]} instead");
            }

            // Returns before the name check and the component and child reads: an instance may go
            // unnamed and keep its template's name, and components or children of its own are
            // reported but never enter the node.
            if (template is not null)
            {
                foreach (string own in (ReadOnlySpan<string>)["components", "children"])
                {
                    if (json.TryGetProperty(own, out _))
                    {
                        report.Add(file, $"{place}.{own}", $"an instance of the template \"{template}\" takes no {own} of its own; add them to the template");
                    }
                }

                return node;
            }

            // Tests presence alone, as a name of the wrong kind was already reported by
            // ReadString; the node's name is empty in both cases.
            if (!json.TryGetProperty("name", out _))
            {
                report.Add(file, place, "the object has no \"name\"");
            }

            ReadComponents(json, node);
            if (json.TryGetProperty("children", out JsonElement children))
            {
                if (children.ValueKind != JsonValueKind.Array)
                {
                    report.Add(file, $"{place}.children", "expected an array of objects");
                }
                else
                {
                    int index = 0;
                    foreach (JsonElement child in children.EnumerateArray())
                    {
                        // The recursion extends the place, giving
                        // objects[0].children[2].children[0] for a grandchild. JsonDocument's
                        // default depth limit of 64 bounds the nesting.
                        if (ReadObject(child, $"{place}.children[{index++}]") is { } childNode)
                        {
                            node.Children.Add(childNode);
                        }
                    }
                }
            }

            return node;
        }

        /// <summary>
        /// Flags follow the presence of a key, not its value: "active": true equals the default,
        /// yet must be flagged to switch on a template root that is inactive.
        /// </summary>
        private static ObjectOverrides Given(JsonElement json)
        {
            ObjectOverrides given = ObjectOverrides.None;
            foreach ((string key, ObjectOverrides flag) in s_overrideKeys)
            {
                if (json.TryGetProperty(key, out _))
                {
                    given |= flag;
                }
            }

            return given;
        }

        private void ReadComponents(JsonElement json, ObjectNode node)
        {
            if (!json.TryGetProperty("components", out JsonElement components))
            {
                return;
            }

            if (components.ValueKind != JsonValueKind.Array)
            {
                report.Add(file, $"{node.Place}.components", "expected an array of components");
                return;
            }

            int index = 0;
            foreach (JsonElement component in components.EnumerateArray())
            {
                string place = $"{node.Place}.components[{index++}]";
                // An entry that is no object skips ReadString, whose TryGetProperty would throw,
                // and is reported as having no type.
                string? typeName = component.ValueKind == JsonValueKind.Object ? ReadString(component, "type", place) : null;
                if (typeName is null)
                {
                    report.Add(file, place, "the component has no \"type\"");
                }
                else if (!ContentTypes.TryGet(typeName, out ContentType type) || !typeof(Scenes.Component).IsAssignableFrom(type.Type))
                {
                    // Being registered is not enough: ContentTypes also holds classes registered
                    // as configuration, and ObjectTreeBuilder casts what it creates to Component.
                    report.Add(file, $"{place}.type", $"unknown component type '{typeName}'; only registered component types can be created from content");
                }
                else
                {
                    // The raw element is kept for the second build pass; it outlives parsing
                    // because JsonFile.Parse clones the root before disposing its document.
                    node.Components.Add(new ComponentNode(type, ReadInt(component, "id", place), component, place));
                }
            }
        }

        private string? ReadString(JsonElement json, string key, string place) =>
            Read(json, key, place, JsonValueKind.String, "a text", static e => e.GetString());

        /// <summary>
        /// A fraction such as 1.5, or a number beyond the int range such as 3000000000, fails
        /// TryGetInt32 and is reported like a wrong kind.
        /// </summary>
        private int? ReadInt(JsonElement json, string key, string place) =>
            Read<int?>(json, key, place, JsonValueKind.Number, "a whole number", static e => e.TryGetInt32(out int v) ? v : null);

        private float? ReadFloat(JsonElement json, string key, string place) =>
            Read<float?>(json, key, place, JsonValueKind.Number, "a number", static e => e.TryGetSingle(out float v) ? v : null);

        /// <summary>
        /// Stands apart from Read because JSON booleans have two value kinds, True and False, while
        /// Read tests for one.
        /// </summary>
        private bool? ReadBool(JsonElement json, string key, string place)
        {
            if (!json.TryGetProperty(key, out JsonElement value))
            {
                return null;
            }

            if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return value.GetBoolean();
            }

            report.Add(file, $"{place}.{key}", $"expected true or false, found {FieldMapper.Describe(value)}");
            return null;
        }

        private Vector3? ReadVector(JsonElement json, string key, string place)
        {
            if (!json.TryGetProperty(key, out JsonElement value))
            {
                return null;
            }

            if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() is 2 or 3)
            {
                // The third part stays 0 for a two-number array, so [4, 5] gives (4, 5, 0).
                float[] parts = [0f, 0f, 0f];
                int index = 0;
                bool numbers = true;
                foreach (JsonElement part in value.EnumerateArray())
                {
                    // The length check above keeps the index within the three slots. One bad part
                    // clears the flag for good, so [1, "a", 3] is reported, not used in part.
                    numbers &= part.ValueKind == JsonValueKind.Number && part.TryGetSingle(out parts[index++]);
                }

                if (numbers)
                {
                    return new Vector3(parts[0], parts[1], parts[2]);
                }
            }

            report.Add(file, $"{place}.{key}", $"expected an array of 2 or 3 numbers, found {FieldMapper.Describe(value)}");
            return null;
        }

        /// <summary>
        /// T must be able to hold null, hence int? and float? in the callers: with plain int the
        /// default would be 0, and a failed read would pass as a value. An absent key returns
        /// without a report, while a JSON null is a wrong kind and is reported.
        /// </summary>
        private T? Read<T>(JsonElement json, string key, string place, JsonValueKind kind, string expected, Func<JsonElement, T?> read)
        {
            if (!json.TryGetProperty(key, out JsonElement value))
            {
                return default;
            }

            T? result = value.ValueKind == kind ? read(value) : default;
            if (result is null)
            {
                report.Add(file, $"{place}.{key}", $"expected {expected}, found {FieldMapper.Describe(value)}");
            }

            return result;
        }
    }
}
