namespace Engine.Input;

/// <summary>What made a touch: a finger on the screen, a remote pointer with no place on the screen (such as a TV remote's pad), or a stylus. The desktop's mouse presented as a finger is direct.</summary>
public enum TouchType
{
    Direct,
    Indirect,
    Stylus,
}
