using System.Collections;

namespace Engine.Rendering;

/// <summary>
/// The frame as the player sees it: draw commands in the order they must be drawn, first at the bottom.
/// The engine refills the same list every frame, reusing its storage, so read it before the next frame.
/// </summary>
public sealed class DrawList : IReadOnlyList<DrawCommand>
{
    private readonly List<Material> m_effects = [];
    private DrawCommand[] m_commands = new DrawCommand[64];

    public int Count { get; private set; }

    /// <summary>
    /// Whether this frame puts on the screen exactly what the frame before did (the same commands, materials in
    /// the same state, effects, clear colour and size), so a backend still holding that picture may show it again.
    /// </summary>
    public bool SameAsLastFrame { get; internal set; }

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    /// <summary>The main camera's full-screen effects, in order, for the backend to apply to the finished frame.</summary>
    public IReadOnlyList<Material> Effects => m_effects;

    /// <summary>What the screen is cleared to before the first command: the main camera's background.</summary>
    public Color ClearColor { get; internal set; }

    /// <summary>The commands in drawing order, without copying them; valid until the next frame.</summary>
    public ReadOnlySpan<DrawCommand> Commands => m_commands.AsSpan(0, Count);

    public DrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return m_commands[index];
        }
    }

    public IEnumerator<DrawCommand> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return m_commands[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal int Capacity => m_commands.Length;

    internal void Clear()
    {
        // Drop the references of the last frame so destroyed objects are not kept alive by the list.
        Array.Clear(m_commands, 0, Count);
        Count = 0;
        m_effects.Clear();
    }

    /// <summary>A cleared slot at the end of the list for the caller to fill.</summary>
    internal ref DrawCommand Add()
    {
        if (Count == m_commands.Length)
        {
            Array.Resize(ref m_commands, m_commands.Length * 2);
        }

        return ref m_commands[Count++];
    }

    internal void AddEffect(Material material) => m_effects.Add(material);

    /// <summary>Takes back the last command, for a clip that turned out to hold nothing.</summary>
    internal void RemoveLast() => m_commands[--Count] = default;

    internal ref DrawCommand Last => ref m_commands[Count - 1];
}
