using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>Level content's jump to a stage: asks the level scene for <see cref="Stage"/>, clamped to the level, and finishes.</summary>
public sealed class RVSetStage : StateAction
{
    public Parameter<int> Stage { get; set; } = new(1);

    protected override void OnEnter()
    {
        // Finished first: the switch may send this very machine into another state.
        Finish();
        VTEventManager.SP.ExecuteEvent(RVEvent.ChangeStage, [0, Stage.Value]);
    }
}
