namespace Engine.Events;

/// <summary>Told when the mouse wheel turns over its object or one below it.</summary>
public interface IScrollReceiver
{
    void OnScrolled(PointerEvent e);
}
