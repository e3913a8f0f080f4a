using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>Makes the tweens that belong to no transform or tint: sequences, timed calls and plain values.</summary>
public static class Tweens
{
    /// <summary>An empty sequence of the current runtime; with a <paramref name="target"/>, it stops when that object is destroyed.</summary>
    public static TweenSequence Sequence(SceneObject? target = null) => new(target);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of scaled time.</summary>
    public static Tween Call(float seconds, Action callback, SceneObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new CallbackTween(callback, target).SetDelay(seconds);
    }

    /// <summary>Eases a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="apply"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> apply, SceneObject? target = null)
    {
        ArgumentNullException.ThrowIfNull(apply);
        return new FloatTween(from, to, duration, apply, target);
    }

    /// <summary>Kills every tween of <paramref name="target"/> outside sequences; returns how many.</summary>
    public static int KillAll(SceneObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return (target.Scene?.Runtime ?? EngineRuntime.Current).Tweens.KillAll(target, complete);
    }
}
