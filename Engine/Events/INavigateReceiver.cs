namespace Engine.Events;

/// <summary>Told when navigation input moves while its object is the selected one.</summary>
public interface INavigateReceiver
{
    void OnNavigate(NavigationEvent e);
}
