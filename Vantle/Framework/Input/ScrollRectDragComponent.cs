using Engine.Content;
using Engine.Events;
using Engine.UI;

namespace Vantle;

/// <summary>
/// A drag source inside a scroll view. A press on it scrolls the list until the pointer has travelled
/// <see cref="m_Threshold"/> screen pixels up or down from where the drag began; then the item lifts out,
/// and neither it nor the scroll view hears of that press again. Sideways travel always scrolls.
/// </summary>
public class ScrollRectDragComponent : DragComponent, IDragStartReceiver, IDragMoveReceiver, IDragEndReceiver
{
    [ContentField]
    protected ScrollView? m_ScrollRect;

    [ContentField]
    protected float m_Threshold = 55f;

    protected float m_OffsetNum;

    public virtual void OnDragStart(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        m_OffsetNum = e.Position.Y;
        (m_ScrollRect as IDragStartReceiver)?.OnDragStart(e);
    }

    public virtual void OnDragMove(PointerEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (MathF.Abs(m_OffsetNum - e.Position.Y) >= m_Threshold)
        {
            startDrag();

            // The rest of this press belongs to the drag manager: no drag or end-drag here or in the list.
            e.DragTarget = null;
        }
        else
        {
            (m_ScrollRect as IDragMoveReceiver)?.OnDragMove(e);
        }
    }

    public virtual void OnDragEnd(PointerEvent e) => (m_ScrollRect as IDragEndReceiver)?.OnDragEnd(e);

    protected override void OnStarted()
    {
        base.OnStarted();
        m_ScrollRect = SceneObject.GetComponentInParent<ScrollView>();
    }
}
