/*
 * Paints the menu pictures in two batches: small ones that go through PictureFolderWriter into an
 * atlas, and one large backdrop drawn on a bitmap here and saved as a PNG. Write is an iterator,
 * so its body runs only while a caller enumerates it, and a caller that stops early never gets the
 * backdrop. Speaker and Home start from the shared Disc, and Backdrop calls Roofs once for each
 * row of houses. The other painters stand alone, with coordinates fixed to the cell sizes given in
 * Write.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The start and level-select screens: "Sprites/Select/backdrop", a dusk sky over the roofs of the town
/// (640 x 1136, the reference screen), and "Atlas/Select" with the title banner, the start button, the round
/// sound and home buttons, the door that stands for a level, its padlock, the won star, the header plate and
/// the trophy that opens the achievements.
/// </summary>
internal sealed class SelectScreens : ArtSet
{
    /// <summary>
    /// Width and Height size the backdrop bitmap and also bound the sky, the stars' x range and the
    /// roofs.
    /// </summary>
    private const int Width = 640;
    private const int Height = 1136;
    /// <summary>
    /// Sets only the cell of the round buttons. Disc, Speaker and Home use literal coordinates
    /// around x 60, so a new value here does not scale their drawing.
    /// </summary>
    private const int Round = 120;

    /// <summary>
    /// The six colours are used in pairs, lighter first: Cream with Sand, Amber with Ember, Wood
    /// with DarkWood.
    /// </summary>
    private static readonly SKColor Cream = new(0xFB, 0xF3, 0xE4);
    private static readonly SKColor Sand = new(0xE2, 0xCC, 0xA6);
    private static readonly SKColor Amber = new(0xFF, 0xC2, 0x4A);
    private static readonly SKColor Ember = new(0xE0, 0x7A, 0x1E);
    private static readonly SKColor Wood = new(0xB0, 0x72, 0x42);
    private static readonly SKColor DarkWood = new(0x7A, 0x48, 0x28);

    public override IEnumerable<string> Write(string contentFolder)
    {
        foreach (string path in new PictureFolderWriter()
            .Add("door", 300, 400, Door)
            .Add("banner", 560, 200, Banner)
            .Add("start", 320, 112, Start)
            .Add("plate", 420, 96, Plate)
            .Add("sound_on", Round, Round, static c => Speaker(c, on: true))
            .Add("sound_off", Round, Round, static c => Speaker(c, on: false))
            .Add("home", Round, Round, Home)
            .Add("lock", 120, 140, Padlock)
            .Add("star", 120, 120, Star)
            // The start screen's trophy button, drawn as the achievements' own: with it here the start screen
            // draws from this atlas alone, not from the badges' page too.
            .Add("trophy", 100, 100, AchievementBadges.Trophy)
            .Write(contentFolder, "Atlas/Select"))
        {
            yield return path;
        }

        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The inner block disposes the canvas before the bitmap is saved, so all drawing has ended
        // when the pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            Backdrop(canvas);
        }

        string backdrop = Path.Combine(contentFolder, "Sprites/Select/backdrop.png");
        Drawing.SavePng(bitmap, backdrop);
        // Yielded after the save, so whoever receives this path can count on the save call having
        // returned.
        yield return backdrop;
    }

    /// <summary>
    /// Layers run from far to near: sky, stars, glow, moon, then two rows of roofs. The sky
    /// rectangle covers the whole bitmap, so nothing may be drawn before it.
    /// </summary>
    private static void Backdrop(SKCanvas canvas)
    {
        var sky = new SKRect(0, 0, Width, Height);
        // Each colour belongs to the stop at the same index, so the two arrays must keep equal
        // lengths. On a height of 1136 the stops fall at about y 0, 511, 852 and 1136.
        using (var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [new SKColor(0x1E, 0x22, 0x4A), new SKColor(0x3C, 0x33, 0x6B), new SKColor(0x8C, 0x4E, 0x74), new SKColor(0xE8, 0x9A, 0x6A)],
                [0f, 0.45f, 0.75f, 1f], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawRect(sky, paint);
        }

        // A fixed seed, so the committed picture only changes when the drawing does.
        var random = new Random(7);
        using SKPaint star = Drawing.Solid(new SKColor(255, 250, 230, 0xB0));
        for (int i = 0; i < 70; i++)
        {
            // Takes three random values per star, in the order x, y, radius; an added or reordered
            // draw moves every star after it. The y stays below 640, and the radius runs from 1 to
            // just under 2.8.
            canvas.DrawCircle(random.Next(Width), random.Next(640), 1f + (float)random.NextDouble() * 1.8f, star);
        }

        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(500, 170), 130, [new SKColor(0xFF, 0xF4, 0xD0, 0x70), SKColors.Transparent], SKShaderTileMode.Clamp),
        };
        // The circle has the same radius as the gradient, which has faded to transparent at 130,
        // so the glow shows no rim.
        canvas.DrawCircle(500, 170, 130, glow);
        using SKPaint moon = Drawing.Solid(new SKColor(0xFF, 0xF2, 0xC8));
        canvas.DrawCircle(500, 170, 54, moon);
        using SKPaint bite = Drawing.Solid(new SKColor(0x24, 0x26, 0x52));
        // Turns the disc into a crescent by covering part of it with a flat colour near the sky's.
        // At y 152 the gradient is about (0x27, 0x27, 0x54), against 0x24, 0x26, 0x52 here, so the
        // patch hardly shows. Changing the gradient or moving the moon means matching this colour
        // again.
        canvas.DrawCircle(526, 152, 46, bite);

        // The paler, narrower row sits higher and goes first; the darker row overlaps it. Separate
        // seeds give the two rows different rooflines.
        Roofs(canvas, 900, new SKColor(0x4A, 0x2E, 0x52), 96, 11);
        Roofs(canvas, 990, new SKColor(0x2C, 0x1C, 0x36), 130, 23);
    }

    /// <summary>A row of houses along <paramref name="ground"/>, with a few lit windows.</summary>
    private static void Roofs(SKCanvas canvas, float ground, SKColor color, int width, int seed)
    {
        // A generator of its own keeps a row independent of the stars and of the other row. Each
        // house takes two values, height and then window, so an extra draw would alter the houses
        // after it.
        var random = new Random(seed);
        using SKPaint house = Drawing.Solid(color);
        using SKPaint window = Drawing.Solid(new SKColor(0xFF, 0xD2, 0x6A, 0xE0));
        // Starts off the left edge and runs past the right one, so the houses leave no gap at
        // either side: a width of 96 gives eight, from x -30 to 738. The width must be above zero
        // or the loop would not end.
        for (float x = -30; x < Width + 30; x += width)
        {
            // The random part is 0 to 89, so for a ground of 900 the eaves lie between y 721 and
            // 810, with the ridge 60 higher.
            float top = ground - 90 - random.Next(90);
            using var path = new SKPath();
            // Walls run to the bottom of the picture, not to ground, so no sky shows beneath a
            // row; ground only places the roofs.
            path.MoveTo(x, Height);
            path.LineTo(x, top);
            path.LineTo(x + (width / 2f), top - 60);
            path.LineTo(x + width, top);
            path.LineTo(x + width, Height);
            path.Close();
            canvas.DrawPath(path, house);
            // Next(3) yields 0, 1 or 2, so about two houses in three get a lit window.
            if (random.Next(3) > 0)
            {
                canvas.DrawRoundRect(new SKRect(x + (width / 2f) - 14, top + 24, x + (width / 2f) + 14, top + 58), 4, 4, window);
            }
        }
    }

    private static void Door(SKCanvas canvas)
    {
        using var frame = new SKPath();
        frame.MoveTo(8, 392);
        frame.LineTo(8, 150);
        // Sweeps half an ellipse from the left side over the top to the right. The arc begins at
        // (8, 150), where the last line ended, and passing false joins it to that line instead of
        // opening a new contour.
        frame.ArcTo(new SKRect(8, 8, 292, 292), 180, 180, false);
        frame.LineTo(292, 392);
        frame.Close();
        Drawing.Shape(canvas, frame, new SKColor(0xC9, 0xB8, 0xA0), new SKColor(0x8E, 0x7E, 0x6A), 5);

        using var leaf = new SKPath();
        leaf.MoveTo(36, 392);
        leaf.LineTo(36, 160);
        // Has the same centre as the frame's arc, (150, 150), with radius 114 against 142, so an
        // even band of 28 shows around the leaf. The arc starts at y 150 and is joined to the
        // line's end at 160.
        leaf.ArcTo(new SKRect(36, 36, 264, 264), 180, 180, false);
        leaf.LineTo(264, 392);
        leaf.Close();
        Drawing.Shape(canvas, leaf, Wood, DarkWood, 4);

        using SKPaint groove = Drawing.Outline(3);
        groove.Color = new SKColor(0x5A, 0x34, 0x1C, 0xC0);
        canvas.DrawRoundRect(new SKRect(62, 236, 140, 370), 8, 8, groove);
        canvas.DrawRoundRect(new SKRect(160, 236, 238, 370), 8, 8, groove);

        // The plate the level's number is written on.
        using var plate = new SKPath();
        plate.AddOval(new SKRect(90, 92, 210, 200));
        Drawing.Shape(canvas, plate, Cream, Sand, 4);

        // Overlaps the right groove, whose edge is at x 238, and so has to follow it.
        using var knob = new SKPath();
        knob.AddCircle(236, 300, 12);
        Drawing.Shape(canvas, knob, Amber, Ember, 3);
    }

    private static void Banner(SKCanvas canvas)
    {
        // Both ribbon ends are contours of one path, mirrored about x 280, with a notch cut 34
        // deep into the outer edge. The body drawn next hides their inner parts but ends at y 150,
        // which lets 20 units of tail hang below it.
        using var tails = new SKPath();
        tails.MoveTo(6, 70);
        tails.LineTo(90, 70);
        tails.LineTo(90, 170);
        tails.LineTo(6, 170);
        tails.LineTo(40, 120);
        tails.Close();
        tails.MoveTo(554, 70);
        tails.LineTo(470, 70);
        tails.LineTo(470, 170);
        tails.LineTo(554, 170);
        tails.LineTo(520, 120);
        tails.Close();
        Drawing.Shape(canvas, tails, new SKColor(0xA8, 0x3A, 0x2E), new SKColor(0x74, 0x22, 0x1C), 4);

        using var body = new SKPath();
        body.AddRoundRect(new SKRect(60, 20, 500, 150), 26, 26);
        Drawing.Shape(canvas, body, new SKColor(0xE2, 0x5A, 0x40), new SKColor(0xB0, 0x36, 0x28), 5);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x38));
        canvas.DrawRoundRect(new SKRect(76, 30, 484, 78), 20, 20, shine);
        using SKPaint stitch = Drawing.Outline(2);
        stitch.Color = new SKColor(0xFF, 0xE0, 0xB0, 0xA0);
        // Dashes of 10 with gaps of 8, along a rectangle 14 units inside the body on every side.
        stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        canvas.DrawRoundRect(new SKRect(74, 34, 486, 136), 18, 18, stitch);
    }

    private static void Start(SKCanvas canvas)
    {
        // Ends at y 100 in a cell 112 high, which leaves room for the shadow that reaches 106 and
        // shows below the button.
        var body = new SKRect(6, 6, 314, 100);
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 8, body.Right, body.Bottom + 6), 40, 40, shadow);
        using var path = new SKPath();
        path.AddRoundRect(body, 40, 40);
        Drawing.Shape(canvas, path, new SKColor(0x6E, 0xD2, 0x7E), new SKColor(0x2E, 0x8B, 0x4F), 5);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x48));
        // Measured from the body rectangle, so it follows a resize: it ends 6 above the middle, at
        // y 47 for the present size.
        canvas.DrawRoundRect(new SKRect(body.Left + 16, body.Top + 8, body.Right - 16, body.MidY - 6), 24, 24, shine);
    }

    private static void Plate(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(6, 6, 414, 88), 20, 20);
        Drawing.Shape(canvas, path, Wood, DarkWood, 5);
        using SKPaint nail = Drawing.Solid(new SKColor(0xE8, 0xD8, 0xB0));
        // The nails sit at the plate's mid height, (6 + 88) / 2 = 47, and at equal distances from
        // both ends of the cell.
        canvas.DrawCircle(28, 47, 6, nail);
        canvas.DrawCircle(392, 47, 6, nail);
    }

    /// <summary>
    /// Base layer of the round buttons. It has to be called before the symbol is drawn, because it
    /// would paint over it; the shadow lies 6 lower and ends at y 116, inside the 120 cell.
    /// </summary>
    private static void Disc(SKCanvas canvas)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        canvas.DrawCircle(60, 64, 52, shadow);
        using var disc = new SKPath();
        disc.AddCircle(60, 58, 52);
        Drawing.Shape(canvas, disc, Cream, Sand, 5);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x48));
        canvas.DrawOval(new SKRect(26, 16, 94, 46), shine);
    }

    private static void Speaker(SKCanvas canvas, bool on)
    {
        Disc(canvas);
        // Mirrored about y 58, the centre of the disc, as are the sound arcs and the cross beside
        // it.
        using var cone = new SKPath();
        cone.MoveTo(30, 48);
        cone.LineTo(44, 48);
        cone.LineTo(62, 32);
        cone.LineTo(62, 84);
        cone.LineTo(44, 68);
        cone.LineTo(30, 68);
        cone.Close();
        Drawing.Shape(canvas, cone, new SKColor(0x5A, 0x6A, 0x8A), new SKColor(0x3A, 0x46, 0x62), 3);
        using SKPaint line = Drawing.Outline(5);
        if (on)
        {
            line.Color = new SKColor(0x3A, 0x46, 0x62);
            // Skia measures angles clockwise from the right, so -50 with a sweep of 100 gives an
            // arc facing right, evenly above and below the middle. Passing false draws the curve
            // without lines to the centre.
            canvas.DrawArc(new SKRect(58, 42, 80, 74), -50, 100, false, line);
            canvas.DrawArc(new SKRect(58, 32, 92, 84), -50, 100, false, line);
        }
        else
        {
            line.Color = new SKColor(0xC8, 0x3A, 0x2E);
            canvas.DrawLine(72, 46, 92, 70, line);
            canvas.DrawLine(92, 46, 72, 70, line);
        }
    }

    private static void Home(SKCanvas canvas)
    {
        Disc(canvas);
        using var house = new SKPath();
        // The eaves at x 30 and 90 stand 8 beyond the walls at 38 and 82. The door ends at y 86,
        // level with the walls.
        house.MoveTo(60, 28);
        house.LineTo(90, 56);
        house.LineTo(82, 56);
        house.LineTo(82, 86);
        house.LineTo(38, 86);
        house.LineTo(38, 56);
        house.LineTo(30, 56);
        house.Close();
        Drawing.Shape(canvas, house, new SKColor(0xE2, 0x5A, 0x40), new SKColor(0xB0, 0x36, 0x28), 3);
        using var door = new SKPath();
        door.AddRoundRect(new SKRect(53, 64, 67, 86), 3, 3);
        Drawing.Shape(canvas, door, Cream, Sand, 2);
    }

    private static void Padlock(SKCanvas canvas)
    {
        using SKPaint shackle = Drawing.Outline(14);
        // Strokes the shackle twice along the same lines, 14 wide and then 8 wide in grey, which
        // leaves a rim of 3 on each side. Any change to the geometry must be made in both passes.
        // The legs end at y 62, under the body that starts at 58.
        canvas.DrawArc(new SKRect(30, 10, 90, 80), 180, 180, false, shackle);
        canvas.DrawLine(30, 45, 30, 62, shackle);
        canvas.DrawLine(90, 45, 90, 62, shackle);
        shackle.StrokeWidth = 8;
        shackle.Color = new SKColor(0xB8, 0xBE, 0xC8);
        canvas.DrawArc(new SKRect(30, 10, 90, 80), 180, 180, false, shackle);
        canvas.DrawLine(30, 45, 30, 62, shackle);
        canvas.DrawLine(90, 45, 90, 62, shackle);

        using var body = new SKPath();
        body.AddRoundRect(new SKRect(12, 58, 108, 132), 14, 14);
        Drawing.Shape(canvas, body, Amber, Ember, 5);
        using var hole = new SKPath();
        // The slot overlaps the circle and is wound the same way, clockwise; the opposite
        // direction would cancel the winding and cut a gap where they meet.
        hole.AddCircle(60, 88, 9);
        hole.MoveTo(55, 92);
        hole.LineTo(65, 92);
        hole.LineTo(63, 114);
        hole.LineTo(57, 114);
        hole.Close();
        using SKPaint ink = Drawing.Solid(Drawing.Ink);
        canvas.DrawPath(hole, ink);
    }

    private static void Star(SKCanvas canvas)
    {
        using var badge = new SKPath();
        badge.AddCircle(60, 60, 54);
        Drawing.Shape(canvas, badge, new SKColor(0x5F, 0xC8, 0x7A), new SKColor(0x2E, 0x8B, 0x4F), 4);
        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up, alternate between radius 40 and
            // 17. Point 0 is (60, 22) and point 1 about (70, 48). The centre is y 62, not the
            // badge's 60, because the lower tips reach only about 32 below it while the top tip
            // rises 40.
            double angle = (-Math.PI / 2) + (i * Math.PI / 5);
            float radius = i % 2 == 0 ? 40 : 17;
            var point = new SKPoint(60 + (float)(Math.Cos(angle) * radius), 62 + (float)(Math.Sin(angle) * radius));
            if (i == 0)
            {
                // The first point must open the contour; a LineTo on an empty path would start
                // from (0, 0).
                star.MoveTo(point);
            }
            else
            {
                star.LineTo(point);
            }
        }

        star.Close();
        Drawing.Shape(canvas, star, new SKColor(0xFF, 0xE6, 0x6A), new SKColor(0xF2, 0xA8, 0x1E), 3);
    }
}
