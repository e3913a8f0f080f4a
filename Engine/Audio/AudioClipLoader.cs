using Engine.Content;
using Engine.Files;

namespace Engine.Audio;

/// <summary>Makes an <see cref="AudioClip"/> of a WAV or Ogg Vorbis file from its header alone.</summary>
internal sealed class AudioClipLoader : IAssetLoader
{
    /// <summary>Far above the longest piece of music the game has; the sound device later streams the file it was checked as.</summary>
    private const long MaxBytes = 256 * 1024 * 1024;

    public IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        bool isWav = context.FilePath.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);
        double length;
        int frequency;
        int channels;
        string problem;
        using (FileStream stream = LimitedFile.OpenRead(context.FilePath, MaxBytes))
        {
            bool read = isWav
                ? WavHeader.TryRead(stream, out length, out frequency, out channels, out problem)
                : OggVorbisHeader.TryRead(stream, out length, out frequency, out channels, out problem);
            if (!read)
            {
                context.Report.Add(context.DisplayName, "", problem);
                return null;
            }
        }

        string name = context.ResourcePath[(context.ResourcePath.LastIndexOf('/') + 1)..];
        return new AudioClip(name, context.ResourcePath, context.FilePath, isWav ? AudioClipFormat.Wav : AudioClipFormat.OggVorbis, length, frequency, channels);
    }
}
