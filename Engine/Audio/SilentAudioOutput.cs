using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>
/// The output of a machine without a sound device: nothing is heard, but every voice keeps time on the
/// host's clock, so a one-shot clip stops playing when it would have ended and code that waits for sounds
/// behaves as it does with a device. Sounds run on unscaled time, as a device would go on playing them
/// while the game's time is slowed or paused.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly FrameClock m_clock;
    private bool m_announced;

    public SilentAudioOutput(FrameClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        m_clock = clock;
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, IAudioVoice? spent = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!m_announced)
        {
            m_announced = true;
            Log.Info("No sound device: sounds play silently and keep their time.");
        }

        SilentVoice voice = spent as SilentVoice ?? new SilentVoice(m_clock);
        voice.Start(clip.Length, loop);
        return voice;
    }

    private sealed class SilentVoice(FrameClock clock) : IAudioVoice
    {
        private bool m_stopped;
        private double m_length;
        private bool m_loop;
        private double m_startedAt;

        public bool IsPlaying => !m_stopped && (m_loop || clock.UnscaledTime - m_startedAt < m_length);

        public void Start(double length, bool loop)
        {
            m_stopped = false;
            m_length = length;
            m_loop = loop;
            m_startedAt = clock.UnscaledTime;
        }

        public void SetVolume(float volume)
        {
        }

        public void Stop() => m_stopped = true;
    }
}
