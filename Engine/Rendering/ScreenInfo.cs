namespace Engine.Rendering;

/// <summary>
/// The device's screen as the game sees it: a fixed logical size in pixels that the host renders and
/// scales into its window, and the safe area inside it (pixels, origin at the lower left).
/// </summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        SafeArea = new Rect(0, 0, width, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The part of the screen clear of notches and rounded corners; the whole screen on the desktop.</summary>
    public Rect SafeArea { get; set; }
}
