namespace Engine.StateMachines;

/// <summary>
/// One state of a <see cref="StateMachine"/>: the actions it runs, in order, and the state each event leads
/// to. The event <see cref="StateMachine.FinishedEvent"/> is raised when every action has finished.
/// </summary>
public sealed class MachineState
{
    public string Name = "";

    public List<StateAction> Actions = [];

    /// <summary>Event name to the name of the state it leads to.</summary>
    public Dictionary<string, string> Transitions = new(StringComparer.Ordinal);

    public override string ToString() => Name;
}
