namespace Game.Desktop.Editor;

/// <summary>The editor's commands, as the window's keys give them (the F1 inspector lists which key does what).</summary>
public enum EditorKey
{
    Toggle,
    Left,
    Right,
    Up,
    Down,
    CycleUnderPointer,
    RotateLeft,
    RotateRight,
    Grow,
    Shrink,
    DrawEarlier,
    DrawLater,
    ShowOrHide,
    Duplicate,
    Delete,
    Rename,
    AddSprite,
    PreviousField,
    NextField,
    EditField,
    Confirm,
    Cancel,
    Erase,
    Undo,
    Redo,
    Save,
    PlayFromHere,
    NewLevel,
}
