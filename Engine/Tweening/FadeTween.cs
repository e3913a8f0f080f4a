/*
 * Eases a tint's alpha to a fixed end from a start that OnBegin reads when the delay ends or
 * Resume restores through TakeStart.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tweening;

internal sealed class FadeTween : ValueTween
{
    private readonly ITinted m_tinted;
    private readonly float m_to;
    private float m_from;

    public FadeTween(ITinted tinted, float alpha, float duration)
        : base((tinted as Component)?.SceneObject, duration)
    {
        m_tinted = tinted;
        m_to = alpha;
    }

    public override TweenRecord Record() => RecordOf(TweenKind.Fade, [m_to], [m_from]);

    private protected override bool TakeStart(float[] start)
    {
        // A refused start does not mark the tween begun, so the Goto in Resume reads the current
        // alpha through OnBegin.
        if (start is not [float alpha] || !float.IsFinite(alpha))
        {
            return false;
        }

        m_from = alpha;
        return true;
    }

    private protected override void OnBegin() => m_from = m_tinted.Color.A;

    protected override void Apply(float eased) => m_tinted.Color = m_tinted.Color.WithAlpha(Lerp(m_from, m_to, eased));
}
