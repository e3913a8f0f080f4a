using Engine.Content;

namespace Vantle;

/// <summary>A table that groups records by a key they share, each group in file order, groups ordered by key.</summary>
public abstract class CCfg1GroupMgrTemplate<TManager, TKey1, TItem> : VTSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TKey1 : notnull
    where TItem : class, ITabItemWith1Key<TKey1>
{
    protected readonly SortedDictionary<TKey1, List<TItem>> m_ItemTable = new(VTTableText.KeyOrder<TKey1>());

    public virtual IReadOnlyDictionary<TKey1, List<TItem>> ItemTable => m_ItemTable;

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
            TKey1 key = records[line].GetKey1();
            if (!VTTableText.HasKey(manager, text!, key, line))
            {
                continue;
            }

            if (!m_ItemTable.TryGetValue(key, out List<TItem>? group))
            {
                group = [];
                m_ItemTable.Add(key, group);
            }

            group.Add(records[line]);
        }

        return true;
    }

    /// <summary>The records of <paramref name="key1"/> in file order, or none.</summary>
    public virtual IReadOnlyList<TItem>? GetGroup(TKey1 key1) =>
        key1 is not null && m_ItemTable.TryGetValue(key1, out List<TItem>? group) ? group : null;

    public virtual IReadOnlyList<TItem>? this[TKey1 key1] => GetGroup(key1);
}
