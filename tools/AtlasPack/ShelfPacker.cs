namespace AtlasPack;

/// <summary>
/// Places pictures on pages in shelves: tallest first, each on the first shelf of the first page with room,
/// a new shelf below the last when none has, and a new page when a page is full. Shelves are tried at every
/// width from the widest picture's to a whole page's, and the width that needs the fewest pages and, of those,
/// the fewest pixels is kept: a page is sized to what it holds rather than one long row, so less is decoded
/// and sent to the GPU. The order depends only on the pictures' sizes and names, so the same pictures always
/// land in the same places.
/// </summary>
internal static class ShelfPacker
{
    /// <summary>Transparent pixels around every sprite, so filtering at its edge never samples a neighbour.</summary>
    public const int Padding = 2;

    public const int MaxPageSide = 2048;

    public static List<Placement> Place(IReadOnlyList<Picture> pictures, int maxPageSide = MaxPageSide)
    {
        List<Picture> ordered = [.. pictures
            .OrderByDescending(p => p.Kept.Height)
            .ThenByDescending(p => p.Kept.Width)
            .ThenBy(p => p.Name, StringComparer.Ordinal)];
        foreach (Picture picture in ordered)
        {
            (int w, int h) = (picture.Kept.Width, picture.Kept.Height);
            if (w + (2 * Padding) > maxPageSide || h + (2 * Padding) > maxPageSide)
            {
                throw new PackingException($"'{picture.Name}' keeps {w} x {h} pixels after trimming; a page holds at most {maxPageSide - (2 * Padding)} a side");
            }
        }

        List<Placement>? best = null;
        (int Pages, long Pixels) bestCost = (int.MaxValue, long.MaxValue);
        int narrowest = ordered.Count == 0 ? maxPageSide : ordered.Max(p => p.Kept.Width) + (2 * Padding);
        for (int width = narrowest; width <= maxPageSide; width++)
        {
            List<Placement> placements = PlaceAll(ordered, width, maxPageSide);
            (int Pages, long Pixels) cost = Cost(placements);
            // Strictly better only, so of equal packings the narrowest is kept.
            if (cost.Pages < bestCost.Pages || (cost.Pages == bestCost.Pages && cost.Pixels < bestCost.Pixels))
            {
                (best, bestCost) = (placements, cost);
            }
        }

        return best ?? [];
    }

    private static List<Placement> PlaceAll(List<Picture> ordered, int shelfWidth, int maxPageSide)
    {
        var pages = new List<List<Shelf>>();
        var placements = new List<Placement>(ordered.Count);
        foreach (Picture picture in ordered)
        {
            placements.Add(PlaceOne(pages, picture, shelfWidth, maxPageSide));
        }

        return placements;
    }

    /// <summary>The pages a packing needs and their pixels, each page as large as its pictures and the padding after them.</summary>
    private static (int Pages, long Pixels) Cost(List<Placement> placements)
    {
        long pixels = 0;
        int pages = 0;
        foreach (IGrouping<int, Placement> page in placements.GroupBy(p => p.Page))
        {
            pages++;
            long width = page.Max(p => p.Area.X + p.Area.Width) + Padding;
            long height = page.Max(p => p.Area.Y + p.Area.Height) + Padding;
            pixels += width * height;
        }

        return (pages, pixels);
    }

    private static Placement PlaceOne(List<List<Shelf>> pages, Picture picture, int shelfWidth, int maxPageSide)
    {
        (int w, int h) = (picture.Kept.Width, picture.Kept.Height);
        for (int page = 0; page < pages.Count; page++)
        {
            List<Shelf> shelves = pages[page];
            foreach (Shelf shelf in shelves)
            {
                if (h <= shelf.Height && shelf.NextX + w + Padding <= shelfWidth)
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
