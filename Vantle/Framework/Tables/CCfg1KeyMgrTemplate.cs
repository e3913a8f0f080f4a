using Engine.Content;
using Engine.Diagnostics;

namespace Vantle;

/// <summary>
/// A table with one record per key, ordered by key. The first record of a key wins; later ones are logged
/// and skipped. Records are shared with every caller: take a clone before changing one.
/// </summary>
public abstract class CCfg1KeyMgrTemplate<TManager, TKey, TItem> : CCfgMgrTemplate<TManager, TItem>
    where TManager : class, new()
    where TKey : notnull
    where TItem : class, ITabItemWith1Key<TKey>
{
    protected readonly SortedDictionary<TKey, TItem> m_ItemTable = new(VTTableText.KeyOrder<TKey>());

    public virtual IReadOnlyDictionary<TKey, TItem> ItemTable => m_ItemTable;

    protected override int HeldCount => m_ItemTable.Count;

    protected override void Clear() => m_ItemTable.Clear();

    protected override bool Hold(string manager, TextResource text, IReadOnlyList<TItem> records)
    {
        for (int line = 0; line < records.Count; line++)
        {
            TKey key = records[line].GetKey1();
            if (!VTTableText.HasKey(manager, text, key, line))
            {
                continue;
            }

            if (!m_ItemTable.TryAdd(key, records[line]))
            {
                Log.Info($"[ERROR] Failed to init TabManager:{manager}, multi key:{key}, line:{line}");
            }
        }

        return true;
    }

    /// <summary>The record of <paramref name="key"/>, or none.</summary>
    public virtual TItem? GetConfig(TKey key) => key is not null && m_ItemTable.TryGetValue(key, out TItem? item) ? item : null;

    public virtual bool Has(TKey key) => key is not null && m_ItemTable.ContainsKey(key);

    public virtual TItem? this[TKey key] => GetConfig(key);
}
