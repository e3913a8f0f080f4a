using Engine.Rendering;

namespace Game.Mechanics;

/// <summary>
/// Turns the "_EmisColor" of the sprite renderer's own material from its colour at creation to
/// <see cref="targetColor"/>. The renderer gets a copy of its material, so other objects that share it keep theirs.
/// </summary>
public sealed class LerpMaterialColor : LerpChangeBase
{
    public const string ColorProperty = "_EmisColor";

    public Color targetColor = Color.White;

    private Material? mMaterial;
    private Color mColor;
    private Color mStartColor;

    public override void InitFunc()
    {
        base.InitFunc();
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            mMaterial = renderer.GetOwnMaterial();
            mStartColor = mMaterial.GetColor(ColorProperty);
        }
    }

    protected override void Step()
    {
        base.Step();
        if (!mIsRun || mMaterial is null)
        {
            return;
        }

        float f = Fraction;
        mColor = new Color(
            mStartColor.R + ((targetColor.R - mStartColor.R) * f),
            mStartColor.G + ((targetColor.G - mStartColor.G) * f),
            mStartColor.B + ((targetColor.B - mStartColor.B) * f),
            mStartColor.A + ((targetColor.A - mStartColor.A) * f));
        mMaterial.SetColor(ColorProperty, mColor);
    }
}
