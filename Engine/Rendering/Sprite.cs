using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A picture cut from a texture: which texture, which rectangle of it, and where its pivot lies. Sprites are
/// shared and never change once made; atlases and PNG files produce them, and code may make its own.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    /// <param name="name">The name an atlas finds it by; for a PNG sprite, the file's name.</param>
    /// <param name="texturePath">The resource path of the PNG texture, such as "Atlas/DragItem".</param>
    /// <param name="textureRect">The rectangle in texture pixels, x from the left edge and y from the top edge, as image tools count.</param>
    /// <param name="pivot">The point the sprite is placed and rotated by, from (0, 0) at its lower left to (1, 1) at its upper right.</param>
    /// <param name="pixelsPerUnit">Texture pixels per world unit.</param>
    /// <param name="untrimmedSize">
    /// For a sprite whose transparent borders were cut away when it was packed: the whole picture's size in
    /// pixels, which it keeps drawing at; by default the rectangle's own size.
    /// </param>
    /// <param name="trimOffset">Where the rectangle's top-left corner lay in the whole picture, in pixels from its top-left corner.</param>
    public Sprite(string name, string texturePath, Rect textureRect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? untrimmedSize = null, Vector2 trimOffset = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentException.ThrowIfNullOrEmpty(texturePath);
        if (textureRect.Width <= 0f || textureRect.Height <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(textureRect), textureRect, "A sprite covers some pixels; give it a positive width and height.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Vector2 whole = untrimmedSize ?? textureRect.Size;
        if (trimOffset.X < 0f || trimOffset.Y < 0f || trimOffset.X + textureRect.Width > whole.X || trimOffset.Y + textureRect.Height > whole.Y)
        {
            throw new ArgumentOutOfRangeException(nameof(trimOffset), trimOffset, "A trimmed sprite's rectangle lies inside its whole picture.");
        }

        Name = name;
        TexturePath = texturePath;
        TextureRect = textureRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        PixelSize = whole;
        TrimOffset = trimOffset;
    }

    public string Name { get; }

    public string TexturePath { get; }

    public Rect TextureRect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Width and height in pixels of the whole picture, transparent borders that packing trimmed included.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>Where <see cref="TextureRect"/> lies in the whole picture, in pixels from its top-left corner; zero when nothing was trimmed.</summary>
    public Vector2 TrimOffset { get; }

    /// <summary>Width and height in world units, of the whole picture.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    public override string ToString() => $"{Name} ({TexturePath})";
}
