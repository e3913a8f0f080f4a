using System.Numerics;
using System.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Lays out and draws texts with the baked fonts: lines break at newlines and, when wrapping, where
/// <see cref="LineBreaks"/> allows once a line would pass the box; lines align in the box as
/// the text asks. It also measures lines for the UI's preferred sizes, with the same advances it draws with.
/// </summary>
internal sealed class TextPainter : ITextMeasurer
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private readonly FontCache m_fonts;
    private readonly List<(int Start, int Length, float Width)> m_lines = [];

    public TextPainter(FontCache fonts)
    {
        m_fonts = fonts;
    }

    /// <summary>
    /// A newline is measured here like any other rune, so the span should hold a single line; an
    /// empty one gives 0.
    /// </summary>
    public float MeasureLine(ReadOnlySpan<char> line, string? font, float fontSize)
    {
        GlyphAtlas baked = m_fonts.Prepare(font, fontSize, line);
        float width = 0f;
        foreach (Rune rune in line.EnumerateRunes())
        {
            width += Advance(baked, rune.Value, fontSize);
        }

        return width;
    }

    /// <summary>Draws <paramref name="text"/> in <paramref name="box"/>, given in render-target pixels from the top left.</summary>
    public void Draw(string text, string? fontPath, float fontSize, TextAlignment alignment, bool wrap, Rectangle box, Raylib_cs.Color color)
    {
        var drawer = new GlyphDrawer(color);
        Lay(text, fontPath, fontSize, alignment, wrap, box, ref drawer);
    }

    /// <summary>
    /// Hands each glyph of <paramref name="text"/>, laid out in <paramref name="box"/> as <see cref="Draw"/> lays it,
    /// to <paramref name="sink"/>: the frame benchmarks' replay works out its calls from the very same layout.
    /// </summary>
    internal void Lay<TSink>(string text, string? fontPath, float fontSize, TextAlignment alignment, bool wrap, Rectangle box, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        GlyphAtlas font = m_fonts.Prepare(fontPath, fontSize, text);
        // Glyph offsets, sizes and advances are in pixels of the baked size: an atlas baked at 32
        // and drawn at 16 gives 0.5.
        float scale = fontSize / font.BaseSize;
        // No width passes infinity, so without wrapping only newlines end a line.
        BreakLines(text, font, fontSize, wrap ? box.Width : float.PositiveInfinity);

        float lineHeight = fontSize * LineSpacing;
        float blockHeight = m_lines.Count * lineHeight;
        // Two lines at size 20 are 24 high each, 48 together; centred in a box 100 high they start
        // 26 below its top. A block taller than the box sticks out instead of being clipped.
        float top = Vertical(alignment) switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - blockHeight) / 2f),
            _ => box.Y + box.Height - blockHeight,
        };

        for (int i = 0; i < m_lines.Count; i++)
        {
            (int start, int length, float width) = m_lines[i];
            float x = Horizontal(alignment) switch
            {
                0 => box.X,
                1 => box.X + ((box.Width - width) / 2f),
                _ => box.X + box.Width - width,
            };
            float y = top + (i * lineHeight) + ((lineHeight - fontSize) / 2f);
            foreach (Rune rune in text.AsSpan(start, length).EnumerateRunes())
            {
                Glyph glyph = font.Find(rune.Value);
                if (glyph.Drawn && rune.Value is not (' ' or '\t'))
                {
                    var destination = new Rectangle(x + (glyph.OffsetX * scale), y + (glyph.OffsetY * scale), glyph.Source.Width * scale, glyph.Source.Height * scale);
                    sink.Glyph(font.Texture(glyph.Page), glyph.Source, destination);
                }

                // Spaces, tabs and undrawn glyphs move the pen too, or the words would run
                // together.
                x += glyph.Advance * scale;
            }
        }
    }

    private readonly struct GlyphDrawer(Raylib_cs.Color color) : IGlyphSink
    {
        public void Glyph(Texture2D page, Rectangle source, Rectangle destination) => DrawTexturePro(page, source, destination, Vector2.Zero, 0f, color);
    }

    private void BreakLines(string text, GlyphAtlas font, float fontSize, float maxWidth)
    {
        m_lines.Clear();
        int lineStart = 0;
        int lastBreak = -1;
        float width = 0f;
        float widthAtBreak = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                m_lines.Add((lineStart, i - lineStart, width));
                (lineStart, lastBreak, width) = (i + 1, -1, 0f);
                continue;
            }

            float advance = char.IsSurrogate(c) ? 0f : Advance(font, c, fontSize);
            if (width + advance > maxWidth && i > lineStart)
            {
                int cut = lastBreak > lineStart ? lastBreak : i;
                m_lines.Add((lineStart, cut - lineStart, lastBreak > lineStart ? widthAtBreak : width));
                width = MeasureRange(text, cut, i, font, fontSize);
                lineStart = cut;
                lastBreak = -1;
                while (lineStart < i && text[lineStart] == ' ')
                {
                    width -= Advance(font, ' ', fontSize);
                    lineStart++;
                }
            }

            width += advance;
            if (LineBreaks.CanBreakBetween(c, i + 1 < text.Length ? text[i + 1] : ' '))
            {
                lastBreak = i + 1;
                widthAtBreak = c == ' ' ? width - advance : width;
            }
        }

        m_lines.Add((lineStart, text.Length - lineStart, width));
        if (LineBreaks.HasOrphan(text, m_lines))
        {
            AvoidOrphans(text, font, fontSize, maxWidth);
        }
    }

    // Apart from the breaking, whose frames must allocate nothing: the measure's closure is made only when a
    // paragraph would end on a lone character, not for every text laid out.
    private void AvoidOrphans(string text, GlyphAtlas font, float fontSize, float maxWidth) =>
        LineBreaks.AvoidOrphans(text, m_lines, (from, to) => MeasureRange(text, from, to, font, fontSize), maxWidth);

    private static float MeasureRange(string text, int from, int to, GlyphAtlas font, float fontSize)
    {
        float width = 0f;
        for (int i = from; i < to; i++)
        {
            width += Advance(font, text[i], fontSize);
        }

        return width;
    }

    private static float Advance(GlyphAtlas font, int codepoint, float fontSize) => font.Find(codepoint).Advance * fontSize / font.BaseSize;

    private static int Horizontal(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0,
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 1,
        _ => 2,
    };

    private static int Vertical(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0,
        TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => 1,
        _ => 2,
    };
}
