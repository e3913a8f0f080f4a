/*
 * Paints three rooms, a portrait and an atlas of props for one level, yielding a string for each
 * picture step and those of the atlas. Drawing happens only while a caller enumerates Write, and
 * stopping early leaves the later pictures undrawn. Each room method builds its scene from the
 * back: wall, openings, what is seen through them, then fittings and floor. They share Stars for
 * skies and Boards for floors; Boards fills everything from its top line down to the canvas's
 * bottom, so a rug or shavings must follow it.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The observatory level's rooms: "Sprites/Rooms/obs_study", "obs_workshop" and "obs_dome" (640 x 1136
/// backdrops), "Atlas/Observatory" with the props its scene places, and the astronomer's portrait
/// "Sprites/DialogIcons/otto".
/// </summary>
internal sealed class ObservatoryRooms : ArtSet
{
    private const int Width = 640;
    private const int Height = 1136;

    /// <summary>
    /// The panel and stone pairs are the upper and lower wall colours of the study and the
    /// workshop; PanelDark also colours the study's window bars and the lower shade of its shelves.
    /// </summary>
    private static readonly SKColor Panel = new(0x6A, 0x40, 0x28);
    private static readonly SKColor PanelDark = new(0x3E, 0x24, 0x14);
    private static readonly SKColor Stone = new(0x6A, 0x6E, 0x84);
    private static readonly SKColor StoneDark = new(0x3A, 0x3E, 0x52);

    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Backdrop(contentFolder, "obs_study", Study);
        yield return Drawing.Backdrop(contentFolder, "obs_workshop", Workshop);
        yield return Drawing.Backdrop(contentFolder, "obs_dome", Dome);
        yield return Drawing.Picture(contentFolder, "Sprites/DialogIcons/otto", DialogueSprites.PortraitSize, DialogueSprites.PortraitSize, ObservatoryProps.Otto);
        // The two cupboard states share a cell size, as do the four books, which differ only in
        // the colour passed to one drawing method.
        foreach (string path in new PictureFolderWriter()
            .Add("telescope", 260, 360, ObservatoryProps.Telescope)
            .Add("shutter", 160, 360, ObservatoryProps.Shutter)
            .Add("steps", 180, 320, ObservatoryProps.Steps)
            .Add("desk", 300, 160, ObservatoryProps.Desk)
            .Add("bench", 280, 200, ObservatoryProps.Bench)
            .Add("gears", 240, 200, ObservatoryProps.Gears)
            .Add("chart", 220, 180, ObservatoryProps.Chart)
            .Add("cupboard", 180, 180, static c => ObservatoryProps.Cupboard(c, open: false))
            .Add("cupboard_open", 180, 180, static c => ObservatoryProps.Cupboard(c, open: true))
            .Add("globe", 160, 200, ObservatoryProps.Globe)
            .Add("chair", 160, 180, ObservatoryProps.Chair)
            .Add("crank", 130, 130, ObservatoryProps.Crank)
            .Add("comet", 120, 120, ObservatoryProps.Comet)
            .Add("spot", 160, 60, WindmillProps.Spot)
            .Add("book_blue", 160, 40, static c => ObservatoryProps.Book(c, new SKColor(0x3A, 0x5A, 0xB0)))
            .Add("book_red", 160, 40, static c => ObservatoryProps.Book(c, new SKColor(0xB0, 0x3A, 0x3A)))
            .Add("book_green", 160, 40, static c => ObservatoryProps.Book(c, new SKColor(0x3A, 0x8A, 0x4A)))
            .Add("book_gold", 160, 40, static c => ObservatoryProps.Book(c, new SKColor(0xC8, 0x98, 0x30)))
            .Write(contentFolder, "Atlas/Observatory"))
        {
            yield return path;
        }
    }

    /// <summary>
    /// Scatters count dots over a rectangle from a small generator, so the same seed gives the same
    /// sky on every run. Nothing is clipped: a dot's centre stays inside the area, but its radius
    /// of 1.2, 2.2 or 3.2 can reach past the edge, so callers pass a rectangle smaller than the
    /// opening.
    /// </summary>
    private static void Stars(SKCanvas canvas, SKRect area, int count, uint seed)
    {
        using SKPaint star = Drawing.Solid(new SKColor(0xFF, 0xF8, 0xD8));
        uint state = seed;
        for (int i = 0; i < count; i++)
        {
            // The state steps once for x and once for y, relying on uint arithmetic wrapping round
            // on overflow; an extra step would move all later stars. The last three decimal digits
            // become a fraction from 0 to 0.999: seed 0x2A6 (678) steps to 2142452173, so 173 puts
            // the rug's first star at 160 + 0.173 * 320 = 215.36.
            state = (state * 1664525) + 1013904223;
            float x = area.Left + (state % 1000 / 1000f * area.Width);
            state = (state * 1664525) + 1013904223;
            float y = area.Top + (state % 1000 / 1000f * area.Height);
            canvas.DrawCircle(x, y, 1.2f + (i % 3), star);
        }
    }

    /// <summary>
    /// Covers the full width from top to the bottom of the canvas, so it hides whatever the wall
    /// left there. Seams start 40 below top and repeat every 62: for 800 they lie at 840, 902, 964,
    /// 1026 and 1088.
    /// </summary>
    private static void Boards(SKCanvas canvas, float top, SKColor light, SKColor dark)
    {
        Drawing.Gradient(canvas, new SKRect(0, top, Width, Height), light, dark);
        using SKPaint seam = Drawing.Outline(3);
        seam.Color = new SKColor(0x2A, 0x18, 0x0C);
        for (float y = top + 40; y < Height; y += 62)
        {
            canvas.DrawLine(0, y, Width, y, seam);
        }

        // Drawn last so that the seam covers the join between wall and floor.
        canvas.DrawLine(0, top, Width, top, seam);
    }

    /// <summary>The study at the foot of the tower: panelled walls, shelves of books, a night window, a rug.</summary>
    private static void Study(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 800), Panel, PanelDark);
        using SKPaint seam = Drawing.Outline(3);
        seam.Color = new SKColor(0x2A, 0x18, 0x0C);
        for (float x = 0; x < Width; x += 80)
        {
            canvas.DrawLine(x, 640, x, 800, seam);
        }

        canvas.DrawLine(0, 640, Width, 640, seam);
        using (var window = new SKPath())
        {
            // The radius is half the width of 160, which turns the top and bottom into half
            // circles.
            window.AddRoundRect(new SKRect(40, 110, 200, 350), 80, 80);
            Drawing.Shape(canvas, window, new SKColor(0x1A, 0x24, 0x50), new SKColor(0x2E, 0x3A, 0x78), 10);
        }

        Stars(canvas, new SKRect(60, 150, 180, 330), 14, 0x57D1);
        using SKPaint moon = Drawing.Solid(new SKColor(0xFF, 0xF4, 0xC8));
        canvas.DrawCircle(150, 190, 22, moon);
        using SKPaint bar = Drawing.Outline(6);
        bar.Color = PanelDark;
        // The bars follow the stars and the moon, so that the sky stays behind them.
        canvas.DrawLine(120, 120, 120, 348, bar);
        canvas.DrawLine(42, 250, 198, 250, bar);

        SKColor[] spines = [new(0xB0, 0x3A, 0x3A), new(0x3A, 0x5A, 0xB0), new(0x3A, 0x8A, 0x4A), new(0xC8, 0x98, 0x30), new(0x7A, 0x4A, 0x9A)];
        foreach (float shelf in (float[])[460, 560])
        {
            using var board = new SKPath();
            board.AddRect(new SKRect(250, shelf, 620, shelf + 14));
            Drawing.Shape(canvas, board, new SKColor(0x9A, 0x5E, 0x34), PanelDark, 3);
            for (int i = 0; i < 14; i++)
            {
                float x = 258 + (i * 25);
                // The remainder varies the heights from 52 to 77, e.g. 54 for i = 4. The tallest
                // book on the lower shelf tops out at 483, just under the upper board, which ends
                // at 474; taller books or closer shelves would collide.
                float h = 52 + (i * 7 % 26);
                using var book = new SKPath();
                book.AddRect(new SKRect(x, shelf - h, x + 20, shelf));
                SKColor colour = spines[(i + (int)shelf) % spines.Length];
                // The lower shade is the spine's own colour at 60%, cut down to a whole byte: 0xB0
                // (176) becomes 105.
                Drawing.Shape(canvas, book, colour, new SKColor((byte)(colour.Red * 0.6f), (byte)(colour.Green * 0.6f), (byte)(colour.Blue * 0.6f)), 2);
            }
        }

        Boards(canvas, 800, new SKColor(0x7A, 0x4A, 0x28), new SKColor(0x3E, 0x22, 0x10));
        using var rug = new SKPath();
        rug.AddOval(new SKRect(60, 880, 580, 1060));
        Drawing.Shape(canvas, rug, new SKColor(0x2A, 0x3A, 0x7A), new SKColor(0x16, 0x1E, 0x48), 5);
        // Here the star scatter serves as the rug's pattern; its rectangle fits wholly inside the
        // oval, corners included.
        Stars(canvas, new SKRect(160, 920, 480, 1020), 10, 0x2A6);
    }

    /// <summary>The workshop halfway up: stone walls, tools on a board, a narrow window, a worn floor.</summary>
    private static void Workshop(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 800), Stone, StoneDark);
        using SKPaint joint = Drawing.Outline(3);
        joint.Color = new SKColor(0x2A, 0x2C, 0x3A);
        // Sixteen rows of 50 end exactly at 800, where the floor begins.
        for (int row = 0; row < 16; row++)
        {
            float y = row * 50;
            canvas.DrawLine(0, y, Width, y, joint);
            // Odd rows start at 60, half a block, so the upright joints are staggered from row to
            // row.
            for (float x = row % 2 * 60; x < Width; x += 120)
            {
                canvas.DrawLine(x, y, x, y + 50, joint);
            }
        }

        using (var window = new SKPath())
        {
            window.AddRoundRect(new SKRect(270, 140, 370, 420), 50, 50);
            Drawing.Shape(canvas, window, new SKColor(0x1A, 0x24, 0x50), new SKColor(0x2E, 0x3A, 0x78), 10);
        }

        Stars(canvas, new SKRect(284, 170, 356, 400), 8, 0x3B3);
        using (var board = new SKPath())
        {
            board.AddRect(new SKRect(30, 470, 330, 620));
            Drawing.Shape(canvas, board, new SKColor(0x9A, 0x6A, 0x3E), new SKColor(0x6A, 0x44, 0x24), 4);
        }

        using SKPaint tool = Drawing.Outline(8);
        tool.Color = new SKColor(0x8A, 0x90, 0x9A);
        foreach (float x in (float[])[70, 130, 190, 250, 300])
        {
            // The position itself sets lean and length. At x = 300 the remainder by 3 is 0, so the
            // foot moves 6 left to 294 and ends at 560; the other four give 1 and hang straight,
            // ending at 550 or 570.
            canvas.DrawLine(x, 490, x + ((x % 3) - 1) * 6, 580 - (x % 40), tool);
        }

        Boards(canvas, 800, new SKColor(0x6A, 0x50, 0x3A), new SKColor(0x36, 0x28, 0x1C));
        using var shavings = Drawing.Solid(new SKColor(0xC8, 0x9A, 0x5A, 0xA0));
        foreach ((float x, float y) in ((float, float)[])[(80, 1000), (120, 1030), (250, 990), (420, 1060), (520, 1010), (560, 1080)])
        {
            canvas.DrawOval(new SKRect(x, y, x + 22, y + 8), shavings);
        }
    }

    /// <summary>The dome: curved iron ribs over the room, the slit up the middle on a starry sky, a round floor.</summary>
    private static void Dome(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 860), new SKColor(0x4A, 0x52, 0x6E), new SKColor(0x2A, 0x30, 0x46));
        using SKPaint rib = Drawing.Outline(14);
        rib.Color = new SKColor(0x5E, 0x68, 0x86);
        foreach (float x in (float[])[-200, -40, 680, 840])
        {
            // Each arc is the upper half of an ellipse whose centre lies at y = 780, so its feet
            // end where the ring is later drawn. The centres mirror each other about x = 320 (-200
            // with 840, -40 with 680), and only parts of the curves cross the canvas.
            canvas.DrawArc(new SKRect(x - 460, 60, x + 460, 1500), 180, 180, false, rib);
        }

        using (var slit = new SKPath())
        {
            slit.AddRect(new SKRect(240, 170, 400, 526));
            Drawing.Shape(canvas, slit, new SKColor(0x0A, 0x10, 0x2A), new SKColor(0x1E, 0x28, 0x5A), 8);
        }

        // The area is 8 to 10 inside the slit, more than the largest star's radius of 3.2, so no
        // dot spills over the frame.
        Stars(canvas, new SKRect(248, 180, 392, 516), 22, 0xD0E);
        using SKPaint rail = Drawing.Outline(10);
        rail.Color = new SKColor(0x8A, 0x92, 0xA8);
        canvas.DrawLine(232, 160, 232, 540, rail);
        canvas.DrawLine(408, 160, 408, 540, rail);
        using (var ring = new SKPath())
        {
            ring.AddRect(new SKRect(0, 780, Width, 830));
            Drawing.Shape(canvas, ring, new SKColor(0x7A, 0x6A, 0x5A), new SKColor(0x4A, 0x3E, 0x32), 4);
        }

        using SKPaint bolt = Drawing.Solid(new SKColor(0xC8, 0xB0, 0x8A));
        for (float x = 30; x < Width; x += 80)
        {
            // The bolts sit at 805, halfway down the ring from 780 to 830; moving the ring means
            // moving them.
            canvas.DrawCircle(x, 805, 6, bolt);
        }

        Boards(canvas, 830, new SKColor(0x5E, 0x44, 0x2E), new SKColor(0x2E, 0x20, 0x14));
        using var circle = new SKPath();
        circle.AddOval(new SKRect(100, 900, 540, 1080));
        using SKPaint inlay = Drawing.Outline(6);
        inlay.Color = new SKColor(0xC8, 0x98, 0x30, 0xB0);
        canvas.DrawPath(circle, inlay);
    }
}
