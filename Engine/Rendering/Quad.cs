using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Four corners in screen pixels (origin at the lower left, y up). Each corner shows the matching corner of
/// the texture rectangle, so a flipped sprite has its corners swapped rather than a flag to read.
/// </summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    /// <summary>The smallest axis-aligned rectangle holding all four corners.</summary>
    public Rect Bounds
    {
        get
        {
            Vector2 min = Vector2.Min(Vector2.Min(BottomLeft, BottomRight), Vector2.Min(TopRight, TopLeft));
            Vector2 max = Vector2.Max(Vector2.Max(BottomLeft, BottomRight), Vector2.Max(TopRight, TopLeft));
            return Rect.FromMinMax(min, max);
        }
    }

    public Vector2 Center => (BottomLeft + BottomRight + TopRight + TopLeft) / 4f;
}
