using Engine.StateMachines;
using Game.Bootstrap;

namespace Game.Actions;

/// <summary>Level content puts another machine into a state; one that has not started yet starts there.</summary>
public sealed class RVFsmChangeState : StateAction
{
    private static readonly ActionNames s_names = new() { SwitchedMachine = nameof(FsmComponent), SwitchedState = nameof(StateName) };

    public StateMachine? FsmComponent { get; set; }

    public Parameter<string> StateName { get; set; } = new("");

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        // Finished first: the machine switched may be this very one.
        Finish();
        if (FsmComponent is { IsDestroyed: false } machine)
        {
            RVHelpUtils.ChangeFSMState(machine, StateName.Value);
        }
    }
}
