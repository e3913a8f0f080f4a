namespace Engine.Events;

/// <summary>Told when a pointer goes down and lifts again on it without dragging away.</summary>
public interface IClickReceiver
{
    void OnClick(PointerEvent e);
}
