using Engine.Events;

namespace Vantle;

/// <summary>
/// The 2D raycaster of a scene's main camera: the colliders under the pointer, less those whose object
/// vetoes the hit through an <see cref="IVTRaycastFilter"/>. An object with several filters is hit when any
/// one of them allows it. Kept hits keep their order and values; ordering them among the canvases' hits is
/// the event system's work.
/// </summary>
public sealed class VT2DRaycaster : PhysicsRaycaster2D
{
    private readonly List<PointerHit> m_RaycastResults = new(64);
    private readonly List<IVTRaycastFilter> m_VTRaycastFilters = new(64);
    private int m_Count;

    public override void Raycast(PointerEvent data, List<PointerHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        base.Raycast(data, m_RaycastResults);
        for (int i = 0; i < m_RaycastResults.Count; i++)
        {
            PointerHit hit = m_RaycastResults[i];
            hit.Target!.GetComponents(m_VTRaycastFilters);
            m_Count = m_VTRaycastFilters.Count;
            if (m_Count == 0)
            {
                results.Add(hit);
                continue;
            }

            for (int f = 0; f < m_Count; f++)
            {
                if (m_VTRaycastFilters[f].IsRaycastValid())
                {
                    results.Add(hit);
                    break;
                }
            }

            m_VTRaycastFilters.Clear();
        }

        m_RaycastResults.Clear();
    }
}
