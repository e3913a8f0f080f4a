namespace Engine.Events;

/// <summary>Told when its object becomes the selected one.</summary>
public interface ISelectReceiver
{
    void OnSelected(InputEvent e);
}
