namespace Engine.Rendering;

/// <summary>Puts a frame on a screen: the window backend draws the list, the headless one ignores it.</summary>
public interface IRenderBackend
{
    /// <summary>Draws <paramref name="frame"/> in order; the list is only valid during the call.</summary>
    void Draw(DrawList frame);
}
