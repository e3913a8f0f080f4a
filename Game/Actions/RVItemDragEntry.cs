using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Vantle;

namespace Game.Actions;

/// <summary>The icon that follows the finger while an inventory item is dragged; at the end it tells the inventory whether the item was used up.</summary>
public sealed class RVItemDragEntry : UIDragEntry
{
    private readonly List<BagPanel> m_bars = [];
    private Vector2? m_lastScreenPoint;

    public override void BeginDrag(object? data)
    {
        if (data is BagItemVo vo && GetComponent<Image>() is { } image)
        {
            image.Sprite = RVAtlasManager.SP.GetSprite(vo.IconUrl);
            image.SetNativeSize();
        }
    }

    public override void MovePosition(Camera? camera, Vector3 mousePosition)
    {
        base.MovePosition(camera, mousePosition);
        m_lastScreenPoint = new Vector2(mousePosition.X, mousePosition.Y);
    }

    /// <summary>
    /// A drag that ended over nothing reports the payload's unset flag, so the unit goes back as well. Let go
    /// in the room where nothing took it, the player hears that it does not fit; let go over the bar, it was
    /// put back on purpose and nothing is said.
    /// </summary>
    public override void OnDrop(bool isDrop, DragDataInfo dragDataInfo)
    {
        bool used = dragDataInfo?.Data is RVItemDragDataObject { IsDelete: true };
        VTEventManager.SP.ExecuteEvent(RVEvent.BagItemDrop, [used]);
        if (!isDrop && m_lastScreenPoint is { } point && !IsOverBar(point))
        {
            TryFeedback.Refuse(TryFeedback.NotFit, null);
        }

        SceneObject.Destroy();
    }

    public override void ForceDestroy() => SceneObject.Destroy();

    private bool IsOverBar(Vector2 screenPoint)
    {
        m_bars.Clear();
        EngineRuntime.Current.Scenes.FindComponents(m_bars, includeInactive: false);
        foreach (BagPanel bar in m_bars)
        {
            if (bar.Transform is RectTransform rect && rect.ContainsScreenPoint(screenPoint, VTDirector.SP.MainCamera))
            {
                return true;
            }
        }

        return false;
    }
}
