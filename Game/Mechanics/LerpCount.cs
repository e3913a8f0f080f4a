using Engine.UI;

namespace Game.Mechanics;

/// <summary>
/// Changes the fill amount of the image on its object from its value at <see cref="StartRun"/> by
/// <see cref="offsetValue"/>, ending on exactly that value. A fill that reaches 0 tells the object's state
/// machine "S_ToTarget" and stops.
/// </summary>
public class LerpCount : LerpChangeBase
{
    public const string ToTargetState = "S_ToTarget";

    /// <summary>How much the fill changes over the run; negative to drain.</summary>
    public float offsetValue;

    protected Image? mImg;
    protected float mStartValue;
    protected float mTargetValue;

    public override void InitFunc()
    {
        base.InitFunc();
        mImg = GetComponent<Image>();
    }

    public override void StartRun()
    {
        base.StartRun();
        mStartValue = mImg?.FillAmount ?? 0f;
        mTargetValue = mStartValue + offsetValue;
    }

    /// <summary>
    /// The frame in which the time runs out sets the end value itself: the last fraction before it falls short
    /// of 1, so a fill drained by exactly its value would stop a hair above 0 and never be told it is empty.
    /// </summary>
    public override void EndRun()
    {
        if (mImg is not { } image)
        {
            return;
        }

        image.FillAmount = mTargetValue;
        if (image.FillAmount <= 0f)
        {
            ToTargetFunc();
        }
    }

    /// <summary>Tells the object's state machine that the fill is empty and stops; without a machine it runs on.</summary>
    public void ToTargetFunc()
    {
        if (ReportState(ToTargetState))
        {
            mIsRun = false;
        }
    }

    protected override void Step()
    {
        base.Step();
        if (!mIsRun || mImg is not { } image)
        {
            return;
        }

        image.FillAmount = mStartValue + ((mTargetValue - mStartValue) * Fraction);
        if (image.FillAmount <= 0f)
        {
            ToTargetFunc();
        }
    }
}
