using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// Mirrors the image beside it about the centre of its rectangle, left to right, upside down, or both, so
/// one picture serves for both sides of a layout. Images are rebuilt each time they are drawn, so a change
/// of either flag shows in the next frame.
/// </summary>
public sealed class VTUIFlippable : Component, IVertexModifier
{
    [ContentField]
    private bool m_Horizontal;

    [ContentField]
    private bool m_Veritical;

    public bool horizontal
    {
        get => m_Horizontal;
        set => m_Horizontal = value;
    }

    public bool vertical
    {
        get => m_Veritical;
        set => m_Veritical = value;
    }

    public Quad ModifyVertices(Quad corners, Rect rect)
    {
        if (!m_Horizontal && !m_Veritical)
        {
            return corners;
        }

        Vector2 centre = rect.Center;
        return new Quad(mirror(corners.BottomLeft, centre), mirror(corners.BottomRight, centre), mirror(corners.TopRight, centre), mirror(corners.TopLeft, centre));
    }

    private Vector2 mirror(Vector2 vertex, Vector2 centre) => new(
        m_Horizontal ? (2f * centre.X) - vertex.X : vertex.X,
        m_Veritical ? (2f * centre.Y) - vertex.Y : vertex.Y);
}
