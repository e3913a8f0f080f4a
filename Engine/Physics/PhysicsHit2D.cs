using System.Numerics;

namespace Engine.Physics;

/// <summary>A collider found under a screen point.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The world point under the screen point.</param>
/// <param name="Distance">From the camera to the collider's object along the view, in world units.</param>
public readonly record struct PhysicsHit2D(Collider2D Collider, Vector2 Point, float Distance);
