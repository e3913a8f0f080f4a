/*
 * Assembles a complete WAV image in memory, a fixed header followed by little-endian samples, and
 * writes it to disk in one call, replacing any existing file.
 */
using System.Buffers.Binary;

namespace SoundGen;

/// <summary>Writes mono 16-bit PCM at <see cref="Mixer.SampleRate"/>: small files that every player reads.</summary>
internal static class WavWriter
{
    private const int HeaderSize = 44;

    public static void Write(string path, float[] samples)
    {
        int dataSize = samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> header = bytes.AsSpan(0, HeaderSize);
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 22050 samples make 44100 data bytes, so
        // 44136 goes here.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], Mixer.SampleRate);
        // Bytes per second: with one channel a frame is a single short, so 22050 * 2 = 44100.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], Mixer.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping before scaling keeps the cast from overflowing; -1 maps to -32767, not
            // -32768.
            short value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeaderSize + (i * sizeof(short))), value);
        }

        // The full path gives even a bare file name a parent folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes);
    }
}
