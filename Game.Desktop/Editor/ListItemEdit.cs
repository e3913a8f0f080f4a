using System.Text.Json.Nodes;

namespace Game.Desktop.Editor;

/// <summary>
/// Puts an item (a component, a state, an action) into the list an object keeps under a key, takes it out, or
/// moves it within the list. A list the edit had to make is taken out again with the undo, and a list a removal
/// empties goes with its last item, so the file keeps no empty lists the level maker never wrote.
/// </summary>
public sealed class ListItemEdit : IEdit
{
    private readonly JsonObject m_owner;
    private readonly string m_key;
    private readonly JsonObject m_item;
    private readonly int m_from;
    private readonly int m_to;
    private readonly int m_keyIndex;
    private readonly bool m_dropsEmptyList;
    private JsonArray? m_list;

    private ListItemEdit(string label, JsonObject owner, string key, JsonObject item, int from, int to, int keyIndex, bool dropsEmptyList)
    {
        Label = label;
        (m_owner, m_key, m_item, m_from, m_to, m_keyIndex, m_dropsEmptyList) = (owner, key, item, from, to, keyIndex, dropsEmptyList);
        m_list = owner[key] as JsonArray;
    }

    public string Label { get; }

    /// <summary>Puts <paramref name="item"/> at <paramref name="index"/> of the list under <paramref name="key"/>, making the list at <paramref name="keyIndex"/> among the owner's members when it has none.</summary>
    public static ListItemEdit Insert(string label, JsonObject owner, string key, int index, JsonObject item, int keyIndex)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, (owner[key] as JsonArray)?.Count ?? 0);
        return new ListItemEdit(label, owner, key, item, from: -1, to: index, Math.Clamp(keyIndex, 0, owner.Count), dropsEmptyList: owner[key] is not JsonArray);
    }

    public static ListItemEdit Remove(string label, JsonObject owner, string key, JsonObject item) =>
        new(label, owner, key, item, IndexIn(owner, key, item), to: -1, Math.Max(0, owner.IndexOf(key)), dropsEmptyList: true);

    public static ListItemEdit Move(string label, JsonObject owner, string key, JsonObject item, int index)
    {
        int from = IndexIn(owner, key, item);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, ((JsonArray)owner[key]!).Count);
        return new ListItemEdit(label, owner, key, item, from, index, owner.IndexOf(key), dropsEmptyList: false);
    }

    public void Apply() => Change(m_from, m_to);

    public void Revert() => Change(m_to, m_from);

    private void Change(int from, int to)
    {
        if (from >= 0)
        {
            JsonArray list = (JsonArray)m_owner[m_key]!;
            list.RemoveAt(from);
            if (to < 0 && list.Count == 0 && m_dropsEmptyList)
            {
                m_owner.Remove(m_key);
            }
        }

        if (to >= 0)
        {
            if (m_owner[m_key] is not JsonArray)
            {
                // The list that was there (or a new one) comes back in its place among the members.
                m_list ??= [];
                m_owner.Insert(Math.Min(m_keyIndex, m_owner.Count), m_key, m_list);
            }

            ((JsonArray)m_owner[m_key]!).Insert(to, m_item);
        }
    }

    private static int IndexIn(JsonObject owner, string key, JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(owner);
        int index = owner[key] is JsonArray list ? list.IndexOf(item) : -1;
        return index >= 0 ? index : throw new ArgumentException($"The item is not in the list '{key}'.", nameof(item));
    }
}
