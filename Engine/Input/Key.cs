namespace Engine.Input;

/// <summary>The keys the game reads. Escape stands for the phone's back key; Tab moves the desktop's keyboard focus; F1 to F3 are the developer's inspector, F5 reloads the content.</summary>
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
    F1,
    F2,
    F3,
    F5,
}
