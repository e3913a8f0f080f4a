using Engine.Audio;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Plays one music track and any number of sounds through audio sources on a host object that survives scene
/// loads. Volumes are 0 .. 100. Looping sounds are kept by name so they can be stopped; one-shot sounds are
/// fire-and-forget, and <see cref="Tick"/> takes each sound's source away at the first tick after it finished
/// or was stopped. The director creates it at start-up and ticks it in the late frame after the scheduler.
/// </summary>
/// <remarks>
/// A few finished sounds keep their records and sources, switched off, for the next sounds: a level that plays
/// a sound every second or so would otherwise make a source and throw it away each time. Beyond
/// <see cref="MaxIdleSounds"/> a finished sound's source is destroyed.
/// </remarks>
public sealed class VTAudioManager
{
    /// <summary>How many finished sounds are kept for reuse: more than ever overlap in a room.</summary>
    public const int MaxIdleSounds = 8;

    private static VTAudioManager? s_sp;

    private readonly Dictionary<string, VTBaseAudio> m_soundDic = new(16, StringComparer.Ordinal);
    private readonly SceneObject m_audioRoot;
    private VTBaseAudio? m_music;
    private VTBaseAudio? m_lists;
    private VTBaseAudio? m_idle;
    private int m_idleCount;
    private int m_musicVolume = 100;
    private int m_soundVolume = 100;

    public VTAudioManager(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        m_audioRoot = root;
    }

    public static VTAudioManager SP
    {
        get => s_sp ?? throw new InvalidOperationException("VTAudioManager.SP exists after VTDirector.Initialize; call it first.");
        internal set => s_sp = value;
    }

    public SceneObject AudioRoot => m_audioRoot;

    public int MusicVolume
    {
        get => m_musicVolume;
        set
        {
            if (value != m_musicVolume)
            {
                m_musicVolume = value;
                if (m_music is not null)
                {
                    m_music.Volume = value * 0.01f;
                }
            }
        }
    }

    /// <summary>The volume of sounds; a change reaches the looping sounds, while one-shot sounds already playing keep theirs.</summary>
    public int SoundVolume
    {
        get => m_soundVolume;
        set
        {
            if (value != m_soundVolume)
            {
                m_soundVolume = value;
                foreach (VTBaseAudio sound in m_soundDic.Values)
                {
                    sound.Volume = value * 0.01f;
                }
            }
        }
    }

    /// <summary>
    /// Plays the music at resource path <paramref name="file"/>, looping. Asking for the track that already plays
    /// keeps it going; a track that was stopped starts again from its beginning.
    /// </summary>
    public void PlayMusic(string file)
    {
        if (string.IsNullOrEmpty(file) || (m_music?.File == file && m_music.m_AudioSource is { IsPlaying: true }))
        {
            return;
        }

        if (m_music is null)
        {
            m_music = CreateBGMusic(file);
        }
        else
        {
            ChangeBGMusic(m_music, file);
        }

        m_music.Volume = m_musicVolume * 0.01f;
        m_music.Play();
    }

    /// <summary>Stops the music if <paramref name="file"/> is the track that plays; another name leaves it alone.</summary>
    public void StopMusic(string file)
    {
        if (!string.IsNullOrEmpty(file) && m_music is not null && m_music.File == file)
        {
            m_music.m_AudioSource?.Stop();
        }
    }

    public void PlaySound(string file, bool loop)
    {
        if (!string.IsNullOrEmpty(file))
        {
            PlaySound(VTBaseAudio.NameOf(file), file, null, loop);
        }
    }

    public void PlaySound(AudioClip? clip, bool loop)
    {
        if (clip is not null)
        {
            PlaySound(clip.Name, null, clip, loop);
        }
    }

    public void StopSound(string file)
    {
        if (!string.IsNullOrEmpty(file))
        {
            StopByName(VTBaseAudio.NameOf(file));
        }
    }

    public void StopSound(AudioClip? clip)
    {
        if (clip is not null)
        {
            StopByName(clip.Name);
        }
    }

    /// <summary>Stops every looping sound; one-shot sounds play on to their end.</summary>
    public void StopAllSound()
    {
        foreach (VTBaseAudio sound in m_soundDic.Values)
        {
            sound.m_AudioSource?.Stop();
            sound.IsDelete = true;
        }

        m_soundDic.Clear();
    }

    /// <summary>Takes away the sources of the sounds that finished or were stopped (kept for reuse or destroyed). Walks the list only; allocates nothing.</summary>
    public void Tick()
    {
        VTBaseAudio? sound = m_lists;
        while (sound is not null)
        {
            VTBaseAudio? next = sound.Next;
            if (sound.IsDelete)
            {
                if (sound.Prev is null)
                {
                    m_lists = next;
                }
                else
                {
                    sound.Prev.Next = next;
                }

                if (next is not null)
                {
                    next.Prev = sound.Prev;
                }

                Retire(sound);
            }

            sound = next;
        }
    }

    private VTBaseAudio CreateBGMusic(string file)
    {
        var music = new VTBaseAudio();
        music.Init(m_audioRoot, file, loop: true);
        return music;
    }

    private void ChangeBGMusic(VTBaseAudio music, string file) => music.Init(m_audioRoot, file, loop: true);

    private void PlaySound(string name, string? file, AudioClip? clip, bool loop)
    {
        VTBaseAudio sound;
        if (loop)
        {
            // Looping sounds are made even at volume 0, so raising the volume later makes them heard.
            if (m_soundDic.ContainsKey(name))
            {
                return;
            }

            sound = CreateBGSound(file, clip, loop);
            m_soundDic.Add(name, sound);
        }
        else
        {
            if (m_soundVolume == 0)
            {
                return;
            }

            sound = CreateBGSound(file, clip, loop);
        }

        sound.Play();
        sound.Volume = m_soundVolume * 0.01f;
        sound.Next = m_lists;
        if (m_lists is not null)
        {
            m_lists.Prev = sound;
        }

        m_lists = sound;
    }

    private void Retire(VTBaseAudio sound)
    {
        if (m_idleCount < MaxIdleSounds && sound.HasReusableSource)
        {
            sound.Release();
            sound.Next = m_idle;
            m_idle = sound;
            m_idleCount++;
        }
        else
        {
            sound.Destroy();
        }
    }

    private VTBaseAudio CreateBGSound(string? file, AudioClip? clip, bool loop)
    {
        VTBaseAudio sound;
        if (m_idle is { } idle)
        {
            m_idle = idle.Next;
            idle.Next = null;
            m_idleCount--;
            sound = idle;
        }
        else
        {
            sound = new VTBaseAudio();
        }

        if (clip is null)
        {
            sound.Init(m_audioRoot, file!, loop);
        }
        else
        {
            sound.Init(m_audioRoot, clip, loop);
        }

        return sound;
    }

    private void StopByName(string name)
    {
        if (m_soundDic.Remove(name, out VTBaseAudio? sound))
        {
            sound.m_AudioSource?.Stop();
            sound.IsDelete = true;
        }
    }
}
