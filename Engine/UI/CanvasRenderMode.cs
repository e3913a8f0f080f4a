namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything the cameras draw.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn through its render camera, sorted among the world's sprites by sorting layer and order; over everything while it has no camera.</summary>
    ScreenSpaceCamera,
}
