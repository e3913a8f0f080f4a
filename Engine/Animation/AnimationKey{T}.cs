using Engine.Tweening;

namespace Engine.Animation;

/// <summary>A keyframe: the value at a time, and the curve from it to the next key.</summary>
public sealed class AnimationKey<T>
{
    public AnimationKey()
    {
    }

    public AnimationKey(float time, T value, Ease ease = Ease.Linear)
    {
        Time = time;
        Value = value;
        Ease = ease;
    }

    /// <summary>Seconds from the start of the state.</summary>
    public float Time { get; set; }

    public T Value { get; set; } = default!;

    /// <summary>How the value travels to the next key; stepped tracks (active, asset) ignore it.</summary>
    public Ease Ease { get; set; } = Ease.Linear;
}
