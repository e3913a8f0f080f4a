using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Waits out the rest of each frame, polling the input about every millisecond meanwhile. raylib's own
/// wait sleeps through that time and polls once at its end, and a press and a release in one poll cancel
/// out: a quick tap on a touchpad never reached the game. Polled in between, they fall apart, and
/// <see cref="MouseSamples"/> keeps both for the next frame.
/// </summary>
internal sealed class FramePacer
{
    // With vsync the swap waits for the display itself; our wait ends this much earlier than the frame's
    // work needs, so the work still meets the refresh instead of missing it by a hair.
    private const double VSyncSlack = 0.002;

    private readonly double m_period;
    private readonly double m_slack;
    private double m_workStarted = double.NaN;
    private double m_workSeconds;
    private bool m_swapping;
    private double m_stillUntil = double.NaN;

    /// <param name="framesPerSecond">Frames to pace to; 0 runs as fast as it can, polling once a frame.</param>
    /// <param name="vsync">Whether the swap waits for the display.</param>
    public FramePacer(int framesPerSecond, bool vsync)
    {
        m_period = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0;
        m_slack = vsync ? VSyncSlack : 0.0;
    }

    /// <summary>Seconds from the start of the frame before to the start of this one; 0 for the first.</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>The frame's work begins: input, the runtime's frame, drawing.</summary>
    public void BeginWork()
    {
        double now = GetTime();
        FrameSeconds = double.IsNaN(m_workStarted) ? 0f : (float)(now - m_workStarted);
        m_workStarted = now;
    }

    /// <summary>The frame's work is done, just before the swap; <paramref name="swapping"/> is false for a frame that shows the last one again and makes none.</summary>
    public void EndWork(bool swapping)
    {
        m_workSeconds = GetTime() - m_workStarted;
        m_swapping = swapping;
    }

    /// <summary>After the swap, or the poll in its place: waits until the next frame's work should begin, sampling every poll.</summary>
    public void Wait(MouseSamples mouse)
    {
        double swapped = GetTime();
        mouse.Sample();
        if (m_period <= 0.0)
        {
            return;
        }

        double until = swapped + m_period - m_workSeconds - m_slack;
        if (!m_swapping)
        {
            // Without a swap nothing waits for the display, so frames that make none keep to a clock of their
            // own: each ends a period after the one before, and a sleep that runs long does not stretch the next.
            bool onTime = !double.IsNaN(m_stillUntil) && m_stillUntil + m_period >= swapped;
            until = onTime ? m_stillUntil + m_period : m_workStarted + m_period;
        }

        m_stillUntil = m_swapping ? double.NaN : until;
        while (GetTime() < until)
        {
            Thread.Sleep(1);
            PollInputEvents();
            mouse.Sample();
        }
    }
}
