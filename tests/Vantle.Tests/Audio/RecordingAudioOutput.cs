using Engine.Audio;

namespace Vantle.Tests.Audio;

/// <summary>An output that remembers what it was asked to play; its voices play until stopped or told to finish.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public List<Voice> Voices { get; } = [];

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, IAudioVoice? spent = null)
    {
        var voice = new Voice(clip.Name, loop) { Volume = volume };
        Voices.Add(voice);
        return voice;
    }

    internal sealed class Voice(string clip, bool loop) : IAudioVoice
    {
        public string Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public float Volume { get; set; }

        public bool Stopped { get; private set; }

        public bool Finished { get; set; }

        public bool IsPlaying => !Stopped && !Finished;

        public void SetVolume(float volume) => Volume = volume;

        public void Stop() => Stopped = true;
    }
}
