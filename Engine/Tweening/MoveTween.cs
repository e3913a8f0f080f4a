/*
 * Moves a transform in world or local space, on one axis or all three. The start comes from
 * OnBegin once the delay is over, or from a record through TakeStart; Apply then blends from it on
 * each update. Start, end and writes must share the space chosen by m_world, or the blend would
 * mix coordinates.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

internal sealed class MoveTween : ValueTween
{
    private readonly Transform m_transform;
    private readonly Vector3 m_to;
    private readonly bool m_world;
    private readonly TweenAxis m_axis;
    private Vector3 m_from;

    public MoveTween(Transform transform, Vector3 to, float duration, bool world, TweenAxis axis)
        : base(transform.SceneObject, duration)
    {
        m_transform = transform;
        m_to = to;
        m_world = world;
        m_axis = axis;
    }

    public override TweenRecord Record() =>
        RecordOf(TweenKind.Move, [m_to.X, m_to.Y, m_to.Z], [m_from.X, m_from.Y, m_from.Z], m_world, m_axis);

    private protected override bool TakeStart(float[] start)
    {
        // Stores nothing unless there are exactly three finite numbers, since a NaN start would
        // spread into the position through Lerp.
        if (start is not [float x, float y, float z] || !float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
        {
            return false;
        }

        m_from = new Vector3(x, y, z);
        return true;
    }

    private protected override void OnBegin() => m_from = m_world ? m_transform.Position : m_transform.LocalPosition;

    protected override void Apply(float eased)
    {
        // Axes other than the moved one are read afresh, so another motion of them is not undone.
        Vector3 position = m_world ? m_transform.Position : m_transform.LocalPosition;
        // With axis X, a start of (2, 5, 0) and an end X of 10, eased 0.5 gives X = 6, while Y and
        // Z keep their current values.
        if (m_axis is TweenAxis.All or TweenAxis.X)
        {
            position.X = Lerp(m_from.X, m_to.X, eased);
        }

        if (m_axis is TweenAxis.All or TweenAxis.Y)
        {
            position.Y = Lerp(m_from.Y, m_to.Y, eased);
        }

        if (m_axis is TweenAxis.All or TweenAxis.Z)
        {
            position.Z = Lerp(m_from.Z, m_to.Z, eased);
        }

        if (m_world)
        {
            m_transform.Position = position;
        }
        else
        {
            m_transform.LocalPosition = position;
        }
    }
}
