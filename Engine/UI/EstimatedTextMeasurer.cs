namespace Engine.UI;

/// <summary>
/// Measures text without any font: each character gets a share of the font size by its class (wide CJK
/// and full-width forms a whole em, narrow marks such as 'i' and '.' 0.3, spaces 0.3, everything else 0.55).
/// It does not know kerning or any real font's advances, so it is an estimate, good to within about a fifth
/// for Latin text; it is what headless runs use, and what widths are compared against unless a backend
/// that knows the fonts replaces it.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    private EstimatedTextMeasurer()
    {
    }

    public float MeasureLine(ReadOnlySpan<char> line, string? font, float fontSize)
    {
        float ems = 0f;
        foreach (char c in line)
        {
            ems += EmsOf(c);
        }

        return ems * fontSize;
    }

    private static float EmsOf(char c) => c switch
    {
        >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60' => 1f,
        ' ' or 'i' or 'l' or 'I' or 'j' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.3f,
        _ => 0.55f,
    };
}
