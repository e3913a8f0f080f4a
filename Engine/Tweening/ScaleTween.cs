/*
 * Eases a transform's local scale on three axes at once, from a start read in OnBegin or restored
 * by TakeStart.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

internal sealed class ScaleTween : ValueTween
{
    private readonly Transform m_transform;
    private readonly Vector3 m_to;
    private Vector3 m_from;

    public ScaleTween(Transform transform, Vector3 to, float duration)
        : base(transform.SceneObject, duration)
    {
        m_transform = transform;
        m_to = to;
    }

    public override TweenRecord Record() =>
        RecordOf(TweenKind.Scale, [m_to.X, m_to.Y, m_to.Z], [m_from.X, m_from.Y, m_from.Z]);

    private protected override bool TakeStart(float[] start)
    {
        if (start is not [float x, float y, float z] || !float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
        {
            return false;
        }

        m_from = new Vector3(x, y, z);
        return true;
    }

    private protected override void OnBegin() => m_from = m_transform.LocalScale;

    /// <summary>
    /// Lerp does not clamp, so a back curve passes the end: from 0 to 2, eased 1.1 gives 2.2. The
    /// whole scale is overwritten, so of two scale tweens on one transform the last applied in a
    /// frame wins.
    /// </summary>
    protected override void Apply(float eased) =>
        m_transform.LocalScale = new Vector3(Lerp(m_from.X, m_to.X, eased), Lerp(m_from.Y, m_to.Y, eased), Lerp(m_from.Z, m_to.Z, eased));
}
