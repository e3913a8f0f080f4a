using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// Whether a TrueType file holds together everywhere the rasteriser reads it, before the rasteriser, which
/// trusts every offset, count and index it finds, is given it: the offset table and the table directory; the
/// head, hhea, maxp, hmtx, loca, glyf and cmap tables inside the file and long enough for what is read from
/// them; counts that agree (glyphs in maxp, loca, hmtx); every character map the rasteriser may pick leading
/// to glyphs that exist; and every glyph's outline (contours, flags, coordinates inside its box, components
/// that exist and do not contain themselves) inside its own bytes. A damaged or foreign file is named with
/// the first thing found wrong, instead of taking the process down.
/// </summary>
internal static partial class FontFileCheck
{
    private const int DirectoryEntrySize = 16;

    /// <summary>What is wrong with <paramref name="file"/> as a font the rasteriser can read; none when it is sound.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
        {
            return "it is too short for a font's offset table";
        }

        uint signature = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (signature == 0x4F54544F)
        {
            return "it holds PostScript (CFF) outlines; only TrueType outlines (glyf) are read";
        }

        // TrueType 1.0 and Apple's 'true'; a collection ('ttcf') is not read as one font.
        if (signature is not (0x00010000 or 0x74727565))
        {
            return "it does not start with a TrueType signature";
        }

        int tableCount = U16(file, 4);
        if (12 + ((long)tableCount * DirectoryEntrySize) > file.Length)
        {
            return $"its table directory of {tableCount} tables runs past the end of the file";
        }

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            int entry = 12 + (i * DirectoryEntrySize);
            string tag = System.Text.Encoding.ASCII.GetString(file.Slice(entry, 4));
            long offset = U32(file, entry + 8), length = U32(file, entry + 12);
            if (offset + length > file.Length)
            {
                return $"its '{tag}' table lies outside the file";
            }

            // The rasteriser takes the first entry of each tag.
            tables.TryAdd(tag, ((int)offset, (int)length));
        }

        foreach ((string tag, int least) in new[] { ("head", 54), ("hhea", 36), ("maxp", 6), ("hmtx", 0), ("loca", 0), ("glyf", 0), ("cmap", 4) })
        {
            if (!tables.TryGetValue(tag, out (int Offset, int Length) table))
            {
                return $"it has no '{tag}' table";
            }

            if (table.Length < least)
            {
                return $"its '{tag}' table holds {table.Length} bytes, fewer than the {least} read from it";
            }
        }

        return Metrics(file, tables) ?? Outlines(file, tables) ?? CharacterMaps(file, tables);
    }

    private static string? Metrics(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables)
    {
        int head = tables["head"].Offset, hhea = tables["hhea"].Offset;
        int glyphs = U16(file, tables["maxp"].Offset + 4);
        if (glyphs == 0)
        {
            return "its 'maxp' table counts no glyphs";
        }

        if (S16(file, head + 50) is not (0 or 1))
        {
            return "its 'head' table gives no known form of glyph locations";
        }

        if (S16(file, hhea + 4) - S16(file, hhea + 6) <= 0)
        {
            return "its 'hhea' table gives a line of no height";
        }

        int longMetrics = U16(file, hhea + 34);
        if (longMetrics == 0 || longMetrics > glyphs)
        {
            return $"its 'hhea' table counts {longMetrics} horizontal metrics for {glyphs} glyphs";
        }

        long metricsBytes = (4L * longMetrics) + (2L * (glyphs - longMetrics));
        if (tables["hmtx"].Length < metricsBytes)
        {
            return $"its 'hmtx' table holds {tables["hmtx"].Length} bytes, fewer than the {metricsBytes} its {glyphs} glyphs need";
        }

        return null;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static int S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    private static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
