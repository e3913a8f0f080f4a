/*
 * Converts between PNG files and a plain RGBA byte array. Load walks the file's chunks, gathers
 * the compressed picture data, inflates it and lets Unfilter rebuild the pixels. Save goes the
 * other way but writes a single form: 8-bit RGBA, unfiltered rows, one data chunk, each chunk
 * framed by WriteChunk with a checksum from Crc32. A picture loaded as RGB is therefore saved with
 * an alpha channel.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tests.Shared;

/// <summary>
/// An RGBA picture read from or written to a PNG file: enough of the format for screenshots and golden
/// images (8-bit RGB or RGBA, not interlaced), so tests compare pixels without an imaging library.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] s_signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public PngImage(int width, int height)
    {
        Width = width;
        Height = height;
        // A new picture starts as all zeros, which is transparent black, so a caller that fills it
        // must set alpha as well.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, four bytes a pixel: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    public static PngImage Load(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(s_signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        // The data of several IDAT chunks forms one zlib stream cut at arbitrary points, so the
        // parts are joined here before anything is inflated.
        using var compressed = new MemoryStream();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 9 is the colour type, 2 for RGB and 6 for RGBA; it becomes the number of
                // bytes per pixel, which Unfilter needs to find the left neighbour.
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"{path}: only 8-bit RGB and RGBA pictures are read here."),
                };
                // Unfilter takes one byte per channel and rows in plain order, so another bit
                // depth or an interlaced picture has to be refused here.
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException($"{path}: only 8-bit pictures without interlacing are read here.");
                }
            }
            else if (type == "IDAT")
            {
                compressed.Write(data);
            }

            // The 12 bytes around the data are the length, the type and the checksum, 4 each; the
            // checksum is stepped over unread.
            at += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return Unfilter(raw.ToArray(), width, height, channels);
    }

    public void Save(string path)
    {
        using var rows = new MemoryStream();
        // The deflater must be disposed before rows is read, because only then are its last block
        // and the zlib trailer written; leaveOpen keeps rows itself open.
        using (var deflater = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < Height; y++)
            {
                // Each row starts with its filter number; 0 means the bytes follow unchanged.
                deflater.WriteByte(0);
                deflater.Write(Pixels, y * Width * 4, Width * 4);
            }
        }

        using FileStream output = File.Create(path);
        output.Write(s_signature);
        // Bytes 10 to 12 stay zero: the standard compression and filter methods and no
        // interlacing, which is also what Load accepts.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", rows.ToArray());
        WriteChunk(output, "IEND", []);
    }

    /// <summary>
    /// Undoes the row filters, which store each byte as a difference from its already rebuilt
    /// neighbours, so rows and bytes must be handled in order. A raw row is one filter byte plus
    /// stride bytes: for 2 RGB pixels the stride is 6, and row 1 starts at byte 7.
    /// </summary>
    private static PngImage Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // All zeros at first, since the format treats the row above the top one as zero; after
        // each row the two buffers trade places.
        var previous = new byte[stride];
        var current = new byte[stride];
        var image = new PngImage(width, height);
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, (y * (stride + 1)) + 1, current, 0, stride);
            for (int x = 0; x < stride; x++)
            {
                // The left neighbour is the same channel one pixel back, not the previous byte;
                // the first pixel of a row has none and counts it as 0.
                int left = x >= channels ? current[x - channels] : 0;
                int up = previous[x];
                int upLeft = x >= channels ? previous[x - channels] : 0;
                // The sum wraps at 256 as the format requires: a stored 250 with a left neighbour
                // of 10 gives 260, kept as 4.
                current[x] = (byte)(current[x] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                });
            }

            for (int x = 0; x < width; x++)
            {
                int target = ((y * width) + x) * 4;
                image.Pixels[target] = current[x * channels];
                image.Pixels[target + 1] = current[(x * channels) + 1];
                image.Pixels[target + 2] = current[(x * channels) + 2];
                image.Pixels[target + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return image;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is chosen. A different tie
    /// order would corrupt pictures written by other encoders.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data; both are
    /// big-endian.
    /// </summary>
    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc32(typeBytes, data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Standard CRC-32, one bit at a time from the lowest, starting from all ones and inverted at
    /// the end. Type and data run through one register as if joined, so for an empty IEND chunk the
    /// type alone decides the result.
    /// </summary>
    private static uint Crc32(byte[] type, byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte[] part in (byte[][])[type, data])
        {
            foreach (byte b in part)
            {
                crc ^= b;
                for (int k = 0; k < 8; k++)
                {
                    crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
                }
            }
        }

        return ~crc;
    }
}
