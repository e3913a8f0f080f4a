namespace Engine.Events;

/// <summary>Told when a dragging pointer lifts over its object or one below it.</summary>
public interface IDropReceiver
{
    void OnDropped(PointerEvent e);
}
