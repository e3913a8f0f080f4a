/*
 * Draws the figures, furniture and effects of three rooms as plain vector shapes. Each method
 * paints one prop from the top left of its own fixed cell, whose size is known only to the
 * callers: the atlas, the badges and the explaining pictures pass it along themselves, so a
 * resized drawing needs those numbers changed too. The methods share nothing but constant colours
 * and may be called in any order, while inside a method the later shapes cover the earlier.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The drawings of <see cref="MechanicsRooms"/>' atlas, each into its own cell.</summary>
internal static class MechanicsProps
{
    private static readonly SKColor Skin = new(0xFF, 0xDD, 0xC0);
    private static readonly SKColor Stone = new(0x9A, 0x9C, 0xA8);
    private static readonly SKColor StoneDark = new(0x5E, 0x60, 0x6E);
    private static readonly SKColor Wood = new(0xB0, 0x78, 0x44);
    private static readonly SKColor WoodDark = new(0x70, 0x44, 0x22);

    /// <summary>
    /// Made for a 150 x 300 cell. The cape comes first so that body, legs and head lie over it.
    /// </summary>
    public static void Heroine(SKCanvas canvas)
    {
        using var cape = new SKPath();
        cape.MoveTo(75, 90);
        cape.LineTo(130, 270);
        cape.LineTo(20, 270);
        cape.Close();
        Drawing.Shape(canvas, cape, new SKColor(0xD8, 0x3A, 0x4A), new SKColor(0x8E, 0x1E, 0x2C));
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(48, 100, 102, 230), 20, 20);
        Drawing.Shape(canvas, body, new SKColor(0x4E, 0x7C, 0xC8), new SKColor(0x2C, 0x4C, 0x8A));
        foreach (float x in (float[])[56, 80])
        {
            using var leg = new SKPath();
            leg.AddRoundRect(new SKRect(x, 220, x + 16, 292), 6, 6);
            Drawing.Shape(canvas, leg, new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x3A, 0x24, 0x18), 3);
        }

        using var hair = new SKPath();
        hair.AddCircle(75, 58, 42);
        Drawing.Shape(canvas, hair, new SKColor(0x6A, 0x3A, 0x1E), new SKColor(0x40, 0x20, 0x10));
        using var face = new SKPath();
        // The face is smaller than the hair and shifted 3 right and 8 down, which leaves 20 units
        // of hair above it, 15 on the left and 9 on the right.
        face.AddCircle(78, 66, 30);
        Drawing.Shape(canvas, face, Skin, new SKColor(0xF0, 0xC0, 0x9C), 3);
        using SKPaint eye = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(70, 64, 4, eye);
        canvas.DrawCircle(90, 64, 4, eye);
    }

    /// <summary>
    /// Made for a 260 x 340 cell and built evenly about x = 130, apart from the crack in its chest.
    /// </summary>
    public static void Guardian(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(50, 110, 210, 280), 30, 30);
        Drawing.Shape(canvas, body, Stone, StoneDark, 5);
        // The arms span 8 to 54 and 206 to 252, overlapping the body's sides at 50 and 210 by 4 so
        // that no gap shows.
        foreach (float x in (float[])[8, 206])
        {
            using var arm = new SKPath();
            arm.AddRoundRect(new SKRect(x, 120, x + 46, 250), 20, 20);
            Drawing.Shape(canvas, arm, Stone, StoneDark, 5);
        }

        foreach (float x in (float[])[70, 150])
        {
            using var leg = new SKPath();
            leg.AddRoundRect(new SKRect(x, 270, x + 44, 336), 12, 12);
            Drawing.Shape(canvas, leg, Stone, StoneDark, 5);
        }

        using var head = new SKPath();
        head.AddRoundRect(new SKRect(80, 20, 180, 116), 22, 22);
        Drawing.Shape(canvas, head, new SKColor(0xB0, 0xB2, 0xBE), StoneDark, 5);
        using SKPaint eye = Drawing.Solid(new SKColor(0x6A, 0xF0, 0xFF));
        canvas.DrawCircle(110, 64, 9, eye);
        canvas.DrawCircle(150, 64, 9, eye);
        using SKPaint crack = Drawing.Outline(3);
        canvas.DrawLine(120, 140, 136, 180, crack);
        canvas.DrawLine(136, 180, 124, 214, crack);
    }

    /// <summary>
    /// Only the board and its pegs, for a 160 x 200 cell; the sword is a separate drawing, so it
    /// can be shown on the rack or away from it.
    /// </summary>
    public static void Rack(SKCanvas canvas)
    {
        using var board = new SKPath();
        board.AddRoundRect(new SKRect(10, 20, 150, 190), 10, 10);
        Drawing.Shape(canvas, board, Wood, WoodDark);
        foreach (float y in (float[])[60, 150])
        {
            using var peg = new SKPath();
            peg.AddCircle(80, y, 9);
            Drawing.Shape(canvas, peg, new SKColor(0xE0, 0xC0, 0x90), WoodDark, 3);
        }
    }

    /// <summary>
    /// Strokes only, for a 300 x 40 cell: the inside stays transparent, so a bar's fill can show
    /// through it.
    /// </summary>
    public static void BarFrame(SKCanvas canvas)
    {
        using var frame = new SKPath();
        frame.AddRoundRect(new SKRect(3, 3, 297, 37), 10, 10);
        using SKPaint stroke = Drawing.Outline(5);
        stroke.Color = new SKColor(0xF4, 0xEA, 0xD6);
        canvas.DrawPath(frame, stroke);
        using SKPaint edge = Drawing.Outline(2);
        // The thin line covers the outermost 2 units of the cell and overlaps the pale stroke,
        // which starts at 0.5, giving it a crisp rim.
        canvas.DrawRoundRect(new SKRect(1, 1, 299, 39), 11, 11, edge);
    }

    public static void Crate(SKCanvas canvas)
    {
        using var box = new SKPath();
        box.AddRect(new SKRect(8, 8, 192, 102));
        Drawing.Shape(canvas, box, Wood, WoodDark, 5);
        using SKPaint plank = Drawing.Outline(4);
        canvas.DrawLine(8, 55, 192, 55, plank);
        // The brace stops 6 units short of the box's corners so that its ends stay within the
        // outline.
        canvas.DrawLine(14, 14, 186, 96, plank);
    }

    public static void Crystal(SKCanvas canvas)
    {
        using var gem = new SKPath();
        gem.MoveTo(55, 6);
        gem.LineTo(100, 60);
        gem.LineTo(55, 144);
        gem.LineTo(10, 60);
        gem.Close();
        Drawing.Shape(canvas, gem, new SKColor(0xC8, 0xFF, 0xF4), new SKColor(0x2A, 0xB8, 0xC8), 4);
        using SKPaint facet = Drawing.Outline(2);
        facet.Color = new SKColor(0xFF, 0xFF, 0xFF, 0xC0);
        // The facet lines join opposite corners and cross at (55, 60), the gem's widest height;
        // they must follow the filled shape or it would hide them.
        canvas.DrawLine(10, 60, 100, 60, facet);
        canvas.DrawLine(55, 6, 55, 144, facet);
    }

    /// <summary>A soft round light, white in its heart, for glows laid over a light source.</summary>
    public static void Glow(SKCanvas canvas)
    {
        using SKPaint glow = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 98, [new SKColor(0xFF, 0xFF, 0xFF, 0xE0), new SKColor(0x9A, 0xFF, 0xF0, 0x70), new SKColor(0x9A, 0xFF, 0xF0, 0)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        // The circle has the gradient's own radius, where the alpha has reached 0, so the light
        // fades out without a visible edge.
        canvas.DrawCircle(100, 100, 98, glow);
    }

    public static void Chain(SKCanvas canvas)
    {
        // Links are 30 high but only 26 apart, so neighbours overlap by 4. The starts run from 10
        // to 270, which makes 11 links, the last ending at 300, the cell's height.
        for (float y = 10; y < 296; y += 26)
        {
            using SKPaint back = Drawing.Outline(9);
            using SKPaint link = Drawing.Outline(5);
            link.Color = new SKColor(0x9A, 0xA0, 0xAC);
            var oval = new SKRect(18, y, 42, y + 30);
            canvas.DrawOval(oval, back);
            canvas.DrawOval(oval, link);
        }
    }

    public static void Hatch(SKCanvas canvas)
    {
        using var hatch = new SKPath();
        hatch.AddRoundRect(new SKRect(6, 6, 274, 54), 6, 6);
        Drawing.Shape(canvas, hatch, new SKColor(0x8A, 0x5C, 0x34), new SKColor(0x5A, 0x36, 0x1C), 5);
        using SKPaint band = Drawing.Solid(new SKColor(0x5E, 0x62, 0x6C));
        canvas.DrawRect(new SKRect(40, 6, 60, 54), band);
        canvas.DrawRect(new SKRect(220, 6, 240, 54), band);
    }

    /// <summary>
    /// Made for a 120 x 160 cell. The count is not checked: 0 leaves the jar empty and 3 is the
    /// most that fits, as a fourth spark would be centred at x = 104 and stick out of the glass,
    /// which ends at 106.
    /// </summary>
    public static void Jar(SKCanvas canvas, int sparks)
    {
        using var glass = new SKPath();
        glass.AddRoundRect(new SKRect(14, 30, 106, 152), 24, 24);
        Drawing.Shape(canvas, glass, new SKColor(0xD8, 0xF0, 0xFF, 0xB0), new SKColor(0x80, 0xA8, 0xC8, 0xB0), 4);
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRect(24, 10, 96, 34), 6, 6);
        Drawing.Shape(canvas, lid, new SKColor(0xC8, 0x9A, 0x3A), new SKColor(0x8A, 0x62, 0x1A), 4);
        using SKPaint spark = Drawing.Solid(new SKColor(0xFF, 0xF0, 0x6A));
        for (int i = 0; i < sparks; i++)
        {
            // Sparks step 22 to the right and alternate in height: (38, 100), (60, 78), (82, 100).
            // They follow the translucent glass so that it does not dull them.
            canvas.DrawCircle(38 + (i * 22), 100 - (i % 2 * 22), 12, spark);
        }
    }

    /// <summary>A lightning bolt whose foot is the cell's bottom, where it strikes.</summary>
    public static void Strike(SKCanvas canvas)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(70, 0);
        bolt.LineTo(30, 140);
        bolt.LineTo(62, 140);
        // This is the point that strikes. It lies 20 left of the cell's middle, so a bolt centred
        // at x = 160 with scale 0.7 lands at x = 146.
        bolt.LineTo(40, 296);
        bolt.LineTo(100, 110);
        bolt.LineTo(66, 110);
        bolt.LineTo(92, 0);
        bolt.Close();
        Drawing.Shape(canvas, bolt, new SKColor(0xFF, 0xFF, 0xE0), new SKColor(0xFF, 0xD8, 0x3A), 4);
    }

    /// <summary>
    /// Made for a 300 x 300 cell and centred in it at (150, 150); keep that centre, since the
    /// room's shader twists the picture about its middle.
    /// </summary>
    public static void Vortex(SKCanvas canvas)
    {
        using SKPaint disc = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(150, 150), 148, [new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x8A, 0x6A, 0xFF), new SKColor(0x2A, 0x1A, 0x6A, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(150, 150, 148, disc);
        using SKPaint arm = Drawing.Outline(10);
        arm.Color = new SKColor(0xE0, 0xD8, 0xFF, 0xC0);
        for (int i = 0; i < 4; i++)
        {
            // Each arm is the same curve turned by a further quarter. Save and Restore keep the
            // turns from adding up: without them the third arm would stand at 270 degrees instead
            // of 180.
            canvas.Save();
            canvas.RotateDegrees(i * 90, 150, 150);
            using var spiral = new SKPath();
            spiral.MoveTo(150, 150);
            spiral.QuadTo(230, 150, 240, 60);
            canvas.DrawPath(spiral, arm);
            canvas.Restore();
        }
    }

    public static void Leaf(SKCanvas canvas)
    {
        using var leaf = new SKPath();
        leaf.MoveTo(4, 16);
        // A curve goes only halfway to its control point, so the leaf spans y = 6 to 26 and stays
        // in its 48 x 32 cell although the controls at -4 and 36 lie outside.
        leaf.QuadTo(24, -4, 44, 16);
        leaf.QuadTo(24, 36, 4, 16);
        Drawing.Shape(canvas, leaf, new SKColor(0xE8, 0xA0, 0x3A), new SKColor(0xB0, 0x5A, 0x1A), 2);
    }
}
