using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The desktop keys and pad buttons behind the game's keys: Escape (or the pad's back) is the phone's back
/// key and "Cancel", Enter (or the pad's confirm) is "Submit", the arrows and the pad's cross move the focus,
/// Space (or the pad's upper face button) held shows what can be tapped.
/// </summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Desktop)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space),
        (Key.Tab, KeyboardKey.Tab),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F5, KeyboardKey.F5),
    ];

    /// <summary>The first pad's buttons: the lower face button confirms and the right one goes back, as pads usually mean them.</summary>
    public static readonly (PadButton Button, GamepadButton Pad)[] PadButtons =
    [
        (PadButton.Back, GamepadButton.RightFaceRight),
        (PadButton.Confirm, GamepadButton.RightFaceDown),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.NextFocus, GamepadButton.RightTrigger1),
        (PadButton.Reveal, GamepadButton.RightFaceUp),
    ];
}
