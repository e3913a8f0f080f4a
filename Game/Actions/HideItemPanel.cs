using Engine.StateMachines;
using Game.Bootstrap;
using Game.Panels;
using Vantle;

namespace Game.Actions;

/// <summary>Accepts the item the item panel presents, as its OK button would, and closes the panel; level content uses it to go on without the player's OK.</summary>
public sealed class HideItemPanel : StateAction
{
    protected override void OnEnter()
    {
        VTEventManager.SP.ExecuteEvent(RVEvent.BagAddItem, []);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [RVUIConfig.BagItemPanel]);
        Finish();
    }
}
