namespace Engine.Tweening;

/// <summary>Which part of a position a move changes; a move of one axis leaves the others to whatever else moves them.</summary>
public enum TweenAxis
{
    All,
    X,
    Y,
    Z,
}
