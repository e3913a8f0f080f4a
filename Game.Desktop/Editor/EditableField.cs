using System.Text.Json.Nodes;

namespace Game.Desktop.Editor;

/// <summary>
/// A field the panel offers: the member <paramref name="Key"/> of <paramref name="Owner"/> (a component or a state
/// action), its kind, its value as the file writes it (empty when left out) and, for a choice, what it may name.
/// </summary>
public sealed record EditableField(string Section, JsonObject Owner, string Key, FieldKind Kind, string Value, IReadOnlyList<string> Choices);
