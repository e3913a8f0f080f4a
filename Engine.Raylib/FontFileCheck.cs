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
internal static class FontFileCheck
{
    private const int DirectoryEntrySize = 16;

    // A glyph's box may reach this many times the line's height: far beyond any real glyph, and small
    // enough that its bitmap's size stays in range at any size the game draws.
    private const int MaxExtentPerLine = 16;

    // Composite glyph flags.
    private const ushort ArgsAreWords = 0x0001;
    private const ushort ArgsAreOffsets = 0x0002;
    private const ushort HasScale = 0x0008;
    private const ushort MoreComponents = 0x0020;
    private const ushort HasXYScale = 0x0040;
    private const ushort HasTwoByTwo = 0x0080;

    // Simple glyph flags.
    private const byte XIsByte = 0x02;
    private const byte YIsByte = 0x04;
    private const byte Repeats = 0x08;
    private const byte XSameOrPositive = 0x10;
    private const byte YSameOrPositive = 0x20;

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

    private static string? Outlines(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables)
    {
        int glyphs = U16(file, tables["maxp"].Offset + 4);
        bool longOffsets = S16(file, tables["head"].Offset + 50) == 1;
        (int loca, int locaLength) = tables["loca"];
        (int glyf, int glyfLength) = tables["glyf"];
        long locaBytes = (glyphs + 1L) * (longOffsets ? 4 : 2);
        if (locaLength < locaBytes)
        {
            return $"its 'loca' table holds {locaLength} bytes, fewer than the {locaBytes} its {glyphs} glyphs need";
        }

        long[] starts = new long[glyphs + 1];
        for (int i = 0; i <= glyphs; i++)
        {
            starts[i] = longOffsets ? U32(file, loca + (4 * i)) : 2L * U16(file, loca + (2 * i));
            if (starts[i] > glyfLength || (i > 0 && starts[i] < starts[i - 1]))
            {
                return $"its 'loca' table places glyph {Math.Max(0, i - 1)} outside the 'glyf' table";
            }
        }

        int line = S16(file, tables["hhea"].Offset + 4) - S16(file, tables["hhea"].Offset + 6);
        var components = new List<int>[glyphs];
        for (int i = 0; i < glyphs; i++)
        {
            if (starts[i + 1] == starts[i])
            {
                continue;
            }

            ReadOnlySpan<byte> glyph = file.Slice(glyf + (int)starts[i], (int)(starts[i + 1] - starts[i]));
            string? problem = glyph.Length < 10 ? "is shorter than its header" : Glyph(glyph, glyphs, line, out components[i]);
            if (problem is not null)
            {
                return $"its glyph {i} {problem}";
            }
        }

        return ComponentCycle(components);
    }

    private static string? Glyph(ReadOnlySpan<byte> glyph, int glyphs, int line, out List<int> components)
    {
        components = [];
        int contours = S16(glyph, 0);
        int xMin = S16(glyph, 2), yMin = S16(glyph, 4), xMax = S16(glyph, 6), yMax = S16(glyph, 8);
        if (xMin > xMax || yMin > yMax || xMax - xMin > MaxExtentPerLine * line || yMax - yMin > MaxExtentPerLine * line)
        {
            return "has a box that is upside down or far larger than a line";
        }

        // Real fonts place a point a little beyond the box now and then; a line's height around it is far more.
        return contours >= 0
            ? SimpleGlyph(glyph, contours, (xMin - line, yMin - line, xMax + line, yMax + line))
            : CompositeGlyph(glyph, glyphs, components);
    }

    private static string? SimpleGlyph(ReadOnlySpan<byte> glyph, int contours, (int XMin, int YMin, int XMax, int YMax) box)
    {
        if (contours == 0)
        {
            return null;
        }

        int at = 10 + (2 * contours);
        if (at + 2 > glyph.Length)
        {
            return "has more contour ends than bytes";
        }

        int points = 0;
        for (int c = 0; c < contours; c++)
        {
            int end = U16(glyph, 10 + (2 * c)) + 1;
            if (end <= points)
            {
                return "has contours whose ends do not rise";
            }

            points = end;
        }

        at += 2 + U16(glyph, at);
        byte[] flags = new byte[points];
        for (int p = 0; p < points;)
        {
            if (at >= glyph.Length)
            {
                return "has fewer flags than points";
            }

            byte flag = glyph[at++];
            int repeat = 0;
            if ((flag & Repeats) != 0)
            {
                if (at >= glyph.Length)
                {
                    return "has fewer flags than points";
                }

                repeat = glyph[at++];
            }

            for (int r = 0; r <= repeat && p < points; r++)
            {
                flags[p++] = flag;
            }
        }

        return Coordinates(glyph, ref at, flags, XIsByte, XSameOrPositive, box.XMin, box.XMax, "x")
            ?? Coordinates(glyph, ref at, flags, YIsByte, YSameOrPositive, box.YMin, box.YMax, "y");
    }

    private static string? Coordinates(ReadOnlySpan<byte> glyph, ref int at, byte[] flags, byte isByte, byte sameOrPositive, int least, int most, string axis)
    {
        int value = 0;
        foreach (byte flag in flags)
        {
            if ((flag & isByte) != 0)
            {
                if (at + 1 > glyph.Length)
                {
                    return $"has fewer {axis} coordinates than points";
                }

                value += (flag & sameOrPositive) != 0 ? glyph[at] : -glyph[at];
                at++;
            }
            else if ((flag & sameOrPositive) == 0)
            {
                if (at + 2 > glyph.Length)
                {
                    return $"has fewer {axis} coordinates than points";
                }

                value += S16(glyph, at);
                at += 2;
            }

            if (value < least || value > most)
            {
                return $"has a point far outside its box ({axis} {value})";
            }
        }

        return null;
    }

    private static string? CompositeGlyph(ReadOnlySpan<byte> glyph, int glyphs, List<int> components)
    {
        int at = 10;
        ushort flags;
        do
        {
            if (at + 4 > glyph.Length)
            {
                return "has a component past its end";
            }

            flags = (ushort)U16(glyph, at);
            int component = U16(glyph, at + 2);
            if (component >= glyphs)
            {
                return $"is made of glyph {component}, which the font does not have";
            }

            // Components placed by matching points are not read by the rasteriser, which stops at them.
            if ((flags & ArgsAreOffsets) == 0)
            {
                return "places a component by matching points";
            }

            components.Add(component);
            at += 4 + ((flags & ArgsAreWords) != 0 ? 4 : 2);
            // In the rasteriser's order: a file that sets more than one kind of transform is read by the first.
            at += (flags & HasScale) != 0 ? 2 : (flags & HasXYScale) != 0 ? 4 : (flags & HasTwoByTwo) != 0 ? 8 : 0;
            if (at > glyph.Length)
            {
                return "has a component past its end";
            }
        }
        while ((flags & MoreComponents) != 0);

        return null;
    }

    /// <summary>A glyph that holds itself, directly or through others, which the rasteriser would follow until the stack runs out.</summary>
    private static string? ComponentCycle(List<int>[] components)
    {
        // 0: not seen, 1: on the path being followed, 2: done.
        byte[] state = new byte[components.Length];
        var path = new Stack<(int Glyph, int Next)>();
        for (int root = 0; root < components.Length; root++)
        {
            if (state[root] != 0 || components[root] is not { Count: > 0 })
            {
                continue;
            }

            path.Push((root, 0));
            state[root] = 1;
            while (path.Count > 0)
            {
                (int glyph, int next) = path.Pop();
                List<int>? parts = components[glyph];
                if (parts is null || next == parts.Count)
                {
                    state[glyph] = 2;
                    continue;
                }

                path.Push((glyph, next + 1));
                int part = parts[next];
                if (state[part] == 1)
                {
                    return $"its glyph {part} is made of itself";
                }

                if (state[part] == 0)
                {
                    state[part] = 1;
                    path.Push((part, 0));
                }
            }
        }

        return null;
    }

    /// <summary>The character maps the rasteriser may pick (a Unicode one of the Unicode or Windows platform), each read through.</summary>
    private static string? CharacterMaps(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables)
    {
        (int cmap, int cmapLength) = tables["cmap"];
        ReadOnlySpan<byte> maps = file.Slice(cmap, cmapLength);
        int glyphs = U16(file, tables["maxp"].Offset + 4);
        int records = U16(maps, 2);
        if (4 + (8L * records) > maps.Length)
        {
            return $"its 'cmap' table lists {records} character maps past its end";
        }

        bool found = false;
        for (int i = 0; i < records; i++)
        {
            int record = 4 + (8 * i);
            int platform = U16(maps, record), encoding = U16(maps, record + 2);
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
            {
                continue;
            }

            long offset = U32(maps, record + 4);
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
        if (U16(map, 8) / 2 != power || U16(map, 10) != (int)Math.Log2(segments) || U16(map, 12) / 2 != segments - power)
        {
            return "has search numbers that do not match its segments";
        }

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
                int lowest = (first + U16(map, deltas + (2 * s))) & 0xFFFF;
                int highest = lowest + (last - first) > 0xFFFF ? 0xFFFF : lowest + (last - first);
                if (highest >= glyphs)
                {
                    return "leads to glyphs the font does not have";
                }

                continue;
            }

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

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static int S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    private static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
