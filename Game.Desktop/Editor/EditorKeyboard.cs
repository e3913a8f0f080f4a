using System.Text;
using Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Game.Desktop.Editor;

/// <summary>
/// The window's keys of the level editor, read from the desktop's keyboard (the game's own keys are too few for
/// them): F4 opens and closes it; the rest reach it only while it is open. Escape is left to the game, whose back key it is.
/// </summary>
public sealed class EditorKeyboard : Component
{
    private static readonly (KeyboardKey Key, bool Control, EditorKey Command)[] s_keys =
    [
        (KeyboardKey.F4, false, EditorKey.Toggle),
        (KeyboardKey.Left, false, EditorKey.Left),
        (KeyboardKey.Right, false, EditorKey.Right),
        (KeyboardKey.Up, false, EditorKey.Up),
        (KeyboardKey.Down, false, EditorKey.Down),
        (KeyboardKey.Tab, false, EditorKey.CycleUnderPointer),
        (KeyboardKey.Q, false, EditorKey.RotateLeft),
        (KeyboardKey.E, false, EditorKey.RotateRight),
        (KeyboardKey.Equal, false, EditorKey.Grow),
        (KeyboardKey.KpAdd, false, EditorKey.Grow),
        (KeyboardKey.Minus, false, EditorKey.Shrink),
        (KeyboardKey.KpSubtract, false, EditorKey.Shrink),
        (KeyboardKey.PageDown, false, EditorKey.DrawEarlier),
        (KeyboardKey.PageUp, false, EditorKey.DrawLater),
        (KeyboardKey.H, false, EditorKey.ShowOrHide),
        (KeyboardKey.D, true, EditorKey.Duplicate),
        (KeyboardKey.Delete, false, EditorKey.Delete),
        (KeyboardKey.F6, false, EditorKey.Rename),
        (KeyboardKey.N, false, EditorKey.AddSprite),
        (KeyboardKey.LeftBracket, false, EditorKey.PreviousField),
        (KeyboardKey.RightBracket, false, EditorKey.NextField),
        (KeyboardKey.Enter, false, EditorKey.EditField),
        (KeyboardKey.F8, false, EditorKey.Cancel),
        (KeyboardKey.Backspace, false, EditorKey.Erase),
        (KeyboardKey.Z, true, EditorKey.Undo),
        (KeyboardKey.Y, true, EditorKey.Redo),
        (KeyboardKey.S, true, EditorKey.Save),
        (KeyboardKey.F7, false, EditorKey.PlayFromHere),
    ];

    private readonly StringBuilder m_typed = new();
    private EditorOverlay? m_overlay;

    public static EditorKeyboard Install(EditorOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        EditorKeyboard keyboard = overlay.SceneObject.AddComponent<EditorKeyboard>();
        keyboard.m_overlay = overlay;
        return keyboard;
    }

    protected override void OnFrame()
    {
        EditorOverlay overlay = m_overlay!;
        bool control = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        bool shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        m_typed.Clear();
        for (int character = GetCharPressed(); character > 0; character = GetCharPressed())
        {
            m_typed.Append(char.ConvertFromUtf32(character));
        }

        if (overlay.Open && m_typed.Length > 0 && !control)
        {
            overlay.Type(m_typed.ToString());
        }

        foreach ((KeyboardKey key, bool needsControl, EditorKey command) in s_keys)
        {
            if ((IsKeyPressed(key) || IsKeyPressedRepeat(key)) && needsControl == control && (overlay.Open || command == EditorKey.Toggle))
            {
                overlay.Press(command, shift);
            }
        }
    }
}
