using Engine.Content;

namespace Game.Desktop.Editor;

/// <summary>What a save did: whether the file was written, and the faults to show (those that refused it, or those the saved scene still has).</summary>
public sealed record SaveOutcome(bool Saved, IReadOnlyList<ContentProblem> Faults);
