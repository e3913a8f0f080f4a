/*
 * Builds a PNG in memory and writes it where a test's content library will look for it. Encode
 * emits the signature and then the header, pixel and end chunks, in the order the format demands;
 * WriteChunk frames each one and adds its checksum from a table built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Tests.Support;

namespace Engine.Tests.Fixtures;

/// <summary>Writes real, minimal PNG files (white RGBA pixels) into a test's content folder.</summary>
internal static class PngFixture
{
    private static readonly uint[] s_crcTable = BuildCrcTable();

    public static TempContent Png(this TempContent content, string resourcePath, int width, int height)
    {
        string path = Path.Combine(content.Root, resourcePath + ".png");
        // The resource path may name folders, as in "Sprites/door", which do not exist yet in a
        // new content folder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encode(width, height));
        return content;
    }

    public static byte[] Encode(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay zero: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);

        using var pixels = new MemoryStream();
        // The compressor must be disposed before the pixels are read, since that writes its last
        // block and checksum; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Each row starts with a filter byte, left at 0 for no filter, so a row of 2 pixels
            // takes 9 bytes.
            byte[] row = new byte[1 + (width * 4)];
            Array.Fill(row, (byte)0xFF, 1, width * 4);
            for (int y = 0; y < height; y++)
            {
                zlib.Write(row);
            }
        }

        WriteChunk(file, "IDAT", pixels.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum also covers the four type letters.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFF;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
