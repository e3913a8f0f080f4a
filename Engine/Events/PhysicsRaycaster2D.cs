using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Events;

/// <summary>
/// Finds the 2D colliders under a pointer through the camera on its own object. Each hit sorts by the
/// sprite renderer on the hit object (its layer and order), so a sprite drawn above another is hit first.
/// </summary>
public class PhysicsRaycaster2D : PointerRaycaster
{
    private readonly List<PhysicsHit2D> m_hits = [];

    /// <summary>At most this many colliders per cast, nearest first; 0 takes all.</summary>
    public int MaxIntersections { get; set; }

    public override Camera? EventCamera => GetComponent<Camera>();

    public override void Raycast(PointerEvent data, List<PointerHit> results)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(results);
        if (EventCamera is not { IsActiveAndEnabled: true } camera)
        {
            return;
        }

        m_hits.Clear();
        Runtime.Physics2D.HitsAtScreenPoint(camera, data.Position, m_hits, MaxIntersections);
        SortingLayerSettings layers = Runtime.Renderer.SortingLayers;
        for (int i = 0; i < m_hits.Count; i++)
        {
            PhysicsHit2D hit = m_hits[i];
            var sprite = hit.Collider.GetComponent<SpriteRenderer>();
            int layer = sprite is null ? 0 : layers.DrawIndexOf(sprite.SortingLayer);
            int order = sprite?.SortingOrder ?? 0;
            var worldPoint = new Vector3(hit.Point, hit.Collider.Transform.Position.Z);
            results.Add(new PointerHit(hit.Collider.SceneObject, this, hit.Distance, worldPoint, -Vector3.UnitZ, data.Position, results.Count, layer, order, 0));
        }

        m_hits.Clear();
    }
}
