using System.Numerics;

namespace Game.Mechanics;

/// <summary>Moves its object's local position by <see cref="offsetPos"/> from where it is at <see cref="LerpChangeBase.StartRun"/>.</summary>
public sealed class MoveOffsetPos : LerpChangeBase
{
    public Vector3 offsetPos;

    private Vector3 mStartPos;
    private Vector3 mTargetPos;

    public override void StartRun()
    {
        base.StartRun();
        mStartPos = Transform.LocalPosition;
        mTargetPos = mStartPos + offsetPos;
    }

    protected override void Step()
    {
        base.Step();
        if (mIsRun)
        {
            Transform.LocalPosition = Vector3.Lerp(mStartPos, mTargetPos, Fraction);
        }
    }
}
