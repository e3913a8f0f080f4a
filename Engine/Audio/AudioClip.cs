namespace Engine.Audio;

/// <summary>
/// A sound among the resources. The engine reads only the facts in the file's header (its length, rate and
/// channels); the sound backend decodes the samples from <see cref="FilePath"/> when it plays the clip, so a
/// headless run never pays for decoding.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, string resourcePath, string filePath, AudioClipFormat format, double length, int frequency, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        ResourcePath = resourcePath;
        FilePath = filePath;
        Format = format;
        Length = length;
        Frequency = frequency;
        Channels = channels;
    }

    /// <summary>The last segment of the resource path: "Audio/door" is named "door".</summary>
    public string Name { get; }

    public string ResourcePath { get; }

    /// <summary>The full path of the file, for the backend to decode.</summary>
    public string FilePath { get; }

    public AudioClipFormat Format { get; }

    /// <summary>Seconds from the first sample to the last.</summary>
    public double Length { get; }

    /// <summary>Samples per second of one channel.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    public override string ToString() => ResourcePath.Length > 0 ? ResourcePath : Name;
}
