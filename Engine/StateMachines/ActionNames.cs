namespace Engine.StateMachines;

/// <summary>
/// What the fields of a state action refer to by name, declared by the action beside the code that uses them:
/// the events it sends, the animation state it plays, the machine state it switches to, the clip event it
/// waits for, the table records and the screen texts it names. The content check reads these to follow a level's names from a
/// file without running it. Fields are named as the class declares them; "Steps[].Event" names a field of each
/// element of a list, and a list of texts names one event per element.
/// </summary>
public sealed record ActionNames
{
    /// <summary>The declaration of an action whose fields name nothing another file must have.</summary>
    public static ActionNames None { get; } = new();

    /// <summary>The fields naming an event the action sends to its own machine, or to <see cref="EventTarget"/>'s.</summary>
    public IReadOnlyList<string> SentEvents { get; init; } = [];

    /// <summary>The <see cref="StateMachines.EventTarget"/> field that may send the events elsewhere; none sends them to the own machine always.</summary>
    public string? EventTarget { get; init; }

    /// <summary>The field naming a state of an animation set the action plays or stops.</summary>
    public string? AnimationState { get; init; }

    /// <summary>The field naming the object whose animations have that state; the owner when the file leaves it out.</summary>
    public string? AnimationObject { get; init; }

    /// <summary>The field referring to a state machine of the scene that the action switches.</summary>
    public string? SwitchedMachine { get; init; }

    /// <summary>The field naming the state that machine is switched to.</summary>
    public string? SwitchedState { get; init; }

    /// <summary>The field naming an event the owner's animations send that the action waits for.</summary>
    public string? AwaitedClipEvent { get; init; }

    /// <summary>The fields naming a record of a table by its id.</summary>
    public IReadOnlyList<TableRecordName> TableRecords { get; init; } = [];

    /// <summary>
    /// The fields naming a line of the game's screen texts by its key; a field a file leaves out keeps the action's
    /// own default, which must be there too.
    /// </summary>
    public IReadOnlyList<string> ScreenTexts { get; init; } = [];
}
