using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Times an Ogg Vorbis file from two places only: the sample rate in the identification header of the first
/// page, and the granule position (the count of samples decoded up to that page's end) of the stream's last
/// page, which is found by scanning back from the end of the file.
/// </summary>
internal static class OggVorbisHeader
{
    private const int PageHeaderSize = 27;
    private const int IdentificationSize = 30;

    // The largest page: the header, a full segment table and 255 segments of 255 bytes.
    private const int MaxPageSize = PageHeaderSize + 255 + (255 * 255);

    public static bool TryRead(Stream stream, out double length, out int frequency, out int channels, out string problem)
    {
        length = 0;
        frequency = 0;
        channels = 0;
        Span<byte> first = stackalloc byte[PageHeaderSize + 255 + IdentificationSize];
        int read = stream.ReadAtLeast(first, first.Length, throwOnEndOfStream: false);
        if (read < PageHeaderSize || !first[..4].SequenceEqual("OggS"u8))
        {
            problem = "not an Ogg file: the first page's \"OggS\" capture pattern is missing";
            return false;
        }

        int segments = first[26];
        int packetStart = PageHeaderSize + segments;
        Span<byte> packet = first[Math.Min(packetStart, read)..read];
        if (packet.Length < IdentificationSize || packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
        {
            problem = "the Ogg stream does not start with a Vorbis identification header";
            return false;
        }

        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(first[14..]);
        channels = packet[11];
        frequency = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]), int.MaxValue);
        if (channels == 0 || frequency == 0)
        {
            problem = "the Vorbis identification header gives no channels or no sample rate";
            return false;
        }

        if (!TryFindLastGranule(stream, serial, out long granule))
        {
            problem = "no page of the Ogg stream gives a sample position";
            return false;
        }

        length = (double)granule / frequency;
        problem = "";
        return true;
    }

    private static bool TryFindLastGranule(Stream stream, uint serial, out long granule)
    {
        long tailStart = Math.Max(0, stream.Length - MaxPageSize);
        byte[] tail = new byte[stream.Length - tailStart];
        stream.Position = tailStart;
        stream.ReadExactly(tail);

        // The last page is the one that ends at the end of the file; scanning back from there, the first
        // well-formed page of our stream that completes a packet carries the final sample position.
        for (int at = tail.Length - PageHeaderSize; at >= 0; at--)
        {
            ReadOnlySpan<byte> page = tail.AsSpan(at);
            if (page[0] != (byte)'O' || !page[..4].SequenceEqual("OggS"u8) || page[4] != 0
                || BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial)
            {
                continue;
            }

            int segments = page[26];
            if (page.Length < PageHeaderSize + segments)
            {
                continue;
            }

            int body = 0;
            foreach (byte lacing in page.Slice(PageHeaderSize, segments))
            {
                body += lacing;
            }

            long position = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            if (PageHeaderSize + segments + body <= page.Length && position >= 0)
            {
                granule = position;
                return true;
            }
        }

        granule = 0;
        return false;
    }
}
