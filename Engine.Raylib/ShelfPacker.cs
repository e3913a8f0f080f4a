namespace Engine.Raylib;

/// <summary>
/// Places glyph boxes in an atlas page in rows ("shelves"), each as tall as the first box put in it, so a
/// box once placed never moves: adding glyphs touches only free space, and growing the page only adds room
/// to the right of every shelf and below the last. A box goes on the lowest shelf it fits without wasting
/// more than a third of the shelf's height, else on a new shelf.
/// </summary>
internal sealed class ShelfPacker(int width, int height, int maxSize)
{
    private readonly List<(int Y, int Height, int Used)> m_shelves = [];

    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    /// <summary>Where a box of the given size goes, or false when the page is full at its present size.</summary>
    public bool TryPlace(int boxWidth, int boxHeight, out int x, out int y)
    {
        for (int i = 0; i < m_shelves.Count; i++)
        {
            (int shelfY, int shelfHeight, int used) = m_shelves[i];
            if (boxHeight <= shelfHeight && boxHeight * 3 >= shelfHeight * 2 && used + boxWidth <= Width)
            {
                m_shelves[i] = (shelfY, shelfHeight, used + boxWidth);
                (x, y) = (used, shelfY);
                return true;
            }
        }

        int top = m_shelves.Count == 0 ? 0 : m_shelves[^1].Y + m_shelves[^1].Height;
        if (boxWidth <= Width && top + boxHeight <= Height)
        {
            m_shelves.Add((top, boxHeight, boxWidth));
            (x, y) = (0, top);
            return true;
        }

        (x, y) = (0, 0);
        return false;
    }

    /// <summary>Doubles the narrower side, the width first; false once both are at the largest size.</summary>
    public bool TryGrow()
    {
        if (Width <= Height && Width * 2 <= maxSize)
        {
            Width *= 2;
            return true;
        }

        if (Height * 2 <= maxSize)
        {
            Height *= 2;
            return true;
        }

        return false;
    }
}
