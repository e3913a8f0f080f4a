using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// The one layout of scene and template files (those with "objects"), so a diff shows only what changed:
/// a value stays on one line while it fits in <see cref="Width"/> columns (a state, a component, a short
/// number array); a longer object keeps its leading plain fields (name, type, position…) on its first line
/// and puts each other field on a line of its own; a longer list puts each element on a line of its own;
/// closing brackets end the last line. Texts and numbers keep the characters they were written with, fields
/// keep their order, and comments and trailing commas (which the reader accepts) are dropped.
/// An object's field is left out where it says what the reader assumes anyway: "active": true,
/// "hidden": false, "tag": "Untagged", "rotation": 0, "position" of zeros, "scale": [1, 1, 1] and empty
/// "components" or "children". A template's instance keeps them, since there a field given overrides the
/// template's; component fields are always kept, since their defaults are the classes' own.
/// </summary>
public static class SceneLayout
{
    public const int Width = 160;

    private const int Step = 2;

    private static readonly JavaScriptEncoder s_encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>Whether <paramref name="root"/> is laid out here: a scene or template file's root.</summary>
    public static bool Applies(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty("objects", out JsonElement objects) && objects.ValueKind == JsonValueKind.Array;

    /// <summary>The canonical text of a scene or template file whose root is <paramref name="root"/>, ending in a line break.</summary>
    public static string Format(JsonElement root)
    {
        if (!Applies(root))
        {
            throw new ArgumentException("Only a scene or template file, an object with \"objects\", has this layout.", nameof(root));
        }

        var text = new StringBuilder("{");
        bool first = true;
        foreach (JsonProperty member in root.EnumerateObject())
        {
            text.Append(first ? "\n" : ",\n").Append(' ', Step);
            first = false;
            string key = Key(member.Name);
            text.Append(key);
            if (member.Name == "objects")
            {
                WriteObjectList(text, member.Value);
            }
            else
            {
                Write(text, member.Value, Step + key.Length, Step, sceneObjects: false);
            }
        }

        return text.Append("\n}\n").ToString();
    }

    /// <summary>
    /// Adds a problem to <paramref name="report"/> when the scene or template file <paramref name="text"/> is not
    /// in the canonical layout, naming the first line that differs. Other files are not laid out here, and
    /// malformed text is left to the load check to name.
    /// </summary>
    public static void Check(string text, string file, ContentReport report)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(report);
        if (JsonFile.Parse(text, file, new ContentReport()) is not { } root || !Applies(root))
        {
            return;
        }

        string canonical = Format(root);
        if (string.Equals(canonical, text.ReplaceLineEndings("\n"), StringComparison.Ordinal))
        {
            return;
        }

        string[] wanted = canonical.Split('\n');
        string[] found = text.ReplaceLineEndings("\n").Split('\n');
        int line = 0;
        while (line < wanted.Length && line < found.Length && wanted[line] == found[line])
        {
            line++;
        }

        string expected = line < wanted.Length ? wanted[line].Trim() : "";
        report.Add(file, string.Create(CultureInfo.InvariantCulture, $"line {line + 1}"),
            $"not in the canonical layout (it should read {(expected.Length == 0 ? "nothing more" : Shorten(expected))}); run the game with --format");
    }

    private static string Shorten(string line) => line.Length <= 80 ? $"`{line}`" : $"`{line[..77]}...`";

    // The objects of the root go one per line, closed on a line of their own, so the file's end is plain to see.
    private static void WriteObjectList(StringBuilder text, JsonElement objects)
    {
        if (objects.GetArrayLength() == 0)
        {
            text.Append("[]");
            return;
        }

        text.Append('[');
        bool first = true;
        foreach (JsonElement sceneObject in objects.EnumerateArray())
        {
            text.Append(first ? "\n" : ",\n").Append(' ', 2 * Step);
            first = false;
            Write(text, sceneObject, 2 * Step, 2 * Step, sceneObjects: true);
        }

        text.Append('\n').Append(' ', Step).Append(']');
    }

    /// <summary>
    /// Writes <paramref name="value"/> starting at <paramref name="column"/>; its further lines start at
    /// <paramref name="indent"/> plus a step. <paramref name="sceneObjects"/> says the value is a scene object,
    /// or a list of them.
    /// </summary>
    private static void Write(StringBuilder text, JsonElement value, int column, int indent, bool sceneObjects)
    {
        string inline = Inline(value, sceneObjects);
        if (column + inline.Length <= Width || value.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array))
        {
            text.Append(inline);
            return;
        }

        if (value.ValueKind == JsonValueKind.Array)
        {
            WriteArray(text, value, indent, sceneObjects);
        }
        else
        {
            WriteObject(text, value, column, indent, sceneObjects);
        }
    }

    private static void WriteArray(StringBuilder text, JsonElement array, int indent, bool sceneObjects)
    {
        int inner = indent + Step;
        bool plain = array.EnumerateArray().All(IsPlain);
        text.Append('[');
        int column = int.MaxValue;
        bool first = true;
        foreach (JsonElement element in array.EnumerateArray())
        {
            string inline = Inline(element, sceneObjects);
            if (plain && !first && column + 2 + inline.Length <= Width)
            {
                // Plain values (numbers, texts) fill their lines, as a long list of numbers reads best.
                text.Append(", ");
                column += 2;
            }
            else
            {
                text.Append(first ? "\n" : ",\n").Append(' ', inner);
                column = inner;
            }

            first = false;
            int start = text.Length;
            Write(text, element, column, inner, sceneObjects);
            column = LastLineEnd(text, start, column);
        }

        text.Append(" ]");
    }

    private static void WriteObject(StringBuilder text, JsonElement json, int column, int indent, bool sceneObjects)
    {
        int inner = indent + Step;
        List<JsonProperty> members = Members(json, sceneObjects);
        int head = 0;
        while (head < members.Count && IsPlainish(members[head].Value))
        {
            head++;
        }

        text.Append("{ ");
        column += 2;
        for (int i = 0; i < members.Count; i++)
        {
            string key = Key(members[i].Name);
            if (i > 0)
            {
                string inline = Inline(members[i].Value, sceneObjects && members[i].Name == "children");
                bool onSameLine = i < head && column + 2 + key.Length + inline.Length <= Width;
                text.Append(',');
                if (onSameLine)
                {
                    text.Append(' ');
                    column += 2;
                }
                else
                {
                    text.Append('\n').Append(' ', inner);
                    column = inner;
                }
            }

            text.Append(key);
            int start = text.Length;
            column += key.Length;
            Write(text, members[i].Value, column, inner, sceneObjects && members[i].Name == "children");
            column = LastLineEnd(text, start, column);
        }

        text.Append(" }");
    }

    /// <summary>The column after the text written since <paramref name="start"/>, which began at <paramref name="column"/>.</summary>
    private static int LastLineEnd(StringBuilder text, int start, int column)
    {
        for (int i = text.Length - 1; i >= start; i--)
        {
            if (text[i] == '\n')
            {
                return text.Length - i - 1;
            }
        }

        return column + text.Length - start;
    }

    private static string Inline(JsonElement value, bool sceneObjects)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                List<JsonProperty> members = Members(value, sceneObjects);
                return members.Count == 0 ? "{}" : "{ " + string.Join(", ", members.Select(m => Key(m.Name) + Inline(m.Value, sceneObjects && m.Name == "children"))) + " }";
            case JsonValueKind.Array:
                if (value.GetArrayLength() == 0)
                {
                    return "[]";
                }

                string elements = string.Join(", ", value.EnumerateArray().Select(e => Inline(e, sceneObjects)));
                return value.EnumerateArray().All(IsPlain) ? $"[{elements}]" : $"[ {elements} ]";
            default:
                return value.GetRawText();
        }
    }

    private static string Key(string name) => $"\"{JsonEncodedText.Encode(name, s_encoder)}\": ";

    private static bool IsPlain(JsonElement value) => value.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array);

    /// <summary>A value that reads as part of its object's heading: a plain value, or a list or object of plain values only.</summary>
    private static bool IsPlainish(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array => value.EnumerateArray().All(IsPlain),
        JsonValueKind.Object => value.EnumerateObject().All(m => IsPlain(m.Value)),
        _ => true,
    };

    /// <summary>The members written: in a scene object that is not a template's instance, those the reader would assume anyway are left out.</summary>
    private static List<JsonProperty> Members(JsonElement json, bool sceneObject)
    {
        var members = new List<JsonProperty>();
        bool dropDefaults = sceneObject && !json.TryGetProperty("template", out _);
        bool hasRect = json.TryGetProperty("rect", out _);
        foreach (JsonProperty member in json.EnumerateObject())
        {
            if (!dropDefaults || !IsReaderDefault(member, hasRect))
            {
                members.Add(member);
            }
        }

        return members;
    }

    /// <summary>Whether the object field says what the object reader assumes when it is left out (see <see cref="ObjectTreeDocument"/>).</summary>
    private static bool IsReaderDefault(JsonProperty member, bool hasRect)
    {
        JsonElement value = member.Value;
        return member.Name switch
        {
            "active" => value.ValueKind == JsonValueKind.True,
            "hidden" => value.ValueKind == JsonValueKind.False,
            "tag" => value.ValueKind == JsonValueKind.String && value.GetString() == Scenes.SceneObject.UntaggedTag,
            "rotation" => IsExactly(value, 0),
            // With a rect, a position is a fault the reader names; leaving it out would hide it.
            "position" => !hasRect && value.ValueKind == JsonValueKind.Array && value.GetArrayLength() is 2 or 3 && value.EnumerateArray().All(e => IsExactly(e, 0)),
            // Two numbers give a scale of zero depth, so only three ones are the default.
            "scale" => value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 3 && value.EnumerateArray().All(e => IsExactly(e, 1)),
            "components" or "children" => value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 0,
            _ => false,
        };
    }

    // A negative zero is kept: the reader would keep its sign.
    private static bool IsExactly(JsonElement value, float expected) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && number == expected && !float.IsNegative(number);
}
