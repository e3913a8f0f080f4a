namespace Engine.Audio;

/// <summary>
/// One clip playing on an <see cref="IAudioOutput"/>. A voice that has stopped never plays again, unless its
/// holder hands it back to the output to play another clip.
/// </summary>
public interface IAudioVoice
{
    /// <summary>False once the clip has played to its end (never, while looping) or <see cref="Stop"/> was called.</summary>
    bool IsPlaying { get; }

    /// <summary>Changes the volume (0 .. 1) while it plays.</summary>
    void SetVolume(float volume);

    void Stop();
}
