using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>Moves and scales of a transform; each stops when the transform's object is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) => Move(transform, position, duration, world: true, TweenAxis.All);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tween MoveLocalTo(this Transform transform, Vector3 position, float duration) => Move(transform, position, duration, world: false, TweenAxis.All);

    public static Tween MoveX(this Transform transform, float x, float duration) => Move(transform, new Vector3(x, 0f, 0f), duration, world: true, TweenAxis.X);

    public static Tween MoveY(this Transform transform, float y, float duration) => Move(transform, new Vector3(0f, y, 0f), duration, world: true, TweenAxis.Y);

    public static Tween MoveLocalX(this Transform transform, float x, float duration) => Move(transform, new Vector3(x, 0f, 0f), duration, world: false, TweenAxis.X);

    public static Tween MoveLocalY(this Transform transform, float y, float duration) => Move(transform, new Vector3(0f, y, 0f), duration, world: false, TweenAxis.Y);

    /// <summary>Moves on <paramref name="axis"/> only, in world or local space; the other axes of <paramref name="position"/> are ignored.</summary>
    public static Tween Move(this Transform transform, Vector3 position, float duration, bool world, TweenAxis axis)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new MoveTween(transform, position, duration, world, axis);
    }

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new ScaleTween(transform, scale, duration);
    }

    /// <summary>Scales evenly on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) => ScaleTo(transform, new Vector3(scale), duration);
}
