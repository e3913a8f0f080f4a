using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Content;

/// <summary>
/// A scene or template file held as the JSON tree the loader reads, for a tool that edits it: every edit
/// changes the tree, and <see cref="Write"/> gives the file's canonical text (<see cref="SceneLayout"/>), so a
/// saved file holds exactly the edits. Texts and numbers that were not edited keep the characters they were
/// written with. Objects are addressed by place, as the loader's problems name them ("objects[2].children[0]").
/// </summary>
public sealed class SceneDocument
{
    private static readonly JsonDocumentOptions s_read = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly JsonSerializerOptions s_write = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private SceneDocument(string file, JsonObject root, JsonArray objects)
    {
        File = file;
        Root = root;
        Objects = objects;
    }

    /// <summary>The file as problems name it.</summary>
    public string File { get; }

    public JsonObject Root { get; }

    /// <summary>The root objects, in the order the scene builds them.</summary>
    public JsonArray Objects { get; }

    /// <summary>
    /// Reads the scene or template file at <paramref name="path"/> by its kind and size, as the loader does; none, with
    /// the reason in <paramref name="report"/>, when it cannot be read or is no such file. <paramref name="text"/> is
    /// what was read, for a caller that compares it with what it writes.
    /// </summary>
    public static SceneDocument? Read(string path, string file, ContentReport report, out string text)
    {
        ArgumentNullException.ThrowIfNull(report);
        try
        {
            text = JsonFile.ReadText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report.Add(file, "", $"cannot be read: {error.Message}");
            text = "";
            return null;
        }

        return Parse(text, file, report);
    }

    /// <summary>The document of <paramref name="text"/>; none, with the reason in <paramref name="report"/>, when it is no scene or template file.</summary>
    public static SceneDocument? Parse(string text, string file, ContentReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        if (JsonFile.Parse(text, file, report) is not { } element)
        {
            return null;
        }

        if (!SceneLayout.Applies(element))
        {
            report.Add(file, "", "expected {\"objects\": [ ... ]} at the top of a scene or template file");
            return null;
        }

        var root = (JsonObject)JsonNode.Parse(text, documentOptions: s_read)!;
        return new SceneDocument(file, root, (JsonArray)root["objects"]!);
    }

    /// <summary>The file's text in its canonical layout, ending in a line break.</summary>
    public string Write()
    {
        using JsonDocument written = JsonDocument.Parse(Root.ToJsonString(s_write));
        return SceneLayout.Format(written.RootElement);
    }

    /// <summary>Every object of the file, each before its children, with its place.</summary>
    public IEnumerable<(JsonObject Entry, string Place)> AllObjects()
    {
        var pending = new Stack<(JsonObject, string)>();
        for (int i = Objects.Count - 1; i >= 0; i--)
        {
            if (Objects[i] is JsonObject entry)
            {
                pending.Push((entry, Index("objects", i)));
            }
        }

        while (pending.TryPop(out (JsonObject Entry, string Place) next))
        {
            yield return next;
            if (next.Entry["children"] is JsonArray children)
            {
                for (int i = children.Count - 1; i >= 0; i--)
                {
                    if (children[i] is JsonObject child)
                    {
                        pending.Push((child, Index(next.Place + ".children", i)));
                    }
                }
            }
        }
    }

    /// <summary>Where <paramref name="entry"/> stands in the file; none when it is not one of its objects.</summary>
    public string? PlaceOf(JsonObject entry)
    {
        foreach ((JsonObject candidate, string place) in AllObjects())
        {
            if (ReferenceEquals(candidate, entry))
            {
                return place;
            }
        }

        return null;
    }

    /// <summary>The list that holds <paramref name="entry"/>: the root objects or its parent's children.</summary>
    public static JsonArray ListOf(JsonObject entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return entry.Parent as JsonArray ?? throw new ArgumentException("The object is in no list of a document.", nameof(entry));
    }

    /// <summary>The object that holds <paramref name="entry"/> among its children; none for a root object.</summary>
    public static JsonObject? ParentOf(JsonObject entry) =>
        ListOf(entry).Parent is JsonObject owner && owner.Parent is JsonArray ? owner : null; // the file's root holds the root objects

    /// <summary>
    /// The entry the scene builds its object at <paramref name="path"/> from (names from the root, as
    /// <see cref="SceneObject.Path"/> gives them), the first of its name among its siblings as a path finds it;
    /// inside a template's instance, the instance.
    /// </summary>
    public JsonObject? FindByPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        JsonArray list = Objects;
        JsonObject? found = null;
        foreach (string name in path.Split('/'))
        {
            found = list.OfType<JsonObject>().FirstOrDefault(e => NameOf(e) == name);
            if (found is null)
            {
                return null;
            }

            if (found["template"] is not null)
            {
                // What a template's instance holds is written in the template: the instance is what this file can edit.
                return found;
            }

            list = found["children"] as JsonArray ?? [];
        }

        return found;
    }

    /// <summary>The name an object entry gives, or an instance's template's name when it gives none.</summary>
    public static string NameOf(JsonObject entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry["name"] is JsonValue name && name.TryGetValue(out string? text))
        {
            return text;
        }

        return entry["template"] is JsonValue template && template.TryGetValue(out string? path) ? path[(path.LastIndexOf('/') + 1)..] : "";
    }

    /// <summary>
    /// Builds <paramref name="entry"/> into a new scene object outside the world, as a scene load would build it
    /// (its template's instance too), for a tool that shows an edit in the running scene; what the build found wrong
    /// goes to <paramref name="report"/>. References to objects outside the entry find nothing.
    /// </summary>
    public SceneObject? Build(JsonObject entry, ContentLibrary library, ContentReport report)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(library);
        var single = new JsonObject { ["objects"] = new JsonArray(entry.DeepClone()) };
        if (ObjectTreeDocument.Parse(single.ToJsonString(s_write), File, report) is not { Roots.Count: 1 } tree)
        {
            return null;
        }

        return ObjectTreeBuilder.Build(tree, library, report)[0];
    }

    private static string Index(string list, int index) => string.Create(CultureInfo.InvariantCulture, $"{list}[{index}]");
}
