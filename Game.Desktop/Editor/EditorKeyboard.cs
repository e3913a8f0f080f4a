using System.Text;
using Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Game.Desktop.Editor;

/// <summary>
/// The window's keys of the level editor, read from the desktop's keyboard (the game's own keys are too few for
/// them): F4 opens and closes it; the rest reach it only while it is open. Escape is left to the game, whose back
/// key it is. Keys are read as held or not once a frame and their presses found here: a still window polls the
/// desktop between frames, which empties the window's own queue of presses before a frame could read it.
/// </summary>
public sealed class EditorKeyboard : Component
{
    // A key held this many frames starts repeating, once every RepeatFrames, as a desktop's keys do.
    private const int RepeatAfterFrames = 24;
    private const int RepeatFrames = 3;

    private static readonly (KeyboardKey Key, bool Control, EditorKey Command)[] s_commands =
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
        (KeyboardKey.F9, false, EditorKey.NewLevel),
        (KeyboardKey.C, false, EditorKey.AddComponent),
        (KeyboardKey.Comma, false, EditorKey.PreviousPart),
        (KeyboardKey.Period, false, EditorKey.NextPart),
        (KeyboardKey.S, false, EditorKey.AddState),
        (KeyboardKey.R, false, EditorKey.RenameState),
        (KeyboardKey.Home, false, EditorKey.StartState),
        (KeyboardKey.T, false, EditorKey.AddTransition),
        (KeyboardKey.A, false, EditorKey.AddAction),
        (KeyboardKey.Up, true, EditorKey.MoveEarlier),
        (KeyboardKey.Down, true, EditorKey.MoveLater),
    ];

    private static readonly KeyboardKey[] s_watched = [.. s_commands.Select(c => c.Key).Concat(TypedKeys()).Distinct()];

    private readonly Dictionary<KeyboardKey, int> m_heldFrames = [];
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
        foreach (KeyboardKey key in s_watched)
        {
            if (!Pressed(key))
            {
                continue;
            }

            if (!control && Typed(key, shift) is { } character)
            {
                m_typed.Append(character);
            }
        }

        if (overlay.Open && m_typed.Length > 0)
        {
            overlay.Type(m_typed.ToString());
        }

        foreach ((KeyboardKey key, bool needsControl, EditorKey command) in s_commands)
        {
            if (m_heldFrames.GetValueOrDefault(key) is int held && IsPress(held) && needsControl == control && (overlay.Open || command == EditorKey.Toggle))
            {
                overlay.Press(command, shift);
            }
        }
    }

    /// <summary>Counts the frames <paramref name="key"/> has been held; true in the frame it went down and in each frame it repeats.</summary>
    private bool Pressed(KeyboardKey key)
    {
        if (!IsKeyDown(key))
        {
            m_heldFrames.Remove(key);
            return false;
        }

        int held = m_heldFrames.GetValueOrDefault(key) + 1;
        m_heldFrames[key] = held;
        return IsPress(held);
    }

    private static bool IsPress(int heldFrames) =>
        heldFrames == 1 || (heldFrames >= RepeatAfterFrames && (heldFrames - RepeatAfterFrames) % RepeatFrames == 0);

    private static IEnumerable<KeyboardKey> TypedKeys()
    {
        for (KeyboardKey key = KeyboardKey.A; key <= KeyboardKey.Z; key++)
        {
            yield return key;
        }

        for (KeyboardKey key = KeyboardKey.Zero; key <= KeyboardKey.Nine; key++)
        {
            yield return key;
        }

        yield return KeyboardKey.Space;
        yield return KeyboardKey.Period;
        yield return KeyboardKey.Minus;
        yield return KeyboardKey.Slash;
    }

    /// <summary>The character a name, value or search gets from <paramref name="key"/>: letters, digits, a space and the marks a path or number needs.</summary>
    private static char? Typed(KeyboardKey key, bool shift) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => (char)((shift ? 'A' : 'a') + (key - KeyboardKey.A)),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine when !shift => (char)('0' + (key - KeyboardKey.Zero)),
        KeyboardKey.Minus => shift ? '_' : '-',
        KeyboardKey.Space => ' ',
        KeyboardKey.Period => '.',
        KeyboardKey.Slash => '/',
        _ => null,
    };
}
