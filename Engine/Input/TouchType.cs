namespace Engine.Input;

/// <summary>What made a touch: a finger on the screen, a remote pointer such as the desktop's mouse, or a stylus.</summary>
public enum TouchType
{
    Direct,
    Indirect,
    Stylus,
}
