namespace Engine.UI;

/// <summary>
/// How a text breaks into lines in a box of a given width, worked out with a measurer and the breaks
/// <see cref="LineBreaks"/> allows, as a backend lays it out: at newlines, and when wrapping, at the last break before
/// a line would pass the box. A word wider than the box stays whole here, so a caller sees that it does not fit.
/// </summary>
public readonly record struct TextLines(int Count, float Widest)
{
    /// <summary>The lines of <paramref name="text"/> set in <paramref name="font"/> at <paramref name="fontSize"/>, wrapped at <paramref name="maxWidth"/> (infinity for none).</summary>
    public static TextLines Of(string text, ITextMeasurer measurer, string? font, float fontSize, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        int count = 0;
        float widest = 0f;
        foreach (ReadOnlySpan<char> paragraph in text.AsSpan().EnumerateLines())
        {
            float width = 0f;
            float widthAtBreak = 0f;
            int lastBreak = -1;
            int lineStart = 0;
            for (int i = 0; i < paragraph.Length; i++)
            {
                float advance = char.IsSurrogate(paragraph[i]) ? 0f : measurer.MeasureLine(paragraph.Slice(i, 1), font, fontSize);
                if (width + advance > maxWidth && i > lineStart && lastBreak > lineStart)
                {
                    count++;
                    widest = MathF.Max(widest, widthAtBreak);
                    lineStart = lastBreak;
                    while (lineStart < i && paragraph[lineStart] == ' ')
                    {
                        lineStart++;
                    }

                    width = measurer.MeasureLine(paragraph[lineStart..i], font, fontSize);
                    lastBreak = -1;
                }

                width += advance;
                if (LineBreaks.CanBreakBetween(paragraph[i], i + 1 < paragraph.Length ? paragraph[i + 1] : ' '))
                {
                    lastBreak = i + 1;
                    widthAtBreak = paragraph[i] == ' ' ? width - advance : width;
                }
            }

            count++;
            widest = MathF.Max(widest, width);
        }

        return new TextLines(Math.Max(count, 1), widest);
    }

    /// <summary>
    /// The height the lines take at <paramref name="fontSize"/>: a line's spacing for each but the last, which needs
    /// only its glyphs' size.
    /// </summary>
    public float Height(float fontSize) => fontSize * ((LineSpacing * Count) - (LineSpacing - 1f));

    /// <summary>Whether the lines, set at <paramref name="fontSize"/>, stand inside a box of <paramref name="box"/> (half a pixel spare, for rounding).</summary>
    public bool FitIn(System.Numerics.Vector2 box, float fontSize) => Widest <= box.X + 0.5f && Height(fontSize) <= box.Y + 0.5f;

    /// <summary>Line height as a multiple of the font size, as the backends lay lines out.</summary>
    public const float LineSpacing = 1.2f;
}
