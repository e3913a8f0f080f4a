/*
 * Paints one inventory icon per method, and GameAtlases passes these methods to its atlas writer
 * as painters. They share no state and can run in any order, but within each the order of drawing
 * decides what covers what. Icons shown at a slant are laid out straight, turned about the cell's
 * centre at (56, 56), and end with Restore so that the canvas is handed back unturned.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Inventory icons, each drawn into a 112 x 112 cell with a margin so the outline is never cut.</summary>
internal static class ItemIcons
{
    public static void Key(SKCanvas canvas)
    {
        canvas.Save();
        // A negative angle turns counter-clockwise on this downward y axis, so the bow on the left
        // sinks and the toothed end rises.
        canvas.RotateDegrees(-35, 56, 56);
        using var key = new SKPath();
        key.AddCircle(30, 56, 20);
        key.AddRect(new SKRect(46, 50, 102, 62));
        key.AddRect(new SKRect(82, 62, 89, 76));
        key.AddRect(new SKRect(94, 62, 101, 72));
        // The shaft starts at x 46, inside the bow's right edge at 50, and the teeth start on the
        // shaft's lower edge at 62. Simplify fuses them so that no outline crosses the joins.
        Drawing.Shape(canvas, key.Simplify() ?? key, new SKColor(0xFF, 0xD8, 0x4D), new SKColor(0xC8, 0x8A, 0x10));
        using SKPaint hole = Drawing.Solid(SKColors.Transparent);
        // Clear erases the pixels under the circle, so the hole is truly transparent; drawing a
        // transparent colour in the normal mode would change nothing. The rim has to follow, or
        // its inner half would be erased as well.
        hole.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(30, 56, 8, hole);
        using SKPaint rim = Drawing.Outline(3);
        canvas.DrawCircle(30, 56, 8, rim);
        canvas.Restore();
    }

    public static void Matches(SKCanvas canvas)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(14, 52, 98, 98), 6, 6);
        for (int i = 0; i < 3; i++)
        {
            float x = 36 + (i * 20);
            // Fans the matches out: the first leans 6 to the left, the second stands upright, the
            // third leans 6 to the right. Only the top of the stick and the head shift; the foot
            // stays at x.
            float lean = (i - 1) * 6;
            using var stick = new SKPath();
            stick.MoveTo(x - 3, 70);
            stick.LineTo(x + lean - 3, 26);
            stick.LineTo(x + lean + 3, 26);
            stick.LineTo(x + 3, 70);
            stick.Close();
            Drawing.Shape(canvas, stick, new SKColor(0xF3, 0xDB, 0xA8), new SKColor(0xC9, 0xA0, 0x62), 2.5f);
            using var head = new SKPath();
            head.AddOval(new SKRect(x + lean - 6, 14, x + lean + 6, 30));
            Drawing.Shape(canvas, head, new SKColor(0xE8, 0x4A, 0x3A), new SKColor(0x9E, 0x1F, 0x1A), 2.5f);
        }

        // Painted after the sticks although its path is built first, so that the box, whose top is
        // at 52, hides their feet at 70.
        Drawing.Shape(canvas, box, new SKColor(0x4F, 0x7C, 0xC9), new SKColor(0x2A, 0x4C, 0x8E));
        using SKPaint strip = Drawing.Solid(new SKColor(0x8B, 0x5A, 0x3C));
        canvas.DrawRect(new SKRect(16, 84, 96, 92), strip);
        using SKPaint star = Drawing.Solid(new SKColor(0xFF, 0xE6, 0x6B));
        canvas.DrawCircle(56, 68, 7, star);
    }

    public static void Photo(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-8, 56, 56);
        using var frame = new SKPath();
        frame.AddRect(new SKRect(16, 20, 96, 92));
        Drawing.Shape(canvas, frame, new SKColor(0xFF, 0xFB, 0xF2), new SKColor(0xE6, 0xDC, 0xC8));
        // Set 8 in from the frame at the top and sides but 16 at the bottom, which gives the look
        // of an instant print.
        var picture = new SKRect(24, 28, 88, 76);
        using SKPaint sky = Drawing.Fill(new SKColor(0x9C, 0xD3, 0xF0), new SKColor(0xF6, 0xD6, 0xA4), picture);
        canvas.DrawRect(picture, sky);
        using var hills = new SKPath();
        hills.MoveTo(24, 76);
        hills.LineTo(24, 62);
        // The first point is only a control point that pulls the curve without being reached: from
        // 62 towards 48 and back to 62, the hill tops out at 55.
        hills.QuadTo(40, 48, 56, 62);
        hills.QuadTo(72, 50, 88, 60);
        hills.LineTo(88, 76);
        hills.Close();
        using SKPaint green = Drawing.Solid(new SKColor(0x5E, 0x9E, 0x5A));
        canvas.DrawPath(hills, green);
        using SKPaint sun = Drawing.Solid(new SKColor(0xFF, 0xF1, 0x9A));
        canvas.DrawCircle(74, 40, 7, sun);
        using SKPaint edge = Drawing.Outline(2);
        // Drawn last to cover the straight sides and base of the hills, which lie exactly on the
        // picture's edge.
        canvas.DrawRect(picture, edge);
        canvas.Restore();
    }

    public static void Note(SKCanvas canvas)
    {
        using var paper = new SKPath();
        paper.MoveTo(22, 14);
        paper.LineTo(78, 14);
        paper.LineTo(92, 28);
        paper.LineTo(92, 98);
        paper.LineTo(22, 98);
        paper.Close();
        Drawing.Shape(canvas, paper, new SKColor(0xFF, 0xF4, 0xC4), new SKColor(0xEB, 0xD6, 0x8E));
        // Left open on purpose of shape: these two strokes and the paper's slanting corner from
        // (78, 14) to (92, 28) together form the folded triangle.
        using var fold = new SKPath();
        fold.MoveTo(78, 14);
        fold.LineTo(78, 28);
        fold.LineTo(92, 28);
        using SKPaint crease = Drawing.Outline(3);
        canvas.DrawPath(fold, crease);
        using SKPaint line = Drawing.Outline(3);
        line.Color = new SKColor(0x7A, 0x6A, 0x58);
        for (int i = 0; i < 4; i++)
        {
            float y = 44 + (i * 13);
            // The lines fall at y 44, 57, 70 and 83, and the last stops at 62 like the end of a
            // paragraph.
            canvas.DrawLine(32, y, i == 3 ? 62 : 82, y, line);
        }
    }

    public static void Gem(SKCanvas canvas)
    {
        using var gem = new SKPath();
        gem.MoveTo(30, 22);
        gem.LineTo(82, 22);
        gem.LineTo(100, 44);
        gem.LineTo(56, 96);
        gem.LineTo(12, 44);
        gem.Close();
        Drawing.Shape(canvas, gem, new SKColor(0x7F, 0xE6, 0xD8), new SKColor(0x1E, 0x8C, 0x9E));
        using SKPaint facet = Drawing.Outline(2.5f);
        // The facet lines start and end on the outline's corners, on its top edge or on the line
        // at y 44, so a moved corner of the gem must be moved here as well.
        canvas.DrawLine(12, 44, 100, 44, facet);
        canvas.DrawLine(42, 44, 56, 96, facet);
        canvas.DrawLine(70, 44, 56, 96, facet);
        canvas.DrawLine(30, 22, 42, 44, facet);
        canvas.DrawLine(82, 22, 70, 44, facet);
        canvas.DrawLine(56, 22, 42, 44, facet);
        canvas.DrawLine(56, 22, 70, 44, facet);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0xB0));
        canvas.DrawOval(new SKRect(30, 28, 44, 36), shine);
    }

    public static void Coin(SKCanvas canvas)
    {
        using var rim = new SKPath();
        rim.AddCircle(56, 56, 38);
        Drawing.Shape(canvas, rim, new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xD0, 0x92, 0x1C));
        using SKPaint inner = Drawing.Outline(3);
        inner.Color = new SKColor(0xB0, 0x76, 0x10);
        canvas.DrawCircle(56, 56, 28, inner);
        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, starting at the top because of the quarter turn taken
            // off. Even points lie at radius 16 and odd ones at 7, which gives five tips: point 0
            // is (56, 40), and point 5, straight below the centre, is (56, 63).
            float angle = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            float radius = i % 2 == 0 ? 16 : 7;
            float x = 56 + (MathF.Cos(angle) * radius);
            float y = 56 + (MathF.Sin(angle) * radius);
            if (i == 0)
            {
                star.MoveTo(x, y);
            }
            else
            {
                star.LineTo(x, y);
            }
        }

        star.Close();
        using SKPaint gold = Drawing.Solid(new SKColor(0xC8, 0x8A, 0x10));
        canvas.DrawPath(star, gold);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0xA0));
        canvas.DrawOval(new SKRect(34, 30, 52, 40), shine);
    }

    /// <summary>The ring half of a broken key: the bow and a stub of shaft with a jagged end.</summary>
    public static void KeyHead(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-35, 56, 56);
        using var head = new SKPath();
        head.AddCircle(36, 56, 22);
        head.AddRect(new SKRect(54, 50, 74, 62));
        using var jag = new SKPath();
        // This broken edge is the same zigzag as in KeyBlade, moved 48 to the right, so the halves
        // fit each other. Change both together.
        jag.MoveTo(74, 50);
        jag.LineTo(80, 53);
        jag.LineTo(75, 56);
        jag.LineTo(81, 59);
        jag.LineTo(74, 62);
        jag.Close();
        using SKPath whole = head.Op(jag, SKPathOp.Union) ?? head;
        Drawing.Shape(canvas, whole, new SKColor(0xE8, 0xB8, 0x6A), new SKColor(0xA0, 0x6A, 0x24));
        using SKPaint hole = Drawing.Solid(SKColors.Transparent);
        hole.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(36, 56, 9, hole);
        using SKPaint rim = Drawing.Outline(3);
        canvas.DrawCircle(36, 56, 9, rim);
        canvas.Restore();
    }

    /// <summary>The bit half of a broken key: the shaft's end with its teeth.</summary>
    public static void KeyBlade(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-35, 56, 56);
        using var blade = new SKPath();
        // The first five points trace the break, cutting into the shaft where KeyHead's teeth
        // stick out: (32, 53) here answers (80, 53) there. Angle, shaft height and colours match
        // that method too.
        blade.MoveTo(26, 50);
        blade.LineTo(32, 53);
        blade.LineTo(27, 56);
        blade.LineTo(33, 59);
        blade.LineTo(26, 62);
        blade.LineTo(96, 62);
        blade.LineTo(96, 50);
        blade.Close();
        blade.AddRect(new SKRect(72, 62, 80, 78));
        blade.AddRect(new SKRect(86, 62, 94, 72));
        Drawing.Shape(canvas, blade.Simplify() ?? blade, new SKColor(0xE8, 0xB8, 0x6A), new SKColor(0xA0, 0x6A, 0x24));
        canvas.Restore();
    }

    /// <summary>The two halves made whole: a long brass key with a bound seam.</summary>
    public static void BrassKey(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-35, 56, 56);
        using var key = new SKPath();
        key.AddCircle(26, 56, 18);
        key.AddRect(new SKRect(40, 50, 104, 62));
        key.AddRect(new SKRect(84, 62, 91, 78));
        key.AddRect(new SKRect(96, 62, 103, 72));
        Drawing.Shape(canvas, key.Simplify() ?? key, new SKColor(0xF0, 0xC8, 0x78), new SKColor(0xA8, 0x72, 0x28));
        using SKPaint hole = Drawing.Solid(SKColors.Transparent);
        hole.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(26, 56, 7, hole);
        using SKPaint rim = Drawing.Outline(3);
        canvas.DrawCircle(26, 56, 7, rim);
        using SKPaint wire = Drawing.Solid(new SKColor(0x8E, 0x90, 0x9C));
        // The band stands 3 proud of the shaft on both sides, 47 to 65 against 50 to 62. It is
        // drawn before Restore so that it turns with the key, and it borrows the hole's rim paint
        // for its outline.
        canvas.DrawRect(new SKRect(60, 47, 70, 65), wire);
        canvas.DrawRect(new SKRect(60, 47, 70, 65), rim);
        canvas.Restore();
    }

    /// <summary>The crank's handle: a bent iron arm with a square end and a wooden grip.</summary>
    public static void Handle(SKCanvas canvas)
    {
        using var arm = new SKPath();
        // One closed outline makes both limbs, each 12 thick: the bar from y 74 to 86 and the
        // upright from x 80 to 92.
        arm.MoveTo(20, 84);
        arm.LineTo(30, 74);
        arm.LineTo(80, 74);
        arm.LineTo(80, 34);
        arm.LineTo(92, 34);
        arm.LineTo(92, 86);
        arm.LineTo(30, 86);
        arm.Close();
        Drawing.Shape(canvas, arm, new SKColor(0xD0, 0xD4, 0xDC), new SKColor(0x4A, 0x50, 0x5C));
        using var square = new SKPath();
        // Painted over the arm to hide its tapered left end; the grip below likewise covers the
        // top 6 pixels of the upright.
        square.AddRect(new SKRect(10, 72, 30, 92));
        Drawing.Shape(canvas, square, new SKColor(0x8A, 0x90, 0x9C), new SKColor(0x4A, 0x50, 0x5C), 3);
        using var grip = new SKPath();
        grip.AddRoundRect(new SKRect(76, 10, 96, 40), 8, 8);
        Drawing.Shape(canvas, grip, new SKColor(0xE0, 0x7A, 0x4E), new SKColor(0xA8, 0x48, 0x2A), 3);
    }
}
