using Engine.StateMachines;

namespace Game.Dialogue;

/// <summary>Level content closes the dialogue on screen, wherever it is in its chain.</summary>
public sealed class RvOverDialog : StateAction
{
    protected override void OnEnter()
    {
        EventManager.Instance.ExecuteHandler(TESKEventType.OverAllDialog, []);
        Finish();
    }
}
