using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The desktop keys behind the game's keys: Escape is the phone's back key and "Cancel", Enter is "Submit".</summary>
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
    ];
}
