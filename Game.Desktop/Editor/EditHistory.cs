namespace Game.Desktop.Editor;

/// <summary>
/// The edits made, for undo and redo: a new edit drops what was undone. <see cref="IsSaved"/> says whether the
/// document is as it was last saved (or opened), undoing back to that point included.
/// </summary>
public sealed class EditHistory
{
    private readonly List<IEdit> m_done = [];
    private readonly List<IEdit> m_undone = [];
    private int m_savedAt;

    public bool CanRedo => m_undone.Count > 0;

    public bool IsSaved => m_savedAt == m_done.Count;

    /// <summary>The latest edit done, which a drag that goes on may still change.</summary>
    public IEdit? Latest => m_done.Count > 0 ? m_done[^1] : null;

    public IReadOnlyList<IEdit> Done => m_done;

    /// <summary>Applies <paramref name="edit"/> and keeps it.</summary>
    public void Do(IEdit edit)
    {
        ArgumentNullException.ThrowIfNull(edit);
        edit.Apply();
        m_done.Add(edit);
        if (m_savedAt > m_done.Count - 1 && m_undone.Count > 0)
        {
            // The saved state was among the undone edits: no undo or redo reaches it any more.
            m_savedAt = -1;
        }

        m_undone.Clear();
    }

    public IEdit? Undo()
    {
        if (m_done.Count == 0)
        {
            return null;
        }

        IEdit edit = m_done[^1];
        m_done.RemoveAt(m_done.Count - 1);
        edit.Revert();
        m_undone.Add(edit);
        return edit;
    }

    public IEdit? Redo()
    {
        if (m_undone.Count == 0)
        {
            return null;
        }

        IEdit edit = m_undone[^1];
        m_undone.RemoveAt(m_undone.Count - 1);
        edit.Apply();
        m_done.Add(edit);
        return edit;
    }

    public void MarkSaved() => m_savedAt = m_done.Count;
}
