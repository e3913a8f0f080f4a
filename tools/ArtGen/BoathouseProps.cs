using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The boathouse's drawings, each on its own canvas so the scene, the answer pages and the badge can place the
/// same prop: the plank room, the water gate shut and raised, the winch, the tackle box, the crank handle, the boat.
/// </summary>
internal static class BoathouseProps
{
    public const int RoomWidth = Drawing.RoomWidth;
    public const int RoomHeight = 1136;

    private static readonly SKColor Plank = new(0x7A, 0x5A, 0x3C);
    private static readonly SKColor PlankDark = new(0x42, 0x2E, 0x1C);
    private static readonly SKColor Water = new(0x2A, 0x5E, 0x7A);
    private static readonly SKColor WaterDark = new(0x12, 0x2E, 0x44);
    private static readonly SKColor Iron = new(0x6A, 0x70, 0x7A);
    private static readonly SKColor IronDark = new(0x34, 0x38, 0x40);
    private static readonly SKColor Rope = new(0xC8, 0xA8, 0x6A);

    /// <summary>The room: plank walls under a beamed roof, a jetty on either side of the slip of water in the middle.</summary>
    public static void Room(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, RoomWidth, 760), Plank, PlankDark);
        using SKPaint seam = Drawing.Outline(3);
        seam.Color = new SKColor(0x2A, 0x1C, 0x10);
        for (float x = 0; x < RoomWidth; x += 64)
        {
            canvas.DrawLine(x, 0, x, 760, seam);
        }

        using SKPaint beam = Drawing.Outline(22);
        beam.Color = new SKColor(0x36, 0x24, 0x14);
        canvas.DrawLine(0, 90, RoomWidth, 90, beam);
        canvas.DrawLine(0, 90, 320, 10, beam);
        canvas.DrawLine(RoomWidth, 90, 320, 10, beam);

        // The slip: dark water running out under the gate, ripples catching the daylight from outside.
        Drawing.Gradient(canvas, new SKRect(0, 760, RoomWidth, RoomHeight), Water, WaterDark);
        using SKPaint ripple = Drawing.Outline(3);
        ripple.Color = new SKColor(0x8A, 0xC8, 0xE0, 0x90);
        foreach ((float x, float y) in ((float, float)[])[(200, 800), (300, 860), (420, 830), (260, 940), (380, 1010), (230, 1080), (440, 1100)])
        {
            canvas.DrawArc(new SKRect(x - 30, y - 6, x + 30, y + 6), 200, 140, false, ripple);
        }

        foreach ((float left, float right) in ((float, float)[])[(0, 150), (490, RoomWidth)])
        {
            using var jetty = new SKPath();
            jetty.AddRect(new SKRect(left, 740, right, RoomHeight));
            Drawing.Shape(canvas, jetty, new SKColor(0x9A, 0x74, 0x4A), new SKColor(0x5A, 0x3E, 0x22), 4);
            for (float y = 780; y < RoomHeight; y += 56)
            {
                canvas.DrawLine(left, y, right, y, seam);
            }
        }

        using SKPaint coil = Drawing.Outline(7);
        coil.Color = Rope;
        for (int i = 0; i < 3; i++)
        {
            canvas.DrawOval(new SKRect(30 + (i * 4), 1020 - (i * 10), 120 - (i * 4), 1050 - (i * 10)), coil);
        }

        using var lifebuoy = new SKPath();
        lifebuoy.AddCircle(470, 230, 50);
        lifebuoy.AddCircle(470, 230, 26);
        lifebuoy.FillType = SKPathFillType.EvenOdd;
        Drawing.Shape(canvas, lifebuoy, new SKColor(0xF0, 0x5A, 0x3A), new SKColor(0xB0, 0x2A, 0x1A), 4);
    }

    /// <summary>The water gate, 340 x 420, its slatted leaf down to the water and barred.</summary>
    public static void GateShut(SKCanvas canvas)
    {
        GateFrame(canvas);
        using var leaf = new SKPath();
        leaf.AddRect(new SKRect(30, 30, 310, 410));
        Drawing.Shape(canvas, leaf, new SKColor(0x8A, 0x62, 0x3A), new SKColor(0x5A, 0x3A, 0x20), 4);
        using SKPaint slat = Drawing.Outline(3);
        slat.Color = new SKColor(0x3A, 0x24, 0x12);
        for (float y = 70; y < 410; y += 40)
        {
            canvas.DrawLine(30, y, 310, y, slat);
        }

        using var bar = new SKPath();
        bar.AddRect(new SKRect(20, 200, 320, 226));
        Drawing.Shape(canvas, bar, Iron, IronDark, 3);
    }

    /// <summary>The gate raised, 340 x 420: the leaf hauled up under the lintel and the sunlit lake beyond.</summary>
    public static void GateOpen(SKCanvas canvas)
    {
        GateFrame(canvas);
        var opening = new SKRect(30, 30, 310, 410);
        Drawing.Gradient(canvas, opening, new SKColor(0xA8, 0xDC, 0xF8), new SKColor(0xFF, 0xE8, 0xA8));
        using (var hills = new SKPath())
        {
            hills.MoveTo(30, 300);
            hills.QuadTo(120, 240, 190, 290);
            hills.QuadTo(250, 250, 310, 280);
            hills.LineTo(310, 330);
            hills.LineTo(30, 330);
            hills.Close();
            Drawing.Shape(canvas, hills, new SKColor(0x6A, 0xB0, 0x5A), new SKColor(0x3A, 0x7A, 0x3A), 3);
        }

        Drawing.Gradient(canvas, new SKRect(30, 330, 310, 410), new SKColor(0x5A, 0xA8, 0xD8), Water);
        using var leaf = new SKPath();
        leaf.AddRect(new SKRect(30, 30, 310, 90));
        Drawing.Shape(canvas, leaf, new SKColor(0x8A, 0x62, 0x3A), new SKColor(0x5A, 0x3A, 0x20), 4);
    }

    private static void GateFrame(SKCanvas canvas)
    {
        using var frame = new SKPath();
        frame.AddRect(new SKRect(8, 8, 332, 418));
        Drawing.Shape(canvas, frame, new SKColor(0x4A, 0x32, 0x1C), new SKColor(0x2A, 0x1C, 0x10), 5);
    }

    /// <summary>The winch on its post, 180 x 260, with an empty square socket where a handle goes.</summary>
    public static void Winch(SKCanvas canvas) => WinchWith(canvas, handle: false);

    /// <summary>The winch with the crank handle fitted, 180 x 260.</summary>
    public static void WinchTurned(SKCanvas canvas) => WinchWith(canvas, handle: true);

    private static void WinchWith(SKCanvas canvas, bool handle)
    {
        using var post = new SKPath();
        post.AddRect(new SKRect(60, 100, 120, 256));
        Drawing.Shape(canvas, post, new SKColor(0x8A, 0x64, 0x3C), new SKColor(0x4A, 0x32, 0x1C), 4);
        using var drum = new SKPath();
        drum.AddRoundRect(new SKRect(14, 40, 166, 120), 20, 20);
        Drawing.Shape(canvas, drum, Iron, IronDark, 5);
        using SKPaint turns = Drawing.Outline(6);
        turns.Color = Rope;
        for (float x = 34; x < 150; x += 16)
        {
            canvas.DrawLine(x, 46, x + 6, 114, turns);
        }

        using var socket = new SKPath();
        socket.AddRect(new SKRect(76, 66, 104, 94));
        Drawing.Shape(canvas, socket, new SKColor(0x22, 0x24, 0x2A), new SKColor(0x10, 0x10, 0x14), 3);
        if (handle)
        {
            using SKPaint arm = Drawing.Outline(12);
            arm.Color = new SKColor(0xB0, 0xB4, 0xBC);
            canvas.DrawLine(90, 80, 150, 10, arm);
            using var grip = new SKPath();
            grip.AddRoundRect(new SKRect(136, 0, 176, 22), 10, 10);
            Drawing.Shape(canvas, grip, new SKColor(0xC0, 0x4A, 0x2A), new SKColor(0x7A, 0x22, 0x10), 3);
        }
    }

    /// <summary>The tackle box with its lid down, 200 x 140.</summary>
    public static void BoxShut(SKCanvas canvas)
    {
        BoxBody(canvas);
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRect(10, 28, 190, 62), 8, 8);
        Drawing.Shape(canvas, lid, new SKColor(0x4A, 0x8A, 0x5A), new SKColor(0x2A, 0x5A, 0x3A), 4);
        using var clasp = new SKPath();
        clasp.AddRect(new SKRect(90, 52, 110, 74));
        Drawing.Shape(canvas, clasp, new SKColor(0xE0, 0xC0, 0x6A), new SKColor(0x9A, 0x7A, 0x2A), 3);
    }

    /// <summary>
    /// The tackle box open, 200 x 140: the lid thrown back, floats in the tray. The scene lays it over the shut box,
    /// so the raised lid is as wide as the shut one and hides it.
    /// </summary>
    public static void BoxOpen(SKCanvas canvas)
    {
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRect(8, 0, 192, 64), 8, 8);
        Drawing.Shape(canvas, lid, new SKColor(0x3A, 0x72, 0x4A), new SKColor(0x2A, 0x5A, 0x3A), 4);
        BoxBody(canvas);
        using var tray = new SKPath();
        tray.AddRect(new SKRect(22, 60, 178, 82));
        Drawing.Shape(canvas, tray, new SKColor(0x2A, 0x3A, 0x2E), new SKColor(0x1A, 0x24, 0x1C), 2);
        foreach ((float x, SKColor colour) in ((float, SKColor)[])[(44, new(0xF0, 0x5A, 0x3A)), (80, new(0xF8, 0xE0, 0x5A)), (150, new(0xF0, 0x5A, 0x3A))])
        {
            using SKPaint float_ = Drawing.Solid(colour);
            canvas.DrawCircle(x, 70, 8, float_);
        }
    }

    private static void BoxBody(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(14, 56, 186, 136), 8, 8);
        Drawing.Shape(canvas, body, new SKColor(0x5A, 0x9A, 0x6A), new SKColor(0x2E, 0x62, 0x3E), 4);
    }

    /// <summary>The crank handle, 112 x 112: a bent iron arm with a square end and a red wooden grip.</summary>
    public static void CrankHandle(SKCanvas canvas)
    {
        using SKPaint arm = Drawing.Outline(14);
        arm.Color = new SKColor(0x9A, 0xA0, 0xAA);
        using var bend = new SKPath();
        bend.MoveTo(24, 88);
        bend.LineTo(56, 56);
        bend.LineTo(80, 56);
        canvas.DrawPath(bend, arm);
        using var end = new SKPath();
        end.AddRect(new SKRect(10, 78, 34, 102));
        Drawing.Shape(canvas, end, new SKColor(0x6A, 0x70, 0x7A), new SKColor(0x34, 0x38, 0x40), 3);
        using var grip = new SKPath();
        grip.AddRoundRect(new SKRect(72, 14, 96, 70), 12, 12);
        Drawing.Shape(canvas, grip, new SKColor(0xD0, 0x5A, 0x3A), new SKColor(0x8A, 0x2A, 0x1A), 4);
    }

    /// <summary>The rowing boat seen from the jetty, 300 x 150, its oars shipped.</summary>
    public static void Boat(SKCanvas canvas)
    {
        using var hull = new SKPath();
        hull.MoveTo(10, 50);
        hull.LineTo(290, 50);
        hull.QuadTo(270, 140, 150, 144);
        hull.QuadTo(30, 140, 10, 50);
        hull.Close();
        Drawing.Shape(canvas, hull, new SKColor(0xE8, 0xE0, 0xD0), new SKColor(0x3A, 0x6A, 0xA8), 5);
        using SKPaint stripe = Drawing.Outline(8);
        stripe.Color = new SKColor(0xC0, 0x3A, 0x2A);
        canvas.DrawLine(24, 72, 276, 72, stripe);
        using SKPaint oar = Drawing.Outline(9);
        oar.Color = new SKColor(0xC8, 0x9A, 0x5A);
        canvas.DrawLine(40, 30, 260, 44, oar);
        using var blade = new SKPath();
        blade.AddOval(new SKRect(240, 26, 296, 56));
        Drawing.Shape(canvas, blade, new SKColor(0xC8, 0x9A, 0x5A), new SKColor(0x7A, 0x5A, 0x2A), 3);
    }
}
