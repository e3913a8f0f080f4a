namespace Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blends matching the width (0) and matching the height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference resolution fits on the screen; the canvas grows along one axis.</summary>
    Expand,

    /// <summary>The reference resolution covers the screen; the canvas is cropped along one axis.</summary>
    Shrink,
}
