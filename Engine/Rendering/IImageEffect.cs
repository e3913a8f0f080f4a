namespace Engine.Rendering;

/// <summary>
/// A component on the main camera that the backend draws the finished frame through. Each frame, while the
/// draw list is built, every enabled effect of the camera is asked for its material in component order, so it
/// can work out what depends on the camera and the screen just before the frame is drawn.
/// </summary>
public interface IImageEffect
{
    /// <summary>Readies the effect for this frame of <paramref name="camera"/>, <paramref name="width"/> × <paramref name="height"/> logical pixels; none skips it this frame. Called every frame: allocate nothing.</summary>
    Material? PrepareFrame(Camera camera, int width, int height);
}
