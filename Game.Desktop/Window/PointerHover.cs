using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Scenes;

namespace Game.Desktop.Window;

/// <summary>
/// What the mouse points at that a tap would answer: the front hit under it, or the nearest object above
/// that hit which answers taps. It tells the window whether to show the pointing hand and, when the mouse
/// is a mouse rather than a finger, frames that object as the mouse passes over it.
/// </summary>
public sealed class PointerHover(EngineRuntime runtime, KeyboardPlay frames, bool mouseAsMouse)
{
    private readonly List<PointerHit> m_hits = [];
    private readonly PointerEvent m_probe = new();
    private Vector2 m_lastPoint = new(float.NaN);
    private SceneObject? m_lastTarget;

    /// <summary>The tappable object under <paramref name="point"/>; looked for again only when the mouse moved.</summary>
    public SceneObject? Update(Vector2 point)
    {
        if (point != m_lastPoint || (m_lastTarget is { } last && (last.IsDestroyed || !last.ActiveInHierarchy)))
        {
            m_lastPoint = point;
            m_lastTarget = Find(point);
            frames.Hover(mouseAsMouse ? m_lastTarget : null);
        }

        return m_lastTarget;
    }

    private SceneObject? Find(Vector2 point)
    {
        if (runtime.EventSystem is not { } events)
        {
            return null;
        }

        m_probe.Position = point;
        events.RaycastAll(m_probe, m_hits);
        for (SceneObject? hit = m_hits.Count > 0 ? m_hits[0].Target : null; hit is not null; hit = hit.Parent)
        {
            if (FocusTargets.Answers(hit))
            {
                return hit;
            }
        }

        return null;
    }
}
