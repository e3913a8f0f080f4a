/*
 * Paints room furniture at hard-coded coordinates and registers it, beside the painters of
 * PuzzleProps, in one PictureFolderWriter chain. Write pairs a picture name with a cell size and a
 * painter callback, and hands back the strings that the chain's final call returns. The painters
 * keep no state between calls: each gets a canvas and works from back to front, so a later shape
 * covers an earlier one and the order of statements is part of the picture. ClockFace serves
 * twice, as a picture of its own and as the first layer of Clock.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// "Atlas/Rooms": the furniture the level scenes place on their backdrops and make tappable — a door, a
/// window, a bookshelf, a wall clock, a painting, a cupboard, a table and a potted plant — and the puzzles'
/// moving parts in each of their frames (<see cref="PuzzleProps"/>).
/// </summary>
internal sealed class RoomProps : ArtSet
{
    /// <summary>
    /// Oak and OakDark are passed together as the two colours of a shape in Door, Shelf and Table,
    /// so a change here recolours all three. Table also uses Oak as the darker colour of its top.
    /// </summary>
    private static readonly SKColor Oak = new(0xA8, 0x6E, 0x3F);
    private static readonly SKColor OakDark = new(0x6E, 0x42, 0x22);

    /// <summary>
    /// The sizes must agree with the literal coordinates in the painters, which are not told their
    /// cell: Door draws down to y 436 and so needs the 440 height. Pictures that replace or overlay
    /// each other share a size, such as door and door_open at 220 x 440, or clock_face and
    /// clock_hand at 200 x 200.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder) => new PictureFolderWriter()
        .Add("door", 220, 440, Door)
        .Add("cupboard", 260, 330, Cupboard)
        .Add("shelf", 280, 230, Shelf)
        .Add("window", 240, 270, Window)
        .Add("clock", 200, 200, Clock)
        .Add("painting", 180, 150, Painting)
        .Add("table", 320, 180, Table)
        .Add("plant", 140, 230, Plant)
        .Add("door_open", 220, 440, PuzzleProps.DoorOpen)
        .Add("cupboard_open", 260, 330, PuzzleProps.CupboardOpen)
        .Add("desk", 360, 240, PuzzleProps.Desk)
        .Add("drawer_closed", 130, 56, PuzzleProps.DrawerClosed)
        .Add("drawer_open", 160, 110, PuzzleProps.DrawerOpen)
        .Add("piggy", 150, 120, PuzzleProps.Piggy)
        .Add("piggy_broken", 150, 120, PuzzleProps.PiggyBroken)
        .Add("stool", 150, 160, PuzzleProps.Stool)
        .Add("spot", 180, 70, PuzzleProps.Spot)
        .Add("lever_up", 110, 200, static c => PuzzleProps.Lever(c, down: false))
        .Add("lever_down", 110, 200, static c => PuzzleProps.Lever(c, down: true))
        .Add("trapdoor", 280, 100, static c => PuzzleProps.Trapdoor(c, open: false))
        .Add("trapdoor_open", 280, 100, static c => PuzzleProps.Trapdoor(c, open: true))
        .Add("pendulum", 70, 240, PuzzleProps.Pendulum, pivotY: 1f)
        .Add("weight", 60, 380, PuzzleProps.Weight, pivotY: 1f)
        .Add("crank_socket", 150, 150, PuzzleProps.CrankSocket)
        .Add("crank", 150, 150, PuzzleProps.Crank)
        .Add("crank_arm", 150, 150, PuzzleProps.CrankArm)
        .Add("marker", 120, 120, PuzzleProps.Marker)
        .Add("rug", 440, 120, PuzzleProps.Rug)
        .Add("clock_face", 200, 200, ClockFace)
        .Add("clock_hand", 200, 200, ClockHand)
        .Add("stairs", 420, 330, PuzzleProps.Stairs)
        .Write(contentFolder, "Atlas/Rooms");

    /// <summary>
    /// Frame and leaf both end at y 436, so the door reaches the floor with no frame below it,
    /// while 18 units of frame show at the left, right and top.
    /// </summary>
    internal static void Door(SKCanvas canvas)
    {
        using var frame = new SKPath();
        frame.AddRect(new SKRect(6, 6, 214, 436));
        Drawing.Shape(canvas, frame, new SKColor(0xE8, 0xDA, 0xC0), new SKColor(0xB8, 0xA2, 0x80), 5);
        using var leaf = new SKPath();
        leaf.AddRect(new SKRect(24, 24, 196, 436));
        Drawing.Shape(canvas, leaf, Oak, OakDark, 4);
        // The panels go on before the knob and keyhole, because both of those overlap the lower
        // panel: the knob spans y 221 to 243 and that panel starts at 240.
        foreach (SKRect panel in (SKRect[])[new(44, 48, 176, 210), new(44, 240, 176, 410)])
        {
            using var inset = new SKPath();
            inset.AddRoundRect(panel, 8, 8);
            Drawing.Shape(canvas, inset, new SKColor(0x93, 0x5C, 0x32), new SKColor(0x7A, 0x4A, 0x26), 3);
        }

        using var knob = new SKPath();
        knob.AddCircle(170, 232, 11);
        Drawing.Shape(canvas, knob, new SKColor(0xFF, 0xDE, 0x6A), new SKColor(0xC0, 0x8A, 0x1C), 3);
        // Circle and slot overlap inside one path. Both are added in Skia's default direction, so
        // the winding fill keeps the overlap solid.
        using var keyhole = new SKPath();
        keyhole.AddCircle(170, 258, 4);
        keyhole.AddRect(new SKRect(168, 258, 172, 270));
        Drawing.Shape(canvas, keyhole, Drawing.Ink, Drawing.Ink, 1);
    }

    internal static void Cupboard(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(8, 14, 252, 312), 8, 8);
        Drawing.Shape(canvas, body, new SKColor(0x7F, 0xA8, 0xC4), new SKColor(0x4E, 0x76, 0x94), 5);
        // Drawn after the body so that it hides the body's upper edge: the body starts at y 14 and
        // the top covers 4 to 26.
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(2, 4, 258, 26), 6, 6);
        Drawing.Shape(canvas, top, new SKColor(0xF0, 0xE6, 0xD2), new SKColor(0xC8, 0xB8, 0x98), 4);
        // The two left edges give leaves at 26 to 126 and 134 to 234, which leaves an 8 unit gap
        // centred on the body and 18 units at either side.
        foreach (float left in (float[])[26, 134])
        {
            using var leaf = new SKPath();
            leaf.AddRoundRect(new SKRect(left, 40, left + 100, 296), 6, 6);
            Drawing.Shape(canvas, leaf, new SKColor(0x93, 0xBA, 0xD4), new SKColor(0x64, 0x8C, 0xAA), 3);
            using var handle = new SKPath();
            // Puts each handle 6 units from the middle gap: 112 to 120 on the left leaf, 140 to
            // 148 on the right. The exact float comparison works because left is the untouched
            // literal from the array; if 26 changes there, it must change here too, or both
            // handles land on the right leaf.
            handle.AddRoundRect(new SKRect(left == 26 ? 112 : 140, 150, left == 26 ? 120 : 148, 190), 4, 4);
            Drawing.Shape(canvas, handle, new SKColor(0xFF, 0xDE, 0x6A), new SKColor(0xC0, 0x8A, 0x1C), 2);
        }

        // The feet start at y 310, 2 units inside the body that ends at 312, so no gap can show
        // between them.
        using var feet = Drawing.Solid(Drawing.Ink);
        canvas.DrawRect(new SKRect(20, 310, 40, 326), feet);
        canvas.DrawRect(new SKRect(220, 310, 240, 326), feet);
    }

    /// <summary>
    /// Fills two rows with books whose sizes and colours come from modular arithmetic instead of a
    /// random source, so each run draws the same shelf.
    /// </summary>
    internal static void Shelf(SKCanvas canvas)
    {
        SKColor[] spines =
        [
            new(0xC8, 0x4B, 0x3C), new(0x3E, 0x7C, 0xB1), new(0xE3, 0xB2, 0x3C), new(0x5B, 0x9E, 0x5F),
            new(0x8E, 0x5A, 0xA8), new(0xD9, 0x7A, 0x3A),
        ];
        for (int row = 0; row < 2; row++)
        {
            float floor = 100 + (row * 110);
            float x = 22;
            // Only the left edge of a book is tested, so the last one may pass 250. With the
            // present numbers row 0 holds nine books ending at x 254 and row 1 eight ending at
            // 255, both within the board's 274. Recheck this after changing a width or the gap of
            // 3.
            for (int i = 0; x < 250; i++)
            {
                // For row 0 the widths alternate 20, 27 and the heights 62, 75; for row 1 they
                // alternate 23, 30 and 67, 80. The tallest lower book therefore tops out at y 130,
                // below the upper board's underside at 116.
                float width = 20 + ((i * 7 + row * 3) % 14);
                float height = 62 + ((i * 13 + row * 5) % 26);
                using var book = new SKPath();
                book.AddRoundRect(new SKRect(x, floor - height, x + width, floor), 3, 3);
                SKColor spine = spines[(i + (row * 2)) % spines.Length];
                // The second colour is the spine at 70 percent. The cast drops the fraction, so a
                // channel of 91 gives 63, and the product cannot exceed a byte.
                Drawing.Shape(canvas, book, spine, new SKColor((byte)(spine.Red * 0.7f), (byte)(spine.Green * 0.7f), (byte)(spine.Blue * 0.7f)), 3);
                x += width + 3;
            }

            // Comes after the books of its row so that the board's upper edge lies over their
            // feet.
            using var board = new SKPath();
            board.AddRoundRect(new SKRect(6, floor, 274, floor + 16), 4, 4);
            Drawing.Shape(canvas, board, Oak, OakDark, 4);
        }

        using var bracket = Drawing.Solid(Drawing.Ink);
        canvas.DrawRect(new SKRect(30, 116, 38, 130), bracket);
        canvas.DrawRect(new SKRect(242, 116, 250, 130), bracket);
    }

    internal static void Window(SKCanvas canvas)
    {
        // One rectangle serves as gradient area, clip and outline, which keeps the view and its
        // border aligned.
        var glass = new SKRect(22, 22, 218, 232);
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(8, 8, 232, 246), 10, 10);
        Drawing.Shape(canvas, frame, new SKColor(0xF4, 0xEC, 0xDC), new SKColor(0xC6, 0xB4, 0x92), 5);
        using (SKPaint sky = Drawing.Fill(new SKColor(0x9F, 0xD6, 0xF2), new SKColor(0xE6, 0xF4, 0xD8), glass))
        {
            canvas.DrawRect(glass, sky);
        }

        // The hills are ovals larger than the pane, reaching x 0 and x 280, and the clip keeps
        // them off the frame. Restore has to come before the outline and the sill: the clip would
        // cut away the outer half of the outline's stroke and the whole sill, which starts at y
        // 240 while the glass ends at 232.
        canvas.Save();
        canvas.ClipRect(glass);
        using (SKPaint hill = Drawing.Solid(new SKColor(0x7B, 0xB6, 0x6A)))
        {
            canvas.DrawOval(new SKRect(0, 170, 170, 290), hill);
            // Recolouring the paint leaves the first hill as it is, since that oval has already
            // been drawn.
            hill.Color = new SKColor(0x5E, 0x9C, 0x55);
            canvas.DrawOval(new SKRect(100, 185, 280, 300), hill);
        }

        using (SKPaint cloud = Drawing.Solid(new SKColor(255, 255, 255, 0xE0)))
        {
            canvas.DrawOval(new SKRect(50, 60, 120, 90), cloud);
            canvas.DrawOval(new SKRect(80, 48, 140, 84), cloud);
        }

        canvas.Restore();

        using SKPaint mullion = Drawing.Solid(new SKColor(0xF4, 0xEC, 0xDC));
        canvas.DrawRect(new SKRect(114, 22, 126, 232), mullion);
        canvas.DrawRect(new SKRect(22, 120, 218, 132), mullion);
        using SKPaint outline = Drawing.Outline(3);
        canvas.DrawRect(glass, outline);
        using var sill = new SKPath();
        sill.AddRoundRect(new SKRect(0, 240, 240, 264), 6, 6);
        Drawing.Shape(canvas, sill, new SKColor(0xF4, 0xEC, 0xDC), new SKColor(0xB8, 0xA2, 0x80), 4);
    }

    /// <summary>
    /// Builds on ClockFace and adds a fixed red hand, then a second layer of ink at the centre that
    /// hides where the hands meet.
    /// </summary>
    internal static void Clock(SKCanvas canvas)
    {
        ClockFace(canvas);
        using SKPaint hand = Drawing.Outline(5);
        hand.Color = new SKColor(0xC0, 0x3A, 0x2E);
        canvas.DrawLine(100, 100, 142, 118, hand);
        using SKPaint pin = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(100, 100, 8, pin);
    }

    /// <summary>The clock with its hour hand only, for a minute hand of its own that turns over it.</summary>
    internal static void ClockFace(SKCanvas canvas)
    {
        using var rim = new SKPath();
        rim.AddCircle(100, 100, 92);
        Drawing.Shape(canvas, rim, new SKColor(0xD9, 0xA4, 0x4A), new SKColor(0x8E, 0x5E, 0x1E), 5);
        using var face = new SKPath();
        face.AddCircle(100, 100, 74);
        Drawing.Shape(canvas, face, new SKColor(0xFF, 0xFB, 0xF0), new SKColor(0xEC, 0xE0, 0xC8), 3);
        using SKPaint tick = Drawing.Outline(5);
        for (int hour = 0; hour < 12; hour++)
        {
            // Angles run clockwise from twelve, so x takes the sine and y subtracts the cosine
            // because y grows downwards. Hour 3 gives a quarter turn and a tick from (154, 100) to
            // (168, 100).
            float angle = hour * MathF.PI / 6f;
            // Ticks end at radius 68, so those at 12, 3, 6 and 9 are 14 long and the others 6.
            float inner = hour % 3 == 0 ? 54 : 62;
            canvas.DrawLine(100 + (MathF.Sin(angle) * inner), 100 - (MathF.Cos(angle) * inner), 100 + (MathF.Sin(angle) * 68), 100 - (MathF.Cos(angle) * 68), tick);
        }

        using SKPaint hand = Drawing.Outline(8);
        canvas.DrawLine(100, 100, 100, 52, hand);
    }

    /// <summary>The red minute hand alone, in the clock's cell, so it turns about the clock's centre.</summary>
    internal static void ClockHand(SKCanvas canvas)
    {
        using SKPaint hand = Drawing.Outline(5);
        hand.Color = new SKColor(0xC0, 0x3A, 0x2E);
        // Points straight up, so an unturned picture reads twelve. Its foot must stay at (100,
        // 100), the middle of the cell and of ClockFace, for the two pictures to line up.
        canvas.DrawLine(100, 100, 100, 36, hand);
        using SKPaint pin = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(100, 100, 8, pin);
    }

    internal static void Painting(SKCanvas canvas)
    {
        using var frame = new SKPath();
        frame.AddRect(new SKRect(6, 6, 174, 144));
        Drawing.Shape(canvas, frame, new SKColor(0xE6, 0xB8, 0x4E), new SKColor(0x9C, 0x6C, 0x1E), 5);
        var art = new SKRect(22, 22, 158, 128);
        using (SKPaint sky = Drawing.Fill(new SKColor(0xF6, 0xC2, 0x8A), new SKColor(0xE0, 0x7A, 0x5E), art))
        {
            canvas.DrawRect(art, sky);
        }

        using (SKPaint sun = Drawing.Solid(new SKColor(0xFF, 0xE8, 0x9A)))
        {
            canvas.DrawCircle(112, 70, 18, sun);
        }

        // Shares the left, right and bottom edges of the art rectangle, and starts 4 units below
        // the sun, which ends at y 88. The outline is drawn afterwards so that it runs over sky
        // and sea alike.
        using var sea = new SKPath();
        sea.AddRect(new SKRect(22, 92, 158, 128));
        Drawing.Shape(canvas, sea, new SKColor(0x4A, 0x7E, 0xB0), new SKColor(0x2C, 0x4E, 0x7C), 0);
        using SKPaint outline = Drawing.Outline(3);
        canvas.DrawRect(art, outline);
    }

    internal static void Table(SKCanvas canvas)
    {
        // Legs first, since the apron and then the top cover their upper ends: the legs start at y
        // 40, the apron at 34, and the top ends at 40.
        using var leg = new SKPath();
        leg.AddRect(new SKRect(30, 40, 50, 176));
        leg.AddRect(new SKRect(270, 40, 290, 176));
        Drawing.Shape(canvas, leg, Oak, OakDark, 4);
        using var apron = new SKPath();
        apron.AddRect(new SKRect(22, 34, 298, 70));
        Drawing.Shape(canvas, apron, new SKColor(0x93, 0x5C, 0x32), OakDark, 4);
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(4, 14, 316, 40), 6, 6);
        Drawing.Shape(canvas, top, new SKColor(0xC8, 0x8A, 0x56), Oak, 4);
        using var drawer = new SKPath();
        drawer.AddRoundRect(new SKRect(130, 42, 190, 64), 3, 3);
        Drawing.Shape(canvas, drawer, new SKColor(0xB0, 0x76, 0x44), OakDark, 3);
    }

    internal static void Plant(SKCanvas canvas)
    {
        SKColor leafTop = new(0x7C, 0xC4, 0x6A);
        SKColor leafBottom = new(0x3A, 0x7E, 0x3A);
        // Each leaf starts and ends at (70, 150), a point that the pot and its lip cover later, so
        // the stems seem to rise from inside. Later tips overlap earlier ones.
        foreach ((float tipX, float tipY) in ((float, float)[])[(30, 30), (70, 8), (112, 34), (20, 90), (122, 96)])
        {
            using var leaf = new SKPath();
            leaf.MoveTo(70, 150);
            // The two curves bend through control points 18 units left and right of the midpoint
            // between root and tip. For the tip (30, 30) the midpoint is (50, 90) and the controls
            // are (32, 90) and (68, 90), which makes the leaf 18 wide halfway up.
            leaf.QuadTo((tipX + 70) / 2 - 18, (tipY + 150) / 2, tipX, tipY);
            leaf.QuadTo((tipX + 70) / 2 + 18, (tipY + 150) / 2, 70, 150);
            leaf.Close();
            Drawing.Shape(canvas, leaf, leafTop, leafBottom, 3);
        }

        using var pot = new SKPath();
        pot.MoveTo(24, 140);
        pot.LineTo(116, 140);
        pot.LineTo(104, 226);
        pot.LineTo(36, 226);
        pot.Close();
        Drawing.Shape(canvas, pot, new SKColor(0xE0, 0x7A, 0x4E), new SKColor(0xA8, 0x48, 0x2A), 4);
        using var lip = new SKPath();
        lip.AddRoundRect(new SKRect(18, 134, 122, 154), 5, 5);
        Drawing.Shape(canvas, lip, new SKColor(0xEC, 0x90, 0x62), new SKColor(0xC0, 0x5E, 0x3A), 4);
    }
}
