namespace Engine.Rendering;

/// <summary>A backend that can bake the characters of texts before a frame draws them.</summary>
public interface ITextPreparer
{
    /// <summary>
    /// Texts likely to show soon in <paramref name="font"/> at <paramref name="fontSize"/> logical-screen
    /// pixels; the characters they use are baked ahead, off the frames that draw.
    /// </summary>
    void Expect(string? font, float fontSize, IEnumerable<string> texts);

    /// <summary>
    /// Bakes now the characters the texts of <paramref name="frame"/> use and the fonts lack, outside any
    /// frame's drawing: for a frame likely to draw them next whose own drawing has much else to do.
    /// </summary>
    void Bake(DrawList frame);
}
