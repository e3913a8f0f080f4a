using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Game.Mechanics;

/// <summary>
/// Endless floating about where the object stands on its first frame, starting then or after
/// <see cref="mDelayTime"/> seconds. The phases step by a fixed amount each frame, independent of frame time.
/// </summary>
public abstract class ObjectFloatBase : MotionComponent
{
    /// <summary>Seconds to wait on the first frame before floating.</summary>
    public float mDelayTime;

    protected Vector2 mStartPos;
    protected float mRadianX;
    protected float mRadianY;
    protected bool mIsRuning;

    public bool IsFloating => mIsRuning;

    public void StartFloat()
    {
        if (mDelayTime > 0f)
        {
            StartRoutine(WaitAndRun());
        }
        else
        {
            mIsRuning = true;
        }
    }

    /// <summary>The first-frame step: takes the start position and starts floating.</summary>
    protected virtual void FirstFrame()
    {
        Vector3 local = Transform.LocalPosition;
        mStartPos = new Vector2(local.X, local.Y);
        StartFloat();
    }

    /// <summary>The per-frame step while floating.</summary>
    protected abstract void FloatStep();

    protected override void OnStarted() => FirstFrame();

    protected override void OnFrame()
    {
        if (mIsRuning && !ReduceMotion)
        {
            FloatStep();
        }
    }

    private IEnumerator WaitAndRun()
    {
        yield return Wait.Seconds(mDelayTime);
        mIsRuning = true;
    }
}
