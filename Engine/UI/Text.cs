namespace Engine.UI;

/// <summary>A text drawn in its rectangle; the backend lays out the glyphs.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>The resource path of the TTF font, or none for the backend's default font.</summary>
    public string? Font { get; set; }

    /// <summary>The glyph size in canvas units.</summary>
    public int FontSize { get; set; } = 28;

    /// <summary>The size the glyphs are set in: <see cref="FontSize"/> times the runtime's text scale.</summary>
    public float ShownFontSize => FontSize * (SceneObject?.Scene?.Runtime.Renderer.TextScale ?? 1f);

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether lines break at the rectangle's width; otherwise they run past it.</summary>
    public bool Wrap { get; set; } = true;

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
