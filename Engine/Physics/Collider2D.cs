using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A 2D shape in the plane of its object, placed by the object's transform and <see cref="Offset"/>. While
/// enabled on an active object it can be hit under a screen point and take part in trigger contacts; a
/// trigger reports contacts with any collider it overlaps instead of blocking anything.
/// </summary>
public abstract class Collider2D : Component
{
    private static int s_created;

    private PhysicsWorld2D? m_world;

    protected Collider2D() => Sequence = Interlocked.Increment(ref s_created);

    /// <summary>Where the shape's centre sits in the object's local plane.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>Whether the world point lies inside the shape (its edge included).</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Whether the two shapes share any point.</summary>
    public bool Overlaps(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return ShapeOverlap.Test(this, other);
    }

    /// <summary>A number fixed at creation, to name a pair of colliders the same way whatever order they are met in.</summary>
    internal int Sequence { get; }

    internal abstract bool IsCircle { get; }

    /// <summary>The corners of the shape in the world, in order around it; a circle has none.</summary>
    internal abstract ReadOnlySpan<Vector2> WorldCorners();

    /// <summary>The centre and radius of a circle in the world; the radius grows with the larger scale axis.</summary>
    internal virtual (Vector2 Centre, float Radius) WorldCircle() => default;

    protected override void OnEnabled()
    {
        m_world = SceneObject.Scene!.Runtime.Physics2D;
        m_world.Add(this);
    }

    protected override void OnDisabled() => m_world?.Remove(this);
}
