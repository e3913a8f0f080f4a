using System.Numerics;

namespace Game.Mechanics;

/// <summary>Moves its object's local position to <see cref="targetPos"/> from wherever it is at <see cref="LerpChangeBase.StartRun"/>.</summary>
public sealed class MoveToTargetPos : LerpChangeBase
{
    public Vector3 targetPos;

    private Vector3 mStartPos;

    public override void StartRun()
    {
        base.StartRun();
        mStartPos = Transform.LocalPosition;
    }

    protected override void Step()
    {
        base.Step();
        if (mIsRun)
        {
            Transform.LocalPosition = Vector3.Lerp(mStartPos, targetPos, Fraction);
        }
    }
}
