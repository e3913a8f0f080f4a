namespace Engine.Events;

/// <summary>Told once the pressed pointer has moved past the drag threshold.</summary>
public interface IDragStartReceiver
{
    void OnDragStart(PointerEvent e);
}
