namespace Engine.Input;

/// <summary>
/// What the player is pressing this frame. The host fills it once at the start of each frame;
/// game code only reads it.
/// </summary>
public sealed class InputState
{
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] m_down = new bool[s_keyCount];
    private readonly bool[] m_wasDown = new bool[s_keyCount];
    private readonly bool[] m_pending = new bool[s_keyCount];

    /// <summary>Sets whether a key is held; takes effect when the next frame begins.</summary>
    public void SetKey(Key key, bool down) => m_pending[(int)key] = down;

    /// <summary>Whether the key is held in this frame.</summary>
    public bool IsHeld(Key key) => m_down[(int)key];

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WentDown(Key key) => m_down[(int)key] && !m_wasDown[(int)key];

    /// <summary>Whether the key went up in this frame.</summary>
    public bool WentUp(Key key) => !m_down[(int)key] && m_wasDown[(int)key];

    /// <summary>Called by the host at the start of a frame to publish what it collected.</summary>
    public void BeginFrame()
    {
        Array.Copy(m_down, m_wasDown, s_keyCount);
        Array.Copy(m_pending, m_down, s_keyCount);
    }
}
