/*
 * Draws the achievement medals, and also a card, a trophy button and page dots, straight onto a
 * canvas the caller supplies. Each badge method calls Medal first for the discs and highlight,
 * then paints its emblem over them; the other order would hide the emblem. Nothing is kept between
 * calls, so a picture depends only on its own sequence of shapes, where later ones cover earlier
 * ones. Card, Trophy and the dots skip Medal and use cells of other sizes.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Round medals of the achievements, one emblem each on a coloured face, in a 120 x 120 cell.</summary>
internal static class AchievementBadges
{
    /// <summary>
    /// Middle of the 120-pixel cell on both axes, used for the medal's discs and as the pivot of
    /// the tilted picture.
    /// </summary>
    private const float Centre = 60;

    public static void FirstKey(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xFF, 0xD2, 0x5E), new SKColor(0xD0, 0x8A, 0x18));
        using var key = new SKPath();
        key.AddCircle(42, 60, 13);
        key.AddRect(new SKRect(52, 56, 88, 64));
        key.AddRect(new SKRect(76, 64, 81, 74));
        key.AddRect(new SKRect(84, 64, 88, 70));
        // The head reaches x 55 and the shaft starts at 52, so the parts overlap. Simplify merges
        // them into one contour, without which the outline would also run through the inside of
        // the key. It returns null when it fails, and then the unmerged path is drawn.
        Drawing.Shape(canvas, key.Simplify() ?? key, new SKColor(0xFF, 0xFB, 0xE8), new SKColor(0xF2, 0xE2, 0xB0), 3);
        using SKPaint hole = Drawing.Solid(new SKColor(0xE0, 0xA0, 0x30));
        // The hole is a painted disc, not a cut, so it would not show the medal's face through it.
        canvas.DrawCircle(42, 60, 5, hole);
    }

    public static void Steam(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0x8F, 0xD0, 0xF2), new SKColor(0x2F, 0x7E, 0xC0));
        using var kettle = new SKPath();
        kettle.AddRoundRect(new SKRect(38, 58, 82, 86), 12, 12);
        kettle.AddRect(new SKRect(52, 52, 68, 58));
        Drawing.Shape(canvas, kettle.Simplify() ?? kettle, new SKColor(0xF2, 0xF2, 0xF4), new SKColor(0xB8, 0xC0, 0xCC), 3);
        using SKPaint puff = Drawing.Outline(4);
        puff.Color = SKColors.White;
        // Three wisps at x 48, 60 and 72. Each climbs from y 48 to 28, with control points 6
        // pixels to either side that give it an S-bend.
        for (int i = 0; i < 3; i++)
        {
            float x = 48 + (i * 12);
            using var curl = new SKPath();
            curl.MoveTo(x, 48);
            curl.CubicTo(x - 6, 42, x + 6, 36, x, 28);
            canvas.DrawPath(curl, puff);
        }
    }

    public static void Bells(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xF4, 0x8A, 0x8A), new SKColor(0xB8, 0x34, 0x3C));
        using var bell = new SKPath();
        bell.MoveTo(60, 30);
        bell.CubicTo(76, 30, 80, 46, 80, 62);
        bell.LineTo(88, 78);
        bell.LineTo(32, 78);
        bell.LineTo(40, 62);
        bell.CubicTo(40, 46, 44, 30, 60, 30);
        bell.Close();
        Drawing.Shape(canvas, bell, new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xE0, 0xA0, 0x2A), 3);
        using var clapper = new SKPath();
        // The circle spans y 78 to 90, so it starts exactly at the bell's lower edge and hangs
        // below it.
        clapper.AddCircle(60, 84, 6);
        Drawing.Shape(canvas, clapper, new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xE0, 0xA0, 0x2A), 3);
    }

    public static void Locked(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xC8, 0xC8, 0xCC), new SKColor(0x7C, 0x7C, 0x86));
        using SKPaint shackle = Drawing.Outline(8);
        shackle.Color = new SKColor(0x4A, 0x4A, 0x52);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half of the oval. It ends at the oval's mid-height, y 48, where the two straight legs
        // take over.
        canvas.DrawArc(new SKRect(46, 32, 74, 64), 180, 180, false, shackle);
        canvas.DrawLine(46, 48, 46, 60, shackle);
        canvas.DrawLine(74, 48, 74, 60, shackle);
        using var body = new SKPath();
        // The body starts at y 56 and is drawn after the legs, which run to 60, so it covers their
        // ends.
        body.AddRoundRect(new SKRect(38, 56, 82, 88), 6, 6);
        Drawing.Shape(canvas, body, new SKColor(0xF0, 0xC2, 0x4A), new SKColor(0xB8, 0x82, 0x1C), 3);
        using SKPaint keyhole = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(60, 68, 5, keyhole);
        canvas.DrawRect(new SKRect(58, 68, 62, 80), keyhole);
    }

    /// <summary>The tilted picture of the study, for whoever touches it.</summary>
    public static void Painting(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xC6, 0xE8, 0xA4), new SKColor(0x5C, 0x9A, 0x3C));
        // Saved after Medal has drawn, so only the picture tilts and its highlight stays upright;
        // Restore gives the caller back an unrotated canvas.
        canvas.Save();
        // A negative angle turns counter-clockwise. The frame spans 36 to 84 and 40 to 80, so its
        // own middle is the pivot and it tilts without shifting.
        canvas.RotateDegrees(-12, Centre, Centre);
        using var frame = new SKPath();
        frame.AddRect(new SKRect(36, 40, 84, 80));
        Drawing.Shape(canvas, frame, new SKColor(0xC8, 0x8A, 0x4A), new SKColor(0x8A, 0x52, 0x22), 3);
        using var hill = new SKPath();
        hill.MoveTo(42, 74);
        hill.LineTo(56, 54);
        hill.LineTo(66, 66);
        hill.LineTo(72, 58);
        hill.LineTo(78, 74);
        hill.Close();
        Drawing.Shape(canvas, hill, new SKColor(0x8F, 0xD0, 0xF2), new SKColor(0x2F, 0x7E, 0xC0), 2);
        canvas.Restore();
    }

    /// <summary>A coin rising out of a flower pot: the one hidden in the kitchen's plant.</summary>
    public static void PotCoin(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xF6, 0xC8, 0x9A), new SKColor(0xB8, 0x6A, 0x2C));
        using var coin = new SKPath();
        // The coin ends at y 58 and the pot's rim lies at 62, so the coin hovers just above it.
        coin.AddCircle(60, 44, 14);
        Drawing.Shape(canvas, coin, new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xD8, 0x9A, 0x1E), 3);
        using var pot = new SKPath();
        pot.MoveTo(38, 62);
        pot.LineTo(82, 62);
        pot.LineTo(76, 90);
        pot.LineTo(44, 90);
        pot.Close();
        Drawing.Shape(canvas, pot, new SKColor(0xE0, 0x7A, 0x4A), new SKColor(0xA0, 0x44, 0x22), 3);
    }

    /// <summary>An open trapdoor over the dark: the lever that should not have been pulled.</summary>
    public static void Trapdoor(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xB4, 0xA8, 0xE0), new SKColor(0x4E, 0x40, 0x9A));
        using var hole = new SKPath();
        hole.AddRect(new SKRect(36, 64, 84, 84));
        Drawing.Shape(canvas, hole, new SKColor(0x1A, 0x16, 0x22), new SKColor(0x0A, 0x08, 0x10), 3);
        using var lid = new SKPath();
        // The lid shares the hole's upper edge at y 64 as its hinge, and narrows from 48 to 28
        // pixels towards the top so that it seems to lean away.
        lid.MoveTo(36, 64);
        lid.LineTo(84, 64);
        lid.LineTo(74, 34);
        lid.LineTo(46, 34);
        lid.Close();
        Drawing.Shape(canvas, lid, new SKColor(0xC8, 0x8A, 0x4A), new SKColor(0x8A, 0x52, 0x22), 3);
    }

    /// <summary>The frame the pop-up card shows a badge in.</summary>
    public static void Card(SKCanvas canvas)
    {
        using var card = new SKPath();
        // Leaves a 4-pixel margin in a cell of 160 x 200, which is larger than a badge's.
        card.AddRoundRect(new SKRect(4, 4, 156, 196), 18, 18);
        Drawing.Shape(canvas, card, new SKColor(0x3A, 0x3F, 0x7A), new SKColor(0x22, 0x26, 0x52), 4);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x28));
        canvas.DrawRoundRect(new SKRect(12, 12, 148, 60), 12, 12, shine);
    }

    /// <summary>The start screen's way to the achievements: a cup on a plinth.</summary>
    public static void Trophy(SKCanvas canvas)
    {
        // On a round plate, as the start screen's sound switch is.
        using var plate = new SKPath();
        // The plate is laid out for a 100 x 100 cell and spans 4 to 96.
        plate.AddCircle(50, 50, 46);
        Drawing.Shape(canvas, plate, new SKColor(0xFB, 0xF3, 0xE2), new SKColor(0xE6, 0xD6, 0xB6), 4);
        canvas.Save();
        // These three calls scale around (50, 52), the middle of the cup's height from 18 to 86.
        // That range becomes about 31 to 73, and the handles' outer edges at x 12 and 88 become
        // about 26 and 74, well inside the plate.
        canvas.Translate(50, 52);
        canvas.Scale(0.62f);
        canvas.Translate(-50, -52);
        using var cup = new SKPath();
        cup.MoveTo(26, 18);
        cup.LineTo(74, 18);
        cup.CubicTo(74, 50, 62, 60, 50, 62);
        cup.CubicTo(38, 60, 26, 50, 26, 18);
        cup.Close();
        cup.AddRect(new SKRect(45, 60, 55, 74));
        cup.AddRoundRect(new SKRect(32, 74, 68, 86), 4, 4);
        Drawing.Shape(canvas, cup.Simplify() ?? cup, new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xD0, 0x8A, 0x18), 4);
        using SKPaint handle = Drawing.Outline(6);
        handle.Color = new SKColor(0xD0, 0x8A, 0x18);
        // Starting at the bottom (90) and sweeping 180 gives the left half of the oval; the right
        // handle starts at the top (270) and gives the right half.
        canvas.DrawArc(new SKRect(12, 22, 34, 46), 90, 180, false, handle);
        canvas.DrawArc(new SKRect(66, 22, 88, 46), 270, 180, false, handle);
        canvas.Restore();
    }

    /// <summary>A page dot; the current page's is lit.</summary>
    public static void Dot(SKCanvas canvas) => PageDot(canvas, new SKColor(0x8A, 0x90, 0xB8));

    public static void DotLit(SKCanvas canvas) => PageDot(canvas, new SKColor(0xFF, 0xE0, 0x8A));

    /// <summary>
    /// Laid out for a 24 x 24 cell, where the dot spans 3 to 21. One colour is passed for both of
    /// Shape's colours, so the dot has no gradient.
    /// </summary>
    private static void PageDot(SKCanvas canvas, SKColor colour)
    {
        using var dot = new SKPath();
        dot.AddCircle(12, 12, 9);
        Drawing.Shape(canvas, dot, colour, colour, 2);
    }

    /// <summary>The medal every badge sits on: a rim, a face with a soft gradient and a light from the top.</summary>
    private static void Medal(SKCanvas canvas, SKColor light, SKColor dark)
    {
        using var rim = new SKPath();
        rim.AddCircle(Centre, Centre, 54);
        // The rim takes the two colours in the opposite order to the face, which keeps the
        // 10-pixel ring between radius 44 and 54 distinct from it.
        Drawing.Shape(canvas, rim, dark, light, 4);
        using var face = new SKPath();
        face.AddCircle(Centre, Centre, 44);
        Drawing.Shape(canvas, face, light, dark, 3);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x50));
        canvas.DrawOval(new SKRect(34, 22, 86, 46), shine);
    }
}
