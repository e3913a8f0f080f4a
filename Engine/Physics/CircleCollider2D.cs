using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> world units around the offset; under an uneven scale it stays round with the larger factor.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        (Vector2 centre, float radius) = WorldCircle();
        return Vector2.DistanceSquared(centre, worldPoint) <= radius * radius;
    }

    internal override bool IsCircle => true;

    internal override ReadOnlySpan<Vector2> WorldCorners() => [];

    internal override (Vector2 Centre, float Radius) WorldCircle()
    {
        Matrix3x2 toWorld = Transform.LocalToWorld;
        float scale = MathF.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        return (Vector2.Transform(Offset, toWorld), Radius * scale);
    }
}
