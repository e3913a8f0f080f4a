namespace Engine.StateMachines.Actions;

/// <summary>What one step of a <see cref="TweenSequenceAction"/> does.</summary>
public enum TweenStepKind
{
    /// <summary>Moves to a world position.</summary>
    Move,

    /// <summary>Moves to a position relative to the parent.</summary>
    MoveLocal,

    Scale,

    /// <summary>Fades the first tinted component to an alpha.</summary>
    Fade,

    /// <summary>Leaves time empty.</summary>
    Interval,

    /// <summary>Sends an event to the own machine at that point of the timeline.</summary>
    Event,
}
