using Engine.Scenes;
using Game.Bootstrap;

namespace Game.Actions;

/// <summary>A part of a drag entry that reacts to what the dragged item passes over; it is told the item when the drag starts.</summary>
public class RVItemDragTriggerBase : Component
{
    public BagItemVo? m_BagItemVo;

    public void SetBagItemVo(BagItemVo vo) => m_BagItemVo = vo;

    protected override void OnDestroyed() => m_BagItemVo = null;
}
