using System.Numerics;
using Engine.Rendering;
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

    /// <summary>Adds to <paramref name="tweens"/> the tweens of <paramref name="target"/> outside sequences that are playing: not paused, complete or killed.</summary>
    public static void Playing(SceneObject target, List<Tween> tweens)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(tweens);
        (target.Scene?.Runtime ?? EngineRuntime.Current).Tweens.Playing(target, tweens);
    }

    /// <summary>Whether any tween of an object of <paramref name="scene"/> is playing.</summary>
    public static bool AnyPlaying(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.Runtime.Tweens.AnyPlaying(scene);
    }

    /// <summary>
    /// Makes on <paramref name="target"/> the tween <paramref name="record"/> describes and resumes it where it was;
    /// none when the target cannot take it (a fade of an object with nothing tinted).
    /// </summary>
    public static Tween? Remake(SceneObject target, TweenRecord record)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(record);
        Tween? tween = record switch
        {
            { Kind: TweenKind.Move, To: [float x, float y, float z] } => target.Transform.Move(new Vector3(x, y, z), record.Duration, record.World, record.Axis),
            { Kind: TweenKind.Scale, To: [float x, float y, float z] } => target.Transform.ScaleTo(new Vector3(x, y, z), record.Duration),
            { Kind: TweenKind.Fade, To: [float alpha] } => target.GetComponent<ITinted>()?.FadeTo(alpha, record.Duration),
            _ => null,
        };

        tween?.SetDelay(record.Delay).SetEase(record.Ease).Resume(record);
        return tween;
    }
}
