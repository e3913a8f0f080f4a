namespace Engine.Events;

/// <summary>Told when a pointer goes down on its object or on one below it that has no press receiver of its own.</summary>
public interface IPressReceiver
{
    void OnPress(PointerEvent e);
}
