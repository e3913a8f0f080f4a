using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Presents one pointer (the desktop's mouse, or a script's taps) as finger 0, so the game's touch paths
/// run as they do on a phone. The host reports the pointer before each frame; this keeps the finger's
/// phase across frames: down gives Began, held gives Moved or Stationary, up gives Ended.
/// </summary>
public sealed class PointerAsTouch
{
    public const int FingerId = 0;

    private bool m_wasDown;
    private Vector2 m_lastPosition;

    /// <summary>Writes the finger for the next frame into <paramref name="input"/>: one touch while the pointer is down and in the frame it lifts.</summary>
    public void Report(InputState input, Vector2 position, bool down)
    {
        ArgumentNullException.ThrowIfNull(input);
        TouchPhase? phase = (m_wasDown, down) switch
        {
            (false, true) => TouchPhase.Began,
            (true, true) => position == m_lastPosition ? TouchPhase.Stationary : TouchPhase.Moved,
            (true, false) => TouchPhase.Ended,
            _ => null,
        };

        Vector2 delta = m_wasDown ? position - m_lastPosition : Vector2.Zero;
        m_wasDown = down;
        m_lastPosition = position;
        if (phase is { } reported)
        {
            // A direct touch, as a finger would be: input modules pass over indirect touches, which have no place on the screen.
            input.SetTouches([new Touch(FingerId, reported, position, delta, TouchType.Direct)]);
        }
        else
        {
            input.SetTouches([]);
        }
    }
}
