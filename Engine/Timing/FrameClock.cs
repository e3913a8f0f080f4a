namespace Engine.Timing;

/// <summary>
/// Frame time as the host drives it. Nothing in the engine reads a wall clock: the host calls
/// <see cref="Advance"/> once per frame, so tests step time by hand and runs are repeatable.
/// </summary>
public sealed class FrameClock
{
    private float m_timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since start-up, ignoring <see cref="TimeScale"/>.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => m_timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or more.");
            }

            m_timeScale = value;
        }
    }

    /// <summary>Begins a frame that lasts <paramref name="seconds"/> of unscaled time.</summary>
    public void Advance(float seconds)
    {
        if (seconds < 0f || float.IsNaN(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A frame cannot last a negative time.");
        }

        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * m_timeScale;
        UnscaledTime += seconds;
        Time += DeltaTime;
        FrameCount++;
    }
}
