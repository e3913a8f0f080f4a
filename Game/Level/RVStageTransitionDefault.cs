namespace Game.Level;

/// <summary>
/// The stage switch of most levels: the camera jumps to the new stage at once, so the stage takes taps at
/// once, and the picture comes out of a short dip to dark instead of cutting.
/// </summary>
public sealed class RVStageTransitionDefault : RVStageTransitionBase
{
    protected override bool transformLogic()
    {
        updateCamera();
        Bootstrap.SceneFade.LiftStage();
        return true;
    }
}
