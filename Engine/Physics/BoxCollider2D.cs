/*
 * Places the four corners of a rectangle in the world on demand, from the size, the offset and the
 * object's current transform, and leaves the overlap mathematics to ShapeOverlap.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> world units around the offset, turning and scaling with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>
    /// Refilled by each WorldCorners call, so a span handed out earlier shows the newer corners.
    /// </summary>
    private readonly Vector2[] m_corners = new Vector2[4];

    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint) => ShapeOverlap.PolygonContains(WorldCorners(), worldPoint);

    internal override bool IsCircle => false;

    internal override ReadOnlySpan<Vector2> WorldCorners()
    {
        Matrix3x2 toWorld = Transform.LocalToWorld;
        Vector2 half = Size / 2f;
        // Neighbouring entries must share an edge, because ShapeOverlap walks them as an outline.
        m_corners[0] = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), toWorld);
        m_corners[1] = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), toWorld);
        m_corners[2] = Vector2.Transform(Offset + new Vector2(half.X, half.Y), toWorld);
        m_corners[3] = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), toWorld);
        return m_corners;
    }
}
