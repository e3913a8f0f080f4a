namespace Engine.Tweening;

/// <summary>The tweens of an object that a <see cref="TweenRecord"/> can describe and make again.</summary>
public enum TweenKind
{
    Move,
    Scale,
    Fade,
}
