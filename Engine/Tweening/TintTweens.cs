using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Fades of anything drawn with a colour; a tint that is a component stops with its object.</summary>
public static class TintTweens
{
    /// <summary>Changes the colour's alpha to <paramref name="alpha"/>, keeping its red, green and blue.</summary>
    public static Tween FadeTo(this ITinted tinted, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(tinted);
        return new FadeTween(tinted, alpha, duration);
    }
}
