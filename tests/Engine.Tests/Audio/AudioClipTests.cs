/*
 * Checks that an audio clip's length, rate, channels and format are worked out from the bytes of
 * its file. Each test has SoundFiles build a WAV or Ogg file, or supplies bytes that are neither,
 * and passes them through Load, which writes them to temporary content and loads them by resource
 * path. Files that cannot be timed must give null and one logged error.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Tests.Support;
using Tests.Shared.Audio;

namespace Engine.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class AudioClipTests : IDisposable
{
    private readonly TempContent m_content = new();

    public void Dispose() => m_content.Dispose();

    private AudioClip? Load(string file, byte[] bytes)
    {
        string path = Path.Combine(m_content.Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        // Resource paths carry no extension, so "Audio/door.wav" is loaded as "Audio/door".
        return m_content.Library().Load<AudioClip>(Path.ChangeExtension(file, null));
    }

    [Theory]
    [InlineData(44100, 2, 44100, 16, 1.0)]
    [InlineData(8000, 1, 2000, 8, 0.25)]
    [InlineData(22050, 1, 11025, 24, 0.5)]
    public void A_wav_clip_is_timed_from_its_format_and_data_size(int rate, int channels, int frames, int bits, double seconds)
    {
        AudioClip clip = Load("Audio/door.wav", SoundFiles.Wav(rate, channels, frames, bits, withListChunk: true))!;

        // Length is frames over rate, whatever the sample size: 11025 / 22050 = 0.5.
        Assert.Equal(seconds, clip.Length, 6);
        Assert.Equal((rate, channels, AudioClipFormat.Wav, "door"), (clip.Frequency, clip.Channels, clip.Format, clip.Name));
    }

    [Fact]
    public void A_wav_cut_short_lasts_as_long_as_the_samples_it_holds()
    {
        byte[] whole = SoundFiles.Wav(8000, 1, 8000);

        // Dropping 8000 bytes leaves half the samples. The header at the front is untouched, so
        // the length has to follow the bytes present.
        Assert.Equal(0.5, Load("cut.wav", whole[..(whole.Length - 8000)])!.Length, 6);
    }

    [Fact]
    public void An_ogg_clip_is_timed_from_its_last_page_and_its_identification_header()
    {
        AudioClip clip = Load("Audio/bgm1.ogg", SoundFiles.OggVorbis(48000, 2, 48000 * 3 / 2))!;

        Assert.Equal((1.5, 48000, 2, AudioClipFormat.OggVorbis), (clip.Length, clip.Frequency, clip.Channels, clip.Format));
    }

    [Theory]
    [InlineData("bad.wav", "not a WAV file")]
    [InlineData("bad.ogg", "not an Ogg file")]
    [InlineData("opus.ogg", "Vorbis identification header")]
    [InlineData("nodata.wav", "no data chunk")]
    public void A_file_that_cannot_be_timed_gives_no_clip_and_names_the_file(string file, string problem)
    {
        // The Ogg case swaps the codec name, and the WAV one keeps 36 bytes, the RIFF header and
        // format chunk, ending before the data chunk.
        byte[] bytes = file switch
        {
            "opus.ogg" => SoundFiles.OggVorbis(48000, 2, 100, codec: "OpusHe"),
            "nodata.wav" => SoundFiles.Wav(8000, 1, 10)[..36],
            _ => "definitely not audio"u8.ToArray(),
        };
        using LogCapture log = Log.Capture();

        Assert.Null(Load(file, bytes));

        string error = Assert.Single(log.Errors);
        Assert.Contains($"content/{file}", error, StringComparison.Ordinal);
        Assert.Contains(problem, error, StringComparison.Ordinal);
    }
}
