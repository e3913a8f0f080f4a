using Engine.Timing;

namespace Engine.Tweening;

/// <summary>
/// The tweens of a runtime. Each frame's animation phase advances every playing top-level tween made
/// before this frame by the scaled frame time, then drops the finished ones; tweens made during the walk
/// wait for the next frame, and steps of sequences are played by their sequence only. With motion reduced,
/// a tween goes straight to its end (its delay included) in the frame it would first play.
/// </summary>
internal sealed class TweenRunner
{
    private static readonly Predicate<Tween> s_dropped = static t => t.IsKilled || t.Sequence is not null;

    private readonly List<Tween> m_tweens = [];

    public int Count => m_tweens.Count;

    public void Add(Tween tween) => m_tweens.Add(tween);

    public void Advance(FrameClock clock, bool reduceMotion)
    {
        int count = m_tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = m_tweens[i];
            if (tween.Sequence is not null || tween.IsKilled)
            {
                continue;
            }

            if (tween.Target is { IsDestroyed: true })
            {
                tween.Kill();
            }
            else if (!tween.IsPaused && !tween.IsComplete && tween.QueuedFrame < clock.FrameCount)
            {
                tween.Goto(reduceMotion ? tween.TotalDuration : tween.Elapsed + clock.DeltaTime);
            }
        }

        m_tweens.RemoveAll(s_dropped);
    }

    public void Playing(Scenes.SceneObject target, List<Tween> tweens)
    {
        for (int i = 0; i < m_tweens.Count; i++)
        {
            Tween tween = m_tweens[i];
            if (ReferenceEquals(tween.Target, target) && IsPlaying(tween))
            {
                tweens.Add(tween);
            }
        }
    }

    public bool AnyPlaying(Scenes.Scene scene)
    {
        for (int i = 0; i < m_tweens.Count; i++)
        {
            if (m_tweens[i] is { Target: { } target } tween && ReferenceEquals(target.Scene, scene) && IsPlaying(tween))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween of <paramref name="target"/> that is not a step of a sequence.</summary>
    public int KillAll(Scenes.SceneObject target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < m_tweens.Count; i++)
        {
            Tween tween = m_tweens[i];
            if (ReferenceEquals(tween.Target, target) && !tween.IsKilled && tween.Sequence is null)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static bool IsPlaying(Tween tween) => tween.Sequence is null && !tween.IsKilled && !tween.IsComplete && !tween.IsPaused;
}
