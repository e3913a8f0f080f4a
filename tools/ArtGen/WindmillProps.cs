/*
 * Draws the windmill's props and item icons with fixed coordinates, on whatever canvas the caller
 * supplies. WindmillRooms packs the props into an atlas, and WindmillPictures reuses props and
 * icons in its explaining pictures, so a changed drawing shows in both. The methods keep no state
 * beyond the shared static colours, and those that move or turn the canvas restore it before they
 * return. Parts are painted from back to front.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The drawings of the windmill level: its props and its item icons.</summary>
internal static class WindmillProps
{
    private static readonly SKColor Wood = new(0xA8, 0x70, 0x40);
    private static readonly SKColor WoodDark = new(0x62, 0x3C, 0x1C);
    private static readonly SKColor Canvas = new(0xF4, 0xEC, 0xD8);
    private static readonly SKColor CanvasDark = new(0xC8, 0xB8, 0x94);
    private static readonly SKColor Stone = new(0xA8, 0xA4, 0x9C);
    private static readonly SKColor StoneDark = new(0x6A, 0x66, 0x60);

    /// <summary>A wooden ladder, 140 x 380.</summary>
    public static void Ladder(SKCanvas canvas)
    {
        foreach (float x in (float[])[22, 104])
        {
            using var rail = new SKPath();
            rail.AddRoundRect(new SKRect(x, 6, x + 16, 376), 6, 6);
            Drawing.Shape(canvas, rail, Wood, WoodDark, 3);
        }

        // Rungs fall at y = 40, 96, 152, 208, 264 and 320; the next, 376, is past the limit. They
        // span x = 36 to 106 and so overlap both rails by 2, which leaves no gap at the joints.
        for (float y = 40; y < 370; y += 56)
        {
            using var rung = new SKPath();
            rung.AddRect(new SKRect(36, y, 106, y + 12));
            Drawing.Shape(canvas, rung, Wood, WoodDark, 3);
        }
    }

    /// <summary>The loft hatch high in the mill wall, 180 x 160: shut, or open on a bolt of sailcloth.</summary>
    public static void Hatch(SKCanvas canvas, bool open)
    {
        using var frame = new SKPath();
        frame.AddRect(new SKRect(10, 10, 170, 150));
        Drawing.Shape(canvas, frame, WoodDark, new SKColor(0x3A, 0x22, 0x10));
        using var inside = new SKPath();
        // Both states use this same opening, 14 inside the frame on all sides, so shut and open
        // pictures can be swapped without the hatch shifting.
        inside.AddRect(new SKRect(24, 24, 156, 136));
        if (open)
        {
            Drawing.Shape(canvas, inside, new SKColor(0x2A, 0x1A, 0x10), new SKColor(0x1A, 0x10, 0x08), 3);
        }
        else
        {
            Drawing.Shape(canvas, inside, Wood, WoodDark, 3);
            using SKPaint plank = Drawing.Outline(3);
            canvas.DrawLine(90, 26, 90, 134, plank);
            using SKPaint ring = Drawing.Outline(5);
            ring.Color = new SKColor(0x4A, 0x4E, 0x56);
            canvas.DrawCircle(120, 80, 10, ring);
        }
    }

    /// <summary>A faint outline on the ground where the ladder stands, 160 x 60.</summary>
    public static void Spot(SKCanvas canvas)
    {
        using SKPaint ring = Drawing.Outline(4);
        ring.Color = new SKColor(0xFF, 0xF4, 0xC0, 0xC0);
        ring.PathEffect = SKPathEffect.CreateDash([12, 8], 0);
        canvas.DrawOval(new SKRect(10, 10, 150, 50), ring);
    }

    /// <summary>The sails of the mill, 520 x 520, turning about their middle: bare frames, or dressed in cloth.</summary>
    public static void Sails(SKCanvas canvas, bool dressed)
    {
        for (int i = 0; i < 4; i++)
        {
            canvas.Save();
            // The arm is described once, pointing up, and the canvas is turned about the middle
            // for the other three. Save and Restore make each angle count from upright and leave
            // the hub unturned.
            canvas.RotateDegrees(i * 90, 260, 260);
            using var arm = new SKPath();
            arm.AddRect(new SKRect(250, 20, 270, 260));
            Drawing.Shape(canvas, arm, Wood, WoodDark, 3);
            using var lattice = new SKPath();
            lattice.AddRect(new SKRect(270, 30, 340, 230));
            if (dressed)
            {
                Drawing.Shape(canvas, lattice, Canvas, CanvasDark, 3);
            }
            else
            {
                using SKPaint bar = Drawing.Outline(4);
                bar.Color = WoodDark;
                canvas.DrawPath(lattice, bar);
                // Bars fall at y = 60, 94, 128, 162 and 196. The limit leaves out 230, where the
                // lattice's own lower edge is already drawn.
                for (float y = 60; y < 230; y += 34)
                {
                    canvas.DrawLine(270, y, 340, y, bar);
                }
            }

            canvas.Restore();
        }

        // The hub comes last to cover the inner ends of the four arms, which meet at (260, 260).
        using var hub = new SKPath();
        hub.AddCircle(260, 260, 26);
        Drawing.Shape(canvas, hub, new SKColor(0x5A, 0x5E, 0x66), new SKColor(0x2A, 0x2E, 0x36));
    }

    /// <summary>The millstone on its bed, 300 x 160.</summary>
    public static void Millstone(SKCanvas canvas)
    {
        using var bed = new SKPath();
        bed.AddRoundRect(new SKRect(6, 90, 294, 154), 14, 14);
        Drawing.Shape(canvas, bed, Wood, WoodDark);
        using var stone = new SKPath();
        // Painted over the bed, which it overlaps from y = 90 to 110, so the stone seems to rest
        // on it. The groove and eye below share its centre, (150, 70).
        stone.AddOval(new SKRect(30, 30, 270, 110));
        Drawing.Shape(canvas, stone, Stone, StoneDark);
        using SKPaint groove = Drawing.Outline(3);
        groove.Color = StoneDark;
        canvas.DrawOval(new SKRect(90, 52, 210, 88), groove);
        using var eye = new SKPath();
        eye.AddOval(new SKRect(135, 62, 165, 78));
        Drawing.Shape(canvas, eye, new SKColor(0x3A, 0x36, 0x30), new SKColor(0x1A, 0x16, 0x10), 2);
    }

    /// <summary>A great wooden cog, 240 x 240.</summary>
    public static void Cog(SKCanvas canvas)
    {
        using var cog = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            using var tooth = new SKPath();
            tooth.AddRect(new SKRect(-14, -118, 14, -86));
            // The tooth is built around the origin, so it must be rotated first and moved to the
            // cog's centre second; the other order would swing it about the canvas corner. For i =
            // 3, a quarter turn, it lands at x = 206 to 238 and y = 106 to 134.
            tooth.Transform(SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(120, 120)));
            cog.AddPath(tooth);
        }

        // Radius 92 reaches past the inner ends of the teeth, which start 86 from the centre, so
        // teeth and disc overlap and can merge into one outline.
        cog.AddCircle(120, 120, 92);
        // Without Simplify the buried tooth edges would stay in the path. A null result falls back
        // to the unmerged path.
        Drawing.Shape(canvas, cog.Simplify() ?? cog, Wood, WoodDark);
        using SKPaint spoke = Drawing.Outline(10);
        spoke.Color = WoodDark;
        canvas.DrawLine(40, 120, 200, 120, spoke);
        canvas.DrawLine(120, 40, 120, 200, spoke);
        using SKPaint axle = Drawing.Solid(new SKColor(0x3A, 0x3E, 0x46));
        canvas.DrawCircle(120, 120, 18, axle);
    }

    /// <summary>Grain sacks stacked by the wall, 240 x 200.</summary>
    public static void Sacks(SKCanvas canvas)
    {
        // The upper sack is last in the list because it overlaps the two below by 24, from y = 90
        // to 114, and has to be painted over them.
        foreach ((float x, float y) in ((float, float)[])[(10, 90), (120, 90), (64, 10)])
        {
            using var sack = new SKPath();
            sack.AddRoundRect(new SKRect(x, y, x + 110, y + 104), 30, 30);
            Drawing.Shape(canvas, sack, new SKColor(0xD8, 0xC0, 0x8A), new SKColor(0x9A, 0x80, 0x4E));
        }
    }

    /// <summary>
    /// Laid out for the 112 x 112 square that WindmillPictures passes for it. RiggedSail draws on
    /// top of this, so moving the bolt means moving the ropes there as well.
    /// </summary>
    public static void Cloth(SKCanvas canvas)
    {
        using var bolt = new SKPath();
        bolt.AddRoundRect(new SKRect(14, 30, 98, 84), 20, 20);
        Drawing.Shape(canvas, bolt, Canvas, CanvasDark);
        using SKPaint fold = Drawing.Outline(3);
        canvas.DrawLine(40, 34, 40, 80, fold);
        canvas.DrawLine(70, 34, 70, 80, fold);
    }

    public static void RopeIcon(SKCanvas canvas)
    {
        canvas.Save();
        // Moving before scaling keeps the offset at a full 12: a point (100, 100) of the rope
        // lands at (70, 82). Scaling first would shrink the offset to 8.4.
        canvas.Translate(0, 12);
        canvas.Scale(0.7f);
        LighthouseProps.Rope(canvas);
        canvas.Restore();
    }

    public static void RiggedSail(SKCanvas canvas)
    {
        Cloth(canvas);
        using SKPaint rope = Drawing.Outline(6);
        rope.Color = new SKColor(0xC8, 0x9A, 0x4A);
        // This line and the next cross at (56, 58), close to the middle of the bolt, so the cloth
        // looks tied up.
        canvas.DrawLine(20, 96, 92, 20, rope);
        canvas.DrawLine(20, 20, 92, 96, rope);
    }
}
