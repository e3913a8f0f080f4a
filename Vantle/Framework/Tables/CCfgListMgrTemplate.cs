using Engine.Content;

namespace Vantle;

/// <summary>A table read as a plain list of records in file order.</summary>
public abstract class CCfgListMgrTemplate<TManager, TItem> : CCfgMgrTemplate<TManager, TItem>
    where TManager : class, new()
    where TItem : class, ITabItem
{
    protected readonly List<TItem> m_ItemTable = [];

    public virtual IReadOnlyList<TItem> ItemTable => m_ItemTable;

    protected override int HeldCount => m_ItemTable.Count;

    protected override void Clear() => m_ItemTable.Clear();

    protected override bool Hold(string manager, TextResource text, IReadOnlyList<TItem> records)
    {
        m_ItemTable.AddRange(records);
        return true;
    }

    /// <summary>The record at <paramref name="index"/>, from 0; outside the list it throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public virtual TItem this[int index] => m_ItemTable[index];
}
