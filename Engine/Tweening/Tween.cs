using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// A change over time: a move, scale or fade of one object, a value, a callback or a <see cref="TweenSequence"/>.
/// A tween plays from the frame after it was made, in the frame loop's animation phase, by scaled time: it
/// waits out its delay, reads its start value at that moment, eases towards its end, runs its completion
/// callbacks and is then dropped (unless kept with <see cref="KeepAfterCompletion"/>). It stops without
/// completing when it is killed or its target object is destroyed. Settings are chained after making it:
/// <c>box.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack)</c>.
/// </summary>
public abstract class Tween
{
    private Action? m_onComplete;
    private float m_elapsed;
    private bool m_begun;
    private bool m_keep;

    private protected Tween(SceneObject? target, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Target = target;
        Duration = duration;
        Runtime = target?.Scene?.Runtime ?? EngineRuntime.Current;
        QueuedFrame = Runtime.Clock.FrameCount;
        Runtime.Tweens.Add(this);
    }

    /// <summary>The object whose destruction stops the tween; none for a tween that belongs to no object.</summary>
    public SceneObject? Target { get; }

    /// <summary>Seconds from the end of the delay to the end.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed => m_elapsed;

    public bool IsPaused { get; private set; }

    /// <summary>Reached its end; a kept tween stays complete until restarted.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Will never play again: killed, stopped with its object, or completed and not kept.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>The sequence this tween is a step of; such a tween is played by the sequence only.</summary>
    public TweenSequence? Sequence { get; internal set; }

    internal EngineRuntime Runtime { get; }

    internal long QueuedFrame { get; private set; }

    internal float TotalDuration => Delay + Duration;

    /// <summary>Waits <paramref name="seconds"/> before starting; set it before the tween is added to a sequence.</summary>
    public Tween SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ThrowIfInSequence(nameof(SetDelay));
        Delay = seconds;
        return this;
    }

    /// <summary>The curve of the change; a sequence plays its steps on their own curves and ignores its own.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end, after the end value is applied.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        m_onComplete += callback;
        return this;
    }

    /// <summary>Keeps the tween after it completes, so that <see cref="Restart"/> can play it again.</summary>
    public Tween KeepAfterCompletion(bool keep = true)
    {
        m_keep = keep;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Plays again from the start of the delay, reading start values afresh when each step begins.</summary>
    public void Restart()
    {
        if (IsKilled)
        {
            throw new InvalidOperationException("This tween was dropped when it completed or was killed; call KeepAfterCompletion() when making it to restart it later.");
        }

        Rewind();
        IsPaused = false;
        QueuedFrame = Runtime.Clock.FrameCount;
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and runs its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            Goto(TotalDuration);
        }

        IsKilled = true;
    }

    /// <summary>What this tween does and how far it has played, for a move, scale or fade of an object; none for other tweens.</summary>
    public virtual TweenRecord? Record() => null;

    /// <summary>Whether this tween does what <paramref name="record"/> describes: the same kind, end, space, axis, timing and curve.</summary>
    public bool IsLike(TweenRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return Record() is { } own && own.Kind == record.Kind && own.To.AsSpan().SequenceEqual(record.To) && own.World == record.World
            && own.Axis == record.Axis && own.Duration == record.Duration && own.Delay == record.Delay && own.Ease == record.Ease;
    }

    /// <summary>
    /// Puts a tween that is like <paramref name="record"/> where the record says it was: its start value as it
    /// was read then, its played time, and the moment of that time applied to its object. A record whose
    /// delay had not ended leaves the start to be read when it ends, as a fresh tween does.
    /// </summary>
    public void Resume(TweenRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!IsLike(record))
        {
            throw new InvalidOperationException("Resume a tween with its own record only; check IsLike first, or use Tweens.Remake to make the tween the record describes.");
        }

        if (IsKilled || IsComplete || !float.IsFinite(record.Elapsed) || record.Elapsed < 0f)
        {
            return;
        }

        if (record.Start is { } start && record.Elapsed >= Delay && TakeStart(start))
        {
            m_begun = true;
        }

        Goto(record.Elapsed);
    }

    /// <summary>A record of this tween's own kind with <paramref name="to"/>, its timing, and its start once begun.</summary>
    private protected TweenRecord RecordOf(TweenKind kind, float[] to, float[] start, bool world = false, TweenAxis axis = TweenAxis.All) => new()
    {
        Kind = kind,
        To = to,
        World = world,
        Axis = axis,
        Duration = Duration,
        Delay = Delay,
        Ease = Ease,
        Elapsed = m_elapsed,
        Start = m_begun ? start : null,
    };

    /// <summary>Takes a start value that <see cref="Record"/> wrote; false, and nothing taken, when it does not fit.</summary>
    private protected virtual bool TakeStart(float[] start) => false;

    /// <summary>Puts the tween at <paramref name="elapsed"/> seconds from the start of its delay and applies that moment.</summary>
    internal void Goto(float elapsed)
    {
        if (IsKilled)
        {
            return;
        }

        if (Target is { IsDestroyed: true })
        {
            IsKilled = true;
            return;
        }

        m_elapsed = elapsed;
        float active = elapsed - Delay;
        if (active < 0f || IsComplete)
        {
            return;
        }

        if (!m_begun)
        {
            m_begun = true;
            OnBegin();
        }

        float time = Math.Min(active, Duration);
        OnUpdate(time, Duration <= 0f ? 1f : time / Duration);
        if (active >= Duration && !IsKilled)
        {
            Complete();
        }
    }

    /// <summary>Back to the start: not begun, not complete; sequences rewind their steps too.</summary>
    internal virtual void Rewind()
    {
        m_elapsed = 0f;
        m_begun = false;
        IsComplete = false;
    }

    /// <summary>Called once per play when the delay is over, before the first update: read start values here.</summary>
    private protected abstract void OnBegin();

    /// <summary>Applies the moment <paramref name="time"/> seconds after the delay, at <paramref name="progress"/> from 0 to 1.</summary>
    private protected abstract void OnUpdate(float time, float progress);

    private void Complete()
    {
        IsComplete = true;
        if (!m_keep && Sequence is null)
        {
            IsKilled = true;
        }

        try
        {
            m_onComplete?.Invoke();
        }
#pragma warning disable CA1031 // A faulty callback is logged; other tweens and the frame go on.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            Log.Error($"A completion callback of a tween on '{Target?.Name}' threw: {exception}");
        }
    }

    private void ThrowIfInSequence(string setting)
    {
        if (Sequence is not null)
        {
            throw new InvalidOperationException($"This tween is already a step of a sequence; call {setting} before adding it, since the sequence placed it by its timing.");
        }
    }
}
