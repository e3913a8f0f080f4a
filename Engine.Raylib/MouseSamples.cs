using System.Numerics;
using Engine.Input;
using MouseButton = Raylib_cs.MouseButton;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The left button and the wheel as seen over every poll of raylib's input within a frame. raylib keeps
/// only what changed since its last poll, so what one poll saw is gone after the next: each poll is
/// sampled here, and the frame's reading holds a press and a release even when both came between frames.
/// </summary>
internal sealed class MouseSamples
{
    private bool m_pressed;
    private bool m_released;
    private Vector2 m_wheel;

    /// <summary>Takes in what the last poll saw.</summary>
    public void Sample()
    {
        m_pressed |= IsMouseButtonPressed(MouseButton.Left);
        m_released |= IsMouseButtonReleased(MouseButton.Left);
        m_wheel += GetMouseWheelMoveV();
    }

    /// <summary>The left button since the last reading, at <paramref name="position"/>; starts the next reading.</summary>
    public PointerReading TakeReading(Vector2 position)
    {
        var reading = new PointerReading(position, IsMouseButtonDown(MouseButton.Left), m_pressed, m_released);
        m_pressed = m_released = false;
        return reading;
    }

    /// <summary>Notches the wheel turned since the last call.</summary>
    public Vector2 TakeWheel()
    {
        Vector2 wheel = m_wheel;
        m_wheel = Vector2.Zero;
        return wheel;
    }
}
