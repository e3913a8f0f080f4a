using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The developer's frame keys: F2 pauses the game's frames (the window still shows and reads the keys) and F3 lets
/// one frame run. Read as held keys, since the pacer polls the input while it waits.
/// </summary>
internal sealed class FrameStepper
{
    private bool m_paused;
    private bool m_pauseHeld;
    private bool m_stepHeld;

    /// <summary>Whether this frame is held back.</summary>
    public bool HoldsFrame()
    {
        bool pause = IsKeyDown(KeyboardKey.F2), step = IsKeyDown(KeyboardKey.F3);
        if (pause && !m_pauseHeld)
        {
            m_paused = !m_paused;
            Log.Info(m_paused ? "Paused: F3 runs one frame, F2 goes on." : "Going on.");
        }

        bool stepNow = step && !m_stepHeld;
        (m_pauseHeld, m_stepHeld) = (pause, step);
        return m_paused && !stepNow;
    }
}
