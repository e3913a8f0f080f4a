/*
 * Decides whether two colliders share a point, working on world-space circles and corner outlines
 * that the colliders compute when asked. Test picks the routine by shape: circle pairs compare
 * distances, a circle and a polygon compare edge distances, and two polygons look for crossing
 * edges. PolygonContains also serves point hits, and settles the cases where one shape lies wholly
 * inside the other.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Overlap tests between circles and polygons in the world plane; polygons may be concave.</summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            (Vector2 ca, float ra) = a.WorldCircle();
            (Vector2 cb, float rb) = b.WorldCircle();
            // Comparing squares avoids a square root. Radii 1 and 2 with centres 3 apart give 9 <=
            // 9, so touching counts as overlap.
            return Vector2.DistanceSquared(ca, cb) <= (ra + rb) * (ra + rb);
        }

        if (a.IsCircle || b.IsCircle)
        {
            (Collider2D circle, Collider2D polygon) = a.IsCircle ? (a, b) : (b, a);
            (Vector2 centre, float radius) = circle.WorldCircle();
            return CircleTouchesPolygon(centre, radius, polygon.WorldCorners());
        }

        // A polygon's corners live in a buffer of its own collider, so both spans stay valid together.
        return PolygonsTouch(a.WorldCorners(), b.WorldCorners());
    }

    /// <summary>Even-odd rule, so concave outlines count correctly.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        if (corners.Length < 3)
        {
            return false;
        }

        bool inside = false;
        // j trails i and starts at the last corner, so the closing edge is tested too.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[i];
            Vector2 b = corners[j];
            // A point within about 0.00001 units of an edge counts as inside, since the crossing
            // count below can go either way there.
            if (DistanceToSegmentSquared(point, a, b) <= 1e-10f)
            {
                return true;
            }

            // A corner level with the point counts as not above it, so a ray through a corner is
            // not counted twice. A horizontal edge fails the first test, which also keeps the
            // division from dividing by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static bool CircleTouchesPolygon(Vector2 centre, float radius, ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3)
        {
            return false;
        }

        // A small circle deep inside a large polygon is near no edge, so the centre needs its own
        // test.
        if (PolygonContains(corners, centre))
        {
            return true;
        }

        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            if (DistanceToSegmentSquared(centre, corners[j], corners[i]) <= radius * radius)
            {
                return true;
            }
        }

        return false;
    }

    private static bool PolygonsTouch(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length < 3 || b.Length < 3)
        {
            return false;
        }

        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
            {
                if (SegmentsCross(a[j], a[i], b[l], b[k]))
                {
                    return true;
                }
            }
        }

        // No edges cross: either one lies wholly inside the other or they are apart.
        return PolygonContains(b, a[0]) || PolygonContains(a, b[0]);
    }

    private static bool SegmentsCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        // Each sign tells on which side of one segment an end of the other lies. For (0,0)-(2,2)
        // against (0,2)-(2,0) they are -4, 4, 4, -4: opposite sides both times, so they cross.
        float d1 = Cross(q2 - q1, p1 - q1);
        float d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1);
        float d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f)))
        {
            return true;
        }

        // Touching and collinear cases: an end point on the other segment.
        return (d1 == 0f && OnSegment(q1, q2, p1)) || (d2 == 0f && OnSegment(q1, q2, p2))
            || (d3 == 0f && OnSegment(p1, p2, q1)) || (d4 == 0f && OnSegment(p1, p2, q2));
    }

    /// <summary>
    /// Only valid for a point already known to be in line with the segment; then lying within its
    /// bounding box is enough.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static float DistanceToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float length = ab.LengthSquared();
        // Clamping keeps the nearest point between the ends; a segment of zero length uses its
        // start.
        float t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + (ab * t));
    }
}
