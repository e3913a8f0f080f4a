using System.Numerics;

namespace Game.Mechanics;

/// <summary>Floats its object on both axes, each with its own range, step and starting phase.</summary>
public sealed class ObjectFloat_XY : ObjectFloatBase
{
    public ObjectFloatPosType posX = ObjectFloatPosType.Middle;
    public ObjectFloatPosType posY = ObjectFloatPosType.Middle;
    public float mRangeX;
    public float mPerRadianX;

    /// <summary>Part of the component's settings as content writes them; the motion does not read it.</summary>
    public int k = 1;

    public float mRangeY;
    public float mPerRadianY = 0.03f;

    /// <summary>The phase a starting place stands for; a value outside the three keeps <paramref name="current"/>.</summary>
    internal static float PhaseOf(ObjectFloatPosType type, float current) => type switch
    {
        ObjectFloatPosType.Top => 1.5707964f,
        ObjectFloatPosType.Middle => 0f,
        ObjectFloatPosType.Bottom => 1.0471976f,
        _ => current,
    };

    protected override void FirstFrame()
    {
        base.FirstFrame();
        mRadianX = PhaseOf(posX, mRadianX);
        mRadianY = PhaseOf(posY, mRadianY);
    }

    protected override void FloatStep()
    {
        mRadianY += mPerRadianY;
        mRadianX += mPerRadianX;
        Transform.LocalPosition = new Vector3(
            mStartPos.X + (MathF.Sin(mRadianX) * mRangeX),
            mStartPos.Y + (MathF.Sin(mRadianY) * mRangeY),
            0f);
    }
}
