using System.Buffers.Binary;

namespace Engine.UI;

/// <summary>
/// Measures lines with a TrueType font's own advance widths, read from the file's character map ("cmap",
/// formats 4 and 12) and horizontal metrics ("hmtx"), with no rasteriser: what a check needs to know how wide a
/// text will be drawn without opening a window. A backend bakes each glyph at a whole-pixel size and rounds its
/// advance, so each glyph is given a fiftieth of the font size more, which covers that rounding at the sizes
/// drawn. A character the font lacks is measured as the font's missing-glyph box.
/// </summary>
public sealed class FontAdvances : ITextMeasurer
{
    // A backend rounds each advance to a whole pixel of its bake size; this covers it.
    private const float RoundingPerGlyph = 0.02f;

    private readonly Dictionary<int, int> m_glyphs;
    private readonly ushort[] m_advances;
    private readonly float m_unitsPerEm;

    private FontAdvances(Dictionary<int, int> glyphs, ushort[] advances, int unitsPerEm)
    {
        m_glyphs = glyphs;
        m_advances = advances;
        m_unitsPerEm = unitsPerEm;
    }

    /// <summary>The measurer of a TrueType file's bytes; none when the file is not one this can read.</summary>
    public static FontAdvances? Read(ReadOnlySpan<byte> file)
    {
        try
        {
            return Parse(file);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that runs past the end of the file.
            return null;
        }
    }

    public float MeasureLine(ReadOnlySpan<char> line, string? font, float fontSize)
    {
        float units = 0f;
        int glyphs = 0;
        for (int i = 0; i < line.Length; i++)
        {
            int codepoint = line[i];
            if (char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1]))
            {
                codepoint = char.ConvertToUtf32(line[i], line[++i]);
            }

            int glyph = m_glyphs.GetValueOrDefault(codepoint);
            units += m_advances[Math.Min(glyph, m_advances.Length - 1)];
            glyphs++;
        }

        return ((units / m_unitsPerEm) + (glyphs * RoundingPerGlyph)) * fontSize;
    }

    private static FontAdvances? Parse(ReadOnlySpan<byte> file)
    {
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        int count = U16(file, 4);
        for (int i = 0; i < count; i++)
        {
            int entry = 12 + (16 * i);
            string tag = System.Text.Encoding.ASCII.GetString(file.Slice(entry, 4));
            tables[tag] = ((int)U32(file, entry + 8), (int)U32(file, entry + 12));
        }

        if (!tables.TryGetValue("head", out var head) || !tables.TryGetValue("hhea", out var hhea) || !tables.TryGetValue("hmtx", out var hmtx)
            || !tables.TryGetValue("cmap", out var cmap))
        {
            return null;
        }

        int unitsPerEm = U16(file, head.Offset + 18);
        int metrics = U16(file, hhea.Offset + 34);
        if (unitsPerEm <= 0 || metrics <= 0)
        {
            return null;
        }

        ushort[] advances = new ushort[metrics];
        for (int i = 0; i < metrics; i++)
        {
            advances[i] = (ushort)U16(file, hmtx.Offset + (4 * i));
        }

        var glyphs = new Dictionary<int, int>();
        int subtables = U16(file, cmap.Offset + 2);
        int best = -1;
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap.Offset + 4 + (8 * i);
            int platform = U16(file, record), encoding = U16(file, record + 2);
            int at = cmap.Offset + (int)U32(file, record + 4);
            int format = U16(file, at);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (unicode && format is 4 or 12 && (best < 0 || format == 12))
            {
                best = at;
            }
        }

        if (best < 0)
        {
            return null;
        }

        if (U16(file, best) == 12)
        {
            ReadGroups(file, best, glyphs);
        }
        else
        {
            ReadSegments(file, best, glyphs);
        }

        return new FontAdvances(glyphs, advances, unitsPerEm);
    }

    private static void ReadGroups(ReadOnlySpan<byte> file, int at, Dictionary<int, int> glyphs)
    {
        long groups = U32(file, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = at + 16 + (int)(12 * g);
            long first = U32(file, group), last = U32(file, group + 4), glyph = U32(file, group + 8);
            for (long c = first; c <= last && c <= 0x10FFFF; c++)
            {
                glyphs[(int)c] = (int)(glyph + (c - first));
            }
        }
    }

    private static void ReadSegments(ReadOnlySpan<byte> file, int at, Dictionary<int, int> glyphs)
    {
        int segments = U16(file, at + 6) / 2;
        int ends = at + 14, starts = ends + (2 * segments) + 2, deltas = starts + (2 * segments), offsets = deltas + (2 * segments);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(file, ends + (2 * s)), start = U16(file, starts + (2 * s));
            int delta = (short)U16(file, deltas + (2 * s)), offset = U16(file, offsets + (2 * s));
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(file, offsets + (2 * s) + offset + (2 * (c - start)));
                if (offset != 0 && glyph != 0)
                {
                    glyph = (glyph + delta) & 0xFFFF;
                }

                glyphs[c] = glyph;
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
