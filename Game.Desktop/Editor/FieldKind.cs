namespace Game.Desktop.Editor;

/// <summary>How the editor's panel edits a field: typed as a number or a text, flipped, picked from what exists, or pointed at another object of the scene.</summary>
public enum FieldKind
{
    Number,
    Text,
    Flag,
    Choice,
    Reference,
}
