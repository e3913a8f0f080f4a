namespace Game.Level;

/// <summary>The stage switch of most levels: the camera jumps to the new stage at once.</summary>
public sealed class RVStageTransitionDefault : RVStageTransitionBase
{
    protected override bool transformLogic()
    {
        updateCamera();
        return true;
    }
}
