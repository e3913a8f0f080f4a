namespace Engine.Events;

/// <summary>Told when the pointer that dragged it lifts.</summary>
public interface IDragEndReceiver
{
    void OnDragEnd(PointerEvent e);
}
