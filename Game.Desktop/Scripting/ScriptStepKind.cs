/*
 * Says what a ScriptStep does, and so which of its fields matter.
 */
namespace Game.Desktop.Scripting;

public enum ScriptStepKind
{
    Tap,
    Drag,
    WaitFrames,
    WaitSeconds,
    Key,
    Screenshot,
    AssertScene,
    AssertObject,
    /// <summary>
    /// Looks for Target for at most Count frames.
    /// </summary>
    WaitFor,
    Dump,
}
