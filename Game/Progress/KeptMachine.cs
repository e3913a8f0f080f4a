namespace Game.Progress;

/// <summary>One state machine of a kept level: where it is, the state it was in and its own variables.</summary>
public sealed class KeptMachine
{
    /// <summary>The key of its object among the level's objects (see <see cref="KeptObject.Key"/>).</summary>
    public string Holder = "";

    /// <summary>The machine's name; an object may carry several.</summary>
    public string Name = "";

    /// <summary>The state it was in; empty for a machine that was not running.</summary>
    public string State = "";

    public List<KeptVariable> Variables = [];

    /// <summary>
    /// The seconds each timed action of its state (a wait, a delayed event) had counted, in the state's order;
    /// -1 for one that had finished, which starts over when the state is entered again.
    /// </summary>
    public List<double> Timers = [];
}
