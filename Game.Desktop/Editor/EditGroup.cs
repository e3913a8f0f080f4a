using System.Text.Json.Nodes;

namespace Game.Desktop.Editor;

/// <summary>
/// Member edits that make one change for the level maker (a collider's size and offset; everything one drag
/// moved), undone together, last first. A drag that goes on retargets them rather than adding more.
/// </summary>
public sealed class EditGroup(string label, IEnumerable<MemberEdit> edits) : IEdit
{
    private readonly List<MemberEdit> m_edits = [.. edits];

    public string Label { get; } = label;

    /// <summary>Sets <paramref name="key"/> of <paramref name="owner"/> to <paramref name="value"/> as part of this change, which is applied.</summary>
    public void Set(JsonObject owner, string key, JsonNode? value)
    {
        if (m_edits.Find(e => ReferenceEquals(e.Owner, owner) && e.Key == key) is { } edit)
        {
            edit.Retarget(value);
            return;
        }

        var added = new MemberEdit(Label, owner, key, value);
        added.Apply();
        m_edits.Add(added);
    }

    public void Apply()
    {
        foreach (MemberEdit edit in m_edits)
        {
            edit.Apply();
        }
    }

    public void Revert()
    {
        for (int i = m_edits.Count - 1; i >= 0; i--)
        {
            m_edits[i].Revert();
        }
    }
}
