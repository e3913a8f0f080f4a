namespace Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. <see cref="AudioSource"/> checks its arguments and then hands the
/// work here, so a window host can put a real device behind it while tests and headless runs keep the
/// <see cref="SilentAudioOutput"/>.
/// </summary>
public interface IAudioOutput
{
    /// <summary>
    /// Starts <paramref name="clip"/> from its beginning at <paramref name="volume"/> (0 .. 1) and returns the
    /// playing voice. <paramref name="spent"/> is a voice this output returned before that its holder has stopped
    /// and lets go of: the output may hand the same object back for the new clip instead of making one, so a
    /// source that plays a sound every second makes no garbage. Nobody else may still hold it.
    /// </summary>
    IAudioVoice Play(AudioClip clip, bool loop, float volume, IAudioVoice? spent = null);
}
