namespace Engine.Tweening;

/// <summary>
/// A move, scale or fade of an object as plain values: what it does, and how far it had played when it was
/// read (<see cref="Tween.Record"/>). Enough to find the same tween made again (<see cref="Tween.IsLike"/>),
/// or to make it anew (<see cref="Tweens.Remake"/>), and to put it where it was (<see cref="Tween.Resume"/>).
/// </summary>
public sealed class TweenRecord
{
    public TweenKind Kind { get; init; }

    /// <summary>The end value: x, y, z of a move or a scale, the alpha of a fade.</summary>
    public float[] To { get; init; } = [];

    /// <summary>A move in world space rather than relative to the parent.</summary>
    public bool World { get; init; }

    public TweenAxis Axis { get; init; }

    public float Duration { get; init; }

    public float Delay { get; init; }

    public Ease Ease { get; init; }

    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed { get; init; }

    /// <summary>The start value read when the delay ended, in the layout of <see cref="To"/>; none while the delay runs.</summary>
    public float[]? Start { get; init; }
}
