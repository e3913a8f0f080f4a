namespace Engine.Events;

/// <summary>Told each frame a dragging pointer moves; the object nearest the press with this receiver is what is dragged.</summary>
public interface IDragMoveReceiver
{
    void OnDragMove(PointerEvent e);
}
