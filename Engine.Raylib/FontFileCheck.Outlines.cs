/*
 * Walks the 'loca' table and the outlines in 'glyf', and returns the first problem found, or null.
 * Outlines first proves that the glyph offsets rise and stay inside 'glyf', as the slices taken
 * afterwards depend on it. Glyph then checks each glyph's box and sends it to SimpleGlyph or
 * CompositeGlyph by the sign of its contour count. Composite glyphs leave lists of their
 * components, and ComponentCycle searches these last, once the list of every glyph is there.
 */
namespace Engine.Raylib;

// The glyph locations and every glyph's outline, read as the rasteriser walks them.
internal static partial class FontFileCheck
{
    // A glyph's box may reach this many times the line's height: far beyond any real glyph, and small
    // enough that its bitmap's size stays in range at any size the game draws.
    private const int MaxExtentPerLine = 16;

    // Composite glyph flags.
    private const ushort ArgsAreWords = 0x0001;
    /// <summary>
    /// Set when a component's two arguments are an x and y offset, clear when they are point
    /// numbers.
    /// </summary>
    private const ushort ArgsAreOffsets = 0x0002;
    private const ushort HasScale = 0x0008;
    private const ushort MoreComponents = 0x0020;
    private const ushort HasXYScale = 0x0040;
    private const ushort HasTwoByTwo = 0x0080;

    // Simple glyph flags.
    private const byte XIsByte = 0x02;
    private const byte YIsByte = 0x04;
    /// <summary>
    /// The byte after such a flag says how many further points share it.
    /// </summary>
    private const byte Repeats = 0x08;
    /// <summary>
    /// Read together with XIsByte: with it, this bit is the sign, set for positive; without it, a
    /// set bit means that x is unchanged and takes no bytes. The y flags work alike.
    /// </summary>
    private const byte XSameOrPositive = 0x10;
    private const byte YSameOrPositive = 0x20;

    private static string? Outlines(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables)
    {
        int glyphs = U16(file, tables["maxp"].Offset + 4);
        // Long entries are byte offsets of 4 bytes; short ones are 2 bytes and hold half the
        // offset, so they are doubled below.
        bool longOffsets = S16(file, tables["head"].Offset + 50) == 1;
        (int loca, int locaLength) = tables["loca"];
        (int glyf, int glyfLength) = tables["glyf"];
        // One entry more than there are glyphs, as each glyph ends where the next starts: 100
        // glyphs with short entries need 202 bytes.
        long locaBytes = (glyphs + 1L) * (longOffsets ? 4 : 2);
        if (locaLength < locaBytes)
        {
            return $"its 'loca' table holds {locaLength} bytes, fewer than the {locaBytes} its {glyphs} glyphs need";
        }

        long[] starts = new long[glyphs + 1];
        for (int i = 0; i <= glyphs; i++)
        {
            starts[i] = longOffsets ? U32(file, loca + (4 * i)) : 2L * U16(file, loca + (2 * i));
            // Entry i is also the end of glyph i - 1, so that is the glyph the message names.
            if (starts[i] > glyfLength || (i > 0 && starts[i] < starts[i - 1]))
            {
                return $"its 'loca' table places glyph {Math.Max(0, i - 1)} outside the 'glyf' table";
            }
        }

        // Ascent less descent, in font units: 1900 and -500 make a line of 2400.
        int line = S16(file, tables["hhea"].Offset + 4) - S16(file, tables["hhea"].Offset + 6);
        var components = new List<int>[glyphs];
        for (int i = 0; i < glyphs; i++)
        {
            // Equal offsets mean a glyph with no outline; its component list stays null, which
            // ComponentCycle accepts.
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

    /// <summary>
    /// Takes at least the 10 header bytes, which the caller has checked. The component list stays
    /// empty for a simple glyph.
    /// </summary>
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
        // The two extra bytes are the length of the instructions, read below.
        if (at + 2 > glyph.Length)
        {
            return "has more contour ends than bytes";
        }

        int points = 0;
        for (int c = 0; c < contours; c++)
        {
            // An entry is the index of a contour's last point, so entries 3 and 7 give 4 and then
            // 8 points. Each contour must add at least one.
            int end = U16(glyph, 10 + (2 * c)) + 1;
            if (end <= points)
            {
                return "has contours whose ends do not rise";
            }

            points = end;
        }

        // Skips the instructions and their length. This may land past the end, which the flag loop
        // then reports.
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

            // A repeat of 3 fills four points; one that runs beyond the last point is cut off
            // there.
            for (int r = 0; r <= repeat && p < points; r++)
            {
                flags[p++] = flag;
            }
        }

        // All x values come before all y values, so the shared position is at the start of the y
        // values only after x was read without a problem.
        return Coordinates(glyph, ref at, flags, XIsByte, XSameOrPositive, box.XMin, box.XMax, "x")
            ?? Coordinates(glyph, ref at, flags, YIsByte, YSameOrPositive, box.YMin, box.YMax, "y");
    }

    /// <summary>
    /// Coordinates are stored as steps from the point before, starting at 0: steps 100 and -30 give
    /// 100 and 70. The position moves on by the bytes read.
    /// </summary>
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

            // Also reached by points that store no bytes and keep the value before.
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
            // Flags and glyph number take 4 bytes, then come two arguments of a word or a byte
            // each. With word arguments and separate x and y scales, a component takes 12 bytes.
            at += 4 + ((flags & ArgsAreWords) != 0 ? 4 : 2);
            // In the rasteriser's order: a file that sets more than one kind of transform is read by the first.
            at += (flags & HasScale) != 0 ? 2 : (flags & HasXYScale) != 0 ? 4 : (flags & HasTwoByTwo) != 0 ? 8 : 0;
            // The arguments and transform were only skipped, so their end is checked here, for the
            // last component too.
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
        // An explicit stack, so deep nesting does not use up the call stack. Each entry holds a
        // glyph and the index of the part to follow next.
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
                    // Parts shared by several glyphs are thus followed once.
                    state[glyph] = 2;
                    continue;
                }

                // The glyph goes back first, under its part, so that it resumes at the following
                // part when this one is done.
                path.Push((glyph, next + 1));
                int part = parts[next];
                // If glyph 5 holds 7 and 7 holds 5, both are marked 1 when 5 is met again. A part
                // marked 2 is shared, not a cycle.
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
}
