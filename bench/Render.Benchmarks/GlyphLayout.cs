using System.Numerics;
using System.Text;
using Engine.Raylib;
using Engine.UI;
using Raylib_cs;

namespace Render.Benchmarks;

/// <summary>
/// Places a text's glyphs in its box once, for the replay, by the rules the engine's painter follows: lines
/// end at a newline and, when the text wraps, at the last space or the last gap beside a wide (CJK)
/// character before the line would pass the box's width; the block and each line sit in the box as aligned.
/// The benchmark's set-up compares the replayed picture with the engine's, which shows whether it agrees.
/// </summary>
internal sealed class GlyphLayout(FontCache fonts)
{
    private readonly List<(int Start, int End, float Width)> m_lines = [];

    public void Place(string text, Font font, float size, TextAlignment alignment, bool wrap, Rectangle box, Action<int, Vector2> glyph)
    {
        Break(text, font, size, wrap ? box.Width : float.PositiveInfinity);
        float lineHeight = size * TextPainter.LineSpacing;
        float block = m_lines.Count * lineHeight;
        float top = box.Y + (Share(Row(alignment)) * (box.Height - block));
        for (int line = 0; line < m_lines.Count; line++)
        {
            (int start, int end, float width) = m_lines[line];
            float x = box.X + (Share(Column(alignment)) * (box.Width - width));
            float y = top + (line * lineHeight) + ((lineHeight - size) / 2f);
            foreach (Rune rune in text.AsSpan(start, end - start).EnumerateRunes())
            {
                if (rune.Value is not (' ' or '\t'))
                {
                    glyph(rune.Value, new Vector2(x, y));
                }

                x += fonts.Advance(font, rune.Value, size);
            }
        }
    }

    private void Break(string text, Font font, float size, float limit)
    {
        m_lines.Clear();
        int start = 0, opening = -1;
        float width = 0f, widthAtOpening = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                m_lines.Add((start, i, width));
                (start, opening, width) = (i + 1, -1, 0f);
                continue;
            }

            float advance = char.IsSurrogate(text[i]) ? 0f : fonts.Advance(font, text[i], size);
            if (i > start && width + advance > limit)
            {
                bool atOpening = opening > start;
                int cut = atOpening ? opening : i;
                m_lines.Add((start, cut, atOpening ? widthAtOpening : width));
                start = cut;
                while (start < i && text[start] == ' ')
                {
                    start++;
                }

                width = 0f;
                for (int j = start; j < i; j++)
                {
                    width += fonts.Advance(font, text[j], size);
                }

                opening = -1;
            }

            width += advance;
            bool wideNext = i + 1 < text.Length && IsWide(text[i + 1]);
            if (text[i] == ' ' || IsWide(text[i]) || wideNext)
            {
                opening = i + 1;
                widthAtOpening = text[i] == ' ' ? width - advance : width;
            }
        }

        m_lines.Add((start, text.Length, width));
    }

    private static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60';

    /// <summary>How much of the free space lies before the text: none, half, all.</summary>
    private static float Share(int place) => place / 2f;

    private static int Column(TextAlignment alignment) => (int)alignment % 3;

    private static int Row(TextAlignment alignment) => (int)alignment / 3;
}
