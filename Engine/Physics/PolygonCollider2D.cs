using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A polygon through <see cref="Points"/> (local units around the offset, in order around the outline).
/// It may be concave; fewer than three points make a shape that nothing hits.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] m_corners = [];

    public List<Vector2> Points { get; set; } = [];

    public override bool OverlapPoint(Vector2 worldPoint) => ShapeOverlap.PolygonContains(WorldCorners(), worldPoint);

    internal override bool IsCircle => false;

    internal override ReadOnlySpan<Vector2> WorldCorners()
    {
        int count = Points.Count;
        if (count < 3)
        {
            return [];
        }

        if (m_corners.Length != count)
        {
            m_corners = new Vector2[count];
        }

        Matrix3x2 toWorld = Transform.LocalToWorld;
        for (int i = 0; i < count; i++)
        {
            m_corners[i] = Vector2.Transform(Offset + Points[i], toWorld);
        }

        return m_corners;
    }
}
