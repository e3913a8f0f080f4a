namespace Engine.Events;

/// <summary>Told when a pointer comes over its object or over one below it.</summary>
public interface IHoverEnterReceiver
{
    void OnHoverEnter(PointerEvent e);
}
