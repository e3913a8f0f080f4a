using Engine.Scenes;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the lower left. Which members apply depends on
/// <see cref="Kind"/>: quads have <see cref="Quad"/>, texture, colour and material; texts add the text
/// members; clips have only <see cref="ClipRect"/>. Horizontal and vertical fills of an image are already cut
/// into <see cref="Quad"/> and <see cref="TextureRect"/>; a radial fill leaves both whole and the backend
/// draws <see cref="FillAmount"/> of a turn, clockwise from the top.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind { get; internal set; }

    /// <summary>The renderer, image, text or scroll view that the command comes from.</summary>
    public Component? Owner { get; internal set; }

    public Quad Quad { get; internal set; }

    /// <summary>The resource path of the PNG to sample, or none for a solid quad.</summary>
    public string? TexturePath { get; internal set; }

    /// <summary>The part of the texture in pixels, x from the left and y from the top.</summary>
    public Rect TextureRect { get; internal set; }

    public Color Color { get; internal set; }

    /// <summary>None draws with the backend's default shader for the kind.</summary>
    public Material? Material { get; internal set; }

    public ImageType ImageType { get; internal set; }

    public FillMethod FillMethod { get; internal set; }

    public float FillAmount { get; internal set; }

    public string? Text { get; internal set; }

    /// <summary>The resource path of the font, or none for the backend's default font.</summary>
    public string? Font { get; internal set; }

    /// <summary>The glyph size in screen pixels, after the canvas scale.</summary>
    public float FontSize { get; internal set; }

    public TextAlignment Alignment { get; internal set; }

    public bool Wrap { get; internal set; }

    public Rect ClipRect { get; internal set; }

    /// <summary>The value of the sorting layer it was sorted by.</summary>
    public int SortingLayer { get; internal set; }

    public int SortingOrder { get; internal set; }

    public override readonly string ToString() =>
        $"{Kind} {(Owner is null ? "" : Owner.SceneObject.Path)} {(Kind is DrawCommandKind.PushClip ? ClipRect : Quad.Bounds)}";
}
