/*
 * Eases a tint's alpha from its value when the delay ends to a given one.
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

    private protected override void OnBegin() => m_from = m_tinted.Color.A;

    /// <summary>
    /// The colour is read again at each update, so red, green and blue set elsewhere meanwhile are
    /// kept.
    /// </summary>
    protected override void Apply(float eased) => m_tinted.Color = m_tinted.Color.WithAlpha(Lerp(m_from, m_to, eased));
}
