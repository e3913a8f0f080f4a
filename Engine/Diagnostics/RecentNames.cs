namespace Engine.Diagnostics;

/// <summary>
/// The last few names something was told (events, tags), newest first, for a developer's inspector. Noting
/// a name stores its reference in a fixed ring, so keeping the record costs no allocation.
/// </summary>
public sealed class RecentNames(int capacity)
{
    private readonly string[] m_names = new string[capacity];
    private int m_next;

    public int Count { get; private set; }

    public void Note(string name)
    {
        m_names[m_next] = name;
        m_next = (m_next + 1) % m_names.Length;
        Count = Math.Min(Count + 1, m_names.Length);
    }

    /// <summary>The name noted <paramref name="back"/> notes ago: 0 is the latest.</summary>
    public string this[int back] => m_names[((m_next - 1 - back) % m_names.Length + m_names.Length) % m_names.Length];
}
