using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The moving parts of the three rooms' puzzles, each drawn in the frames the level scenes swap between:
/// the study's desk and its drawer, doors and cupboards open, the kitchen's piggy bank and stool, the
/// tower's clockwork (pendulum, weight, crank and its socket), the red lever and its trapdoor, and the
/// marker that follows a finger dragging a piece of furniture.
/// </summary>
internal static partial class PuzzleProps
{
    private static readonly SKColor Oak = new(0xA8, 0x6E, 0x3F);
    private static readonly SKColor OakDark = new(0x6E, 0x42, 0x22);
    private static readonly SKColor OakDeep = new(0x93, 0x5C, 0x32);
    private static readonly SKColor Brass = new(0xFF, 0xDE, 0x6A);
    private static readonly SKColor BrassDark = new(0xC0, 0x8A, 0x1C);
    private static readonly SKColor Iron = new(0x8A, 0x90, 0x9C);
    private static readonly SKColor IronDark = new(0x4A, 0x50, 0x5C);
    private static readonly SKColor Shadow = new(0x2A, 0x1A, 0x10);

    /// <summary>A writing desk, 360 x 240, with an empty slot at (118..242, 70..124) where the drawer sits.</summary>
    public static void Desk(SKCanvas canvas)
    {
        canvas.Translate(0, 10);
        using var legs = new SKPath();
        legs.AddRect(new SKRect(26, 60, 50, 226));
        legs.AddRect(new SKRect(310, 60, 334, 226));
        Drawing.Shape(canvas, legs, Oak, OakDark, 4);
        using var apron = new SKPath();
        apron.AddRect(new SKRect(18, 40, 342, 128));
        Drawing.Shape(canvas, apron, OakDeep, OakDark, 4);
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(4, 16, 356, 46), 7, 7);
        Drawing.Shape(canvas, top, new SKColor(0xC8, 0x8A, 0x56), Oak, 4);
        using SKPaint slot = Drawing.Solid(Shadow);
        canvas.DrawRoundRect(new SKRect(118, 60, 242, 114), 4, 4, slot);
        using SKPaint book = Drawing.Solid(new SKColor(0x3E, 0x7C, 0xB1));
        canvas.DrawRoundRect(new SKRect(40, 2, 120, 18), 3, 3, book);
        book.Color = new SKColor(0xC8, 0x4B, 0x3C);
        canvas.DrawRoundRect(new SKRect(48, -6, 116, 4), 3, 3, book);
        using SKPaint lamp = Drawing.Solid(new SKColor(0x5B, 0x9E, 0x5F));
        canvas.DrawRect(new SKRect(292, 2, 300, 18), lamp);
    }

    /// <summary>The drawer's front, pushed in, 130 x 56.</summary>
    public static void DrawerClosed(SKCanvas canvas)
    {
        using var front = new SKPath();
        front.AddRoundRect(new SKRect(4, 4, 126, 52), 5, 5);
        Drawing.Shape(canvas, front, new SKColor(0xB8, 0x7C, 0x48), OakDark, 4);
        Knob(canvas, 65, 28);
    }

    /// <summary>The drawer pulled out towards the viewer, 160 x 110: its inside shows above a larger front.</summary>
    public static void DrawerOpen(SKCanvas canvas)
    {
        using var box = new SKPath();
        box.MoveTo(22, 8);
        box.LineTo(138, 8);
        box.LineTo(152, 56);
        box.LineTo(8, 56);
        box.Close();
        Drawing.Shape(canvas, box, new SKColor(0x5E, 0x3A, 0x1E), new SKColor(0x7A, 0x4C, 0x28), 4);
        using var front = new SKPath();
        front.AddRoundRect(new SKRect(4, 52, 156, 106), 6, 6);
        Drawing.Shape(canvas, front, new SKColor(0xC2, 0x86, 0x50), OakDark, 4);
        Knob(canvas, 80, 79);
    }

    /// <summary>A door swung inwards, 220 x 440, with warm light beyond; the frame matches the closed door.</summary>
    public static void DoorOpen(SKCanvas canvas)
    {
        using var frame = new SKPath();
        frame.AddRect(new SKRect(6, 6, 214, 436));
        Drawing.Shape(canvas, frame, new SKColor(0xE8, 0xDA, 0xC0), new SKColor(0xB8, 0xA2, 0x80), 5);
        var opening = new SKRect(24, 24, 196, 436);
        using (SKPaint light = Drawing.Fill(new SKColor(0xFF, 0xF2, 0xB8), new SKColor(0xF2, 0xB8, 0x5A), opening))
        {
            canvas.DrawRect(opening, light);
        }

        using (SKPaint rays = Drawing.Solid(new SKColor(255, 255, 255, 0x50)))
        {
            using var ray = new SKPath();
            ray.MoveTo(70, 24);
            ray.LineTo(130, 24);
            ray.LineTo(170, 436);
            ray.LineTo(60, 436);
            ray.Close();
            canvas.DrawPath(ray, rays);
        }

        using var leaf = new SKPath();
        leaf.MoveTo(24, 24);
        leaf.LineTo(66, 44);
        leaf.LineTo(66, 416);
        leaf.LineTo(24, 436);
        leaf.Close();
        Drawing.Shape(canvas, leaf, Oak, OakDark, 4);
        Knob(canvas, 56, 232);
    }

    /// <summary>The kitchen cupboard with both leaves open, 260 x 330: two shelves inside.</summary>
    public static void CupboardOpen(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(8, 14, 252, 312), 8, 8);
        Drawing.Shape(canvas, body, new SKColor(0x7F, 0xA8, 0xC4), new SKColor(0x4E, 0x76, 0x94), 5);
        var inside = new SKRect(26, 40, 234, 296);
        using (SKPaint dark = Drawing.Fill(new SKColor(0x2E, 0x3E, 0x4E), new SKColor(0x46, 0x5A, 0x6C), inside))
        {
            canvas.DrawRect(inside, dark);
        }

        using SKPaint board = Drawing.Solid(new SKColor(0xC8, 0xD8, 0xE4));
        canvas.DrawRect(new SKRect(26, 160, 234, 170), board);
        using SKPaint jar = Drawing.Solid(new SKColor(0xE3, 0xB2, 0x3C));
        canvas.DrawRoundRect(new SKRect(150, 110, 190, 160), 6, 6, jar);
        jar.Color = new SKColor(0xC8, 0x4B, 0x3C);
        canvas.DrawRoundRect(new SKRect(196, 124, 222, 160), 4, 4, jar);
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(2, 4, 258, 26), 6, 6);
        Drawing.Shape(canvas, top, new SKColor(0xF0, 0xE6, 0xD2), new SKColor(0xC8, 0xB8, 0x98), 4);
        foreach ((float hinge, float edge) in ((float, float)[])[(26, 0), (234, 260)])
        {
            using var leaf = new SKPath();
            leaf.MoveTo(hinge, 40);
            leaf.LineTo(edge, 56);
            leaf.LineTo(edge, 280);
            leaf.LineTo(hinge, 296);
            leaf.Close();
            Drawing.Shape(canvas, leaf, new SKColor(0x93, 0xBA, 0xD4), new SKColor(0x64, 0x8C, 0xAA), 3);
        }
    }

    /// <summary>The drag marker, 120 x 120: a soft ring with four arrows, shown where the finger carries furniture.</summary>
    public static void Marker(SKCanvas canvas)
    {
        using SKPaint glow = Drawing.Solid(new SKColor(255, 240, 180, 0x60));
        canvas.DrawCircle(60, 60, 52, glow);
        using SKPaint ring = Drawing.Outline(6);
        ring.Color = new SKColor(0xFF, 0xF4, 0xD0);
        canvas.DrawCircle(60, 60, 40, ring);
        using SKPaint arrow = Drawing.Solid(new SKColor(0xFF, 0xF4, 0xD0));
        for (int i = 0; i < 4; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(i * 90, 60, 60);
            using var head = new SKPath();
            head.MoveTo(60, 4);
            head.LineTo(70, 16);
            head.LineTo(50, 16);
            head.Close();
            canvas.DrawPath(head, arrow);
            canvas.Restore();
        }
    }

    /// <summary>An oval rug, 440 x 120, seen at a slant on the floor.</summary>
    public static void Rug(SKCanvas canvas)
    {
        using var rug = new SKPath();
        rug.AddOval(new SKRect(6, 6, 434, 114));
        Drawing.Shape(canvas, rug, new SKColor(0xB8, 0x4A, 0x3C), new SKColor(0x8A, 0x30, 0x28), 4);
        using SKPaint border = Drawing.Outline(6);
        border.Color = new SKColor(0xE8, 0xC8, 0x7A);
        canvas.DrawOval(new SKRect(34, 20, 406, 100), border);
        using SKPaint inner = Drawing.Outline(3);
        inner.Color = new SKColor(0xE8, 0xC8, 0x7A, 0xA0);
        canvas.DrawOval(new SKRect(120, 42, 320, 78), inner);
    }

    private static void Knob(SKCanvas canvas, float x, float y)
    {
        using var knob = new SKPath();
        knob.AddCircle(x, y, 8);
        Drawing.Shape(canvas, knob, Brass, BrassDark, 3);
    }
}
