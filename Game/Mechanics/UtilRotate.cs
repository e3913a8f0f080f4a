namespace Game.Mechanics;

/// <summary>Rocks its object about its rotation on the first frame by up to <see cref="mFactor"/> degrees, for as long as it runs.</summary>
public sealed class UtilRotate : MotionComponent
{
    /// <summary>Phase step a frame.</summary>
    public float mOffset = 0.03f;

    /// <summary>Degrees to either side.</summary>
    public float mFactor;

    public bool mIsRun = true;

    private float mAngle;
    private float mRadian;
    private float mStartAngle;

    public void StartRun() => mIsRun = true;

    public void StopRun() => mIsRun = false;

    protected override void OnStarted() => mStartAngle = Transform.LocalRotation;

    protected override void OnFrame()
    {
        if (!mIsRun || ReduceMotion)
        {
            return;
        }

        mRadian += mOffset;
        mAngle = MathF.Sin(mRadian) * mFactor;
        Transform.LocalRotation = mStartAngle + mAngle;
    }
}
