/*
 * Reads a font's 'cmap' table through before its maps are used for lookups, so that a map which
 * runs out of its bytes or leads to a glyph number at or above the count in 'maxp' is refused.
 * CharacterMaps goes through the records and passes each map it accepts to CharacterMap, which
 * branches on the format and leaves segments to SegmentMap and plain glyph arrays to AllBelow.
 * These helpers return null when nothing is wrong, else the end of a sentence that CharacterMaps
 * begins with the map's number. Both tables must already be in the dictionary.
 */
namespace Engine.Raylib;

// The character maps, read as the rasteriser looks a character up in them.
internal static partial class FontFileCheck
{
    /// <summary>The character maps the rasteriser may pick (a Unicode one of the Unicode or Windows platform), each read through.</summary>
    private static string? CharacterMaps(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables)
    {
        (int cmap, int cmapLength) = tables["cmap"];
        ReadOnlySpan<byte> maps = file.Slice(cmap, cmapLength);
        int glyphs = U16(file, tables["maxp"].Offset + 4);
        int records = U16(maps, 2);
        // A 4-byte header and 8 bytes a record: three records need 28 bytes.
        if (4 + (8L * records) > maps.Length)
        {
            return $"its 'cmap' table lists {records} character maps past its end";
        }

        bool found = false;
        for (int i = 0; i < records; i++)
        {
            int record = 4 + (8 * i);
            int platform = U16(maps, record), encoding = U16(maps, record + 2);
            // Maps of other platforms are passed over unread, so damage in one of them does not
            // refuse the font.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
            {
                continue;
            }

            long offset = U32(maps, record + 4);
            // The 4 bytes cover the format and the word after it. The offset is a long, so a large
            // 32-bit value cannot wrap, and it is cast only once it is known to lie inside the
            // table.
            string? problem = offset + 4 > maps.Length ? "lies outside the 'cmap' table" : CharacterMap(maps[(int)offset..], glyphs);
            if (problem is not null)
            {
                return $"its character map {i} (platform {platform}, encoding {encoding}) {problem}";
            }

            found = true;
        }

        return found ? null : "it has no Unicode character map";
    }

    private static string? CharacterMap(ReadOnlySpan<byte> map, int glyphs)
    {
        switch (U16(map, 0))
        {
            case 0:
                int bytes = U16(map, 2);
                // The length counts the 6-byte header too; a smaller one would turn the slice
                // below backwards.
                if (bytes < 6 || bytes > map.Length)
                {
                    return "is longer than its table";
                }

                return AllBelow(map[6..bytes], 1, glyphs);
            case 4:
                return SegmentMap(map, glyphs);
            case 6:
                if (map.Length < 10 || 10 + (2 * U16(map, 8)) > map.Length)
                {
                    return "is longer than its table";
                }

                return AllBelow(map.Slice(10, 2 * U16(map, 8)), 2, glyphs);
            case 12 or 13:
                // Format 13 gives a whole group one glyph, format 12 counts up from it: characters
                // 65 to 90 from glyph 10 reach glyph 35 in format 12 and stay at 10 in format 13.
                bool constant = U16(map, 0) == 13;
                if (map.Length < 16 || 16 + (12L * U32(map, 12)) > map.Length)
                {
                    return "is longer than its table";
                }

                for (int group = 0; group < U32(map, 12); group++)
                {
                    int at = 16 + (12 * group);
                    long first = U32(map, at), last = U32(map, at + 4), glyph = U32(map, at + 8);
                    if (first > last || glyph + (constant ? 0 : last - first) >= glyphs)
                    {
                        return "leads to glyphs the font does not have";
                    }
                }

                return null;
            default:
                return $"is of format {U16(map, 0)}, which the rasteriser does not read";
        }
    }

    private static string? SegmentMap(ReadOnlySpan<byte> map, int glyphs)
    {
        if (map.Length < 14)
        {
            return "is longer than its table";
        }

        int segments = U16(map, 6) / 2;
        if (segments == 0 || 16 + (8 * segments) > map.Length)
        {
            return "is longer than its table";
        }

        // The rasteriser searches by these numbers rather than by the count: they must be the ones the count gives.
        int power = 1 << (int)Math.Log2(segments);
        // For 39 segments the power is 32, its logarithm 5 and the rest 7, so the fields hold 64,
        // 5 and 14.
        if (U16(map, 8) / 2 != power || U16(map, 10) != (int)Math.Log2(segments) || U16(map, 12) / 2 != segments - power)
        {
            return "has search numbers that do not match its segments";
        }

        // Four parallel arrays of 16-bit values; two spare bytes follow the ends, hence 16 and not
        // 14.
        int ends = 14, startsAt = 16 + (2 * segments), deltas = 16 + (4 * segments), ranges = 16 + (6 * segments);
        for (int s = 0; s < segments; s++)
        {
            int first = U16(map, startsAt + (2 * s)), last = U16(map, ends + (2 * s));
            if (first > last)
            {
                continue;
            }

            int rangeOffset = U16(map, ranges + (2 * s));
            if (rangeOffset == 0)
            {
                // The delta is added modulo 65536: first 65 with delta 65507 gives glyph 36.
                int lowest = (first + U16(map, deltas + (2 * s))) & 0xFFFF;
                // A run that would wrap counts as reaching 0xFFFF, which no 16-bit glyph count
                // exceeds, so it is refused.
                int highest = lowest + (last - first) > 0xFFFF ? 0xFFFF : lowest + (last - first);
                if (highest >= glyphs)
                {
                    return "leads to glyphs the font does not have";
                }

                continue;
            }

            // The range offset counts from its own entry: an entry at 30 with offset 4 and three
            // characters reads bytes 34 to 39.
            long from = ranges + (2L * s) + rangeOffset, to = from + (2L * (last - first + 1));
            if (to > map.Length)
            {
                return "reads glyph numbers past its end";
            }

            if (AllBelow(map[(int)from..(int)to], 2, glyphs) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    private static string? AllBelow(ReadOnlySpan<byte> values, int width, int glyphs)
    {
        for (int at = 0; at + width <= values.Length; at += width)
        {
            if ((width == 1 ? values[at] : U16(values, at)) >= glyphs)
            {
                return "leads to glyphs the font does not have";
            }
        }

        return null;
    }
}
