/*
 * Holds the vector drawings for the lighthouse level, used both by the explaining pictures and by
 * the level's atlas and portrait. Each method paints straight onto the canvas it is given, in its
 * own coordinates starting at (0, 0), and leaves placing and scaling to the caller. The sizes in
 * the summaries are a contract: callers repeat them as literal numbers, so a resized drawing means
 * changing those calls too. Shapes are painted back to front, and many overlap by a few units so
 * that no gap shows at a joint. Only the palette is shared, and it is read-only.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The drawings of the lighthouse level: its props, its keeper's portrait and its item icons.</summary>
internal static class LighthouseProps
{
    /// <summary>
    /// Most colours come in pairs, a fill and a darker tone for its outline, which Drawing.Shape
    /// takes in that order.
    /// </summary>
    private static readonly SKColor Wood = new(0x9A, 0x64, 0x3A);
    private static readonly SKColor WoodDark = new(0x5E, 0x3A, 0x1E);
    private static readonly SKColor Red = new(0xD8, 0x3A, 0x32);
    private static readonly SKColor RedDark = new(0x8A, 0x1E, 0x1A);
    private static readonly SKColor Brass = new(0xF0, 0xC0, 0x4A);
    private static readonly SKColor BrassDark = new(0xA8, 0x74, 0x18);
    private static readonly SKColor Iron = new(0x46, 0x4E, 0x58);
    private static readonly SKColor IronDark = new(0x22, 0x26, 0x2E);

    /// <summary>A wall cabinet, 220 x 260: shut, or open on its shelves.</summary>
    public static void Cabinet(SKCanvas canvas, bool open)
    {
        using var body = new SKPath();
        // The body stops 10 units short of the 220 x 260 bounds on each side, which leaves room
        // for its outline.
        body.AddRoundRect(new SKRect(10, 10, 210, 250), 10, 10);
        Drawing.Shape(canvas, body, Wood, WoodDark);
        if (open)
        {
            using var inside = new SKPath();
            // The opening spans 26 to 194 by 26 to 234, the same area the two shut doors cover, so
            // the open and shut drawings line up when one replaces the other.
            inside.AddRect(new SKRect(26, 26, 194, 234));
            Drawing.Shape(canvas, inside, new SKColor(0x4A, 0x2E, 0x1A), new SKColor(0x2E, 0x1C, 0x10), 3);
            using SKPaint shelf = Drawing.Outline(8);
            shelf.Color = Wood;
            // The shelf is 8 thick and centred on y = 130, so its upper edge is at 126, which is
            // where the bottle and the tin end. Move all three together or the items float.
            canvas.DrawLine(28, 130, 192, 130, shelf);
            using var bottle = new SKPath();
            bottle.AddRoundRect(new SKRect(40, 60, 70, 126), 8, 8);
            Drawing.Shape(canvas, bottle, new SKColor(0x6A, 0xB8, 0x8A), new SKColor(0x2E, 0x6A, 0x4A), 3);
            using var tin = new SKPath();
            tin.AddRoundRect(new SKRect(140, 90, 180, 126), 4, 4);
            Drawing.Shape(canvas, tin, Red, RedDark, 3);
        }
        else
        {
            // Each door is 80 wide, giving 26 to 106 and 114 to 194, with a gap of 8 around the
            // cabinet's centre at x = 110. The knobs sit 12 to either side of that centre.
            foreach (float left in (float[])[26, 114])
            {
                using var door = new SKPath();
                door.AddRoundRect(new SKRect(left, 26, left + 80, 234), 6, 6);
                Drawing.Shape(canvas, door, new SKColor(0xB0, 0x7A, 0x48), WoodDark, 3);
            }

            using SKPaint knob = Drawing.Solid(Brass);
            canvas.DrawCircle(98, 130, 7, knob);
            canvas.DrawCircle(122, 130, 7, knob);
        }
    }

    /// <summary>A red oil drum with a brass tap, 180 x 240.</summary>
    public static void Drum(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(20, 20, 160, 232), 14, 14);
        Drawing.Shape(canvas, body, Red, RedDark);
        using SKPaint rib = Drawing.Outline(5);
        rib.Color = RedDark;
        foreach (float y in (float[])[80, 170])
        {
            canvas.DrawLine(22, y, 158, y, rib);
        }

        using var cap = new SKPath();
        // The lid is painted after the body and reaches from y = 10 to 40, so it hides the body's
        // flat top edge at y = 20 and makes the drum look round.
        cap.AddOval(new SKRect(24, 10, 156, 40));
        Drawing.Shape(canvas, cap, new SKColor(0xE8, 0x5A, 0x4A), RedDark, 4);
        using var tap = new SKPath();
        tap.AddRoundRect(new SKRect(150, 188, 178, 200), 4, 4);
        tap.AddRoundRect(new SKRect(166, 188, 178, 216), 4, 4);
        // The tap is two overlapping bars, and Simplify merges them so that no outline runs across
        // the joint. It returns null when the merge fails, and then the unmerged path is drawn
        // instead.
        Drawing.Shape(canvas, tap.Simplify() ?? tap, Brass, BrassDark, 3);
    }

    /// <summary>A coil of rope, 160 x 120.</summary>
    public static void Rope(SKCanvas canvas)
    {
        using SKPaint rope = Drawing.Outline(14);
        rope.Color = new SKColor(0xD8, 0xB8, 0x7A);
        using SKPaint edge = Drawing.Outline(20);
        // Three turns, each inset from the one before: the left edge goes 14, 26, 38 and the right
        // edge 146, 134, 122. Both strokes are drawn within each pass, so an inner turn covers
        // part of the outer one; drawing all the edges first would lose the borders between turns.
        for (int i = 0; i < 3; i++)
        {
            var oval = new SKRect(14 + (i * 12), 20 + (i * 10), 146 - (i * 12), 108 - (i * 6));
            // The edge stroke is 20 wide and the rope stroke on top is 14, which leaves a border
            // of 3 on either side.
            canvas.DrawOval(oval, edge);
            canvas.DrawOval(oval, rope);
        }
    }

    /// <summary>The keeper's table with the logbook and a mug, 300 x 180.</summary>
    public static void Table(SKCanvas canvas)
    {
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(8, 70, 292, 94), 6, 6);
        Drawing.Shape(canvas, top, Wood, WoodDark);
        // The legs start at y = 92, inside the table top that ends at 94, so they join it without
        // a gap. They stand 22 in from either end of the top.
        foreach (float x in (float[])[30, 256])
        {
            using var leg = new SKPath();
            leg.AddRect(new SKRect(x, 92, x + 14, 176));
            Drawing.Shape(canvas, leg, Wood, WoodDark, 3);
        }

        using var book = new SKPath();
        // The book and the mug both end at y = 72, two units below the top's upper edge at 70, so
        // they appear to rest on it.
        book.AddRoundRect(new SKRect(50, 46, 170, 72), 4, 4);
        Drawing.Shape(canvas, book, new SKColor(0x3A, 0x5A, 0x9A), new SKColor(0x1E, 0x32, 0x62), 3);
        using var mug = new SKPath();
        mug.AddRoundRect(new SKRect(210, 30, 246, 72), 6, 6);
        Drawing.Shape(canvas, mug, new SKColor(0xF4, 0xF0, 0xE6), new SKColor(0xC0, 0xB8, 0xA8), 3);
    }

    /// <summary>The great lamp behind its lens, 260 x 340: dark, or burning.</summary>
    public static void Lamp(SKCanvas canvas, bool lit)
    {
        using var stand = new SKPath();
        stand.AddRect(new SKRect(100, 250, 160, 330));
        Drawing.Shape(canvas, stand, Iron, IronDark);
        using var lens = new SKPath();
        lens.AddRoundRect(new SKRect(40, 60, 220, 260), 40, 40);
        // Only colours and the flame depend on lit; the geometry is the same, so swapping the dark
        // lamp for the burning one does not shift it.
        Drawing.Shape(canvas, lens, lit ? new SKColor(0xFF, 0xF4, 0xB0) : new SKColor(0xA8, 0xC4, 0xD0), lit ? new SKColor(0xFF, 0xC8, 0x4A) : new SKColor(0x5E, 0x7C, 0x8A));
        using SKPaint ridge = Drawing.Outline(4);
        ridge.Color = lit ? new SKColor(0xE8, 0xA8, 0x2A) : new SKColor(0x4A, 0x66, 0x74);
        // Gives six ridges, at y = 90, 120 and so on to 240, all within the lens, which ends at
        // 260.
        for (float y = 90; y < 250; y += 30)
        {
            canvas.DrawLine(48, y, 212, y, ridge);
        }

        using var roof = new SKPath();
        // The eaves at y = 66 lie just below the top of the lens at 60 and overhang it by 10 on
        // both sides, so the roof has to be painted after the lens.
        roof.MoveTo(30, 66);
        roof.LineTo(130, 8);
        roof.LineTo(230, 66);
        roof.Close();
        Drawing.Shape(canvas, roof, Red, RedDark);
        if (lit)
        {
            using SKPaint flame = Drawing.Solid(new SKColor(0xFF, 0xFF, 0xFF, 0xE0));
            // The flame sits at the exact centre of the lens. Its alpha of 0xE0 lets the ridges at
            // y = 150 and 180 show through faintly.
            canvas.DrawCircle(130, 160, 30, flame);
        }
    }

    /// <summary>The lamp's oil reservoir with its funnel, 160 x 110.</summary>
    public static void Reservoir(SKCanvas canvas)
    {
        using var tank = new SKPath();
        tank.AddRoundRect(new SKRect(14, 40, 146, 104), 12, 12);
        Drawing.Shape(canvas, tank, Brass, BrassDark);
        using var funnel = new SKPath();
        // The funnel narrows from 48 wide to 16 and ends at y = 42, two units inside the tank, so
        // the two read as joined.
        funnel.MoveTo(56, 8);
        funnel.LineTo(104, 8);
        funnel.LineTo(88, 42);
        funnel.LineTo(72, 42);
        funnel.Close();
        Drawing.Shape(canvas, funnel, Iron, IronDark, 3);
    }

    /// <summary>A fishing boat at night with its lantern, 240 x 140.</summary>
    public static void Ship(SKCanvas canvas)
    {
        using var hull = new SKPath();
        hull.MoveTo(6, 80);
        hull.LineTo(234, 80);
        hull.LineTo(200, 130);
        hull.LineTo(40, 130);
        hull.Close();
        Drawing.Shape(canvas, hull, new SKColor(0x3A, 0x4A, 0x6A), new SKColor(0x1A, 0x22, 0x36));
        using var cabin = new SKPath();
        cabin.AddRect(new SKRect(90, 44, 150, 80));
        Drawing.Shape(canvas, cabin, new SKColor(0xE8, 0xE0, 0xD0), new SKColor(0xA8, 0xA0, 0x90), 3);
        using SKPaint mast = Drawing.Outline(6);
        canvas.DrawLine(120, 44, 120, 6, mast);
        using SKPaint light = Drawing.Solid(new SKColor(0xFF, 0xE0, 0x6A));
        // One paint serves the masthead lantern and the cabin window, so both glow in the same
        // colour. The lantern is drawn after the mast and covers its tip.
        canvas.DrawCircle(120, 10, 7, light);
        canvas.DrawRect(new SKRect(100, 54, 116, 68), light);
    }

    /// <summary>The lamp's beam thrown out over the sea, 600 x 220, brightest at its left end.</summary>
    public static void Beam(SKCanvas canvas)
    {
        using var beam = new SKPath();
        // The beam opens from 20 high at the left to 220 at the right, symmetrical about y = 110,
        // the line the gradient also follows.
        beam.MoveTo(0, 100);
        beam.LineTo(600, 0);
        beam.LineTo(600, 220);
        beam.LineTo(0, 120);
        beam.Close();
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 110), new SKPoint(600, 110),
                [new SKColor(0xFF, 0xF4, 0xB0, 0xD0), new SKColor(0xFF, 0xF4, 0xB0, 0x00)], SKShaderTileMode.Clamp),
        };
        // Painted directly, not through Drawing.Shape, because the beam needs a gradient and no
        // outline. Both gradient stops share one colour and only alpha falls, from 208 to 0, so
        // halfway along it is about 104 and the far end melts into the background.
        canvas.DrawPath(beam, paint);
    }

    public static void OilCan(SKCanvas canvas) => Can(canvas, full: false);

    public static void OilCanFull(SKCanvas canvas) => Can(canvas, full: true);

    /// <summary>
    /// Draws both states of the can on the 112 x 112 area its callers give it. A full can differs
    /// by a red body and a drop at the spout, while the outline stays the same.
    /// </summary>
    private static void Can(SKCanvas canvas, bool full)
    {
        using var spout = new SKPath();
        spout.MoveTo(60, 40);
        spout.LineTo(96, 14);
        spout.LineTo(100, 22);
        spout.LineTo(68, 50);
        spout.Close();
        Drawing.Shape(canvas, spout, Brass, BrassDark, 3);
        using var body = new SKPath();
        // The body goes on after the spout and covers part of its lower end.
        body.AddOval(new SKRect(16, 40, 96, 100));
        Drawing.Shape(canvas, body, full ? Red : new SKColor(0xB8, 0xB0, 0xA8), full ? RedDark : new SKColor(0x70, 0x68, 0x60));
        using SKPaint handle = Drawing.Outline(7);
        handle.Color = IronDark;
        // Angles run clockwise from the right, so starting at 180 and sweeping 180 traces the
        // upper half of the circle, from (22, 42) over (42, 22) to (62, 42). Passing false keeps
        // the arc open, without lines to its centre.
        canvas.DrawArc(new SKRect(22, 22, 62, 62), 180, 180, false, handle);
        if (full)
        {
            using SKPaint drop = Drawing.Solid(new SKColor(0xF0, 0xC0, 0x30));
            canvas.DrawCircle(102, 30, 6, drop);
        }
    }

    /// <summary>Nora, the lighthouse keeper: grey plaits under a yellow sou'wester, on a sea-blue medallion.</summary>
    public static void Nora(SKCanvas c)
    {
        DialogueSprites.Medallion(c, new SKColor(0x9A, 0xD0, 0xE8), new SKColor(0x4A, 0x8A, 0xB8));
        // Save and Restore bracket the clip, so the caller gets its canvas back unclipped. The
        // medallion is painted before the clip, and everything up to Restore is confined by it.
        c.Save();
        DialogueSprites.ClipToMedallion(c);
        using (var coat = new SKPath())
        {
            coat.AddRoundRect(new SKRect(44, 198, 212, 300), 60, 60);
            Drawing.Shape(c, coat, new SKColor(0x2E, 0x4A, 0x7A), new SKColor(0x1A, 0x2C, 0x4E), 4f);
        }

        // The plaits hang 58 to either side of the portrait's middle line at x = 128. They come
        // before the face and the hat, which then cover their inner edges and upper ends.
        foreach (float x in (float[])[70, 186])
        {
            using var plait = new SKPath();
            plait.AddRoundRect(new SKRect(x - 14, 120, x + 14, 220), 14, 14);
            Drawing.Shape(c, plait, new SKColor(0xD8, 0xD8, 0xD4), new SKColor(0x98, 0x98, 0x94), 4f);
        }

        DialogueSprites.Face(c, 128, 140, 56, 62);
        using (var hat = new SKPath())
        {
            hat.MoveTo(40, 120);
            hat.QuadTo(60, 40, 128, 40);
            hat.QuadTo(196, 40, 216, 120);
            // This curve is the brim. Its control point at y = 100 lifts the middle to y = 110,
            // against 120 at the tips, which keeps it above the eyes at 146.
            hat.QuadTo(128, 100, 40, 120);
            hat.Close();
            Drawing.Shape(c, hat, new SKColor(0xFF, 0xD8, 0x3A), new SKColor(0xD8, 0xA0, 0x10), 4f);
        }

        DialogueSprites.Eyes(c, 146, 22, 6);
        DialogueSprites.Smile(c, 176, 16);
        c.Restore();
    }
}
