using Engine.StateMachines;
using Game.Bootstrap;

namespace Game.Actions;

/// <summary>
/// While its state is active, turns one event that reaches its machine (say one an animation fires) into a
/// state change of <see cref="FsmComponent"/>. It never finishes, so it listens as long as the state lasts.
/// </summary>
public sealed class RVAnimatorEventToState : StateAction
{
    private static readonly ActionNames s_names = new() { SwitchedMachine = nameof(FsmComponent), SwitchedState = nameof(StateName), AwaitedClipEvent = nameof(ListenerEvent) };

    public StateMachine? FsmComponent { get; set; }

    public Parameter<string> StateName { get; set; } = new("");

    public Parameter<string> ListenerEvent { get; set; } = new("");

    /// <summary>Consumes the event, so that the state's own transitions do not see it.</summary>
    public bool EatEvents { get; set; }

    public override ActionNames Names => s_names;

    protected override bool OnEvent(string eventName)
    {
        string listened = ListenerEvent.Value;
        if (string.IsNullOrEmpty(listened) || eventName != listened)
        {
            return false;
        }

        if (FsmComponent is { IsDestroyed: false } machine)
        {
            RVHelpUtils.ChangeFSMState(machine, StateName.Value);
        }

        return EatEvents;
    }
}
