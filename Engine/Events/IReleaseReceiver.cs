namespace Engine.Events;

/// <summary>Told when the pointer that pressed it lifts, or when a drag takes the pointer away from it.</summary>
public interface IReleaseReceiver
{
    void OnRelease(PointerEvent e);
}
