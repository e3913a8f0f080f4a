/*
 * Tells script steps apart by kind; a defaulted value is Tap, being zero.
 */
namespace Game.Desktop.Scripting;

public enum ScriptStepKind
{
    Tap,
    Drag,
    WaitFrames,
    WaitSeconds,
    Key,
    KeyDown,
    KeyUp,
    Screenshot,
    AssertScene,
    AssertObject,
    WaitFor,
    Dump,
}
