using Engine.Content;

namespace Engine.Physics;

/// <summary>The 2D colliders, as content files name them.</summary>
internal static class PhysicsContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<BoxCollider2D>();
        ContentTypes.RegisterComponent<CircleCollider2D>();
        ContentTypes.RegisterComponent<PolygonCollider2D>();
    }
}
