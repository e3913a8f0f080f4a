using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays clips on the machine's sound device. One-shot clips are loaded once and played through aliases, so
/// the same sound can overlap itself; looping clips stream, which keeps long music out of memory and lets
/// it loop without a gap. <see cref="Update"/> feeds the streams and lets finished voices go, once a frame.
/// A loaded sound stays while the scene that is in names it or plays it: entering a scene lets go of the
/// sounds only the scene left used, but not of one still playing.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IAudioPreparer, ISceneResourceHolder, IDisposable
{
    private readonly Dictionary<string, Sound> m_sounds = new(StringComparer.Ordinal);
    private readonly SceneUseLedger<string> m_uses = new(StringComparer.Ordinal);
    private readonly List<string> m_unused = [];

    // Samples being read and converted on a worker, by file; handed to the device on the frame's thread.
    private readonly Dictionary<string, Task<Wave>> m_reading = new(StringComparer.Ordinal);
    private readonly List<Voice> m_voices = [];

    private RaylibAudioOutput()
    {
    }

    /// <summary>
    /// Opens the default sound device; none when the machine has no usable one. Without any device this
    /// says nothing: the silent output that stands in says it once. The sound library's own warnings are
    /// held back while it opens, so the player reads only our line when it fails.
    /// </summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (!SoundDeviceProbe.MayHaveDevice())
        {
            return null;
        }

        SetTraceLogLevel(TraceLogLevel.None);
        InitAudioDevice();
        SetTraceLogLevel(RaylibHost.TraceLevel);
        if (!IsAudioDeviceReady())
        {
            Log.Warning("The sound device could not be opened: the game goes on silently, and sounds keep their time.");
            return null;
        }

        return new RaylibAudioOutput();
    }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, IAudioVoice? spent = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!loop && spent is SoundVoice again)
        {
            // A stopped voice may still be listed until the next update lets it go; list it once.
            again.Restart(SoundFor(clip), clip.FilePath, volume);
            if (!m_voices.Contains(again))
            {
                m_voices.Add(again);
            }

            return again;
        }

        Voice voice = loop ? StreamVoice.Start(clip, volume) : SoundVoice.Start(SoundFor(clip), clip.FilePath, volume);
        m_voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Whether <see cref="PrepareClips"/> reads on workers, over frames; off, it reads every clip in the frame
    /// that asks, so a script's frames come out the same on every run.
    /// </summary>
    public bool ReadsOverFrames { get; set; }

    /// <summary>Reads the clips' samples on workers, and gives the device those read meanwhile.</summary>
    public bool PrepareClips(IReadOnlyList<AudioClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        bool ready = true;
        foreach (AudioClip clip in clips)
        {
            string file = clip.FilePath;
            m_uses.Use(file);
            if (m_sounds.ContainsKey(file))
            {
                continue;
            }

            if (!ReadsOverFrames)
            {
                SoundFor(clip);
                continue;
            }

            if (!m_reading.TryGetValue(file, out Task<Wave>? reading))
            {
                m_reading[file] = Task.Run(() => LoadWave(file));
                ready = false;
            }
            else if (reading.IsCompleted)
            {
                m_sounds[file] = FromRead(file);
            }
            else
            {
                ready = false;
            }
        }

        return ready;
    }

    /// <summary>
    /// A scene was entered: unloads the sounds neither it names nor any voice still plays. Those read on workers
    /// meanwhile are handed to the device as they come; one that is released and played again is read again.
    /// </summary>
    public void SceneEntered(SceneResources scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        m_uses.SceneEntered(scene.Clips.Select(static clip => clip.FilePath));
        foreach (Voice voice in m_voices)
        {
            // An alias plays from its sound's samples: those stay until it ends.
            if (voice is SoundVoice { IsPlaying: true } sound)
            {
                m_uses.Use(sound.File);
            }
        }

        if (!m_uses.TakeUnused(m_unused))
        {
            return;
        }

        foreach (string file in m_unused)
        {
            if (m_sounds.Remove(file, out Sound sound))
            {
                UnloadSound(sound);
            }
        }

        m_unused.Clear();
    }

    public void Update()
    {
        for (int i = m_voices.Count - 1; i >= 0; i--)
        {
            if (!m_voices[i].Update())
            {
                m_voices[i].Release();
                m_voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (Voice voice in m_voices)
        {
            voice.Release();
        }

        m_voices.Clear();
        foreach (Sound sound in m_sounds.Values)
        {
            UnloadSound(sound);
        }

        m_sounds.Clear();
        m_uses.Clear();
        foreach (Task<Wave> reading in m_reading.Values)
        {
            UnloadWave(reading.GetAwaiter().GetResult());
        }

        m_reading.Clear();
        CloseAudioDevice();
    }

    private Sound SoundFor(AudioClip clip)
    {
        m_uses.Use(clip.FilePath);
        if (!m_sounds.TryGetValue(clip.FilePath, out Sound sound))
        {
            // Played before it was read ahead: wait for the worker rather than read the file twice.
            sound = m_reading.ContainsKey(clip.FilePath) ? FromRead(clip.FilePath) : LoadSound(clip.FilePath);
            m_sounds[clip.FilePath] = sound;
        }

        return sound;
    }

    /// <summary>The device's sound of the samples a worker read from <paramref name="file"/>; empty (silent) when they could not be read.</summary>
    private Sound FromRead(string file)
    {
        Wave wave = m_reading[file].GetAwaiter().GetResult();
        m_reading.Remove(file);
        Sound sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return sound;
    }

    private abstract class Voice : IAudioVoice
    {
        private bool m_released;

        /// <summary>Makes a released voice live again, for <see cref="SoundVoice.Restart"/>.</summary>
        protected void Revive() => m_released = false;

        public bool IsPlaying => !m_released && Playing;

        protected abstract bool Playing { get; }

        public abstract void SetVolume(float volume);

        public void Stop() => Release();

        /// <summary>Keeps the voice going for one frame; false once it has ended.</summary>
        public virtual bool Update() => IsPlaying;

        public void Release()
        {
            if (!m_released)
            {
                m_released = true;
                Free();
            }
        }

        protected abstract void Free();
    }

    private sealed class SoundVoice(Sound alias, string file) : Voice
    {
        private Sound m_alias = alias;

        /// <summary>The file of the sound the voice plays from.</summary>
        public string File { get; private set; } = file;

        protected override bool Playing => IsSoundPlaying(m_alias);

        public static SoundVoice Start(Sound sound, string file, float volume)
        {
            Sound alias = LoadSoundAlias(sound);
            SetSoundVolume(alias, volume);
            PlaySound(alias);
            return new SoundVoice(alias, file);
        }

        /// <summary>Plays <paramref name="sound"/> on this voice, letting go of what it played before.</summary>
        public void Restart(Sound sound, string file, float volume)
        {
            Release();
            Revive();
            File = file;
            m_alias = LoadSoundAlias(sound);
            SetSoundVolume(m_alias, volume);
            PlaySound(m_alias);
        }

        public override void SetVolume(float volume) => SetSoundVolume(m_alias, volume);

        protected override void Free()
        {
            StopSound(m_alias);
            UnloadSoundAlias(m_alias);
        }
    }

    private sealed class StreamVoice(Music music) : Voice
    {
        protected override bool Playing => IsMusicStreamPlaying(music);

        public static StreamVoice Start(AudioClip clip, float volume)
        {
            Music music = LoadMusicStream(clip.FilePath);
            music.Looping = true;
            SetMusicVolume(music, volume);
            PlayMusicStream(music);
            return new StreamVoice(music);
        }

        public override void SetVolume(float volume) => SetMusicVolume(music, volume);

        public override bool Update()
        {
            if (IsPlaying)
            {
                UpdateMusicStream(music);
            }

            return IsPlaying;
        }

        protected override void Free()
        {
            StopMusicStream(music);
            UnloadMusicStream(music);
        }
    }
}
