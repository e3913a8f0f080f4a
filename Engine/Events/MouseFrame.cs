namespace Engine.Events;

/// <summary>The three mouse buttons of one mouse in this frame; all share the left button's position and hit.</summary>
public sealed class MouseFrame
{
    public MouseButtonFrame Left { get; } = new();

    public MouseButtonFrame Right { get; } = new();

    public MouseButtonFrame Middle { get; } = new();
}
