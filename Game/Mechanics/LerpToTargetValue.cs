namespace Game.Mechanics;

/// <summary>Fills the image on its object from its value at <see cref="StartRun"/> up to full, ending exactly at 1.</summary>
public sealed class LerpToTargetValue : LerpCount
{
    public override void StartRun()
    {
        base.StartRun();
        mTargetValue = 1f;
    }

    public override void EndRun()
    {
        if (mImg is { } image)
        {
            image.FillAmount = mTargetValue;
        }
    }
}
