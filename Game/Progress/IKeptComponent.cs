namespace Game.Progress;

/// <summary>
/// A component of level content whose play state lives in its own fields rather than in a state machine's
/// variables (a count of things taken, a flag of a tool used). A kept level keeps that state as the text the
/// component gives and hands the text back when the level is put back.
/// </summary>
public interface IKeptComponent
{
    /// <summary>The component's play state as invariant text.</summary>
    string KeepState();

    /// <summary>
    /// Whether <paramref name="state"/> is a text <see cref="KeepState"/> writes, that fits this component as
    /// its content stands; with <paramref name="apply"/> the state is also taken. Nothing changes when it does not fit.
    /// </summary>
    bool PutBackState(string state, bool apply);
}
