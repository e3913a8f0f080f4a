using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time on its runtime's <see cref="EngineRuntime.Audio"/> output. Disabling or
/// destroying the source stops its clip, so a sound never outlives the object that made it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? m_clip;
    private float m_volume = 1f;
    private IAudioVoice? m_voice;
    private IAudioVoice? m_spent;

    /// <summary>The clip <see cref="Play"/> starts; changing it stops what plays.</summary>
    public AudioClip? Clip
    {
        get => m_clip;
        set
        {
            if (!ReferenceEquals(m_clip, value))
            {
                Stop();
                m_clip = value;
            }
        }
    }

    /// <summary>Whether the next <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>0 .. 1; values outside are clamped. A change reaches the clip that plays now.</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            m_voice?.SetVolume(m_volume);
        }
    }

    /// <summary>Whether the source plays its clip as soon as it is created, as a source placed in a scene file may want.</summary>
    public bool PlayOnCreated { get; set; }

    /// <summary>False without a clip, after <see cref="Stop"/>, and once a one-shot clip has ended.</summary>
    public bool IsPlaying => m_voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning, cutting off what played before. Without a clip nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (m_clip is not null && !IsDestroyed)
        {
            EngineRuntime runtime = SceneObject.Scene?.Runtime ?? EngineRuntime.Current;
            IAudioVoice? spent = m_spent;
            m_spent = null;
            m_voice = runtime.Audio.Play(m_clip, Loop, m_volume, spent);
        }
    }

    public void Stop()
    {
        if (m_voice is { } voice)
        {
            voice.Stop();
            // This source was the voice's only holder, so the next play may reuse it.
            m_spent = voice;
            m_voice = null;
        }
    }

    protected override void OnCreated()
    {
        if (PlayOnCreated)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();
}
