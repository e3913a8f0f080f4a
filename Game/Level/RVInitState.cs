using Engine.StateMachines;

namespace Game.Level;

/// <summary>
/// Put in a machine whose object level content switches off and on again: the machine then keeps the state
/// it was in instead of starting over.
/// </summary>
public sealed class RVInitState : StateAction
{
    protected override void OnInitialized() => Machine.RestartOnEnable = false;

    protected override void OnEnter() => Finish();
}
