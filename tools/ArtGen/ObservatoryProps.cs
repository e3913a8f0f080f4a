/*
 * Draws the observatory's props, item icons and portrait as vector shapes, one public method to a
 * drawing. Coordinates are fixed numbers inside the drawing's own box, with the origin at the top
 * left, so callers must reserve the size that the method's summary gives. Solid parts are built as
 * an SKPath, by Box or point by point, and passed to Drawing.Shape with a main and a darker
 * colour, while lines and dots go straight to the canvas. Within a method the order of calls is
 * the depth order. The methods share only constant colours, and those that rotate or clip restore
 * the canvas afterwards, so they can be called in any order.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The drawings of the observatory level: its props, its item icons and the astronomer's portrait.</summary>
internal static class ObservatoryProps
{
    private static readonly SKColor Wood = new(0x8A, 0x52, 0x2E);
    private static readonly SKColor WoodDark = new(0x4E, 0x2C, 0x16);
    private static readonly SKColor Brass = new(0xF0, 0xC8, 0x5A);
    private static readonly SKColor BrassDark = new(0xB0, 0x7E, 0x22);
    private static readonly SKColor Night = new(0x1A, 0x24, 0x50);
    private static readonly SKColor NightDeep = new(0x0A, 0x10, 0x2A);
    private static readonly SKColor Glass = new(0xC8, 0xEC, 0xFF);
    private static readonly SKColor GlassDark = new(0x6A, 0xA8, 0xD8);

    /// <summary>
    /// Hands back a new path that the caller owns and must dispose, hence the using at the call
    /// sites. A radius of 0 leaves the corners square.
    /// </summary>
    private static SKPath Box(float left, float top, float right, float bottom, float radius = 0)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    /// <summary>
    /// Scatters dots with a small linear congruential generator instead of Random, so the same seed
    /// gives the same picture on each run. A larger count keeps the earlier stars where they are
    /// and adds new ones after them.
    /// </summary>
    private static void Stars(SKCanvas canvas, SKRect area, int count, uint seed)
    {
        using SKPaint star = Drawing.Solid(new SKColor(0xFF, 0xF8, 0xD8));
        uint state = seed;
        for (int i = 0; i < count; i++)
        {
            // The uint product is meant to overflow; in an unchecked context it wraps modulo 2^32.
            // The state advances twice per star, once for x and once for y, so adding a step would
            // move the stars that follow.
            state = (state * 1664525) + 1013904223;
            // The remainder is taken first, giving a fraction from 0 to 0.999. With a left edge of
            // 40, a width of 80 and a remainder of 250, x is 40 + 0.25 * 80 = 60.
            float x = area.Left + (state % 1000 / 1000f * area.Width);
            state = (state * 1664525) + 1013904223;
            float y = area.Top + (state % 1000 / 1000f * area.Height);
            // Radii cycle through 1.5, 2.5 and 3.5. Only the centre is kept inside the area, so a
            // dot can reach up to 3.5 beyond its edge.
            canvas.DrawCircle(x, y, 1.5f + (i % 3), star);
        }
    }

    /// <summary>A framed chart of the constellations, 220 x 180.</summary>
    public static void Chart(SKCanvas canvas)
    {
        using (SKPath frame = Box(6, 6, 214, 174, 6))
        {
            Drawing.Shape(canvas, frame, Wood, WoodDark, 4);
        }

        using (SKPath sheet = Box(20, 20, 200, 160))
        {
            Drawing.Shape(canvas, sheet, Night, NightDeep, 3);
        }

        using SKPaint line = Drawing.Outline(2);
        line.Color = new SKColor(0xA8, 0xC8, 0xF0);
        SKPoint[] figure = [new(44, 130), new(78, 96), new(110, 110), new(140, 60), new(176, 48), new(160, 132)];
        // Starts at 1 because a segment joins a point to the one before it: six points give five
        // lines. The stars come afterwards and cover the line ends.
        for (int i = 1; i < figure.Length; i++)
        {
            canvas.DrawLine(figure[i - 1], figure[i], line);
        }

        using SKPaint star = Drawing.Solid(new SKColor(0xFF, 0xF0, 0xB0));
        foreach (SKPoint point in figure)
        {
            canvas.DrawCircle(point, 5, star);
        }

        using SKPaint ring = Drawing.Outline(2);
        ring.Color = new SKColor(0x7A, 0x90, 0xC8);
        canvas.DrawOval(new SKRect(30, 34, 190, 146), ring);
    }

    /// <summary>A celestial globe on a wooden stand, 160 x 200.</summary>
    public static void Globe(SKCanvas canvas)
    {
        using (SKPath foot = Box(40, 176, 120, 194, 6))
        {
            Drawing.Shape(canvas, foot, Wood, WoodDark, 3);
        }

        using (SKPath stem = Box(72, 140, 88, 180))
        {
            Drawing.Shape(canvas, stem, Wood, WoodDark, 3);
        }

        using (var ball = new SKPath())
        {
            ball.AddCircle(80, 80, 62);
            Drawing.Shape(canvas, ball, new SKColor(0x3A, 0x4E, 0x90), Night, 4);
        }

        using SKPaint meridian = Drawing.Outline(6);
        meridian.Color = BrassDark;
        // Skia measures angles clockwise from the right, so the arc runs from 120 to 420 degrees,
        // which is 60. The gap left between 60 and 120 faces down, where the stem meets the ball.
        // The arc's radius is 70 against the ball's 62, so it stands clear of the surface.
        canvas.DrawArc(new SKRect(10, 10, 150, 150), 120, 300, false, meridian);
        // The square's corners lie about 56.6 from the ball's centre; with the largest dot of 3.5
        // that makes 60.1, still within the radius of 62. A wider area could put stars outside the
        // globe.
        Stars(canvas, new SKRect(40, 40, 120, 120), 9, 0x6103E);
    }

    /// <summary>The astronomer's writing desk, 300 x 160.</summary>
    public static void Desk(SKCanvas canvas)
    {
        using (SKPath top = Box(4, 6, 296, 34, 6))
        {
            Drawing.Shape(canvas, top, new SKColor(0xA8, 0x68, 0x3A), Wood, 4);
        }

        using (SKPath body = Box(20, 34, 280, 150, 4))
        {
            Drawing.Shape(canvas, body, Wood, WoodDark, 4);
        }

        using SKPaint seam = Drawing.Outline(3);
        // The cast gives the collection expression a type, which foreach needs and the expression
        // lacks on its own. The seams split the body, 34 to 150, into three drawers.
        foreach (float y in (float[])[72, 112])
        {
            canvas.DrawLine(24, y, 276, y, seam);
        }

        using SKPaint knob = Drawing.Solid(Brass);
        // One knob near the middle of each drawer: the centres are 53, 92 and 131, and the knobs
        // sit at 54, 92 and 130. The seam paint is used again for their outline.
        foreach (float y in (float[])[54, 92, 130])
        {
            canvas.DrawCircle(150, y, 6, knob);
            canvas.DrawCircle(150, y, 6, seam);
        }
    }

    /// <summary>A thick star atlas lying flat, 160 x 40, in its binding colour.</summary>
    public static void Book(SKCanvas canvas, SKColor cover)
    {
        using (SKPath pages = Box(10, 8, 154, 34, 3))
        {
            Drawing.Shape(canvas, pages, new SKColor(0xF8, 0xF0, 0xD8), new SKColor(0xD8, 0xC8, 0xA0), 3);
        }

        // The edge colour is the cover at 60 percent, with the cast dropping the fraction: a
        // channel of 0x3A, 58, becomes 34.8 and then 34. The cover's alpha is not carried over, so
        // the shade is opaque.
        SKColor shade = new((byte)(cover.Red * 0.6f), (byte)(cover.Green * 0.6f), (byte)(cover.Blue * 0.6f));
        using (SKPath spine = Box(4, 4, 150, 38, 6))
        {
            // Cutting this rectangle out of the block leaves a C shape: boards at 4 to 12 and 30
            // to 38, joined by a spine at 4 to 20. It runs to x 160, past the block's right edge
            // at 150, so the pages drawn earlier show through an open side.
            using var open = new SKPath();
            // Op returns null when the path operation fails; the uncut block is then drawn instead
            // and hides most of the pages.
            open.AddRect(new SKRect(20, 12, 160, 30));
            using SKPath binding = spine.Op(open, SKPathOp.Difference) ?? spine;
            Drawing.Shape(canvas, binding, cover, shade, 3);
        }

        using SKPaint star = Drawing.Solid(Brass);
        // At x 12 the star sits in the middle of the spine strip, the part the cut leaves whole.
        canvas.DrawCircle(12, 21, 4, star);
    }

    /// <summary>A cupboard high on the workshop wall, 180 x 180: shut, or open on its empty shelf.</summary>
    public static void Cupboard(SKCanvas canvas, bool open)
    {
        // Shared by both states, so exchanging the shut picture for the open one leaves the outer
        // frame in place.
        using (SKPath carcass = Box(8, 8, 172, 172, 4))
        {
            Drawing.Shape(canvas, carcass, WoodDark, new SKColor(0x34, 0x1C, 0x0C), 4);
        }

        if (open)
        {
            using (SKPath inside = Box(22, 22, 158, 158))
            {
                Drawing.Shape(canvas, inside, new SKColor(0x2A, 0x18, 0x0C), new SKColor(0x18, 0x0E, 0x06), 3);
            }

            using SKPath shelf = Box(22, 124, 158, 134);
            Drawing.Shape(canvas, shelf, Wood, WoodDark, 3);
            // The open state ends here, so the doors and knobs below belong to the shut one.
            return;
        }

        // Doors 66 wide at 22 and 92 cover 22 to 88 and 92 to 158, the same span as the open
        // interior. The gap of 4 between them lets the dark carcass show as the joint.
        foreach (float left in (float[])[22, 92])
        {
            using SKPath door = Box(left, 22, left + 66, 158, 3);
            Drawing.Shape(canvas, door, Wood, WoodDark, 3);
        }

        using SKPaint knob = Drawing.Solid(Brass);
        canvas.DrawCircle(80, 92, 6, knob);
        canvas.DrawCircle(100, 92, 6, knob);
    }

    /// <summary>Library steps, 180 x 320: three treads between two sides.</summary>
    public static void Steps(SKCanvas canvas)
    {
        using (var side = new SKPath())
        {
            // One closed outline for both sides: up the outer left edge, across the top, down the
            // outer right, then back along the inner edges. The notch from (130, 316) over (100,
            // 40) and (80, 40) to (50, 316) leaves the space between the legs open.
            side.MoveTo(20, 316);
            side.LineTo(60, 8);
            side.LineTo(120, 8);
            side.LineTo(160, 316);
            side.LineTo(130, 316);
            side.LineTo(100, 40);
            side.LineTo(80, 40);
            side.LineTo(50, 316);
            side.Close();
            Drawing.Shape(canvas, side, new SKColor(0xA8, 0x68, 0x3A), WoodDark, 4);
        }

        // Pairs of a tread's top and its half width about the centre line x 90. The half width
        // grows by 12 for each 96 down, following the splay of the sides, so a tread juts out
        // about 21 beyond them at each level.
        foreach ((float y, float half) in ((float, float)[])[(24, 54), (120, 66), (216, 78)])
        {
            using SKPath tread = Box(90 - half, y, 90 + half, y + 22, 4);
            Drawing.Shape(canvas, tread, Wood, WoodDark, 3);
        }
    }

    /// <summary>The lens-grinder's bench, 280 x 200, with a vice and a pot of polish.</summary>
    public static void Bench(SKCanvas canvas)
    {
        using (SKPath top = Box(6, 60, 274, 86, 4))
        {
            Drawing.Shape(canvas, top, new SKColor(0xA8, 0x68, 0x3A), Wood, 4);
        }

        // Legs 24 wide at 20 and 236 leave 44 to 236 between them, exactly the span of the lower
        // shelf.
        foreach (float x in (float[])[20, 236])
        {
            using SKPath leg = Box(x, 86, x + 24, 196, 3);
            Drawing.Shape(canvas, leg, Wood, WoodDark, 3);
        }

        // The vice, the pot and the glass disc below all end at y 60, the top of the bench, so
        // they appear to stand on it. Moving the bench top means moving them too.
        using (SKPath vice = Box(40, 22, 100, 60, 4))
        {
            Drawing.Shape(canvas, vice, new SKColor(0x8A, 0x90, 0x9A), new SKColor(0x4A, 0x50, 0x5A), 3);
        }

        using (SKPath pot = Box(190, 26, 230, 60, 8))
        {
            Drawing.Shape(canvas, pot, new SKColor(0x4A, 0x8A, 0x9A), new SKColor(0x2A, 0x5A, 0x6A), 3);
        }

        using (var disc = new SKPath())
        {
            disc.AddOval(new SKRect(120, 40, 170, 60));
            Drawing.Shape(canvas, disc, Glass, GlassDark, 3);
        }

        using SKPath shelf = Box(44, 150, 236, 162, 3);
        Drawing.Shape(canvas, shelf, Wood, WoodDark, 3);
    }

    /// <summary>Two brass cogwheels meshing on the wall, 240 x 200.</summary>
    public static void Gears(SKCanvas canvas)
    {
        // The centres are about 105.6 apart while the radii add up to 114, so the teeth overlap by
        // about 8 and the wheels seem to mesh. The small wheel is drawn second and lies in front.
        Cog(canvas, 86, 96, 70, 12);
        Cog(canvas, 182, 140, 44, 8);
    }

    /// <summary>
    /// Traces the rim through two points per tooth, an outer tip and an inner root, joined by
    /// straight lines. Twelve teeth and a radius of 70 give 24 points 15 degrees apart, alternating
    /// between 70 and 57.4 from the centre.
    /// </summary>
    private static void Cog(SKCanvas canvas, float cx, float cy, float radius, int teeth)
    {
        using var wheel = new SKPath();
        for (int i = 0; i < teeth * 2; i++)
        {
            float angle = i * MathF.PI / teeth;
            float r = i % 2 == 0 ? radius : radius * 0.82f;
            float x = cx + (MathF.Cos(angle) * r);
            float y = cy + (MathF.Sin(angle) * r);
            // The first point opens the contour, and Close joins the last one back to it.
            if (i == 0)
            {
                wheel.MoveTo(x, y);
            }
            else
            {
                wheel.LineTo(x, y);
            }
        }

        wheel.Close();
        Drawing.Shape(canvas, wheel, Brass, BrassDark, 3);
        using SKPaint hub = Drawing.Solid(WoodDark);
        canvas.DrawCircle(cx, cy, radius * 0.22f, hub);
    }

    /// <summary>The dome's shutter over the slit, 160 x 360: riveted iron plates.</summary>
    public static void Shutter(SKCanvas canvas)
    {
        using (SKPath plate = Box(4, 4, 156, 356, 6))
        {
            Drawing.Shape(canvas, plate, new SKColor(0x6A, 0x72, 0x80), new SKColor(0x3A, 0x40, 0x4C), 4);
        }

        using SKPaint seam = Drawing.Outline(3);
        using SKPaint rivet = Drawing.Solid(new SKColor(0xA8, 0xB0, 0xBC));
        // Seams fall at 64, 136, 208, 280 and 352. Each has a row of three rivets 10 above it, and
        // the limit of 356 keeps the last seam on the plate.
        for (float y = 64; y < 356; y += 72)
        {
            canvas.DrawLine(6, y, 154, y, seam);
            foreach (float x in (float[])[20, 80, 140])
            {
                canvas.DrawCircle(x, y - 10, 4, rivet);
            }
        }
    }

    /// <summary>The crank that opens the dome, 130 x 130: a spoked wheel with a handle, turning about its middle.</summary>
    public static void Crank(SKCanvas canvas)
    {
        using SKPaint rim = Drawing.Outline(12);
        rim.Color = new SKColor(0x8A, 0x30, 0x24);
        // Centred at (65, 65), the middle of the 130 x 130 box, so turning the sprite about its
        // middle keeps the hub still. An off-centre wheel would wobble.
        canvas.DrawCircle(65, 65, 50, rim);
        using SKPaint spoke = Drawing.Outline(8);
        spoke.Color = new SKColor(0x8A, 0x30, 0x24);
        for (int i = 0; i < 3; i++)
        {
            // Three spokes at 0, 120 and 240 degrees. They stop at 48, just short of the rim's
            // radius of 50, and share its colour, so the join does not show; the hub then covers
            // the point where they meet.
            float angle = i * MathF.PI * 2 / 3;
            canvas.DrawLine(65, 65, 65 + (MathF.Cos(angle) * 48), 65 + (MathF.Sin(angle) * 48), spoke);
        }

        using SKPaint hub = Drawing.Solid(Brass);
        canvas.DrawCircle(65, 65, 12, hub);
        // The handle's centre, (110, 39), lies about 52 from the hub, which puts it on the rim.
        using (SKPath handle = Box(100, 24, 120, 54, 8))
        {
            Drawing.Shape(canvas, handle, Brass, BrassDark, 3);
        }
    }

    /// <summary>The comet, 120 x 120: a bright head with its tail streaming up and to the right.</summary>
    public static void Comet(SKCanvas canvas)
    {
        using var tail = new SKPath();
        tail.MoveTo(30, 86);
        tail.LineTo(116, 6);
        tail.LineTo(44, 100);
        tail.Close();
        // The gradient starts at the head's centre and fades to zero alpha near the tail's tip, so
        // the tail dissolves into whatever is behind it. If the head moves, this start point and
        // the two circles below must move with it.
        using (SKPaint glow = new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(34, 92), new SKPoint(112, 10), [new SKColor(0xFF, 0xF4, 0xC0, 0xF0), new SKColor(0x9A, 0xD8, 0xFF, 0)], SKShaderTileMode.Clamp) })
        {
            canvas.DrawPath(tail, glow);
        }

        using SKPaint halo = Drawing.Solid(new SKColor(0xC8, 0xEC, 0xFF, 0x70));
        // The halo is translucent and goes over the root of the tail; the solid head follows, so
        // it stays the brightest part.
        canvas.DrawCircle(34, 92, 20, halo);
        using SKPaint head = Drawing.Solid(new SKColor(0xFF, 0xFC, 0xE8));
        canvas.DrawCircle(34, 92, 11, head);
    }

    /// <summary>The astronomer's reading chair, 160 x 180.</summary>
    public static void Chair(SKCanvas canvas)
    {
        using (SKPath back = Box(30, 6, 130, 100, 30))
        {
            Drawing.Shape(canvas, back, new SKColor(0x8A, 0x2A, 0x3A), new SKColor(0x5A, 0x16, 0x22), 4);
        }

        using (SKPath seat = Box(14, 96, 146, 130, 14))
        {
            Drawing.Shape(canvas, seat, new SKColor(0xA0, 0x36, 0x48), new SKColor(0x6A, 0x1E, 0x2A), 4);
        }

        foreach (float x in (float[])[24, 124])
        {
            using SKPath leg = Box(x, 128, x + 14, 176, 3);
            Drawing.Shape(canvas, leg, Wood, WoodDark, 3);
        }
    }

    /// <summary>The great telescope on its iron pier, 260 x 360, its tube aimed up at the slit.</summary>
    public static void Telescope(SKCanvas canvas)
    {
        // The pier and foot are drawn first so that the tube passes in front of them.
        using (var pier = new SKPath())
        {
            pier.MoveTo(90, 352);
            pier.LineTo(110, 200);
            pier.LineTo(150, 200);
            pier.LineTo(170, 352);
            pier.Close();
            Drawing.Shape(canvas, pier, new SKColor(0x5A, 0x62, 0x70), new SKColor(0x2E, 0x34, 0x3E), 4);
        }

        using (SKPath foot = Box(60, 336, 200, 356, 6))
        {
            Drawing.Shape(canvas, foot, new SKColor(0x4A, 0x50, 0x5C), new SKColor(0x2A, 0x2E, 0x36), 4);
        }

        // The tube, hood and band are laid out level, then turned together about (130, 190). A
        // negative angle turns anticlockwise and lifts the right end: the hood's end at (262, 190)
        // lands near (200, 78).
        canvas.Save();
        canvas.RotateDegrees(-58, 130, 190);
        using (SKPath tube = Box(20, 160, 250, 216, 14))
        {
            Drawing.Shape(canvas, tube, Brass, BrassDark, 4);
        }

        using (SKPath hood = Box(226, 150, 262, 226, 8))
        {
            Drawing.Shape(canvas, hood, new SKColor(0xE0, 0xB0, 0x40), BrassDark, 4);
        }

        using (SKPath band = Box(120, 154, 140, 222, 4))
        {
            Drawing.Shape(canvas, band, new SKColor(0x6A, 0x3A, 0x20), new SKColor(0x3A, 0x1E, 0x10), 3);
        }

        // Without this the axle, and whatever the caller draws next, would be turned as well. The
        // axle sits upright at the pivot and hides the place where tube and pier meet.
        canvas.Restore();
        using SKPaint axle = Drawing.Solid(new SKColor(0x3A, 0x40, 0x4C));
        canvas.DrawCircle(130, 192, 16, axle);
    }

    /// <summary>The lens from under the atlases, 112 x 112.</summary>
    public static void Lens(SKCanvas canvas)
    {
        using (var glass = new SKPath())
        {
            glass.AddCircle(56, 56, 38);
            Drawing.Shape(canvas, glass, Glass, GlassDark, 5);
        }

        using SKPaint shine = Drawing.Outline(5);
        shine.Color = new SKColor(255, 255, 255, 0xD0);
        // Follows a circle of radius 24 inside the glass, from 200 to 270 degrees, which puts the
        // shine at the upper left.
        canvas.DrawArc(new SKRect(32, 32, 80, 80), 200, 70, false, shine);
    }

    /// <summary>The brass tube from the high cupboard, 112 x 112, lying on a slant.</summary>
    public static void BrassTube(SKCanvas canvas)
    {
        canvas.Save();
        // The pivot is also the middle of the tube, so the slant keeps it centred in the icon. The
        // rings are drawn before Restore so that they turn with it.
        canvas.RotateDegrees(-35, 56, 56);
        using (SKPath tube = Box(12, 40, 100, 72, 10))
        {
            Drawing.Shape(canvas, tube, Brass, BrassDark, 4);
        }

        using SKPaint ring = Drawing.Outline(3);
        canvas.DrawLine(34, 42, 34, 70, ring);
        canvas.DrawLine(78, 42, 78, 70, ring);
        canvas.Restore();
    }

    /// <summary>The eyepiece, lens and tube put together, 112 x 112.</summary>
    public static void Eyepiece(SKCanvas canvas)
    {
        canvas.Save();
        // The same slant as BrassTube, so the tube is recognisable in the finished eyepiece.
        canvas.RotateDegrees(-35, 56, 56);
        using (SKPath tube = Box(8, 42, 84, 70, 8))
        {
            Drawing.Shape(canvas, tube, Brass, BrassDark, 4);
        }

        using (var glass = new SKPath())
        {
            // Starts at x 78 while the tube ends at 84; the overlap of 6 closes the joint.
            glass.AddOval(new SKRect(78, 30, 104, 82));
            Drawing.Shape(canvas, glass, Glass, GlassDark, 4);
        }

        canvas.Restore();
        using SKPaint sparkle = Drawing.Solid(SKColors.White);
        // Drawn after Restore, so these are unrotated coordinates. The slant carries the middle of
        // the glass from (91, 56) to about (85, 36), close to this spot.
        canvas.DrawCircle(86, 32, 5, sparkle);
    }

    /// <summary>The astronomer's key, 112 x 112, with a star in its bow.</summary>
    public static void StarKey(SKCanvas canvas)
    {
        using (var bow = new SKPath())
        {
            bow.AddCircle(34, 40, 24);
            Drawing.Shape(canvas, bow, new SKColor(0xC8, 0xD0, 0xE0), new SKColor(0x7A, 0x84, 0x98), 4);
        }

        using (var shaft = new SKPath())
        {
            // The shaft and the two bits overlap by 2. Simplify merges them into one outline, so
            // no edge is drawn across the joins; if it fails and returns null, the unmerged path
            // is used.
            shaft.AddRoundRect(new SKRect(52, 34, 104, 46), 4, 4);
            shaft.AddRect(new SKRect(84, 44, 94, 62));
            shaft.AddRect(new SKRect(70, 44, 78, 56));
            using SKPath whole = shaft.Simplify() ?? shaft;
            Drawing.Shape(canvas, whole, new SKColor(0xC8, 0xD0, 0xE0), new SKColor(0x7A, 0x84, 0x98), 4);
        }

        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, alternating between radii of 15 and 6, make a
            // five-pointed star. Subtracting a quarter turn puts the first tip straight up, at
            // (34, 25); the centre is that of the bow.
            float angle = (i * MathF.PI / 5) - (MathF.PI / 2);
            float r = i % 2 == 0 ? 15 : 6;
            float x = 34 + (MathF.Cos(angle) * r);
            float y = 40 + (MathF.Sin(angle) * r);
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
        Drawing.Shape(canvas, star, Brass, BrassDark, 2);
    }

    /// <summary>Otto, the astronomer: white hair round a bald crown, round spectacles and a night-blue coat.</summary>
    public static void Otto(SKCanvas c)
    {
        DialogueSprites.Medallion(c, new SKColor(0x5A, 0x6A, 0xB8), new SKColor(0x22, 0x2A, 0x6A));
        // The medallion is drawn before the clip and the figure after it, so the coat, which runs
        // down to y 300, is cut off at the medallion's edge. The matching Restore lifts the clip
        // for the caller.
        c.Save();
        DialogueSprites.ClipToMedallion(c);
        Stars(c, new SKRect(20, 20, 236, 120), 14, 0x0770);
        using (SKPath coat = Box(44, 198, 212, 300, 60))
        {
            Drawing.Shape(c, coat, new SKColor(0x2A, 0x34, 0x6A), new SKColor(0x16, 0x1C, 0x40), 4f);
        }

        // The tufts lie 62 to either side of x 128 and come before the face, which overlaps them.
        foreach (float x in (float[])[66, 190])
        {
            using var tuft = new SKPath();
            tuft.AddCircle(x, 118, 24);
            Drawing.Shape(c, tuft, new SKColor(0xF4, 0xF4, 0xF0), new SKColor(0xC8, 0xC8, 0xC4), 4f);
        }

        DialogueSprites.Face(c, 128, 136, 56, 64);
        using SKPaint rim = Drawing.Outline(4);
        rim.Color = BrassDark;
        // The lenses sit 22 to either side of x 128. With a radius of 16 their inner edges are at
        // 122 and 134, exactly where the bridge starts and ends. Eyes is given the same 142 and
        // 22, so the three calls and Eyes must change together.
        c.DrawCircle(106, 142, 16, rim);
        c.DrawCircle(150, 142, 16, rim);
        c.DrawLine(122, 142, 134, 142, rim);
        DialogueSprites.Eyes(c, 142, 22, 5);
        DialogueSprites.Smile(c, 178, 16);
        c.Restore();
    }
}
