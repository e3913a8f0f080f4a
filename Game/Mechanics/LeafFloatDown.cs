using System.Numerics;
using Engine.UI;

namespace Game.Mechanics;

/// <summary>
/// A leaf that falls from <see cref="mStartPos"/> to <see cref="mEndPos"/> at one local unit a frame, rocking
/// as it goes, and starts again from the top once it arrives, for ever.
/// </summary>
public sealed class LeafFloatDown : MotionComponent
{
    public Vector2 mStartPos;
    public Vector2 mEndPos;

    /// <summary>Degrees to either side.</summary>
    public float mRange;

    /// <summary>Phase step a frame.</summary>
    public float mPerRadian = 0.03f;

    private float mRadian;
    private float mStartRotate;
    private Image? mImg;

    public Image? LeafImage => mImg;

    public void InitFunc()
    {
        mImg = GetComponent<Image>();
        mStartRotate = Transform.LocalRotation;
    }

    protected override void OnCreated() => InitFunc();

    /// <summary>With motion reduced the leaf hangs where it is.</summary>
    protected override void OnFrame()
    {
        if (ReduceMotion)
        {
            return;
        }

        var end = new Vector3(mEndPos.X, mEndPos.Y, 0f);
        Transform.LocalPosition = MoveToTargetByCurve.MoveTowards(Transform.LocalPosition, end, 1f);
        if (Vector3.Distance(Transform.LocalPosition, end) < 0.1f)
        {
            Transform.LocalPosition = new Vector3(mStartPos.X, mStartPos.Y, 0f);
        }

        mRadian += mPerRadian;
        Transform.LocalRotation = mStartRotate + (MathF.Sin(mRadian) * mRange);
    }
}
