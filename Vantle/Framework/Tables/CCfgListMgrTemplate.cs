using Engine.Content;

namespace Vantle;

/// <summary>A table read as a plain list of records in file order.</summary>
public abstract class CCfgListMgrTemplate<TManager, TItem> : VTSingleton<TManager>, IConfigManager
    where TManager : class, new()
    where TItem : class, ITabItem
{
    protected readonly List<TItem> m_ItemTable = [];

    public virtual IReadOnlyList<TItem> ItemTable => m_ItemTable;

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
