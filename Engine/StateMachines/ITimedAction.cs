namespace Engine.StateMachines;

/// <summary>
/// A state action that counts time while its state is active (a wait, a delayed event). What it has counted
/// can be read and set, so a state put back later goes on with the time it had left instead of starting over.
/// </summary>
public interface ITimedAction
{
    /// <summary>Scaled seconds counted since its state was entered; set it after the state was entered again.</summary>
    double ElapsedSeconds { get; set; }
}
