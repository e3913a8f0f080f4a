using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// Whether a font file's table directory holds together before the rasteriser, which trusts every offset,
/// reads it: a TrueType or OpenType signature, tables that lie inside the file, and the tables glyphs are
/// looked up and measured with, each long enough for the fields read from it. A damaged or foreign file
/// fails here instead of taking the process down.
/// </summary>
internal static class FontFileCheck
{
    private const int DirectoryEntrySize = 16;

    // The least each table must hold for the fields read from it.
    private static readonly (string Tag, int Length)[] s_required = [("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 4)];

    public static bool IsPlausible(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !IsSignature(BinaryPrimitives.ReadUInt32BigEndian(file)))
        {
            return false;
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (12 + (tables * DirectoryEntrySize) > file.Length)
        {
            return false;
        }

        bool outlines = false;
        int found = 0;
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> entry = file.Slice(12 + (i * DirectoryEntrySize), DirectoryEntrySize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > file.Length)
            {
                return false;
            }

            string tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            outlines |= tag is "glyf" or "CFF ";
            foreach ((string required, int least) in s_required)
            {
                if (tag == required)
                {
                    if (length < least)
                    {
                        return false;
                    }

                    found++;
                }
            }
        }

        return outlines && found == s_required.Length;
    }

    // TrueType 1.0, Apple's 'true', OpenType's 'OTTO'; a collection ('ttcf') is not read as one font.
    private static bool IsSignature(uint tag) => tag is 0x00010000 or 0x74727565 or 0x4F54544F;
}
