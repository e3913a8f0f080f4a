using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Events;

/// <summary>
/// Finds the graphics under a pointer on every live canvas: those marked as raycast targets, on active
/// objects, inside the viewport of every clipping scroll view above them. One of these serves all
/// canvases, so canvases made from files need nothing extra; the event system adds it to its own object.
/// Graphics later in a canvas's drawing order are in front.
/// </summary>
public sealed class CanvasRaycaster : PointerRaycaster
{
    private readonly List<RectTransform> m_viewports = [];
    private PointerEvent m_pointer = null!;
    private List<PointerHit> m_results = null!;
    private int m_layer;
    private int m_order;
    private int m_depth;

    public override Camera? EventCamera => null;

    public override void Raycast(PointerEvent data, List<PointerHit> results)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(results);
        m_pointer = data;
        m_results = results;
        Cast(Runtime.Scenes.ActiveScene);
        Cast(Runtime.Scenes.SurvivorScene);
        m_pointer = null!;
        m_results = null!;
    }

    private void Cast(Scene scene)
    {
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            FindCanvases(roots[i]);
        }
    }

    private void FindCanvases(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node.GetComponent<Canvas>() is { IsActiveAndEnabled: true, RectTransform: { } root } canvas)
        {
            // As in drawing: a canvas without a live camera is above every sorting layer.
            m_layer = canvas.DrawsThroughCamera ? Runtime.Renderer.SortingLayers.DrawIndexOf(canvas.SortingLayer) : int.MaxValue;
            m_order = canvas.SortingOrder;
            m_depth = 0;
            m_viewports.Clear();
            CastElement(root);
            return;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            FindCanvases(node.GetChild(i));
        }
    }

    private void CastElement(RectTransform element)
    {
        SceneObject node = element.SceneObject;
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        m_depth++;
        Vector2 point = m_pointer.Position;

        // What a scroll view clips is out of reach outside its viewport, even where it is still laid out.
        if (m_viewports.Count > 0 && m_viewports.Contains(element) && !element.ContainsScreenPoint(point, camera: null))
        {
            return;
        }

        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ScrollView { IsActiveAndEnabled: true, ClipContent: true, ViewRect: { } viewport }:
                    if (ReferenceEquals(viewport, element))
                    {
                        if (!element.ContainsScreenPoint(point, camera: null))
                        {
                            return;
                        }
                    }
                    else
                    {
                        m_viewports.Add(viewport);
                    }

                    break;
                case Graphic { IsActiveAndEnabled: true, RaycastTarget: true } when element.ContainsScreenPoint(point, camera: null):
                    m_results.Add(new PointerHit(node, this, 0f, element.Position, -Vector3.UnitZ, point, m_results.Count, m_layer, m_order, m_depth));
                    break;
                default:
                    break;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).Transform is RectTransform child)
            {
                CastElement(child);
            }
        }
    }
}
