/*
 * Eases a number between two given ends and hands each result to a callback.
 */
using Engine.Scenes;

namespace Engine.Tweening;

internal sealed class FloatTween : ValueTween
{
    private readonly float m_from;
    private readonly float m_to;
    private readonly Action<float> m_apply;

    public FloatTween(float from, float to, float duration, Action<float> apply, SceneObject? target)
        : base(target, duration)
    {
        m_from = from;
        m_to = to;
        m_apply = apply;
    }

    /// <summary>
    /// Both ends are fixed at construction, so a restart replays the same range.
    /// </summary>
    private protected override void OnBegin()
    {
    }

    protected override void Apply(float eased) => m_apply(Lerp(m_from, m_to, eased));
}
