using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Feeds a desktop pointer (the mouse's left button, or an injected one) to the game as the left mouse
/// button and, on a device that reports touches, as finger 0. The game sees a button's state once a frame,
/// so a press and a release read together would cancel out; this keeps every press and release in order
/// and hands on one change a frame: a click shorter than a frame becomes a press in this frame and a
/// release in the next, at the place it happened.
/// </summary>
public sealed class PointerFeed
{
    // Presses and releases waiting for their frame. A hand clicks a few times a second, so at 60 frames a
    // second the queue drains at once; the bound only keeps a stuck reader from growing it.
    private const int MaxPending = 8;

    private readonly PointerAsTouch m_finger = new();
    private readonly (bool Down, Vector2 Position)[] m_pending = new (bool, Vector2)[MaxPending];
    private int m_first;
    private int m_count;
    private bool m_down;

    /// <summary>Writes the pointer of the next frame into <paramref name="input"/> from this frame's reading.</summary>
    public void Report(InputState input, PointerReading reading)
    {
        ArgumentNullException.ThrowIfNull(input);
        Queue(reading);
        bool down = m_down;
        Vector2 position = reading.Position;
        while (m_count > 0)
        {
            (bool change, Vector2 at) = m_pending[m_first];
            m_first = (m_first + 1) % MaxPending;
            m_count--;
            if (change != m_down)
            {
                down = change;
                position = at;
                break;
            }
        }

        m_down = down;
        input.SetMousePosition(position);
        input.SetMouseButton(MouseButton.Left, down);
        if (input.TouchSupported)
        {
            m_finger.Report(input, position, down);
        }
        else
        {
            input.SetTouches([]);
        }
    }

    /// <summary>Puts the reading's changes in the order they happened: the held state tells which came last.</summary>
    private void Queue(PointerReading reading)
    {
        bool held = m_count > 0 ? m_pending[(m_first + m_count - 1) % MaxPending].Down : m_down;
        if (reading.Pressed && reading.Released)
        {
            Add(!reading.Down, reading.Position);
            Add(reading.Down, reading.Position);
        }
        else if (reading.Pressed || reading.Released || reading.Down != held)
        {
            Add(reading.Down, reading.Position);
        }
    }

    private void Add(bool down, Vector2 position)
    {
        if (m_count == MaxPending)
        {
            return;
        }

        m_pending[(m_first + m_count) % MaxPending] = (down, position);
        m_count++;
    }
}
