using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Game.Panels;

/// <summary>The way every pop-up panel of a level opens: its frame grows from nothing with a slight overshoot.</summary>
internal static class PanelPopUp
{
    public const float Seconds = 0.3f;

    public static void Play(RectTransform? frame)
    {
        if (frame is null)
        {
            return;
        }

        frame.LocalScale = Vector3.Zero;
        frame.ScaleTo(Vector3.One, Seconds).SetEase(Ease.OutBack);
    }
}
