namespace Engine.UI;

/// <summary>A text drawn in its rectangle; the backend lays out the glyphs.</summary>
public sealed class Text : Graphic
{
    private string? m_fittedValue;
    private System.Numerics.Vector2 m_fittedBox;
    private float m_fittedScale;
    private (int, string?, bool) m_fittedFor;
    private float m_fittedSize;

    public string Value { get; set; } = "";

    /// <summary>The resource path of the TTF font, or none for the backend's default font.</summary>
    public string? Font { get; set; }

    /// <summary>The glyph size in canvas units.</summary>
    public int FontSize { get; set; } = 28;

    /// <summary>The size the glyphs are set in: <see cref="FontSize"/> times the runtime's text scale.</summary>
    public float ShownFontSize => FontSize * (SceneObject?.Scene?.Runtime.Renderer.TextScale ?? 1f);

    /// <summary>
    /// At a text scale that would make the text run out of its rectangle, the glyphs are set at the largest size
    /// between their own and the scaled one at which the lines fit; at their own size they are never smaller.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether lines break at the rectangle's width; otherwise they run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// The font size, in canvas units, the glyphs are drawn at in a box of <paramref name="box"/>: the shown size, or
    /// with <see cref="ShrinkToFit"/> the largest between it and <see cref="FontSize"/> whose lines fit. The last
    /// answer is kept, so a text that stays as it is is measured once.
    /// </summary>
    internal float DrawnFontSize(System.Numerics.Vector2 box, ITextMeasurer measurer, float textScale)
    {
        float shown = FontSize * textScale;
        if (!ShrinkToFit || shown <= FontSize)
        {
            return shown;
        }

        if (ReferenceEquals(m_fittedValue, Value) && m_fittedBox == box && m_fittedScale == textScale && m_fittedFor == (FontSize, Font, Wrap))
        {
            return m_fittedSize;
        }

        // Halving the range a fixed number of times bounds the work whatever the sizes, to a hundredth of the range,
        // and the answer is then taken down to a whole size.
        float size = shown;
        if (!Fits(size))
        {
            float fits = FontSize, fails = shown;
            for (int i = 0; i < 10; i++)
            {
                float middle = (fits + fails) / 2f;
                (fits, fails) = Fits(middle) ? (middle, fails) : (fits, middle);
            }

            size = MathF.Max(FontSize, MathF.Floor(fits));
        }

        (m_fittedValue, m_fittedBox, m_fittedScale, m_fittedFor, m_fittedSize) = (Value, box, textScale, (FontSize, Font, Wrap), size);
        return size;

        bool Fits(float at) => TextLines.Of(Value, measurer, Font, at, Wrap ? box.X : float.PositiveInfinity).FitIn(box, at);
    }

    /// <summary>The width of the longest line in canvas units, as the runtime's text measurer sees it.</summary>
    public float PreferredWidth
    {
        get
        {
            ITextMeasurer measurer = SceneObject?.Scene?.Runtime.Renderer.TextMeasurer ?? EstimatedTextMeasurer.Instance;
            float widest = 0f;
            foreach (ReadOnlySpan<char> line in Value.AsSpan().EnumerateLines())
            {
                widest = MathF.Max(widest, measurer.MeasureLine(line, Font, ShownFontSize));
            }

            return widest;
        }
    }
}
