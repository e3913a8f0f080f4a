using Engine.Tweening;

namespace Game.Progress;

/// <summary>A tween's record as a kept level stores it, by names and plain numbers, and back.</summary>
internal static class KeptTweens
{
    public static KeptTween Write(string holder, TweenRecord record) => new()
    {
        Holder = holder,
        Kind = record.Kind.ToString(),
        To = record.To,
        World = record.World,
        Axis = record.Axis.ToString(),
        Duration = record.Duration,
        Delay = record.Delay,
        Ease = record.Ease.ToString(),
        Elapsed = record.Elapsed,
        Start = record.Start ?? [],
    };

    /// <summary>The record <paramref name="kept"/> stands for, or none when a name is unknown or a number does not fit.</summary>
    public static TweenRecord? Read(KeptTween kept)
    {
        int values = kept.Kind == nameof(TweenKind.Fade) ? 1 : 3;
        if (!Enum.TryParse(kept.Kind, out TweenKind kind) || !Enum.IsDefined(kind) || !Enum.TryParse(kept.Axis, out TweenAxis axis) || !Enum.IsDefined(axis)
            || !Enum.TryParse(kept.Ease, out Ease ease) || !Enum.IsDefined(ease) || kept.To is not { } to || to.Length != values || !to.All(float.IsFinite)
            || kept.Start is not { } start || (start.Length != 0 && start.Length != values) || !start.All(float.IsFinite)
            || !IsTime(kept.Duration) || !IsTime(kept.Delay) || !IsTime(kept.Elapsed) || kept.Elapsed > kept.Delay + kept.Duration)
        {
            return null;
        }

        return new TweenRecord
        {
            Kind = kind,
            To = to,
            World = kept.World,
            Axis = axis,
            Duration = kept.Duration,
            Delay = kept.Delay,
            Ease = ease,
            Elapsed = kept.Elapsed,
            Start = start.Length == 0 ? null : start,
        };
    }

    private static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds >= 0f;
}
