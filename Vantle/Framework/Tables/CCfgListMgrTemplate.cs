using Engine.Content;

namespace Vantle;

/// <summary>A table read as a plain list of records in file order.</summary>
public abstract class CCfgListMgrTemplate<TManager, TItem> : VTSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TItem : class, ITabItem
{
    protected readonly List<TItem> m_ItemTable = [];

    public virtual IReadOnlyList<TItem> ItemTable => m_ItemTable;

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

        m_ItemTable.AddRange(records);
        return true;
    }

    /// <summary>The record at <paramref name="index"/>, from 0; outside the list it throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public virtual TItem this[int index] => m_ItemTable[index];
}
