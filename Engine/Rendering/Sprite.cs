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
    public Sprite(string name, string texturePath, Rect textureRect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentException.ThrowIfNullOrEmpty(texturePath);
        if (textureRect.Width <= 0f || textureRect.Height <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(textureRect), textureRect, "A sprite covers some pixels; give it a positive width and height.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        TexturePath = texturePath;
        TextureRect = textureRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public string TexturePath { get; }

    public Rect TextureRect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Width and height in texture pixels.</summary>
    public Vector2 PixelSize => TextureRect.Size;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => TextureRect.Size / PixelsPerUnit;

    public override string ToString() => $"{Name} ({TexturePath})";
}
