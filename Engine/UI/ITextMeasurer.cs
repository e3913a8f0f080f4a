namespace Engine.UI;

/// <summary>Measures the width of a line of text; the window backend supplies one that knows the real fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width, in the units of <paramref name="fontSize"/>, of <paramref name="line"/> set in <paramref name="font"/>.</summary>
    float MeasureLine(ReadOnlySpan<char> line, string? font, float fontSize);
}
