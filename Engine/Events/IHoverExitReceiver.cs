namespace Engine.Events;

/// <summary>Told when a pointer leaves its object and everything below it.</summary>
public interface IHoverExitReceiver
{
    void OnHoverExit(PointerEvent e);
}
