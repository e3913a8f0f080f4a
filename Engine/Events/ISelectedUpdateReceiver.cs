namespace Engine.Events;

/// <summary>Told every frame while its object is the selected one.</summary>
public interface ISelectedUpdateReceiver
{
    void OnSelectedUpdate(InputEvent e);
}
