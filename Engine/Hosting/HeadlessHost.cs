using Engine.Content;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// Runs the real frame loop with a fixed frame time and no window. Tests and the desktop executable's
/// headless mode drive the game through it: boot, then step frames and inject input between them.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly PointerFeed m_pointer = new();
    private PointerReading? m_reading;

    public HeadlessHost(string contentRoot, float frameTime = DefaultFrameTime, ScreenInfo? screen = null)
    {
        if (frameTime <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame must last some time.");
        }

        FrameTime = frameTime;
        Runtime = new EngineRuntime(new ContentLibrary(contentRoot), screen);
    }

    public EngineRuntime Runtime { get; }

    public float FrameTime { get; }

    /// <summary>Runs the engine's start-up call, then loads the first scene; see <see cref="EngineRuntime.Boot"/>.</summary>
    public void Boot(Action startUp, string firstScene) => Runtime.Boot(startUp, firstScene);

    /// <summary>
    /// Sets what the pointer device reads before the next frame, as a window host would read its mouse: a
    /// press and a release in one reading make a click shorter than a frame. The pointer then stays as it
    /// was left, held or not, until the next reading.
    /// </summary>
    public void ReportPointer(PointerReading reading) => m_reading = reading;

    public void Step()
    {
        if (m_reading is { } reading)
        {
            m_pointer.Report(Runtime.Input, reading);
            m_reading = reading with { Pressed = false, Released = false };
        }

        Runtime.RunFrame(FrameTime);
    }

    public void RunFrames(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (int i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the unscaled clock has advanced by at least <paramref name="seconds"/>.</summary>
    public void RunSeconds(float seconds)
    {
        double until = Runtime.Clock.UnscaledTime + seconds;
        while (Runtime.Clock.UnscaledTime < until)
        {
            Step();
        }
    }
}
