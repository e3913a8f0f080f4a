using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Content;

namespace Game.Desktop.Editor;

/// <summary>
/// The level editor's model, apart from its drawing: the scene document being edited, the object selected in
/// it, and every change as an edit that can be undone and redone. Positions are in the scene's units (a hundred
/// pixels each); numbers it writes are rounded to four decimals, so a drag writes 1.25, not 1.2500001.
/// Saving goes through <see cref="SceneSaver"/>, which refuses a save that breaks the level.
/// </summary>
public sealed partial class SceneEditor
{
    /// <summary>One pixel of the scene, the step of an arrow key.</summary>
    public const float Pixel = 0.01f;

    private const string SpriteType = "SpriteRenderer";
    private const string BoxColliderType = "BoxCollider2D";

    private EditGroup? m_gesture;
    private bool m_dragging;

    public SceneEditor(SceneDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        Document = document;
    }

    public SceneDocument Document { get; }

    public EditHistory History { get; } = new();

    /// <summary>The object entry the edits go to; none before one is picked.</summary>
    public JsonObject? Selected { get; private set; }

    /// <summary>Raised after every change to the document (an edit, an undo, a redo) with the object entry it touched.</summary>
    public event Action<JsonObject?>? Changed;

    /// <summary>Where the selected object stands in the file, such as "objects[4].children[2]"; empty with none.</summary>
    public string SelectedPlace => Selected is null ? "" : Document.PlaceOf(Selected) ?? "";

    public void Select(JsonObject? entry)
    {
        EndGesture();
        Selected = entry;
    }

    /// <summary>Selects the entry the scene built the object at <paramref name="path"/> from; false, selecting nothing, when the file has none.</summary>
    public bool SelectPath(string path)
    {
        Select(Document.FindByPath(path));
        return Selected is not null;
    }

    /// <summary>The selected object's position: its "position", or its rect's anchored position for a UI element.</summary>
    public Vector2 Position
    {
        get
        {
            JsonObject entry = Require();
            return entry["rect"] is JsonObject rect ? ReadVector(rect["anchoredPosition"], Vector2.Zero) : ReadVector(entry["position"], Vector2.Zero);
        }
    }

    public void MoveBy(Vector2 delta) => MoveTo(Position + delta);

    public void MoveTo(Vector2 position)
    {
        JsonObject entry = Require();
        if (entry["rect"] is JsonObject rect)
        {
            Set("move", rect, "anchoredPosition", Vector(position, rect["anchoredPosition"]));
        }
        else
        {
            Set("move", entry, "position", Vector(position, entry["position"]));
        }
    }

    /// <summary>
    /// Starts a drag: until <see cref="EndGesture"/>, every change (a move, a collider's handles) goes into one
    /// edit, so a single undo takes the whole drag back.
    /// </summary>
    public void BeginGesture() => (m_gesture, m_dragging) = (null, true);

    public void EndGesture() => (m_gesture, m_dragging) = (null, false);

    public void SetScale(Vector2 scale)
    {
        JsonObject entry = Require();
        Set("scale", entry, "scale", Vector(scale, entry["scale"] ?? new JsonArray(1, 1, 1)));
    }

    public void SetRotation(float degrees) => Set("rotate", Require(), "rotation", Number(degrees));

    public void SetHidden(bool hidden) => Set(hidden ? "hide" : "show", Require(), "active", hidden ? false : null);

    public void Rename(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Set("rename", Require(), "name", name);
    }

    /// <summary>The selected object's drawing order: its sprite's "sortingOrder"; none without a sprite.</summary>
    public int? SortingOrder
    {
        get
        {
            JsonObject? sprite = SpriteOf(Require());
            return sprite is null ? null : sprite["sortingOrder"] is JsonValue value && value.TryGetValue(out int order) ? order : 0;
        }
    }

    public void SetSortingOrder(int order) =>
        Set("drawing order", SpriteOf(Require()) ?? throw new InvalidOperationException("The object draws no sprite."), "sortingOrder", order);

    /// <summary>The selected object's box collider, as its centre offset and size; none without one.</summary>
    public (Vector2 Offset, Vector2 Size)? Collider =>
        ComponentOf(Require(), BoxColliderType) is { } box ? (ReadVector(box["offset"], Vector2.Zero), ReadVector(box["size"], Vector2.One)) : null;

    /// <summary>Gives the selected object's box collider a new offset and size, as dragging its handles does.</summary>
    public void SetCollider(Vector2 offset, Vector2 size)
    {
        JsonObject box = ComponentOf(Require(), BoxColliderType) ?? throw new InvalidOperationException("The object has no box collider.");
        if (size.X <= 0 || size.Y <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(size), "A collider has a size above zero both ways.");
        }

        Change("collider", [(box, "size", Vector(size, box["size"])), (box, "offset", Vector(offset, box["offset"]))]);
    }

    /// <summary>Sets a field of a component or state action of the selected object; a value of none takes the field out.</summary>
    public void SetField(JsonObject owner, string key, JsonNode? value)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Set($"{key}", owner, key, value);
    }

    /// <summary>Adds an object drawing <paramref name="sprite"/> (such as "Atlas/Rooms#rug") at <paramref name="position"/>, beside the selected one or at the end of the scene, and selects it.</summary>
    public JsonObject AddSprite(string sprite, Vector2 position)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(sprite);
        string name = UniqueName(sprite[(Math.Max(sprite.LastIndexOf('#'), sprite.LastIndexOf('/')) + 1)..]);
        var entry = new JsonObject
        {
            ["name"] = name,
            ["position"] = Vector(position, null),
            ["components"] = new JsonArray(new JsonObject { ["type"] = SpriteType, ["sprite"] = sprite, ["sortingOrder"] = TopSortingOrder() + 1 }),
        };
        Insert("add " + name, entry);
        return entry;
    }

    /// <summary>Adds a copy of the selected object just after it, with a name of its own and no ids (which must stay unique in a file), and selects it.</summary>
    public JsonObject Duplicate()
    {
        JsonObject original = Require();
        var copy = (JsonObject)original.DeepClone();
        StripIds(copy);
        if (copy["template"] is null || copy["name"] is not null)
        {
            copy["name"] = UniqueName(SceneDocument.NameOf(original));
        }

        Insert("duplicate " + SceneDocument.NameOf(original), copy);
        return copy;
    }

    public void Delete()
    {
        JsonObject entry = Require();
        EndGesture();
        History.Do(EntryEdit.Remove("delete " + SceneDocument.NameOf(entry), entry));
        Selected = null;
        Changed?.Invoke(null);
    }

    public bool Undo() => Step(History.Undo());

    public bool Redo() => Step(History.Redo());

    private bool Step(IEdit? edit)
    {
        EndGesture();
        if (edit is null)
        {
            return false;
        }

        if (Selected is not null && Document.PlaceOf(Selected) is null)
        {
            // The selected object was added by the edit just undone.
            Selected = null;
        }

        Changed?.Invoke(Selected);
        return true;
    }

    private void Insert(string label, JsonObject entry)
    {
        JsonArray list = Selected is null ? Document.Objects : SceneDocument.ListOf(Selected);
        int index = Selected is null ? list.Count : list.IndexOf(Selected) + 1;
        EndGesture();
        History.Do(EntryEdit.Insert(label, list, index, entry));
        Selected = entry;
        Changed?.Invoke(entry);
    }

    private void Set(string label, JsonObject owner, string key, JsonNode? value) => Change(label, [(owner, key, value)]);

    /// <summary>Makes <paramref name="changes"/> one edit; within a drag, the same edit as the drag's earlier changes.</summary>
    private void Change(string label, IReadOnlyList<(JsonObject Owner, string Key, JsonNode? Value)> changes)
    {
        if (m_dragging && m_gesture is { } gesture && ReferenceEquals(History.Latest, gesture))
        {
            foreach ((JsonObject owner, string key, JsonNode? value) in changes)
            {
                gesture.Set(owner, key, value);
            }
        }
        else
        {
            MemberEdit[] edits = [.. changes.Select(c => new MemberEdit(label, c.Owner, c.Key, c.Value)).Where(e => !e.ChangesNothing)];
            if (edits.Length == 0)
            {
                return;
            }

            var group = new EditGroup(label, edits);
            History.Do(group);
            m_gesture = m_dragging ? group : null;
        }

        Changed?.Invoke(Selected);
    }

    private JsonObject Require() => Selected ?? throw new InvalidOperationException("No object is selected.");

    private static JsonObject? ComponentOf(JsonObject entry, string type) =>
        (entry["components"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => c["type"]?.GetValue<string>() == type);

    private static JsonObject? SpriteOf(JsonObject entry) => ComponentOf(entry, SpriteType);

    private int TopSortingOrder() =>
        Document.AllObjects().Select(o => SpriteOf(o.Entry)?["sortingOrder"]).OfType<JsonValue>()
            .Select(v => v.TryGetValue(out int order) ? order : 0).DefaultIfEmpty(0).Max();

    private string UniqueName(string wanted)
    {
        var taken = Document.AllObjects().Select(o => SceneDocument.NameOf(o.Entry)).ToHashSet(StringComparer.Ordinal);
        if (!taken.Contains(wanted))
        {
            return wanted;
        }

        int number = 2;
        while (taken.Contains(string.Create(CultureInfo.InvariantCulture, $"{wanted} {number}")))
        {
            number++;
        }

        return string.Create(CultureInfo.InvariantCulture, $"{wanted} {number}");
    }

    private static void StripIds(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject json:
                json.Remove("id");
                foreach (KeyValuePair<string, JsonNode?> member in json.ToList())
                {
                    StripIds(member.Value);
                }

                break;
            case JsonArray list:
                foreach (JsonNode? element in list)
                {
                    StripIds(element);
                }

                break;
        }
    }

    /// <summary>
    /// A number as the file keeps it: rounded to four decimals, a whole number written without a point. It is made
    /// from its text, as a parsed file's numbers are, so it reads back as any kind of number.
    /// </summary>
    public static JsonValue Number(float value)
    {
        double rounded = Math.Round((double)value, 4);
        return (JsonValue)JsonNode.Parse(rounded.ToString("R", CultureInfo.InvariantCulture))!;
    }

    /// <summary>A vector of <paramref name="value"/>, keeping the third number of <paramref name="old"/> (depth) when it had one.</summary>
    private static JsonArray Vector(Vector2 value, JsonNode? old)
    {
        var vector = new JsonArray(Number(value.X), Number(value.Y));
        if (old is JsonArray { Count: 3 } three)
        {
            vector.Add(three[2]?.DeepClone());
        }

        return vector;
    }

    private static Vector2 ReadVector(JsonNode? node, Vector2 fallback) =>
        node is JsonArray { Count: >= 2 } array && array[0] is JsonValue x && array[1] is JsonValue y && x.TryGetValue(out double dx) && y.TryGetValue(out double dy)
            ? new Vector2((float)dx, (float)dy)
            : fallback;
}
