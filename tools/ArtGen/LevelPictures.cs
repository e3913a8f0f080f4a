/*
 * Draws the square views of the first three levels, the tower's lose picture and the answer pages.
 * Write saves the four views first, then walks s_pages, whose lambdas draw one page apiece. Views
 * and pages both pass through Framed, which paints wall and floor inside a rounded clip, runs the
 * given callback and finishes with the border. Arrow, TurnArrow, Plus and Waves add the signs,
 * while props come from the room, puzzle and item classes by way of MechanicsPictures.Place.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the three rooms: "Sprites/Levels/levelN", a square view of each room, and
/// "Sprites/Answers/levelN_M", one small illustrated step per page of a level's answer, and "Sprites/Levels/level3_lost",
/// the tower's trapdoor as the lose panel shows it. They carry no words,
/// so one picture serves every language; arrows, a tapping finger and crosses tell what to do.
/// </summary>
internal sealed class LevelPictures : ArtSet
{
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;

    private static readonly SKColor StudyWall = new(0x6E, 0x8F, 0x7A);
    private static readonly SKColor KitchenWall = new(0xE9, 0xD9, 0xB0);
    private static readonly SKColor TowerWall = new(0x5D, 0x5F, 0x80);

    /// <summary>
    /// An iterator: a picture is drawn when the caller moves on to it, so the sequence has to be
    /// read to its end for the whole set to exist.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Picture(contentFolder, "Sprites/Levels/level1", LevelSize, LevelSize, StudyView);
        yield return Drawing.Picture(contentFolder, "Sprites/Levels/level2", LevelSize, LevelSize, KitchenView);
        yield return Drawing.Picture(contentFolder, "Sprites/Levels/level3", LevelSize, LevelSize, TowerView);
        yield return Drawing.Picture(contentFolder, "Sprites/Levels/level3_lost", LevelSize, LevelSize, TowerFall);
        foreach ((string name, Action<SKCanvas> draw) in s_pages)
        {
            yield return Drawing.Picture(contentFolder, "Sprites/Answers/" + name, PageWidth, PageHeight, draw);
        }
    }

    /// <summary>
    /// A row's name becomes the file name under Sprites/Answers, and its size is the shared page
    /// size. The wall colours are read when a lambda runs, not when the table is built.
    /// </summary>
    private static readonly (string Name, Action<SKCanvas> Draw)[] s_pages =
    [
        ("level1_1", static c => Page(c, StudyWall, () =>
        {
            MechanicsPictures.Place(c, PuzzleProps.Desk, 360, 240, 240, 200, 0.9f);
            // The drawer is a separate prop that must sit on the desk, about 23 desk units above
            // the desk's own position: 21 at scale 0.9 here, 13 at 0.55 in StudyView. Rescaling
            // the desk means rescaling this offset too.
            MechanicsPictures.Place(c, PuzzleProps.DrawerClosed, 130, 56, 240, 179, 0.9f);
            MechanicsPictures.Finger(c, 262, 196);
        })),
        ("level1_2", static c => Page(c, StudyWall, () =>
        {
            MechanicsPictures.Place(c, PuzzleProps.Desk, 360, 240, 170, 210, 0.8f);
            MechanicsPictures.Place(c, PuzzleProps.DrawerOpen, 160, 110, 170, 215, 0.8f);
            // The key follows the open drawer so that it lies on top of it, and is repeated in the
            // slot to show where it goes.
            MechanicsPictures.Place(c, ItemIcons.Key, 112, 112, 170, 196, 0.5f);
            Arrow(c, new SKPoint(220, 170), new SKPoint(340, 110));
            MechanicsPictures.Slot(c, 390, 90);
            MechanicsPictures.Place(c, ItemIcons.Key, 112, 112, 390, 90, 0.7f);
        })),
        ("level1_3", static c => Page(c, StudyWall, () =>
        {
            MechanicsPictures.Slot(c, 90, 90);
            MechanicsPictures.Place(c, ItemIcons.Key, 112, 112, 90, 90, 0.7f);
            Arrow(c, new SKPoint(140, 110), new SKPoint(290, 170));
            MechanicsPictures.Place(c, PuzzleProps.DoorOpen, 220, 440, 370, 170, 0.62f);
        })),
        ("level2_1", static c => Page(c, KitchenWall, () =>
        {
            MechanicsPictures.Place(c, RoomProps.Plant, 140, 230, 90, 180, 0.8f);
            MechanicsPictures.Place(c, ItemIcons.Coin, 112, 112, 150, 250, 0.45f);
            MechanicsPictures.Place(c, RoomProps.Table, 320, 180, 330, 215, 0.6f);
            MechanicsPictures.Place(c, ItemIcons.Coin, 112, 112, 330, 190, 0.45f);
            MechanicsPictures.Finger(c, 112, 166);
            MechanicsPictures.Finger(c, 352, 206);
        })),
        ("level2_2", static c => Page(c, KitchenWall, () =>
        {
            MechanicsPictures.Place(c, PuzzleProps.CupboardOpen, 260, 330, 200, 165, 0.8f);
            MechanicsPictures.Place(c, ItemIcons.Coin, 112, 112, 200, 212, 0.4f);
            Arrow(c, new SKPoint(250, 200), new SKPoint(350, 110));
            MechanicsPictures.Slot(c, 400, 90);
            for (int i = 0; i < 3; i++)
            {
                // Three coins cascade by (10, 6) from (388, 84) to (408, 96), so they overlap in
                // the slot yet can still be counted.
                MechanicsPictures.Place(c, ItemIcons.Coin, 112, 112, 388 + (i * 10), 84 + (i * 6), 0.5f);
            }
        })),
        ("level2_3", static c => Page(c, KitchenWall, () =>
        {
            MechanicsPictures.Place(c, RoomProps.Shelf, 280, 230, 340, 110, 0.6f);
            MechanicsPictures.Place(c, PuzzleProps.Piggy, 150, 120, 340, 52, 0.5f);
            MechanicsPictures.Place(c, PuzzleProps.Spot, 180, 70, 340, 270, 0.7f);
            MechanicsPictures.Place(c, PuzzleProps.Stool, 150, 160, 110, 240, 0.7f);
            Arrow(c, new SKPoint(160, 250), new SKPoint(280, 268));
        })),
        ("level2_4", static c => Page(c, KitchenWall, () =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Here the three coins stand in a row at x 70, 114 and 158, apart from one
                // another, before the arrow leads them to the piggy bank.
                MechanicsPictures.Place(c, ItemIcons.Coin, 112, 112, 70 + (i * 44), 90, 0.42f);
            }

            Arrow(c, new SKPoint(130, 130), new SKPoint(210, 190));
            MechanicsPictures.Place(c, PuzzleProps.Piggy, 150, 120, 260, 220, 0.8f);
            Arrow(c, new SKPoint(330, 220), new SKPoint(370, 220));
            MechanicsPictures.Place(c, PuzzleProps.PiggyBroken, 150, 120, 420, 200, 0.55f);
            MechanicsPictures.Place(c, ItemIcons.KeyBlade, 112, 112, 420, 270, 0.5f);
        })),
        ("level2_5", static c => Page(c, KitchenWall, () =>
        {
            MechanicsPictures.Place(c, ItemIcons.KeyHead, 112, 112, 70, 110, 0.7f);
            // Reads as a sum: the two key parts with a plus between them, then an arrow to the
            // joined key and another down to the door.
            Plus(c, 135, 110);
            MechanicsPictures.Place(c, ItemIcons.KeyBlade, 112, 112, 200, 110, 0.7f);
            Arrow(c, new SKPoint(250, 110), new SKPoint(300, 110));
            MechanicsPictures.Place(c, ItemIcons.BrassKey, 112, 112, 350, 110, 0.8f);
            Arrow(c, new SKPoint(350, 160), new SKPoint(350, 200));
            MechanicsPictures.Place(c, PuzzleProps.DoorOpen, 220, 440, 420, 250, 0.3f);
            MechanicsPictures.Place(c, RoomProps.Painting, 180, 150, 120, 250, 0.45f);
            MechanicsPictures.Finger(c, 142, 266);
        })),
        ("level3_1", static c => Page(c, TowerWall, () =>
        {
            MechanicsPictures.Place(c, RoomProps.Door, 220, 440, 110, 160, 0.55f);
            MechanicsPictures.Place(c, ItemIcons.Handle, 112, 112, 230, 262, 0.6f);
            MechanicsPictures.Finger(c, 250, 282);
            Arrow(c, new SKPoint(270, 230), new SKPoint(360, 120));
            MechanicsPictures.Slot(c, 400, 90);
            MechanicsPictures.Place(c, ItemIcons.Handle, 112, 112, 400, 90, 0.7f);
        })),
        ("level3_2", static c => Page(c, TowerWall, () =>
        {
            MechanicsPictures.Slot(c, 80, 90);
            MechanicsPictures.Place(c, ItemIcons.Handle, 112, 112, 80, 90, 0.7f);
            Arrow(c, new SKPoint(130, 110), new SKPoint(210, 170));
            MechanicsPictures.Place(c, PuzzleProps.Crank, 150, 150, 290, 200, 1f);
            for (int i = 0; i < 3; i++)
            {
                // Three signs at y 110, 180 and 250 stand for three turns; the circles are 52
                // across, so a step of 70 keeps them apart.
                TurnArrow(c, 410, 110 + (i * 70));
            }
        })),
        ("level3_3", static c => Page(c, TowerWall, () =>
        {
            MechanicsPictures.Place(c, RoomProps.Clock, 200, 200, 110, 120, 0.9f);
            MechanicsPictures.Place(c, PuzzleProps.Pendulum, 70, 240, 110, 270, 0.5f);
            // The rings are centred on the clock at (110, 120), and their left halves run past the
            // card's edge, where the clip in Framed cuts them off.
            Waves(c, 110, 120);
            Arrow(c, new SKPoint(210, 160), new SKPoint(300, 160));
            MechanicsPictures.Place(c, PuzzleProps.DoorOpen, 220, 440, 380, 170, 0.6f);
            MechanicsPictures.Finger(c, 400, 200);
        })),
        ("level3_4", static c => Page(c, TowerWall, () =>
        {
            MechanicsPictures.Place(c, static k => PuzzleProps.Trapdoor(k, open: true), 280, 100, 240, 270, 0.9f);
            // Trapdoor and Lever take a state besides the canvas, so a lambda fixes it. The lever
            // is still up here, and the cross painted over it marks it as the thing not to pull.
            MechanicsPictures.Place(c, static k => PuzzleProps.Lever(k, down: false), 110, 200, 240, 130, 0.9f);
            MechanicsPictures.Cross(c, 240, 130, 70);
        })),
    ];

    private static void StudyView(SKCanvas canvas) => View(canvas, StudyWall, () =>
    {
        MechanicsPictures.Place(canvas, RoomProps.Door, 220, 440, 90, 200, 0.6f);
        MechanicsPictures.Place(canvas, RoomProps.Painting, 180, 150, 250, 70, 0.5f);
        MechanicsPictures.Place(canvas, PuzzleProps.Desk, 360, 240, 250, 250, 0.55f);
        // Must follow the desk, or the desk would cover it.
        MechanicsPictures.Place(canvas, PuzzleProps.DrawerClosed, 130, 56, 250, 237, 0.55f);
    });

    private static void KitchenView(SKCanvas canvas) => View(canvas, KitchenWall, () =>
    {
        MechanicsPictures.Place(canvas, RoomProps.Shelf, 280, 230, 120, 110, 0.7f);
        MechanicsPictures.Place(canvas, PuzzleProps.Piggy, 150, 120, 120, 44, 0.55f);
        MechanicsPictures.Place(canvas, RoomProps.Door, 220, 440, 280, 200, 0.6f);
        MechanicsPictures.Place(canvas, PuzzleProps.Stool, 150, 160, 110, 280, 0.6f);
    });

    private static void TowerView(SKCanvas canvas) => View(canvas, TowerWall, () =>
    {
        // Weight and pendulum go down before the clock, so its case covers them where they overlap
        // and they seem to hang from behind it.
        MechanicsPictures.Place(canvas, PuzzleProps.Weight, 60, 380, 245, 105, 0.45f);
        MechanicsPictures.Place(canvas, PuzzleProps.Pendulum, 70, 240, 180, 200, 0.7f);
        MechanicsPictures.Place(canvas, RoomProps.Clock, 200, 200, 180, 120, 1.1f);
        MechanicsPictures.Place(canvas, static k => PuzzleProps.Trapdoor(k, open: false), 280, 100, 180, 320, 0.7f);
        MechanicsPictures.Place(canvas, static k => PuzzleProps.Lever(k, down: false), 110, 200, 60, 250, 0.5f);
    });

    /// <summary>What the lose panel shows after the red lever: the lever pulled and the trapdoor open on the dark.</summary>
    private static void TowerFall(SKCanvas canvas) => View(canvas, Darker(TowerWall, 0.6f), () =>
    {
        MechanicsPictures.Place(canvas, static k => PuzzleProps.Lever(k, down: true), 110, 200, 80, 170, 0.8f);
        MechanicsPictures.Place(canvas, static k => PuzzleProps.Trapdoor(k, open: true), 280, 100, 200, 300, 1.1f);
        // The cross comes last and sits at the lever's position, marking the pulled lever as the
        // mistake.
        MechanicsPictures.Cross(canvas, 80, 170, 40);
    });

    /// <summary>An answer card: a rounded frame with a bit of wall and floor behind the step's drawing.</summary>
    private static void Page(SKCanvas canvas, SKColor wall, Action drawStep) => Framed(canvas, PageWidth, PageHeight, wall, 250, drawStep);

    /// <summary>
    /// The square counterpart of Page: the floor starts at 270 of 360, where a page has it at 250
    /// of 320.
    /// </summary>
    private static void View(SKCanvas canvas, SKColor wall, Action drawRoom) => Framed(canvas, LevelSize, LevelSize, wall, 270, drawRoom);

    /// <summary>
    /// Shared by Page and View. The callback takes no canvas, so it must draw on the one passed
    /// here; its coordinates are plain picture units, and whatever it draws outside the rounded
    /// card is cut off. It must also leave the canvas's save stack as it found it, or the Restore
    /// below would undo the wrong state.
    /// </summary>
    private static void Framed(SKCanvas canvas, int width, int height, SKColor wall, float floorTop, Action draw)
    {
        var card = new SKRect(4, 4, width - 4, height - 4);
        canvas.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(card, 18, 18);
        canvas.ClipPath(clip, antialias: true);
        // The wall stops exactly at floorTop, where the boards begin, so the two gradients meet
        // without a gap; the wall darkens to 0.78 of its colour.
        using (SKPaint paper = Drawing.Fill(wall, Darker(wall, 0.78f), new SKRect(0, 0, width, floorTop)))
        {
            canvas.DrawRect(new SKRect(0, 0, width, floorTop), paper);
        }

        using (SKPaint boards = Drawing.Fill(new SKColor(0x9C, 0x6E, 0x46), new SKColor(0x66, 0x46, 0x2C), new SKRect(0, floorTop, width, height)))
        {
            canvas.DrawRect(new SKRect(0, floorTop, width, height), boards);
        }

        draw();
        // Lifts the clip before the border is stroked. The stroke is centred on the card's edge,
        // so with the clip still in place its outer half would be lost.
        canvas.Restore();
        using SKPaint frame = Drawing.Outline(6);
        frame.Color = new SKColor(0xF4, 0xEA, 0xD6);
        canvas.DrawRoundRect(card, 18, 18, frame);
        using SKPaint edge = Drawing.Outline(2);
        canvas.DrawRoundRect(new SKRect(1, 1, width - 1, height - 1), 20, 20, edge);
    }

    /// <summary>
    /// Draws a shaft and a head from one point to another. The head's nose passes the target by 8
    /// units, so callers need to leave that much room.
    /// </summary>
    private static void Arrow(SKCanvas canvas, SKPoint from, SKPoint to)
    {
        using SKPaint back = Drawing.Outline(14);
        using SKPaint line = Drawing.Outline(8);
        line.Color = new SKColor(0xFF, 0xE0, 0x5A);
        float angle = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        // The shaft stops 10 short of the target so that its end stays under the head. For (250,
        // 110) to (300, 110) it ends at x 290, while the head spans about 280.8 to 308.
        var tip = new SKPoint(to.X - (MathF.Cos(angle) * 10), to.Y - (MathF.Sin(angle) * 10));
        canvas.DrawLine(from, tip, back);
        canvas.DrawLine(from, tip, line);
        using var head = new SKPath();
        head.MoveTo(to.X + (MathF.Cos(angle) * 8), to.Y + (MathF.Sin(angle) * 8));
        // An offset of 2.5 radians, about 143 degrees, from the arrow's direction puts the two
        // rear corners behind the target. In the level example they lie at x 280.8, some 14.4
        // above and below the shaft.
        head.LineTo(to.X + (MathF.Cos(angle + 2.5f) * 24), to.Y + (MathF.Sin(angle + 2.5f) * 24));
        head.LineTo(to.X + (MathF.Cos(angle - 2.5f) * 24), to.Y + (MathF.Sin(angle - 2.5f) * 24));
        head.Close();
        Drawing.Shape(canvas, head, new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0xF0, 0xB8, 0x2A), 4);
    }

    /// <summary>A curved arrow going round clockwise: one turn of the crank.</summary>
    private static void TurnArrow(SKCanvas canvas, float x, float y)
    {
        var oval = new SKRect(x - 26, y - 26, x + 26, y + 26);
        using SKPaint back = Drawing.Outline(12);
        using SKPaint line = Drawing.Outline(6);
        line.Color = new SKColor(0xFF, 0xE0, 0x5A);
        // Skia measures degrees from the right, increasing downwards on screen, so the arc starts
        // at the left, passes over the top and ends at 460, which is 100 degrees, just past the
        // lowest point.
        canvas.DrawArc(oval, 200, 260, false, back);
        canvas.DrawArc(oval, 200, 260, false, line);
        using var head = new SKPath();
        // The same end angle in radians, for the head's position: about (x - 4.5, y + 25.6). It
        // repeats the arc's two numbers, so they have to change together.
        float end = (200 + 260) * MathF.PI / 180f;
        var tip = new SKPoint(x + (MathF.Cos(end) * 26), y + (MathF.Sin(end) * 26));
        // The corners are fixed offsets from the arc's end. Other angles would move the head along
        // but not turn it.
        head.MoveTo(tip.X + 12, tip.Y - 2);
        head.LineTo(tip.X - 8, tip.Y - 12);
        head.LineTo(tip.X - 4, tip.Y + 12);
        head.Close();
        Drawing.Shape(canvas, head, new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0xF0, 0xB8, 0x2A), 3);
    }

    private static void Plus(SKCanvas canvas, float x, float y)
    {
        using SKPaint back = Drawing.Outline(14);
        using SKPaint line = Drawing.Outline(8);
        line.Color = new SKColor(0xFF, 0xFF, 0xFF);
        // Both bars are stroked with the dark paint before either gets the white one. Finishing
        // one bar at a time would let the second bar's dark edge cut across the first white bar.
        foreach (SKPaint paint in (SKPaint[])[back, line])
        {
            canvas.DrawLine(x - 16, y, x + 16, y, paint);
            canvas.DrawLine(x, y - 16, x, y + 16, paint);
        }
    }

    /// <summary>Sound rings round a striking clock.</summary>
    private static void Waves(SKCanvas canvas, float x, float y)
    {
        using SKPaint wave = Drawing.Outline(5);
        wave.Color = new SKColor(0xFF, 0xE0, 0x5A);
        for (int i = 0; i < 3; i++)
        {
            // Radii are 104, 120 and 136. A clock of 200 units at scale 0.9 is 180 wide, so the
            // first ring clears its radius of 90 by 14.
            float r = 104 + (i * 16);
            // This arc covers 40 degrees above and below the right-hand side, and the next one
            // mirrors it on the left, leaving top and bottom open.
            canvas.DrawArc(new SKRect(x - r, y - r, x + r, y + r), -40, 80, false, wave);
            canvas.DrawArc(new SKRect(x - r, y - r, x + r, y + r), 140, 80, false, wave);
        }
    }

    /// <summary>
    /// Scales the three colour channels and keeps the alpha. The casts drop fractions: the tower
    /// wall (93, 95, 128) at 0.6 becomes (55, 57, 76). The factor should stay between 0 and 1,
    /// since a larger one could push a channel past what a byte holds.
    /// </summary>
    private static SKColor Darker(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor), color.Alpha);
}
