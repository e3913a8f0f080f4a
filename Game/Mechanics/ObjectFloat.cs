using System.Numerics;

namespace Game.Mechanics;

/// <summary>Bobs its object up and down by <see cref="mRange"/> about its start.</summary>
public sealed class ObjectFloat : ObjectFloatBase
{
    public float mRange;

    /// <summary>Phase step a frame.</summary>
    public float mPerRadian = 0.03f;

    protected override void FloatStep()
    {
        mRadianX += mPerRadian;
        Transform.LocalPosition = new Vector3(mStartPos.X, mStartPos.Y + (MathF.Sin(mRadianX) * mRange), 0f);
    }
}
