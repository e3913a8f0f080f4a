using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// The enabled 2D colliders of a runtime: what lies under a screen point, and which overlaps involving a
/// trigger began or ended since the last frame. Its lists are kept between frames, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly List<Collider2D> m_colliders = [];
    private readonly List<ContactPair> m_begun = [];
    private readonly List<ContactPair> m_ended = [];
    private HashSet<ContactPair> m_contacts = [];
    private HashSet<ContactPair> m_found = [];

    public int ColliderCount => m_colliders.Count;

    /// <summary>
    /// Appends the colliders under <paramref name="screenPoint"/> seen through <paramref name="camera"/>,
    /// nearest first (ties in the order they were enabled), at most <paramref name="maxHits"/> of them when
    /// that is above 0. Colliders behind the camera or beyond its far clip plane are not seen.
    /// </summary>
    public void HitsAtScreenPoint(Camera camera, Vector2 screenPoint, List<PhysicsHit2D> results, int maxHits = 0)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(results);
        int start = results.Count;
        Vector3 world = camera.ScreenToWorld(screenPoint);
        var point = new Vector2(world.X, world.Y);
        float cameraZ = camera.Transform.Position.Z;
        for (int i = 0; i < m_colliders.Count; i++)
        {
            Collider2D collider = m_colliders[i];
            float distance = collider.Transform.Position.Z - cameraZ;
            if (distance >= 0f && distance <= camera.FarClipPlane && collider.OverlapPoint(point))
            {
                Insert(results, start, new PhysicsHit2D(collider, point, distance));
            }
        }

        if (maxHits > 0 && results.Count - start > maxHits)
        {
            results.RemoveRange(start + maxHits, results.Count - start - maxHits);
        }
    }

    internal void Add(Collider2D collider) => m_colliders.Add(collider);

    internal void Remove(Collider2D collider) => m_colliders.Remove(collider);

    /// <summary>Compares this frame's overlaps with the last frame's and tells both sides of each change, ends first.</summary>
    internal void FindTriggerContacts()
    {
        m_found.Clear();
        for (int i = 0; i < m_colliders.Count; i++)
        {
            Collider2D a = m_colliders[i];
            for (int j = i + 1; j < m_colliders.Count; j++)
            {
                Collider2D b = m_colliders[j];
                if ((a.IsTrigger || b.IsTrigger) && !ReferenceEquals(a.SceneObject, b.SceneObject) && ShapeOverlap.Test(a, b))
                {
                    var pair = ContactPair.Of(a, b);
                    m_found.Add(pair);
                    if (!m_contacts.Contains(pair))
                    {
                        m_begun.Add(pair);
                    }
                }
            }
        }

        foreach (ContactPair pair in m_contacts)
        {
            if (!m_found.Contains(pair))
            {
                m_ended.Add(pair);
            }
        }

        (m_contacts, m_found) = (m_found, m_contacts);

        // Receivers may enable or disable colliders; what they change counts from the next frame.
        for (int i = 0; i < m_ended.Count; i++)
        {
            Tell(m_ended[i].A.SceneObject, m_ended[i].B, begun: false);
            Tell(m_ended[i].B.SceneObject, m_ended[i].A, begun: false);
        }

        for (int i = 0; i < m_begun.Count; i++)
        {
            Tell(m_begun[i].A.SceneObject, m_begun[i].B, begun: true);
            Tell(m_begun[i].B.SceneObject, m_begun[i].A, begun: true);
        }

        m_ended.Clear();
        m_begun.Clear();
    }

    private static void Insert(List<PhysicsHit2D> results, int start, PhysicsHit2D hit)
    {
        int at = results.Count;
        while (at > start && results[at - 1].Distance > hit.Distance)
        {
            at--;
        }

        results.Insert(at, hit);
    }

    private static void Tell(SceneObject target, Collider2D other, bool begun)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerContact2D receiver && components[i].IsActiveAndEnabled)
            {
                try
                {
                    if (begun)
                    {
                        receiver.OnTriggerBegin(other);
                    }
                    else
                    {
                        receiver.OnTriggerEnd(other);
                    }
                }
#pragma warning disable CA1031 // A receiver's fault is logged; the other contacts and the frame go on.
                catch (Exception exception)
#pragma warning restore CA1031
                {
                    Log.Error($"{components[i].GetType().Name} on '{target.Name}' threw on a trigger contact with '{other.SceneObject.Name}': {exception}");
                }
            }
        }
    }

    private readonly record struct ContactPair(Collider2D A, Collider2D B)
    {
        public static ContactPair Of(Collider2D a, Collider2D b) => a.Sequence < b.Sequence ? new(a, b) : new(b, a);
    }
}
