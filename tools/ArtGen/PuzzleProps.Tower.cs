using SkiaSharp;

namespace ArtGen;

/// <summary>The tower's parts: the red lever and its trapdoor, the clock's pendulum, weight and winding box with its crank, and the stairs.</summary>
internal static partial class PuzzleProps
{
    /// <summary>A red-handled lever on a wall plate, 110 x 200, up or pulled down.</summary>
    public static void Lever(SKCanvas canvas, bool down)
    {
        using var plate = new SKPath();
        plate.AddRoundRect(new SKRect(25, 45, 85, 155), 8, 8);
        Drawing.Shape(canvas, plate, Iron, IronDark, 4);
        using SKPaint bolt = Drawing.Solid(IronDark);
        canvas.DrawCircle(55, 57, 4, bolt);
        canvas.DrawCircle(55, 143, 4, bolt);
        canvas.Save();
        canvas.RotateDegrees(down ? 205 : -25, 55, 100);
        using var arm = new SKPath();
        arm.AddRoundRect(new SKRect(50, 15, 60, 103), 4, 4);
        Drawing.Shape(canvas, arm, new SKColor(0xD0, 0xD4, 0xDC), IronDark, 3);
        using var grip = new SKPath();
        grip.AddCircle(55, 11, 16);
        Drawing.Shape(canvas, grip, new SKColor(0xF0, 0x50, 0x40), new SKColor(0x9E, 0x1F, 0x1A), 4);
        canvas.Restore();
        using SKPaint hub = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(55, 100, 9, hub);
    }

    /// <summary>A trapdoor in the floor, 280 x 100, shut or fallen open onto darkness.</summary>
    public static void Trapdoor(SKCanvas canvas, bool open)
    {
        var hole = new SKRect(10, 14, 270, 90);
        if (open)
        {
            using (SKPaint dark = Drawing.Fill(new SKColor(0x05, 0x04, 0x08), new SKColor(0x20, 0x18, 0x14), hole))
            {
                canvas.DrawOval(hole, dark);
            }

            using SKPaint rim = Drawing.Outline(5);
            canvas.DrawOval(hole, rim);
            using var flap = new SKPath();
            flap.MoveTo(20, 52);
            flap.LineTo(40, 0);
            flap.LineTo(240, 0);
            flap.LineTo(260, 52);
            flap.Close();
            Drawing.Shape(canvas, flap, new SKColor(0x7A, 0x5E, 0x48), new SKColor(0x4E, 0x3A, 0x2A), 4);
            return;
        }

        using var lid = new SKPath();
        lid.AddOval(hole);
        Drawing.Shape(canvas, lid, new SKColor(0x7A, 0x62, 0x52), new SKColor(0x56, 0x44, 0x36), 4);
        using SKPaint plank = Drawing.Outline(3);
        plank.Color = new SKColor(0x3E, 0x2E, 0x22);
        canvas.DrawLine(96, 18, 96, 86, plank);
        canvas.DrawLine(184, 18, 184, 86, plank);
        using SKPaint ring = Drawing.Outline(4);
        ring.Color = Iron;
        canvas.DrawCircle(140, 52, 10, ring);
    }

    /// <summary>The clock's brass pendulum, 70 x 240, hung from its top centre.</summary>
    public static void Pendulum(SKCanvas canvas)
    {
        using var rod = new SKPath();
        rod.AddRect(new SKRect(31, 0, 39, 180));
        Drawing.Shape(canvas, rod, new SKColor(0xB0, 0x86, 0x3C), new SKColor(0x7E, 0x5A, 0x1E), 2);
        using var bob = new SKPath();
        bob.AddCircle(35, 200, 30);
        Drawing.Shape(canvas, bob, Brass, BrassDark, 4);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x90));
        canvas.DrawOval(new SKRect(20, 184, 36, 196), shine);
    }

    /// <summary>An iron clock weight on a long chain, 60 x 380, hung from the chain's top.</summary>
    public static void Weight(SKCanvas canvas)
    {
        using SKPaint link = Drawing.Outline(3);
        link.Color = IronDark;
        for (float y = 4; y < 270; y += 16)
        {
            canvas.DrawOval(new SKRect(25, y, 35, y + 14), link);
        }

        using var body = new SKPath();
        body.AddRoundRect(new SKRect(8, 270, 52, 374), 8, 8);
        Drawing.Shape(canvas, body, Iron, IronDark, 4);
        using SKPaint band = Drawing.Solid(Brass);
        canvas.DrawRect(new SKRect(10, 290, 50, 298), band);
        canvas.DrawRect(new SKRect(10, 346, 50, 354), band);
    }

    /// <summary>The clock's winding box with an empty square socket, 150 x 150.</summary>
    public static void CrankSocket(SKCanvas canvas)
    {
        WindingBox(canvas);
        using SKPaint socket = Drawing.Solid(Drawing.Ink);
        canvas.DrawRect(new SKRect(64, 64, 86, 86), socket);
    }

    /// <summary>The winding box with its crank fitted, 150 x 150, as the answer pages show it.</summary>
    public static void Crank(SKCanvas canvas)
    {
        WindingBox(canvas);
        CrankArm(canvas);
    }

    /// <summary>The crank alone, 150 x 150, turning about the centre where it fits the box's socket.</summary>
    public static void CrankArm(SKCanvas canvas)
    {
        using var arm = new SKPath();
        arm.AddRoundRect(new SKRect(66, 22, 84, 84), 6, 6);
        Drawing.Shape(canvas, arm, new SKColor(0xD0, 0xD4, 0xDC), IronDark, 3);
        using var knob = new SKPath();
        knob.AddCircle(75, 24, 13);
        Drawing.Shape(canvas, knob, new SKColor(0xE0, 0x7A, 0x4E), new SKColor(0xA8, 0x48, 0x2A), 3);
        using SKPaint hub = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(75, 75, 10, hub);
    }

    /// <summary>A flight of five stone steps rising to a landing on the right, 420 x 330; the landing's top is at y 50.</summary>
    public static void Stairs(SKCanvas canvas)
    {
        SKColor stone = new(0x8C, 0x86, 0x9A);
        SKColor stoneDark = new(0x5A, 0x56, 0x6A);
        for (int i = 0; i < 5; i++)
        {
            float top = 330 - ((i + 1) * 56);
            using var step = new SKPath();
            step.AddRect(new SKRect(i * 56, top, 420, 330));
            Drawing.Shape(canvas, step, stone, stoneDark, 4);
            using SKPaint tread = Drawing.Solid(new SKColor(0xB4, 0xAE, 0xC2));
            canvas.DrawRect(new SKRect((i * 56) + 3, top + 2, 417, top + 12), tread);
        }

        using var rail = new SKPath();
        rail.MoveTo(10, 230);
        rail.LineTo(270, 0);
        rail.LineTo(280, 10);
        rail.LineTo(20, 240);
        rail.Close();
        Drawing.Shape(canvas, rail, new SKColor(0xA8, 0x6E, 0x3F), new SKColor(0x6E, 0x42, 0x22), 3);
    }

    private static void WindingBox(SKCanvas canvas)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(10, 10, 140, 140), 14, 14);
        Drawing.Shape(canvas, box, new SKColor(0xD9, 0xA4, 0x4A), new SKColor(0x8E, 0x5E, 0x1E), 5);
        using var face = new SKPath();
        face.AddCircle(75, 75, 46);
        Drawing.Shape(canvas, face, new SKColor(0xF4, 0xE2, 0xB8), new SKColor(0xD2, 0xB4, 0x78), 3);
        using SKPaint tooth = Drawing.Outline(4);
        tooth.Color = new SKColor(0x8E, 0x5E, 0x1E);
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            canvas.DrawLine(75 + (MathF.Cos(angle) * 34), 75 + (MathF.Sin(angle) * 34), 75 + (MathF.Cos(angle) * 42), 75 + (MathF.Sin(angle) * 42), tooth);
        }
    }
}
