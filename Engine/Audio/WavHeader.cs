using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads a RIFF/WAVE file's format and the size of its sample data by walking its chunks; the samples
/// themselves are skipped, never read.
/// </summary>
internal static class WavHeader
{
    private const int ChunkHeaderSize = 8;
    private const int FormatChunkMinimum = 16;

    /// <summary>The clip's facts, or the reason the file is not a WAV the engine can time.</summary>
    public static bool TryRead(Stream stream, out double length, out int frequency, out int channels, out string problem)
    {
        length = 0;
        frequency = 0;
        channels = 0;
        Span<byte> header = stackalloc byte[12];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[..4].SequenceEqual("RIFF"u8) || !header.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "not a WAV file: the RIFF/WAVE header is missing";
            return false;
        }

        int byteRate = 0;
        Span<byte> chunk = stackalloc byte[ChunkHeaderSize];
        Span<byte> format = stackalloc byte[FormatChunkMinimum];
        while (stream.ReadAtLeast(chunk, ChunkHeaderSize, throwOnEndOfStream: false) == ChunkHeaderSize)
        {
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long next = stream.Position + size + (size & 1);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < FormatChunkMinimum || stream.ReadAtLeast(format, FormatChunkMinimum, throwOnEndOfStream: false) < FormatChunkMinimum)
                {
                    problem = "the WAV format chunk is shorter than 16 bytes";
                    return false;
                }

                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                frequency = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(format[4..]), int.MaxValue);
                byteRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(format[8..]), int.MaxValue);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate <= 0 || channels <= 0 || frequency <= 0)
                {
                    problem = "the WAV data chunk comes before a format chunk with a rate and channels";
                    return false;
                }

                // A file cut short plays only what it holds, so its length is what is there.
                long present = Math.Min(size, stream.Length - stream.Position);
                length = (double)present / byteRate;
                problem = "";
                return true;
            }

            stream.Position = next;
        }

        problem = "the WAV file has no data chunk";
        return false;
    }
}
