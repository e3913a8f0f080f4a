using Vantle;

namespace Game.Actions;

/// <summary>
/// Makes a scene object a target for inventory items: it takes an item whose use targets name this object,
/// and hands the drop to the item-drop actions of the states active on it. While <see cref="RaycasetValid"/>
/// is false the object is transparent to taps and drops.
/// </summary>
public sealed class RVItemDropComponent : DropComponent, IVTRaycastFilter
{
    public bool RaycasetValid = true;

    public delegate void VoidDelegate(DragDataInfo info);

    /// <summary>Run, in the order the callbacks were added, for every item this target accepts.</summary>
    public event VoidDelegate? OnDropHandle;

    /// <summary>Items are matched with targets by the target's name in the item's use targets; the id only matters to the machines.</summary>
    public override bool DropJudge(DragDataInfo dragDataInfo) =>
        dragDataInfo?.Data is RVItemDragDataObject { Vo.UseTarget: { } targets } && Array.IndexOf(targets, SceneObject.Name) >= 0;

    public override void OnDrop(DragDataInfo dragDataInfo) => OnDropHandle?.Invoke(dragDataInfo);

    public bool IsRaycastValid() => RaycasetValid;
}
