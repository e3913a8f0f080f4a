namespace Game.Desktop.Editor;

/// <summary>How the editor's panel edits a field: typed as a number or a text, flipped, or picked from what exists.</summary>
public enum FieldKind
{
    Number,
    Text,
    Flag,
    Choice,
}
