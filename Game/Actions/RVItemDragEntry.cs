using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>The icon that follows the finger while an inventory item is dragged; at the end it tells the inventory whether the item was used up.</summary>
public sealed class RVItemDragEntry : UIDragEntry
{
    public override void BeginDrag(object? data)
    {
        if (data is BagItemVo vo && GetComponent<Image>() is { } image)
        {
            image.Sprite = RVAtlasManager.SP.GetSprite(vo.IconUrl);
            image.SetNativeSize();
        }
    }

    /// <summary>A drag that ended over nothing reports the payload's unset flag, so the unit goes back as well.</summary>
    public override void OnDrop(bool isDrop, DragDataInfo dragDataInfo)
    {
        bool used = dragDataInfo?.Data is RVItemDragDataObject { IsDelete: true };
        VTEventManager.SP.ExecuteEvent(RVEvent.BagItemDrop, [used]);
        SceneObject.Destroy();
    }

    public override void ForceDestroy() => SceneObject.Destroy();
}
