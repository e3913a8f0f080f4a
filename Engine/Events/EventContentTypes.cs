using Engine.Content;

namespace Engine.Events;

/// <summary>The event system and its raycasters for canvases and for 2D physics, as content files name them.</summary>
internal static class EventContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<EventSystem>();
        ContentTypes.RegisterComponent<CanvasRaycaster>();
        ContentTypes.RegisterComponent<PhysicsRaycaster2D>();
    }
}
