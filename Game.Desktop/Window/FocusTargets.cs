using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Game.Desktop.Scripting;

namespace Game.Desktop.Window;

/// <summary>
/// What a player could tap now: the active buttons and other UI elements that answer a press, a click or a
/// drag, and the scene objects with a collider, each only where a tap at its point would reach it rather
/// than something drawn over it (a panel, say). Listed top to bottom, then left to right, as a page is read.
/// </summary>
internal sealed class FocusTargets(EngineRuntime runtime)
{
    private readonly List<Target> m_targets = [];
    private readonly List<PointerHit> m_hits = [];
    private readonly PointerEvent m_probe = new();

    public readonly record struct Target(SceneObject Object, Vector2 Point);

    public IReadOnlyList<Target> Items => m_targets;

    /// <summary>
    /// Looks again: when a key asks for the focus to move, and every few frames while the hotspot markers show,
    /// so it walks the scenes without allocating.
    /// </summary>
    public void Collect()
    {
        m_targets.Clear();
        VisitAll(runtime.Scenes.ActiveScene.RootObjects);
        VisitAll(runtime.Scenes.SurvivorScene.RootObjects);
        m_targets.Sort(ScreenOrder.Instance);
    }

    /// <summary>Where <paramref name="sceneObject"/> is tapped, while it can be; none once it is gone, hidden or covered.</summary>
    public Vector2? PointOf(SceneObject sceneObject) =>
        !sceneObject.IsDestroyed && sceneObject.ActiveInHierarchy && ObjectScreenPoint.Of(sceneObject, runtime) is { } point && OnScreen(point) ? point : null;

    private void Visit(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (Answers(sceneObject) && ObjectScreenPoint.Of(sceneObject, runtime) is { } point && OnScreen(point) && Reaches(sceneObject, point))
        {
            m_targets.Add(new Target(sceneObject, point));
        }

        VisitAll(sceneObject.Children);
    }

    private void VisitAll(IReadOnlyList<SceneObject> sceneObjects)
    {
        for (int i = 0; i < sceneObjects.Count; i++)
        {
            Visit(sceneObjects[i]);
        }
    }

    /// <summary>Whether a tap on the object itself does something: a UI element that takes presses, clicks or drags, or a scene object with a collider.</summary>
    public static bool Answers(SceneObject sceneObject)
    {
        bool ui = sceneObject.Transform is RectTransform;
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.Enabled || component is ScrollView)
            {
                continue;
            }

            if (ui ? component is IClickReceiver or IPressReceiver or IDragStartReceiver : component is Collider2D)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Top to bottom, then left to right: the order Tab goes in.</summary>
    private sealed class ScreenOrder : IComparer<Target>
    {
        public static readonly ScreenOrder Instance = new();

        public int Compare(Target a, Target b) => a.Point.Y != b.Point.Y ? b.Point.Y.CompareTo(a.Point.Y) : a.Point.X.CompareTo(b.Point.X);
    }

    private bool OnScreen(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X <= runtime.Screen.Width && point.Y <= runtime.Screen.Height;

    /// <summary>Whether the front hit at <paramref name="point"/> is the object or something inside it.</summary>
    private bool Reaches(SceneObject sceneObject, Vector2 point)
    {
        if (runtime.EventSystem is not { } events)
        {
            return false;
        }

        m_probe.Position = point;
        events.RaycastAll(m_probe, m_hits);
        for (SceneObject? hit = m_hits.Count > 0 ? m_hits[0].Target : null; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, sceneObject))
            {
                return true;
            }
        }

        return false;
    }
}
