/*
 * Draws the bakery's props and item icons with fixed coordinates from each drawing's own top left
 * corner. Flour and LoafIcon reuse the full-size FlourSack and Loaf by scaling the canvas, so a
 * change to either prop also changes its icon, while Milk and Dough are drawn directly at icon
 * size. Methods with a flag draw both states in the same area, so one can replace the other in
 * place. Parts are painted from back to front.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The drawings of the bakery level: its props and its item icons.</summary>
internal static class BakeryProps
{
    /// <summary>
    /// The first colour of each pair is passed as Shape's first colour and the Dark one as its
    /// second.
    /// </summary>
    private static readonly SKColor Wood = new(0xB8, 0x80, 0x4C);
    private static readonly SKColor WoodDark = new(0x6E, 0x44, 0x22);
    private static readonly SKColor Sack = new(0xE8, 0xD8, 0xB4);
    private static readonly SKColor SackDark = new(0xA8, 0x94, 0x6A);
    private static readonly SKColor Crust = new(0xE0, 0x9A, 0x44);
    private static readonly SKColor CrustDark = new(0x9A, 0x5A, 0x1E);
    private static readonly SKColor Brick = new(0xB8, 0x56, 0x3A);
    private static readonly SKColor BrickDark = new(0x6E, 0x2C, 0x1C);

    /// <summary>The shop counter with a till and a basket of rolls, 400 x 220.</summary>
    public static void Counter(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.AddRect(new SKRect(10, 80, 390, 216));
        Drawing.Shape(canvas, body, Wood, WoodDark);
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(0, 66, 400, 90), 6, 6);
        Drawing.Shape(canvas, top, new SKColor(0xF0, 0xE8, 0xD8), new SKColor(0xC0, 0xB4, 0x9C));
        using SKPaint panel = Drawing.Outline(3);
        // Panels of 100 pixels with gaps of 20: 30 to 130, 150 to 250 and 270 to 370.
        foreach (float x in (float[])[30, 150, 270])
        {
            canvas.DrawRoundRect(new SKRect(x, 104, x + 100, 200), 8, 8, panel);
        }

        using var till = new SKPath();
        till.AddRoundRect(new SKRect(270, 14, 360, 68), 6, 6);
        Drawing.Shape(canvas, till, new SKColor(0x6A, 0x8A, 0x9A), new SKColor(0x3A, 0x4E, 0x5A), 3);
        using var basket = new SKPath();
        // Only built here; it is drawn after the rolls, so its front hides their lower parts below
        // y 36 and they seem to lie inside.
        basket.AddRoundRect(new SKRect(40, 36, 180, 68), 14, 14);
        for (int i = 0; i < 4; i++)
        {
            using var roll = new SKPath();
            // Each roll is 40 wide but only 30 further on than the last, so neighbours overlap by
            // 10. The fourth ends at x 180, level with the basket's side.
            roll.AddOval(new SKRect(50 + (i * 30), 20, 90 + (i * 30), 50));
            Drawing.Shape(canvas, roll, Crust, CrustDark, 3);
        }

        Drawing.Shape(canvas, basket, new SKColor(0xC8, 0x9A, 0x5A), new SKColor(0x8A, 0x60, 0x2E), 3);
    }

    /// <summary>A fat sack of flour tied at the neck, 180 x 220.</summary>
    public static void FlourSack(SKCanvas canvas)
    {
        using var sack = new SKPath();
        sack.MoveTo(60, 40);
        sack.QuadTo(6, 120, 30, 210);
        sack.LineTo(150, 210);
        sack.QuadTo(174, 120, 120, 40);
        sack.Close();
        Drawing.Shape(canvas, sack, Sack, SackDark);
        using var neck = new SKPath();
        neck.MoveTo(60, 40);
        neck.LineTo(70, 8);
        neck.LineTo(110, 8);
        neck.LineTo(120, 40);
        neck.Close();
        Drawing.Shape(canvas, neck, Sack, SackDark, 3);
        using SKPaint tie = Drawing.Outline(6);
        tie.Color = new SKColor(0xC8, 0x3A, 0x32);
        // The tie runs along y 40, where sack and neck meet, and hides the seam between the two
        // shapes.
        canvas.DrawLine(60, 40, 120, 40, tie);
        using SKPaint ear = Drawing.Outline(5);
        ear.Color = new SKColor(0xC8, 0x9A, 0x3A);
        // One stalk with two side strokes that both branch off at (90, 120).
        canvas.DrawLine(90, 150, 90, 100, ear);
        canvas.DrawLine(90, 120, 74, 104, ear);
        canvas.DrawLine(90, 120, 106, 104, ear);
    }

    /// <summary>A cold box for the milk, 200 x 200: shut, or open with its lid up.</summary>
    public static void ColdBox(SKCanvas canvas, bool open)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(14, 70, 186, 196), 10, 10);
        Drawing.Shape(canvas, box, new SKColor(0x9A, 0xD0, 0xE8), new SKColor(0x4A, 0x86, 0xA8));
        using var lid = new SKPath();
        // Shut, the lid reaches from y 52 to 84 and overlaps the box, whose top is at 70. Open, it
        // floats at 6 to 34 and leaves a gap above the box.
        lid.AddRoundRect(open ? new SKRect(20, 6, 180, 34) : new SKRect(8, 52, 192, 84), 8, 8);
        Drawing.Shape(canvas, lid, new SKColor(0xE8, 0xF4, 0xFA), new SKColor(0xA8, 0xC8, 0xD8));
        // Drawn last because the dark opening, from y 66 to 84, has to cover the box's upper edge.
        if (open)
        {
            using var inside = new SKPath();
            inside.AddRect(new SKRect(24, 66, 176, 84));
            Drawing.Shape(canvas, inside, new SKColor(0x2A, 0x4A, 0x5E), new SKColor(0x1A, 0x30, 0x40), 3);
        }
    }

    /// <summary>The bread oven of brick, 300 x 320: cold and dark, or glowing.</summary>
    public static void Oven(SKCanvas canvas, bool hot)
    {
        using var body = new SKPath();
        body.MoveTo(10, 316);
        body.LineTo(10, 120);
        // The oval's mid-height is y 120, just where the left wall ended, and sweeping 180 from
        // 180 passes over the top to (290, 120). Wall and dome therefore join without a step;
        // moving one number means moving the others.
        body.ArcTo(new SKRect(10, 10, 290, 230), 180, 180, false);
        body.LineTo(290, 316);
        body.Close();
        Drawing.Shape(canvas, body, Brick, BrickDark);
        using SKPaint joint = Drawing.Outline(2.5f);
        joint.Color = new SKColor(0x5A, 0x22, 0x14);
        // Gives six joints, at y 140 to 290. They start below y 120 because higher up the dome
        // narrows and lines this long would stick out of it.
        for (float y = 140; y < 316; y += 30)
        {
            canvas.DrawLine(12, y, 288, y, joint);
        }

        using var mouth = new SKPath();
        mouth.MoveTo(70, 250);
        mouth.LineTo(70, 170);
        // Built like the outer dome: the oval's mid-height, 170, matches the top of the mouth's
        // side. The mouth is drawn after the joints so that it covers them.
        mouth.ArcTo(new SKRect(70, 110, 230, 230), 180, 180, false);
        mouth.LineTo(230, 250);
        mouth.Close();
        Drawing.Shape(canvas, mouth, hot ? new SKColor(0xFF, 0xC8, 0x4A) : new SKColor(0x2A, 0x1A, 0x14), hot ? new SKColor(0xE0, 0x4A, 0x1A) : new SKColor(0x12, 0x0A, 0x08));
        using var sill = new SKPath();
        sill.AddRect(new SKRect(50, 250, 250, 270));
        Drawing.Shape(canvas, sill, new SKColor(0x9A, 0x9A, 0xA0), new SKColor(0x5A, 0x5A, 0x62), 3);
    }

    /// <summary>A loaf on its board, 200 x 120: golden, or burnt black.</summary>
    public static void Loaf(SKCanvas canvas, bool burnt)
    {
        using var loaf = new SKPath();
        loaf.AddRoundRect(new SKRect(20, 30, 180, 100), 34, 34);
        // Burning changes colours only; the shape and the cuts stay the same.
        Drawing.Shape(canvas, loaf, burnt ? new SKColor(0x3A, 0x30, 0x2A) : Crust, burnt ? new SKColor(0x12, 0x0E, 0x0C) : CrustDark);
        using SKPaint cut = Drawing.Outline(5);
        cut.Color = burnt ? new SKColor(0x60, 0x50, 0x44) : new SKColor(0xF8, 0xD8, 0x90);
        foreach (float x in (float[])[60, 100, 140])
        {
            // Each cut leans across 24 pixels around its x, for example from 48 to 72 for the
            // first.
            canvas.DrawLine(x - 12, 50, x + 12, 74, cut);
        }
    }

    /// <summary>A sleepy dog curled on the doormat, 260 x 160.</summary>
    public static void Dog(SKCanvas canvas)
    {
        using var mat = new SKPath();
        mat.AddRoundRect(new SKRect(4, 110, 256, 156), 10, 10);
        Drawing.Shape(canvas, mat, new SKColor(0x8A, 0x4A, 0x3A), new SKColor(0x5A, 0x2A, 0x1E), 3);
        using var body = new SKPath();
        body.AddOval(new SKRect(40, 50, 210, 134));
        Drawing.Shape(canvas, body, new SKColor(0xE8, 0xB8, 0x7A), new SKColor(0xB0, 0x7A, 0x40));
        using var head = new SKPath();
        // The head spans x 154 to 226 and is drawn over the body, which ends at 210. The ear
        // follows because it lies across the head's left edge.
        head.AddCircle(190, 78, 36);
        Drawing.Shape(canvas, head, new SKColor(0xF0, 0xC4, 0x88), new SKColor(0xB8, 0x84, 0x48));
        using var ear = new SKPath();
        ear.AddOval(new SKRect(150, 52, 176, 100));
        Drawing.Shape(canvas, ear, new SKColor(0x9A, 0x5E, 0x2E), new SKColor(0x6A, 0x3A, 0x18), 3);
        using SKPaint shut = Drawing.Outline(4);
        // Starting at 0 and sweeping 180 clockwise gives the lower half of the oval, a closed
        // eyelid.
        canvas.DrawArc(new SKRect(192, 70, 212, 84), 0, 180, false, shut);
        using SKPaint nose = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(224, 86, 6, nose);
    }

    public static void Flour(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Scale(0.5f);
        // This comes after the scaling, so it is halved too: 22 and 2 become 11 and 1. The 180 x
        // 220 sack shrinks to 90 x 110 and sits centred in 112 x 112.
        canvas.Translate(22, 2);
        FlourSack(canvas);
        canvas.Restore();
    }

    public static void Milk(SKCanvas canvas)
    {
        using var bottle = new SKPath();
        // The outline is symmetric around x 56, the middle of the 112-pixel icon.
        bottle.MoveTo(42, 30);
        bottle.LineTo(70, 30);
        bottle.LineTo(74, 46);
        bottle.QuadTo(88, 56, 86, 74);
        bottle.LineTo(86, 100);
        bottle.LineTo(26, 100);
        bottle.LineTo(26, 74);
        bottle.QuadTo(24, 56, 38, 46);
        bottle.Close();
        Drawing.Shape(canvas, bottle, new SKColor(0xFF, 0xFF, 0xFC), new SKColor(0xD8, 0xDC, 0xE4));
        using var cap = new SKPath();
        // Reaches 2 pixels below the bottle's top at y 30 and is drawn later, so no gap shows.
        cap.AddRoundRect(new SKRect(38, 14, 74, 32), 4, 4);
        Drawing.Shape(canvas, cap, new SKColor(0x4A, 0x9A, 0xE0), new SKColor(0x2A, 0x5E, 0xA0), 3);
    }

    public static void Dough(SKCanvas canvas)
    {
        using var bowl = new SKPath();
        bowl.MoveTo(12, 56);
        bowl.LineTo(100, 56);
        bowl.QuadTo(96, 100, 56, 100);
        bowl.QuadTo(16, 100, 12, 56);
        bowl.Close();
        using var dough = new SKPath();
        dough.AddOval(new SKRect(22, 30, 90, 70));
        // The dough goes first although the bowl was built first: the bowl's rim at y 56 must hide
        // the lower part of the oval, leaving a mound from 30 to 56.
        Drawing.Shape(canvas, dough, new SKColor(0xFA, 0xEC, 0xCC), new SKColor(0xD8, 0xC0, 0x94));
        Drawing.Shape(canvas, bowl, new SKColor(0x6A, 0xA8, 0xD8), new SKColor(0x2E, 0x6A, 0x9E));
    }

    public static void LoafIcon(SKCanvas canvas)
    {
        canvas.Save();
        // Here the shift comes before the scaling and stays a full 20 pixels, unlike in Flour. At
        // 0.56 the 200 x 120 loaf becomes 112 x 67.2, filling the icon's width.
        canvas.Translate(0, 20);
        canvas.Scale(0.56f);
        Loaf(canvas, burnt: false);
        canvas.Restore();
    }
}
