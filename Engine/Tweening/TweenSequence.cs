using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// Tweens placed on one timeline and played as one. <see cref="Append(Tween)"/> puts a step after everything
/// so far, <see cref="Join(Tween)"/> starts it with the step added last, <see cref="Insert(float, Tween)"/>
/// puts it at a time; intervals and callbacks take places the same way. Steps run in the order of their
/// start times (the order they were added for equal times), so a long frame that passes several of them
/// still begins, completes and calls them in timeline order. Add steps right after making them.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Step> m_steps = [];
    private float m_lastStart;

    internal TweenSequence(SceneObject? target)
        : base(target, 0f)
    {
    }

    public int StepCount => m_steps.Count;

    /// <summary>Plays <paramref name="tween"/> after every step added so far has ended.</summary>
    public TweenSequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the step added last.</summary>
    public TweenSequence Join(Tween tween) => Place(m_lastStart, tween);

    /// <summary>Plays <paramref name="tween"/> from <paramref name="time"/> seconds into the sequence, however the other steps lie.</summary>
    public TweenSequence Insert(float time, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        return Place(time, tween);
    }

    /// <summary>Leaves <paramref name="seconds"/> empty after the steps so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once every step added so far has ended.</summary>
    public TweenSequence AppendCallback(Action callback) => Append(new CallbackTween(callback, Target));

    /// <summary>Calls <paramref name="callback"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public TweenSequence InsertCallback(float time, Action callback) => Insert(time, new CallbackTween(callback, Target));

    internal override void Rewind()
    {
        base.Rewind();
        for (int i = 0; i < m_steps.Count; i++)
        {
            m_steps[i].Tween.Rewind();
        }
    }

    private protected override void OnBegin()
    {
    }

    private protected override void OnUpdate(float time, float progress)
    {
        for (int i = 0; i < m_steps.Count; i++)
        {
            Step step = m_steps[i];
            if (time < step.Start)
            {
                // Steps are kept in start order, so nothing later has begun either.
                break;
            }

            if (!step.Tween.IsComplete)
            {
                step.Tween.Goto(time - step.Start);
            }
        }
    }

    private TweenSequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Sequence is not null || tween.Elapsed > 0f || tween.IsComplete || tween.IsKilled || ReferenceEquals(tween, this))
        {
            throw new InvalidOperationException("Only a fresh tween can become a step: add it to one sequence, right after making it.");
        }

        if (Elapsed > 0f)
        {
            throw new InvalidOperationException("This sequence has started playing; add every step before its first frame.");
        }

        tween.Sequence = this;
        int index = m_steps.Count;
        while (index > 0 && m_steps[index - 1].Start > start)
        {
            index--;
        }

        m_steps.Insert(index, new Step(start, tween));
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        m_lastStart = start;
        return this;
    }

    private readonly record struct Step(float Start, Tween Tween);
}
