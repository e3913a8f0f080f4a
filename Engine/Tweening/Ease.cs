namespace Engine.Tweening;

/// <summary>How a tween's progress maps to its value: "In" starts slowly, "Out" ends slowly, "InOut" does both.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    InBack,

    /// <summary>Overshoots the end slightly, then settles on it: the pop-up of panels.</summary>
    OutBack,
    InOutBack,
}
