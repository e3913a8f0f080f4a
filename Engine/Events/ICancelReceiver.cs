namespace Engine.Events;

/// <summary>Told when the cancel button goes down while its object is the selected one.</summary>
public interface ICancelReceiver
{
    void OnCancel(InputEvent e);
}
