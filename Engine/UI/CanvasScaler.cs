using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Decides how many screen pixels one unit of the canvas on the same object takes.</summary>
public sealed class CanvasScaler : Component
{
    private float m_matchWidthOrHeight;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    /// <summary>The scale in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The screen size, in pixels, that the layouts were made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(EngineRuntime.DefaultScreenWidth, EngineRuntime.DefaultScreenHeight);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 scales by the width alone, 1 by the height alone; values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => m_matchWidthOrHeight;
        set => m_matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit on a screen of the given size.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return ScaleFactor > 0f ? ScaleFactor : 1f;
        }

        float byWidth = screenWidth / ReferenceResolution.X;
        float byHeight = screenHeight / ReferenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            // Blending in log space keeps a half match fair: a screen twice as wide and half as tall scales by 1.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), m_matchWidthOrHeight)),
        };
    }
}
