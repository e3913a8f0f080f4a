namespace Engine.Input;

/// <summary>The keys the game reads. Escape stands for the phone's back key; Tab moves the desktop's keyboard focus.</summary>
public enum Key
{
    Escape,
    Enter,
    Up,
    Down,
    Left,
    Right,
    Space,
    Tab,
}
