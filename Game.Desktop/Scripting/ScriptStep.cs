using System.Numerics;

namespace Game.Desktop.Scripting;

/// <summary>One step of a script, as read from its JSON list.</summary>
/// <param name="Index">The step's position in the list, from 0, for messages.</param>
/// <param name="Kind">What the step does.</param>
/// <param name="Point">The logical-screen point of a tap, or the start of a drag.</param>
/// <param name="EndPoint">Where a drag ends.</param>
/// <param name="Target">The scene object a tap or drag starts on, or that a check or wait looks for, by name or path.</param>
/// <param name="EndTarget">The scene object a drag ends on, instead of an end point.</param>
/// <param name="Count">Frames to wait, frames a drag takes, or the most frames to wait for an object.</param>
/// <param name="Seconds">Seconds to wait.</param>
/// <param name="Text">The key name, file path or scene name the step uses.</param>
/// <param name="AsDrawn">A screenshot at the size the window shows the screen, rather than at the logical size.</param>
public sealed record ScriptStep(
    int Index,
    ScriptStepKind Kind,
    Vector2? Point = null,
    Vector2? EndPoint = null,
    string? Target = null,
    string? EndTarget = null,
    int Count = 0,
    float Seconds = 0,
    string Text = "",
    bool AsDrawn = false);
