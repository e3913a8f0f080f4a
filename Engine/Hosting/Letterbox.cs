using System.Numerics;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// Fits the fixed logical screen into a window of any size, keeping its shape: scaled as large as it fits
/// and centred, with bars on the two sides that are left over.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 LogicalSize)
{
    public static Letterbox Fit(Vector2 logicalSize, Vector2 windowSize)
    {
        float scale = MathF.Min(windowSize.X / logicalSize.X, windowSize.Y / logicalSize.Y);
        Vector2 drawn = logicalSize * scale;
        return new Letterbox(scale, (windowSize - drawn) / 2f, logicalSize);
    }

    /// <summary>Where the logical screen is drawn in the window, in window pixels (origin at the top left).</summary>
    public Rect Destination => new(Offset.X, Offset.Y, LogicalSize.X * Scale, LogicalSize.Y * Scale);

    /// <summary>
    /// The logical-screen point under a window point: window pixels from the top left become logical
    /// pixels from the lower left. Points on the bars map outside the logical screen.
    /// </summary>
    public Vector2 WindowToLogical(Vector2 windowPoint)
    {
        Vector2 fromTopLeft = (windowPoint - Offset) / Scale;
        return new Vector2(fromTopLeft.X, LogicalSize.Y - fromTopLeft.Y);
    }
}
