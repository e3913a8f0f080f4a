namespace Engine.StateMachines;

/// <summary>Which machines an event sent by an action reaches.</summary>
public enum EventTargetKind
{
    /// <summary>The machine running the action.</summary>
    Self,

    /// <summary>Every machine on an object.</summary>
    AllOnObject,

    /// <summary>The machine of an object that has a given name.</summary>
    NamedMachine,

    /// <summary>Every running machine of the runtime.</summary>
    All,
}
