using System.Numerics;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// One thing a raycaster found under a pointer. The default value is no hit. Hits of all raycasters are
/// ordered front to back by sorting layer, sorting order, depth (higher first), then distance from the
/// camera and the raycaster's own index (lower first).
/// </summary>
/// <param name="Target">The object that was hit.</param>
/// <param name="Source">The raycaster that found it.</param>
/// <param name="Distance">From the raycaster's camera to the hit, in world units; 0 on a canvas.</param>
/// <param name="WorldPoint">Where the pointer meets the object in the world.</param>
/// <param name="WorldNormal">The surface's facing at that point.</param>
/// <param name="ScreenPosition">The pointer's screen position when it was cast.</param>
/// <param name="Index">The number of hits in the list the raycaster appended this one to.</param>
/// <param name="SortingLayer">The value of the sorting layer it draws on; overlay canvases draw above every layer.</param>
/// <param name="SortingOrder">Its order within the layer.</param>
/// <param name="Depth">Its place in its canvas's drawing order; 0 off a canvas.</param>
public readonly record struct PointerHit(
    SceneObject? Target,
    PointerRaycaster? Source,
    float Distance,
    Vector3 WorldPoint,
    Vector3 WorldNormal,
    Vector2 ScreenPosition,
    int Index,
    int SortingLayer,
    int SortingOrder,
    int Depth)
{
    public bool IsHit => Target is not null;

    /// <summary>Negative when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    public static int FrontFirst(in PointerHit a, in PointerHit b)
    {
        if (a.SortingLayer != b.SortingLayer)
        {
            return b.SortingLayer.CompareTo(a.SortingLayer);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return b.SortingOrder.CompareTo(a.SortingOrder);
        }

        if (a.Depth != b.Depth)
        {
            return b.Depth.CompareTo(a.Depth);
        }

        return a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Index.CompareTo(b.Index);
    }

    /// <summary>Sorts <paramref name="hits"/> front to back, keeping the order of hits that tie; the lists are short, so an insertion sort serves and allocates nothing.</summary>
    public static void SortFrontToBack(List<PointerHit> hits, int start = 0)
    {
        ArgumentNullException.ThrowIfNull(hits);
        for (int i = start + 1; i < hits.Count; i++)
        {
            PointerHit item = hits[i];
            int j = i - 1;
            while (j >= start && FrontFirst(hits[j], item) > 0)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = item;
        }
    }
}
