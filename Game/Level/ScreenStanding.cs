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
    /// <summary>
    /// How long the frames must stay at pace in a row: past the late work of a start (the ads start a tenth of a
    /// second in) and of a scene (what is readied while it stands), whose long frames start the count again.
    /// </summary>
    private const float StandSeconds = 0.25f;

    /// <summary>Twice a 30 Hz frame: a busy machine's frames at rest stay within it, a load's long frames do not.</summary>
    private const float PaceSeconds = 1f / 15f;

    private float m_stoodFor;

    /// <summary>True once the line is told; a screen stops looking at its own moves then.</summary>
    public bool Stood { get; private set; }

    /// <summary>Counts this frame, <paramref name="still"/> when the screen's own moves are over.</summary>
    public void Frame(bool still)
    {
        if (Stood)
        {
            return;
        }

        float frame = EngineRuntime.Current.Clock.UnscaledDeltaTime;
        m_stoodFor = still && frame <= PaceSeconds ? m_stoodFor + frame : 0f;
        if (m_stoodFor >= StandSeconds)
        {
            Stood = true;
            Log.Info(line());
        }
    }
}
