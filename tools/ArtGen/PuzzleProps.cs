using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The moving parts of the three rooms' puzzles, each drawn in the frames the level scenes swap between:
/// the study's desk and its drawer, doors and cupboards open, the kitchen's piggy bank and stool, the
/// tower's clockwork (pendulum, weight, crank and its socket), the red lever and its trapdoor, and the
/// marker that follows a finger dragging a piece of furniture.
/// </summary>
internal static class PuzzleProps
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

    /// <summary>A pink piggy bank with a coin slot, 150 x 120.</summary>
    public static void Piggy(SKCanvas canvas) => PiggyBody(canvas, broken: false);

    /// <summary>The piggy bank cracked in two, 150 x 120, its halves apart.</summary>
    public static void PiggyBroken(SKCanvas canvas) => PiggyBody(canvas, broken: true);

    /// <summary>A three-legged kitchen stool, 150 x 160.</summary>
    public static void Stool(SKCanvas canvas)
    {
        using var legs = new SKPath();
        legs.MoveTo(30, 40);
        legs.LineTo(44, 40);
        legs.LineTo(24, 156);
        legs.LineTo(10, 156);
        legs.Close();
        legs.MoveTo(106, 40);
        legs.LineTo(120, 40);
        legs.LineTo(140, 156);
        legs.LineTo(126, 156);
        legs.Close();
        legs.AddRect(new SKRect(68, 40, 82, 150));
        Drawing.Shape(canvas, legs, Oak, OakDark, 3);
        using var rung = new SKPath();
        rung.AddRect(new SKRect(24, 100, 126, 110));
        Drawing.Shape(canvas, rung, OakDeep, OakDark, 3);
        using var seat = new SKPath();
        seat.AddOval(new SKRect(6, 14, 144, 52));
        Drawing.Shape(canvas, seat, new SKColor(0xD8, 0x5A, 0x48), new SKColor(0x9E, 0x32, 0x28), 4);
    }

    /// <summary>A faint chalk outline on the floor, 180 x 70, where something should stand.</summary>
    public static void Spot(SKCanvas canvas)
    {
        using SKPaint chalk = Drawing.Outline(4);
        chalk.Color = new SKColor(255, 255, 255, 0x90);
        chalk.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        canvas.DrawOval(new SKRect(8, 8, 172, 62), chalk);
        using SKPaint cross = Drawing.Outline(4);
        cross.Color = new SKColor(255, 255, 255, 0x70);
        canvas.DrawLine(76, 26, 104, 44, cross);
        canvas.DrawLine(104, 26, 76, 44, cross);
    }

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

    private static void PiggyBody(SKCanvas canvas, bool broken)
    {
        SKColor pink = new(0xF6, 0xA8, 0xB8);
        SKColor pinkDark = new(0xC8, 0x6A, 0x82);
        if (broken)
        {
            // Drawn smaller, so the halves lying apart stay inside the cell.
            canvas.Scale(0.8f, 0.8f, 75, 70);
            canvas.Save();
            canvas.RotateDegrees(-14, 40, 100);
            canvas.Translate(-12, 0);
            canvas.ClipRect(new SKRect(0, 0, 74, 120));
        }

        DrawPig(canvas, pink, pinkDark);
        if (broken)
        {
            canvas.Restore();
            canvas.Save();
            canvas.RotateDegrees(12, 110, 100);
            canvas.Translate(12, 0);
            canvas.ClipRect(new SKRect(80, 0, 150, 120));
            DrawPig(canvas, pink, pinkDark);
            canvas.Restore();
            using SKPaint crack = Drawing.Outline(3);
            canvas.DrawLine(70, 30, 80, 50, crack);
            canvas.DrawLine(80, 50, 72, 70, crack);
        }
    }

    private static void DrawPig(SKCanvas canvas, SKColor pink, SKColor pinkDark)
    {
        using var legs = new SKPath();
        foreach (float x in (float[])[34, 56, 92, 112])
        {
            legs.AddRoundRect(new SKRect(x - 8, 84, x + 8, 112), 4, 4);
        }

        Drawing.Shape(canvas, legs, pink, pinkDark, 3);
        using var body = new SKPath();
        body.AddOval(new SKRect(14, 26, 138, 100));
        Drawing.Shape(canvas, body, new SKColor(0xFB, 0xC4, 0xD0), pink, 4);
        using var ear = new SKPath();
        ear.MoveTo(96, 34);
        ear.LineTo(108, 12);
        ear.LineTo(118, 40);
        ear.Close();
        Drawing.Shape(canvas, ear, pink, pinkDark, 3);
        using var snout = new SKPath();
        snout.AddOval(new SKRect(126, 52, 148, 78));
        Drawing.Shape(canvas, snout, pink, pinkDark, 3);
        using SKPaint dark = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(134, 62, 2.5f, dark);
        canvas.DrawCircle(140, 68, 2.5f, dark);
        canvas.DrawCircle(112, 50, 4, dark);
        canvas.DrawRoundRect(new SKRect(60, 28, 90, 34), 2, 2, dark);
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

    private static void Knob(SKCanvas canvas, float x, float y)
    {
        using var knob = new SKPath();
        knob.AddCircle(x, y, 8);
        Drawing.Shape(canvas, knob, Brass, BrassDark, 3);
    }
}
