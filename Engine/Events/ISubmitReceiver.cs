namespace Engine.Events;

/// <summary>Told when the submit button goes down while its object is the selected one.</summary>
public interface ISubmitReceiver
{
    void OnSubmit(InputEvent e);
}
