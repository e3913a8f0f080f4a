namespace Engine.Input;

/// <summary>The keys the game reads. Escape stands for the phone's back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Up,
    Down,
    Left,
    Right,
    Space,
}
