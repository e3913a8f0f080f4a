using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A component beside an image that moves the corners of its quad, such as one that mirrors it. The corners
/// are in the image's own rectangle, before they are placed on the screen, and each keeps its texture corner.
/// Images ask their modifiers, in component order, each time they are drawn.
/// </summary>
public interface IVertexModifier
{
    /// <summary>The corners to draw instead of <paramref name="corners"/>; <paramref name="rect"/> is the image's rectangle.</summary>
    Quad ModifyVertices(Quad corners, Rect rect);
}
