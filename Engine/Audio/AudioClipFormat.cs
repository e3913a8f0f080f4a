namespace Engine.Audio;

/// <summary>The encoding of a clip's file, which tells a backend how to decode it.</summary>
public enum AudioClipFormat
{
    Wav,
    OggVorbis,
}
