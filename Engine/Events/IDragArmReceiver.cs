namespace Engine.Events;

/// <summary>Told on the press that may become a drag of it, before the pointer has moved; it may switch the drag threshold off.</summary>
public interface IDragArmReceiver
{
    void OnDragArm(PointerEvent e);
}
