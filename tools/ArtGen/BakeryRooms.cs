/*
 * Draws the bakery level's two room backdrops and the atlas of props placed in them. Write is an
 * iterator: it produces the backdrops first, then passes on the paths from the picture folder
 * writer. Both rooms paint a wall down to y 800, add their furnishings, and leave the floor to
 * Checks, which differs between them only in colour. The props themselves are drawn by
 * BakeryProps.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The bakery level's rooms: "Sprites/Rooms/bakery_shop" and "bakery_oven" (640 x 1136 rooms, each backdrop with its bleed) and
/// "Atlas/Bakery" with the props its scene places.
/// </summary>
internal sealed class BakeryRooms : ArtSet
{
    private const int Width = 640;
    private const int Height = 1136;

    public override IEnumerable<string> Write(string contentFolder)
    {
        // Work happens only as the caller enumerates: this backdrop is drawn when the first path
        // is asked for, and a caller that stops early leaves the rest undone.
        yield return Drawing.Backdrop(contentFolder, "bakery_shop", Shop);
        yield return Drawing.Backdrop(contentFolder, "bakery_oven", OvenRoom);
        // The cold box, oven and loaf each have two states drawn by one method with a flag. Both
        // pictures of a pair have the same size, so one can replace the other without shifting.
        foreach (string path in new PictureFolderWriter()
            .Add("counter", 400, 220, BakeryProps.Counter)
            .Add("sack", 180, 220, BakeryProps.FlourSack)
            .Add("coldbox", 200, 200, static c => BakeryProps.ColdBox(c, open: false))
            .Add("coldbox_open", 200, 200, static c => BakeryProps.ColdBox(c, open: true))
            .Add("oven", 300, 320, static c => BakeryProps.Oven(c, hot: false))
            .Add("oven_hot", 300, 320, static c => BakeryProps.Oven(c, hot: true))
            .Add("loaf", 200, 120, static c => BakeryProps.Loaf(c, burnt: false))
            .Add("loaf_burnt", 200, 120, static c => BakeryProps.Loaf(c, burnt: true))
            .Add("dog", 260, 160, BakeryProps.Dog)
            .Write(contentFolder, "Atlas/Bakery"))
        {
            yield return path;
        }
    }

    /// <summary>The shop: striped paper, shelves of loaves along the wall, a chequered floor.</summary>
    private static void Shop(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 800), new SKColor(0xF8, 0xE8, 0xC8), new SKColor(0xE0, 0xC8, 0x9C));
        using SKPaint stripe = Drawing.Solid(new SKColor(0xF0, 0xC8, 0xA0, 0x80));
        // Ten stripes 28 pixels wide, one every 64 pixels, at x 0 to 576.
        for (float x = 0; x < Width; x += 64)
        {
            canvas.DrawRect(new SKRect(x, 0, x + 28, 800), stripe);
        }

        foreach (float y in (float[])[200, 380])
        {
            using var shelf = new SKPath();
            shelf.AddRect(new SKRect(30, y, 610, y + 18));
            Drawing.Shape(canvas, shelf, new SKColor(0xB8, 0x80, 0x4C), new SKColor(0x6E, 0x44, 0x22), 3);
            for (float x = 50; x < 600; x += 90)
            {
                using var loaf = new SKPath();
                // The loaf's bottom edge is y, the top of the shelf, so it stands on the board. On
                // the first shelf it reaches from 156 to 200.
                loaf.AddRoundRect(new SKRect(x, y - 44, x + 70, y), 20, 20);
                Drawing.Shape(canvas, loaf, new SKColor(0xE0, 0x9A, 0x44), new SKColor(0x9A, 0x5A, 0x1E), 3);
            }
        }

        Checks(canvas, new SKColor(0xF4, 0xEC, 0xDC), new SKColor(0x8A, 0x5A, 0x3A));
    }

    /// <summary>The bake room behind: whitewashed brick, peels and pans on the wall, the same chequered floor.</summary>
    private static void OvenRoom(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 800), new SKColor(0xF0, 0xEC, 0xE4), new SKColor(0xC8, 0xC0, 0xB4));
        using SKPaint joint = Drawing.Outline(2);
        joint.Color = new SKColor(0xB0, 0xA8, 0x9C);
        for (float y = 0; y < 800; y += 40)
        {
            canvas.DrawLine(0, y, Width, y, joint);
            // Shifts every second course by half of a 90-pixel brick. At y 40 the row number is 1,
            // so joints start at x 45; at y 80 the remainder is 0 and they start at 0 again.
            for (float x = (y / 40 % 2) * 45; x < Width; x += 90)
            {
                canvas.DrawLine(x, y, x, y + 40, joint);
            }
        }

        using SKPaint peel = Drawing.Outline(10);
        peel.Color = new SKColor(0x9A, 0x64, 0x3A);
        foreach (float x in (float[])[30, 84])
        {
            canvas.DrawLine(x, 170, x, 380, peel);
            using var blade = new SKPath();
            // The blade starts at 366 while the handle runs to 380. Drawn second, it covers the
            // handle's end, so no gap shows.
            blade.AddRoundRect(new SKRect(x - 24, 366, x + 24, 456), 16, 16);
            Drawing.Shape(canvas, blade, new SKColor(0xC8, 0x94, 0x5A), new SKColor(0x8A, 0x5A, 0x2E), 3);
        }

        Checks(canvas, new SKColor(0xE8, 0xE0, 0xD0), new SKColor(0x5E, 0x6A, 0x7A));
    }

    /// <summary>
    /// Covers the floor from y 800 to the bottom edge, for both rooms.
    /// </summary>
    private static void Checks(SKCanvas canvas, SKColor light, SKColor dark)
    {
        // The same colour at both ends makes the gradient a flat fill. The light tiles are simply
        // this ground left showing.
        Drawing.Gradient(canvas, new SKRect(0, 800, Width, Height), light, light);
        using SKPaint tile = Drawing.Solid(dark);
        // The grid fills the floor exactly: 6 rows of 56 make 336, which is 1136 less 800, and 10
        // columns of 64 make the width of 640.
        for (int row = 0; row < 6; row++)
        {
            float top = 800 + (row * 56);
            for (int col = 0; col < 10; col++)
            {
                // An even sum is dark: row 0, column 0 is painted, row 1, column 0 is not, which
                // gives the chequer.
                if ((row + col) % 2 == 0)
                {
                    canvas.DrawRect(new SKRect(col * 64, top, (col + 1) * 64, top + 56), tile);
                }
            }
        }
    }
}
