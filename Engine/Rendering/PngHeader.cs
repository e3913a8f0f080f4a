using System.Buffers.Binary;
using Engine.Files;

namespace Engine.Rendering;

/// <summary>
/// Reads a PNG's width and height from its header. The engine never decodes pixels: the window backend does
/// that when it uploads the texture, so a headless run pays only for these few bytes.
/// </summary>
internal static class PngHeader
{
    /// <summary>Far above the largest picture the game has; the window backend decodes the file it was checked as.</summary>
    private const long MaxBytes = 64 * 1024 * 1024;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The size from the IHDR chunk, which the format requires to come first.</summary>
    public static bool TryReadSize(string file, out int width, out int height)
    {
        width = 0;
        height = 0;
        Span<byte> header = stackalloc byte[24];
        using (FileStream stream = LimitedFile.OpenRead(file, MaxBytes))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                return false;
            }
        }

        if (!header[..8].SequenceEqual(Signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }

        width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        return width > 0 && height > 0;
    }
}
