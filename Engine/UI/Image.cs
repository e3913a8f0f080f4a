using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite, or a solid colour when it has none, stretched over its rectangle.</summary>
public sealed class Image : Graphic
{
    private float m_fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn instead of <see cref="Sprite"/> while set, such as a toggle's pressed picture.</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType ImageType { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The filled part, from 0 to 1, for a <see cref="ImageType.Filled"/> image.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set => m_fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels, one canvas unit per pixel.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } sprite && RectTransform is { } rect)
        {
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = sprite.PixelSize;
        }
    }
}
