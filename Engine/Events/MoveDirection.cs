namespace Engine.Events;

/// <summary>The way a navigation move points; <see cref="None"/> when the input stays within the dead zone.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
