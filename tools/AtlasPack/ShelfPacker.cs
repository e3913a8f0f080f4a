namespace AtlasPack;

/// <summary>
/// Places pictures on pages in shelves: tallest first, each on the first shelf of the first page with room,
/// a new shelf below the last when none has, and a new page when a page is full. The order depends only on the
/// pictures' sizes and names, so the same pictures always land in the same places.
/// </summary>
internal static class ShelfPacker
{
    /// <summary>Transparent pixels around every sprite, so filtering at its edge never samples a neighbour.</summary>
    public const int Padding = 2;

    public const int MaxPageSide = 2048;

    public static List<Placement> Place(IReadOnlyList<Picture> pictures, int maxPageSide = MaxPageSide)
    {
        var ordered = pictures
            .OrderByDescending(p => p.Kept.Height)
            .ThenByDescending(p => p.Kept.Width)
            .ThenBy(p => p.Name, StringComparer.Ordinal);
        var pages = new List<List<Shelf>>();
        var placements = new List<Placement>();
        foreach (Picture picture in ordered)
        {
            (int w, int h) = (picture.Kept.Width, picture.Kept.Height);
            if (w + (2 * Padding) > maxPageSide || h + (2 * Padding) > maxPageSide)
            {
                throw new PackingException($"'{picture.Name}' keeps {w} x {h} pixels after trimming; a page holds at most {maxPageSide - (2 * Padding)} a side");
            }

            placements.Add(PlaceOne(pages, picture, maxPageSide));
        }

        return placements;
    }

    private static Placement PlaceOne(List<List<Shelf>> pages, Picture picture, int maxPageSide)
    {
        (int w, int h) = (picture.Kept.Width, picture.Kept.Height);
        for (int page = 0; page < pages.Count; page++)
        {
            List<Shelf> shelves = pages[page];
            foreach (Shelf shelf in shelves)
            {
                if (h <= shelf.Height && shelf.NextX + w + Padding <= maxPageSide)
                {
                    var area = new PixelArea(shelf.NextX, shelf.Y, w, h);
                    shelf.NextX += w + Padding;
                    return new Placement(picture, page, area);
                }
            }

            int below = shelves.Count == 0 ? Padding : shelves[^1].Y + shelves[^1].Height + Padding;
            if (below + h + Padding <= maxPageSide)
            {
                shelves.Add(new Shelf(below, h) { NextX = Padding + w + Padding });
                return new Placement(picture, page, new PixelArea(Padding, below, w, h));
            }
        }

        pages.Add([new Shelf(Padding, h) { NextX = Padding + w + Padding }]);
        return new Placement(picture, pages.Count - 1, new PixelArea(Padding, Padding, w, h));
    }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;

        public int Height { get; } = height;

        public int NextX { get; set; }
    }
}
