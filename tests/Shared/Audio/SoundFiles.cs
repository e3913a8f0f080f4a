/*
 * Builds complete sound files as byte arrays in memory, with just the structure a reader needs to
 * work out format and length. Wav writes the chunks in file order and fills in the overall size
 * last, when the length is known. OggVorbis makes three packets and hands each to Page, which
 * frames it as one page of the same stream.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tests.Shared.Audio;

/// <summary>Writes small sound files for tests: a PCM WAV of silence, and the two Ogg pages a clip's length is read from.</summary>
internal static class SoundFiles
{
    /// <summary>
    /// The playing time is frames / sampleRate, so 800 frames at 8000 Hz last 0.1 s; one 16-bit
    /// mono frame takes 2 bytes.
    /// </summary>
    public static byte[] Wav(int sampleRate, int channels, int frames, int bitsPerSample = 16, bool withListChunk = false)
    {
        int blockAlign = channels * bitsPerSample / 8;
        int dataSize = frames * blockAlign;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // Holds the place of the RIFF size, which is patched in once the whole file has been
        // written.
        writer.Write(0);
        writer.Write("WAVE"u8);
        if (withListChunk)
        {
            writer.Write("LIST"u8);
            // The odd size of 5 is deliberate input: RIFF pads chunks to an even length without
            // counting the pad byte, so a reader that skips only 5 bytes misses the fmt chunk.
            writer.Write(5);
            writer.Write("INFOx"u8);
            writer.Write((byte)0);
        }

        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        writer.Write(new byte[dataSize]);
        writer.Flush();
        byte[] bytes = stream.ToArray();
        // The RIFF size leaves out its own 8-byte start, the "RIFF" mark and the size field.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>A first page with a Vorbis identification header, a filler page, and a last page at <paramref name="lastGranule"/>.</summary>
    public static byte[] OggVorbis(int sampleRate, int channels, long lastGranule, string codec = "vorbis")
    {
        byte[] identification = new byte[30];
        identification[0] = 1;
        // Padding and then cutting gives exactly 6 bytes, so a shorter or longer codec name cannot
        // shift the fields behind it.
        Encoding.ASCII.GetBytes(codec.PadRight(6)[..6]).CopyTo(identification, 1);
        identification[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), sampleRate);
        identification[29] = 1;
        using var stream = new MemoryStream();
        Page(stream, 0, 0, identification);
        Page(stream, 1, lastGranule / 2, new byte[300]);
        Page(stream, 2, lastGranule, new byte[40]);
        return stream.ToArray();
    }

    private static void Page(MemoryStream stream, int sequence, long granule, byte[] body)
    {
        // Ogg stores a packet's length as a run of 255s ended by a smaller value: 300 bytes give
        // 255 and 45, and 510 would give 255, 255 and 0. The run's count must fit one byte, so a
        // body may hold at most 65024 bytes.
        var lacing = new List<byte>();
        int left = body.Length;
        while (left >= 255)
        {
            lacing.Add(255);
            left -= 255;
        }

        lacing.Add((byte)left);
        byte[] header = new byte[27];
        "OggS"u8.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        // The serial number is the same on each page, which makes them one logical stream.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(14), 0x5EED);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(18), sequence);
        header[26] = (byte)lacing.Count;
        stream.Write(header);
        stream.Write(lacing.ToArray());
        stream.Write(body);
    }
}
