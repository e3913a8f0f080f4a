namespace Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A world sprite projected through the main camera.</summary>
    Sprite,

    /// <summary>A UI image; without a texture it is a solid quad of its colour.</summary>
    Image,

    Text,

    /// <summary>From here until the matching <see cref="PopClip"/>, draw only inside <see cref="DrawCommand.ClipRect"/>.</summary>
    PushClip,

    /// <summary>Ends the innermost clip; the clip before it, if any, applies again.</summary>
    PopClip,
}
