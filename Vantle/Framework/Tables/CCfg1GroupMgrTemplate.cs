/*
 * Files the records that the base class parses in Init under their GetKey1 value, in one sorted
 * dictionary that the lookups then read.
 */
using Engine.Content;

namespace Vantle;

/// <summary>A table that groups records by a key they share, each group in file order, groups ordered by key.</summary>
public abstract class CCfg1GroupMgrTemplate<TManager, TKey1, TItem> : CCfgMgrTemplate<TManager, TItem>
    where TManager : class, new()
    where TKey1 : notnull
    where TItem : class, ITabItemWith1Key<TKey1>
{
    protected readonly SortedDictionary<TKey1, List<TItem>> m_ItemTable = new(VTTableText.KeyOrder<TKey1>());

    public virtual IReadOnlyDictionary<TKey1, List<TItem>> ItemTable => m_ItemTable;

    /// <summary>
    /// Counts groups, not records; that is enough for the base's refusal of a second load, since a
    /// group is only created along with its first record.
    /// </summary>
    protected override int HeldCount => m_ItemTable.Count;

    protected override void Clear() => m_ItemTable.Clear();

    protected override bool Hold(string manager, TextResource text, IReadOnlyList<TItem> records)
    {
        for (int line = 0; line < records.Count; line++)
        {
            TKey1 key = records[line].GetKey1();
            if (!VTTableText.HasKey(manager, text, key, line))
            {
                continue;
            }

            // Records keyed 5, 2, 5 leave group 2 with the second record and group 5 with the
            // first and third.
            if (!m_ItemTable.TryGetValue(key, out List<TItem>? group))
            {
                group = [];
                m_ItemTable.Add(key, group);
            }

            group.Add(records[line]);
        }

        // A repeated key is normal here, so the load succeeds even when every record was skipped.
        return true;
    }

    /// <summary>The records of <paramref name="key1"/> in file order, or none.</summary>
    public virtual IReadOnlyList<TItem>? GetGroup(TKey1 key1) =>
        key1 is not null && m_ItemTable.TryGetValue(key1, out List<TItem>? group) ? group : null;

    public virtual IReadOnlyList<TItem>? this[TKey1 key1] => GetGroup(key1);
}
