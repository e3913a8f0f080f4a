using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>A tween of one value: reads its start when it begins and applies the eased progress.</summary>
internal abstract class ValueTween : Tween
{
    protected ValueTween(SceneObject? target, float duration)
        : base(target, duration)
    {
    }

    protected static float Lerp(float from, float to, float eased) => eased == 1f ? to : from + ((to - from) * eased);

    private protected sealed override void OnUpdate(float time, float progress) => Apply(Easing.Evaluate(Ease, progress));

    /// <summary>Applies the eased progress: 0 is the start value, 1 exactly the end value.</summary>
    protected abstract void Apply(float eased);
}
