/*
 * Turns the text of a JSON content file into a damaged version of it. Mutate parses the text into
 * a node tree, lists the nodes with Collect, edits one to three randomly drawn ones and writes the
 * tree back as text. One call in ten, and any text that does not parse, goes to MutateBytes
 * instead, which damages characters without regard to structure. Every choice draws from the
 * Random passed in, so adding, removing or reordering a draw changes all later results for the
 * same seed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Content;

/// <summary>
/// Breaks a content file the ways a person editing it by hand, or a damaged disk, would: a value of the
/// wrong kind, a null, a missing or extra key, an empty or deeply nested container, a resource path that
/// names the file itself or a neighbour, a number out of range, or text cut short or garbled.
/// </summary>
internal sealed class ContentMutator(Random random, IReadOnlyList<string> resourcePaths)
{
    /// <summary>A few mutations of <paramref name="text"/>, as text; <paramref name="self"/> is the file's own resource path.</summary>
    public string Mutate(string text, string self)
    {
        if (random.Next(10) == 0)
        {
            return MutateBytes(text);
        }

        JsonNode? root;
        try
        {
            // Comments and trailing commas are accepted here, but the rewritten text has neither.
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException)
        {
            return MutateBytes(text);
        }

        // JsonNode has no object for the JSON literal null: parsing it gives a null reference.
        if (root is null)
        {
            return "null";
        }

        int count = 1 + random.Next(3);
        for (int i = 0; i < count; i++)
        {
            // The list is rebuilt for each edit because the previous one may have detached nodes
            // or added new ones. The root is always in it, so the draw below has at least one
            // choice.
            List<JsonNode> nodes = [];
            Collect(root, nodes);
            JsonNode target = nodes[random.Next(nodes.Count)];
            if (target == root)
            {
                // Replacing the root discards the whole file, so three out of four such draws
                // change nothing. A result can therefore have the same content as its input.
                if (random.Next(4) == 0)
                {
                    root = Replacement(target, self);
                    if (root is null)
                    {
                        return "null";
                    }
                }

                continue;
            }

            Mutate(target, self);
        }

        return root.ToJsonString();
    }

    private void Mutate(JsonNode target, string self)
    {
        // The caller handles the root itself, so a target arriving here has a parent.
        JsonNode parent = target.Parent!;
        // A failed guard falls to the default. A plain value is thus removed in 1 of 4 draws and
        // replaced in 3, while a container is removed in 1, given an extra entry in 1 and replaced
        // in 2.
        switch (random.Next(4))
        {
            case 0 when parent is JsonObject map:
                map.Remove(target.GetPropertyName());
                return;
            case 0 when parent is JsonArray list:
                list.Remove(target);
                return;
            case 1 when target is JsonArray array:
                array.Insert(random.Next(array.Count + 1), random.Next(2) == 0 ? null : Replacement(null, self));
                return;
            case 1 when target is JsonObject own:
                // The indexer adds the key or overwrites the one already there, so this can also
                // spoil an existing field.
                own[Pick(["type", "id", "ref", "name", "template", "sprite", "texture", "states", "layers", "variables", "keywords", "rect", "objects", "children", "components"])] = Replacement(null, self);
                return;
            default:
                Replace(target, Replacement(target, self));
                return;
        }
    }

    /// <summary>
    /// A JsonNode can have only one parent, so the new node must not belong to a tree yet;
    /// Replacement returns fresh nodes or a clone for that reason.
    /// </summary>
    private static void Replace(JsonNode target, JsonNode? with)
    {
        switch (target.Parent)
        {
            case JsonObject map:
                map[target.GetPropertyName()] = with;
                break;
            case JsonArray list:
                list[target.GetElementIndex()] = with;
                break;
            default:
                break;
        }
    }

    /// <summary>A value to put where <paramref name="old"/> was: often its own value in another kind.</summary>
    private JsonNode? Replacement(JsonNode? old, string self)
    {
        string? text = old is JsonValue value && value.TryGetValue(out string? s) ? s : null;
        switch (random.Next(16))
        {
            case 0:
                return null;
            case 1:
                // A number becomes its own text, such as 12 to "12"; anything else becomes "100".
                return JsonValue.Create(old is JsonValue number && number.GetValueKind() == JsonValueKind.Number ? number.ToJsonString() : "100");
            case 2:
                // The reverse of the case above: "12" becomes 12. JSON has no infinity or NaN, so
                // text such as "NaN" gives 100 instead of a value that could not be written.
                return text is not null && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) && double.IsFinite(parsed) ? JsonValue.Create(parsed) : JsonValue.Create(100);
            case 3:
                return new JsonArray();
            case 4:
                return new JsonObject();
            case 5:
                return JsonValue.Create(random.Next(2) == 0);
            case 6:
                return JsonValue.Create(Pick(["1e30", "-1", "NaN", "", "0", "#", "../../etc/passwd", "/etc/passwd", "a/../../b"]));
            case 7:
                // 2147483648 is one more than the largest int.
                return JsonValue.Create(Pick([1e30, -1e30, -1, 0, 2147483648.0, 1.5, -0.0001]));
            case 8:
                return JsonValue.Create(self + "#" + Pick(["x", "frame", ""]));
            case 9:
                return JsonValue.Create(self);
            case 10:
                return JsonValue.Create(Pick(resourcePaths) + (random.Next(2) == 0 ? "#x" : ""));
            case 11:
                return new JsonArray(JsonValue.Create("1"), JsonValue.Create("2"), JsonValue.Create("3"), JsonValue.Create("4"));
            case 12:
                return new JsonArray(null, null);
            case 13:
                // The draw gives 2 to 89 and Nested adds the innermost array, so the depth is 3 to
                // 90, on both sides of the 64 levels System.Text.Json reads by default.
                return Nested(random.Next(2, 90));
            case 14:
                return new JsonObject { ["ref"] = Pick<JsonNode?>([JsonValue.Create("1"), JsonValue.Create(1), JsonValue.Create(99999), null, JsonValue.Create(1.5)]) };
            default:
                // An object is wrapped in an array, as a clone because the old node is still
                // attached to its parent.
                return old?.DeepClone() is JsonObject copy ? new JsonArray(copy) : JsonValue.Create("text");
        }
    }

    private static JsonNode Nested(int depth)
    {
        JsonNode node = new JsonArray();
        for (int i = 0; i < depth; i++)
        {
            node = new JsonArray(node);
        }

        return node;
    }

    private string MutateBytes(string text)
    {
        // An empty text has no character to overwrite, and indexing the builder would throw.
        if (text.Length == 0)
        {
            return "{";
        }

        var builder = new StringBuilder(text);
        switch (random.Next(3))
        {
            case 0:
                // The length drawn is at most one less than the full text, so at least the last
                // character is lost.
                return text[..random.Next(text.Length)];
            case 1:
                builder[random.Next(builder.Length)] = Pick(['{', '}', '[', ']', '"', ',', ':', '\0', '\\', 'é']);
                return builder.ToString();
            default:
                return builder.Insert(random.Next(builder.Length), Pick(["null", "\"", "{", "]", "/*", "1e999"])).ToString();
        }
    }

    /// <summary>
    /// Lists a node before its descendants. Null entries have no node, so an existing JSON null is
    /// never drawn as a target.
    /// </summary>
    private static void Collect(JsonNode node, List<JsonNode> nodes)
    {
        nodes.Add(node);
        switch (node)
        {
            case JsonObject map:
                foreach (KeyValuePair<string, JsonNode?> entry in map)
                {
                    if (entry.Value is not null)
                    {
                        Collect(entry.Value, nodes);
                    }
                }

                break;
            case JsonArray list:
                foreach (JsonNode? item in list)
                {
                    if (item is not null)
                    {
                        Collect(item, nodes);
                    }
                }

                break;
            default:
                break;
        }
    }

    /// <summary>
    /// The choices must not be empty: Next(0) returns 0 and the index then throws.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
