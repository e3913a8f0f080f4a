using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>Level content puts the close-up shown away, back to the stage it was opened from (once its puzzle is solved, say), and finishes.</summary>
public sealed class RVCloseCloseUp : StateAction
{
    protected override void OnEnter()
    {
        Finish();
        VTEventManager.SP.ExecuteEvent(RVEvent.CloseCloseUp, []);
    }
}
