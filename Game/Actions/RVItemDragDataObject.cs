using Game.Bootstrap;

namespace Game.Actions;

/// <summary>What an inventory drag carries: the item's record, and whether the target that took it used it up.</summary>
public sealed class RVItemDragDataObject
{
    public BagItemVo Vo;

    /// <summary>Set by the accepting drop action; false sends the unit back to the bar.</summary>
    public bool IsDelete;

    public RVItemDragDataObject(BagItemVo vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        Vo = vo;
    }
}
