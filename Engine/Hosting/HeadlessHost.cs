using Engine.Content;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// Runs the real frame loop with a fixed frame time and no window. Tests and the desktop executable's
/// headless mode drive the game through it: boot, then step frames and inject input between them.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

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

    public void Step() => Runtime.RunFrame(FrameTime);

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
