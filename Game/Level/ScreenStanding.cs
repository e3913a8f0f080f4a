using Engine;
using Engine.Diagnostics;

namespace Game.Level;

/// <summary>
/// Tells the log once when a screen stands: whatever it waits for is still and its frames are back at pace
/// after the long ones of its load, which read no input. A tap that comes sooner may fall inside such a frame
/// and be lost, so whoever drives the real window from outside (a test's pointer) taps after this line.
/// </summary>
internal sealed class ScreenStanding(Func<string> line)
{
    /// <summary>Frames in a row within <see cref="PaceSeconds"/> that show the loading is over.</summary>
    private const int FramesAtPace = 3;

    /// <summary>Twice a 30 Hz frame: a busy machine's frames at rest stay within it, a load's long frames do not.</summary>
    private const float PaceSeconds = 1f / 15f;

    private int m_framesAtPace;

    /// <summary>True once the line is told; a screen stops looking at its own moves then.</summary>
    public bool Stood { get; private set; }

    /// <summary>Counts this frame, <paramref name="still"/> when the screen's own moves are over.</summary>
    public void Frame(bool still)
    {
        if (Stood)
        {
            return;
        }

        m_framesAtPace = still && EngineRuntime.Current.Clock.UnscaledDeltaTime <= PaceSeconds ? m_framesAtPace + 1 : 0;
        if (m_framesAtPace >= FramesAtPace)
        {
            Stood = true;
            Log.Info(line());
        }
    }
}
