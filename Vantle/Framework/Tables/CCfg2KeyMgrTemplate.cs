using Engine.Content;
using Engine.Diagnostics;

namespace Vantle;

/// <summary>
/// A table with one record per pair of keys: groups by the first key, each ordered by the second. A repeated
/// pair is a broken table: loading stops there, keeping the records before it.
/// </summary>
public abstract class CCfg2KeyMgrTemplate<TManager, TKey1, TKey2, TItem> : CCfgMgrTemplate<TManager, TItem>
    where TManager : class, new()
    where TKey1 : notnull
    where TKey2 : notnull
    where TItem : class, ITabItemWith2Key<TKey1, TKey2>
{
    protected readonly SortedDictionary<TKey1, SortedDictionary<TKey2, TItem>> m_ItemTable = new(VTTableText.KeyOrder<TKey1>());

    public virtual IReadOnlyDictionary<TKey1, SortedDictionary<TKey2, TItem>> ItemTable => m_ItemTable;

    protected override int HeldCount => m_ItemTable.Count;

    protected override void Clear() => m_ItemTable.Clear();

    protected override bool Hold(string manager, TextResource text, IReadOnlyList<TItem> records)
    {
        for (int line = 0; line < records.Count; line++)
        {
            TKey1 key1 = records[line].GetKey1();
            TKey2 key2 = records[line].GetKey2();
            if (!VTTableText.HasKey(manager, text, key1, line) || !VTTableText.HasKey(manager, text, key2, line))
            {
                continue;
            }

            if (!m_ItemTable.TryGetValue(key1, out SortedDictionary<TKey2, TItem>? group))
            {
                group = new SortedDictionary<TKey2, TItem>(VTTableText.KeyOrder<TKey2>());
                m_ItemTable.Add(key1, group);
            }

            if (!group.TryAdd(key2, records[line]))
            {
                Log.Info($"[ERROR] Failed to init TabManager:{manager}, multi key:{key1}, {key2}, line:{line}");
                return false;
            }
        }

        return true;
    }

    /// <summary>The record of the pair, or none when either key is absent.</summary>
    public virtual TItem? GetConfig(TKey1 key1, TKey2 key2) =>
        GetGroup(key1) is { } group && key2 is not null && group.TryGetValue(key2, out TItem? item) ? item : null;

    /// <summary>The records of <paramref name="key1"/> by their second key, or none.</summary>
    public virtual IReadOnlyDictionary<TKey2, TItem>? GetGroup(TKey1 key1) =>
        key1 is not null && m_ItemTable.TryGetValue(key1, out SortedDictionary<TKey2, TItem>? group) ? group : null;

    public virtual bool Has(TKey1 key1, TKey2 key2) => GetConfig(key1, key2) is not null;

    public virtual IReadOnlyDictionary<TKey2, TItem>? this[TKey1 key1] => GetGroup(key1);

    public virtual TItem? this[TKey1 key1, TKey2 key2] => GetConfig(key1, key2);
}
