namespace Engine.Rendering;

/// <summary>
/// A copy of the last frame's draw list that differed from the one before, to tell whether the next frame
/// would put the same picture on the screen. Everything that shapes the pixels counts: each command's
/// members, the state of its material as it was drawn, the clear colour, the effects and the screen size.
/// Which component a command came from does not, and the copy keeps none, so a destroyed object is not held.
/// Its storage is reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class PreviousFrame
{
    private readonly List<Material> m_effects = [];
    private readonly List<int> m_effectRevisions = [];
    private DrawCommand[] m_commands = [];
    private int[] m_materialRevisions = [];
    private int m_count;
    private int m_screenWidth;
    private int m_screenHeight;
    private Color m_clearColor;

    // Nothing was drawn before the first frame, so that one always counts as new.
    private bool m_held;

    /// <summary>Whether <paramref name="frame"/> shows what the remembered frame showed; if not, remembers it instead.</summary>
    public bool MatchOrRemember(DrawList frame)
    {
        if (Matches(frame))
        {
            return true;
        }

        Remember(frame);
        return false;
    }

    private bool Matches(DrawList frame)
    {
        if (!m_held || frame.Count != m_count || frame.ScreenWidth != m_screenWidth || frame.ScreenHeight != m_screenHeight
            || frame.ClearColor != m_clearColor || frame.Effects.Count != m_effects.Count)
        {
            return false;
        }

        for (int i = 0; i < m_effects.Count; i++)
        {
            Material effect = frame.Effects[i];
            if (!ReferenceEquals(effect, m_effects[i]) || effect.Revision != m_effectRevisions[i])
            {
                return false;
            }
        }

        ReadOnlySpan<DrawCommand> commands = frame.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand now = ref commands[i];
            if (!SamePicture(now, m_commands[i]) || (now.Material is { } material && material.Revision != m_materialRevisions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private void Remember(DrawList frame)
    {
        ReadOnlySpan<DrawCommand> commands = frame.Commands;
        if (m_commands.Length < commands.Length)
        {
            m_commands = new DrawCommand[frame.Capacity];
            m_materialRevisions = new int[frame.Capacity];
        }

        for (int i = 0; i < commands.Length; i++)
        {
            m_commands[i] = commands[i];
            m_commands[i].Owner = null;
            m_materialRevisions[i] = commands[i].Material?.Revision ?? 0;
        }

        // Texts, textures and materials of a longer frame before are let go too.
        Array.Clear(m_commands, commands.Length, Math.Max(0, m_count - commands.Length));
        m_count = commands.Length;
        m_screenWidth = frame.ScreenWidth;
        m_screenHeight = frame.ScreenHeight;
        m_clearColor = frame.ClearColor;
        m_effects.Clear();
        m_effectRevisions.Clear();
        for (int i = 0; i < frame.Effects.Count; i++)
        {
            m_effects.Add(frame.Effects[i]);
            m_effectRevisions.Add(frame.Effects[i].Revision);
        }

        m_held = true;
    }

    private static bool SamePicture(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Quad == b.Quad && string.Equals(a.TexturePath, b.TexturePath, StringComparison.Ordinal)
        && a.TextureRect == b.TextureRect && a.Color == b.Color && ReferenceEquals(a.Material, b.Material)
        && a.ImageType == b.ImageType && a.FillMethod == b.FillMethod && a.FillAmount.Equals(b.FillAmount)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && string.Equals(a.Font, b.Font, StringComparison.Ordinal)
        && a.FontSize.Equals(b.FontSize) && a.Alignment == b.Alignment && a.Wrap == b.Wrap && a.ClipRect == b.ClipRect
        && a.SortingLayer == b.SortingLayer && a.SortingOrder == b.SortingOrder;
}
