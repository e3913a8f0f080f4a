using Engine.Diagnostics;
using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Level;

/// <summary>Level content shows a close-up over the stage shown (after a tap on what it shows closely, say) and finishes.</summary>
public sealed class RVOpenCloseUp : StateAction
{
    public CloseUp? CloseUp { get; set; }

    protected override void OnEnter()
    {
        // Finished first: showing the close-up starts its machines, which may send this very machine on.
        Finish();
        if (CloseUp is { IsDestroyed: false } closeUp)
        {
            VTEventManager.SP.ExecuteEvent(RVEvent.OpenCloseUp, [closeUp]);
        }
        else
        {
            Log.Warning($"{nameof(RVOpenCloseUp)} in '{Owner.Path}' names no close-up; set {nameof(CloseUp)} to {{\"ref\": id}} of an object with a {nameof(Level.CloseUp)}.");
        }
    }
}
