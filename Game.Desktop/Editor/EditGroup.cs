namespace Game.Desktop.Editor;

/// <summary>Edits that make one change for the level maker (a new object and the list made for it): undone together, last first.</summary>
public sealed class EditGroup(string label, IReadOnlyList<IEdit> edits) : IEdit
{
    public string Label { get; } = label;

    public void Apply()
    {
        foreach (IEdit edit in edits)
        {
            edit.Apply();
        }
    }

    public void Revert()
    {
        for (int i = edits.Count - 1; i >= 0; i--)
        {
            edits[i].Revert();
        }
    }
}
