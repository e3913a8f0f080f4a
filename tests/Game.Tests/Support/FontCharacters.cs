/*
 * Finds the cmap table through the font's big-endian table directory, then has ReadSegments or
 * ReadGroups add the ranges of each subtable it understands to one shared set, where overlaps
 * between subtables collapse. Only the ranges are read, not the glyph numbers behind them.
 */
using System.Buffers.Binary;

namespace Game.Tests.Support;

/// <summary>The characters a TrueType font has glyphs for, read from its character map (formats 4 and 12).</summary>
internal static class FontCharacters
{
    public static HashSet<int> Read(string fontPath)
    {
        byte[] font = File.ReadAllBytes(fontPath);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Directory records start at byte 12 and take 16 bytes each, with the tag first and
            // the table's offset 8 bytes in; the third record is at 44.
            int record = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == "cmap")
            {
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }

        if (cmap < 0)
        {
            throw new InvalidDataException($"{fontPath} has no character map.");
        }

        var characters = new HashSet<int>();
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (int i = 0; i < subtables; i++)
        {
            // Subtable offsets count from the start of cmap, not of the file.
            int start = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + (8 * i) + 4));
            // Subtables in other formats are passed over.
            switch (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(start)))
            {
                case 4:
                    ReadSegments(font, start, characters);
                    break;
                case 12:
                    ReadGroups(font, start, characters);
                    break;
            }
        }

        return characters;
    }

    private static void ReadSegments(byte[] font, int start, HashSet<int> characters)
    {
        // The font stores twice the segment count.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(start + 6)) / 2;
        int ends = start + 14;
        // The extra 2 bytes skip the padding between the end codes and the start codes; with 3
        // segments the starts lie 8 bytes after the ends.
        int starts = ends + (2 * segments) + 2;
        for (int s = 0; s < segments; s++)
        {
            int last = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + (2 * s)));
            int first = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + (2 * s)));
            // 0xFFFF only closes the segment list and is not a character.
            for (int c = first; c <= last && c != 0xFFFF; c++)
            {
                characters.Add(c);
            }
        }
    }

    private static void ReadGroups(byte[] font, int start, HashSet<int> characters)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(start + 12));
        for (int g = 0; g < groups; g++)
        {
            // Groups of 12 bytes follow a 16-byte header, each opening with its first and last
            // character, both inclusive.
            int group = start + 16 + (12 * g);
            int first = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group));
            int last = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 4));
            for (int c = first; c <= last; c++)
            {
                characters.Add(c);
            }
        }
    }
}
