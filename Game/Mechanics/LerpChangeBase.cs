namespace Game.Mechanics;

/// <summary>
/// A change that runs for <see cref="time"/> seconds from <see cref="StartRun"/>. Each frame the base step counts
/// the time and, once it has run out, stops and calls <see cref="EndRun"/>; the derived change then applies its
/// value for the fraction run, only while still running, so the frame in which the time runs out applies
/// none of its own.
/// </summary>
public abstract class LerpChangeBase : MotionComponent
{
    /// <summary>Seconds the change takes; set per object.</summary>
    public float time = 1f;

    protected float mTimer;
    protected bool mIsRun;

    public bool IsRunning => mIsRun;

    /// <summary>Runs at creation: not running, nothing counted.</summary>
    public virtual void InitFunc()
    {
        mTimer = 0f;
        mIsRun = false;
    }

    /// <summary>Restarts from the beginning and runs.</summary>
    public virtual void StartRun()
    {
        mTimer = 0f;
        mIsRun = true;
    }

    /// <summary>Called once when the time has run out; the base does nothing.</summary>
    public virtual void EndRun()
    {
    }

    /// <summary>The share of the time run so far, 0 .. 1; a zero time counts as done.</summary>
    protected float Fraction => time > 0f ? Math.Clamp(mTimer / time, 0f, 1f) : 1f;

    protected override void OnCreated() => InitFunc();

    protected override void OnFrame() => Step();

    /// <summary>The base step: counts the time and ends the run once <see cref="time"/> has passed.</summary>
    protected virtual void Step()
    {
        if (!mIsRun)
        {
            return;
        }

        mTimer += DeltaTime;
        if (time <= mTimer)
        {
            mIsRun = false;
            EndRun();
        }
    }
}
