using Engine.Content;
using Engine.Diagnostics;

namespace Vantle;

/// <summary>
/// A table with one record per key, ordered by key. The first record of a key wins; later ones are logged
/// and skipped. Records are shared with every caller: take a clone before changing one.
/// </summary>
public abstract class CCfg1KeyMgrTemplate<TManager, TKey, TItem> : VTSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey : notnull
    where TItem : class, ITabItemWith1Key<TKey>
{
    protected readonly SortedDictionary<TKey, TItem> m_ItemTable = new(VTTableText.KeyOrder<TKey>());

    public virtual IReadOnlyDictionary<TKey, TItem> ItemTable => m_ItemTable;

    /// <summary>
    /// Loads the table again from <paramref name="text"/>, for a developer's edit of the content while the game
    /// runs; a text that is missing or does not parse keeps the table it holds, so the game goes on with it.
    /// </summary>
    public bool Reload(TextResource? text)
    {
        if (!VTTableText.CanReload<TItem>(typeof(TManager).Name, text))
        {
            return false;
        }

        m_ItemTable.Clear();
        return Init(text);
    }

    public virtual bool Init(TextResource? text)
    {
        string manager = typeof(TManager).Name;
        if (!VTTableText.CanLoad(manager, text, m_ItemTable.Count))
        {
            return false;
        }

        m_ItemTable.Clear();
        if (VTTableText.Parse<TItem>(manager, text!) is not { } records)
        {
            return false;
        }

        for (int line = 0; line < records.Count; line++)
        {
            TKey key = records[line].GetKey1();
            if (!VTTableText.HasKey(manager, text!, key, line))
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
