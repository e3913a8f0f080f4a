/*
 * Records a list, an entry and a position without touching the list; Apply and Revert then run one
 * shared step in opposite directions, so they must alternate, Apply first.
 */
using System.Text.Json.Nodes;

namespace Game.Desktop.Editor;

/// <summary>Puts an object into a list of objects at an index, or takes it out of one; the other is its undo.</summary>
public sealed class EntryEdit : IEdit
{
    private readonly JsonArray m_list;
    private readonly JsonObject m_entry;
    /// <summary>
    /// Fixed at creation, so later edits to the list must be reverted before this one is.
    /// </summary>
    private readonly int m_index;
    private readonly bool m_inserts;

    private EntryEdit(string label, JsonArray list, JsonObject entry, int index, bool inserts)
    {
        Label = label;
        (m_list, m_entry, m_index, m_inserts) = (list, entry, index, inserts);
    }

    public string Label { get; }

    public static EntryEdit Insert(string label, JsonArray list, int index, JsonObject entry)
    {
        ArgumentNullException.ThrowIfNull(list);
        // An index equal to Count passes and appends, such as 3 in a list of three.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, list.Count);
        return new EntryEdit(label, list, entry, index, inserts: true);
    }

    public static EntryEdit Remove(string label, JsonObject entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        JsonArray list = entry.Parent as JsonArray ?? throw new ArgumentException("The object is in no list.", nameof(entry));
        return new EntryEdit(label, list, entry, list.IndexOf(entry), inserts: false);
    }

    public void Apply() => Change(m_inserts);

    public void Revert() => Change(!m_inserts);

    private void Change(bool insert)
    {
        if (insert)
        {
            // A node can have only one parent; the removal below detaches the entry, so the same
            // object can come back here.
            m_list.Insert(m_index, m_entry);
        }
        else
        {
            m_list.RemoveAt(m_index);
        }
    }
}
