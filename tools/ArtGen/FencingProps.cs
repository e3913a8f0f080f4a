/*
 * Draws the furniture, figures and sabre parts of the fencing hall, each method painting one
 * object in its own coordinates with the origin at the top left. The methods keep no state and
 * share only the palette; a caller places or scales a drawing by transforming the canvas
 * beforehand. Nearly all shapes go through Drawing.Shape, which shades a path from top to bottom
 * of its bounds and then outlines it. Order matters throughout, as later shapes hide the joints
 * and loose ends of earlier ones. Methods that turn or clip the canvas restore it before they
 * return.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The drawings of the fencing hall: the armoury's furniture, the fencing master, and the sabre in its parts.</summary>
internal static class FencingProps
{
    /// <summary>
    /// The colours come in pairs, the lighter for the top of a shape's gradient and the darker for
    /// its bottom; some also serve as plain stroke colours.
    /// </summary>
    private static readonly SKColor Oak = new(0x9A, 0x62, 0x36);
    private static readonly SKColor OakDark = new(0x58, 0x34, 0x18);
    private static readonly SKColor Steel = new(0xE8, 0xEE, 0xF4);
    private static readonly SKColor SteelDark = new(0x8E, 0x9A, 0xA8);
    private static readonly SKColor Dull = new(0x9A, 0x94, 0x8A);
    private static readonly SKColor DullDark = new(0x5E, 0x5A, 0x52);
    private static readonly SKColor Brass = new(0xF0, 0xC8, 0x5A);
    private static readonly SKColor BrassDark = new(0xA8, 0x7A, 0x1E);
    private static readonly SKColor Jacket = new(0xFA, 0xF8, 0xF2);
    private static readonly SKColor JacketDark = new(0xC8, 0xC4, 0xBC);

    /// <summary>The armoury's tall oak locker, 200 x 380: shut with a brass keyhole, or open on its empty pegs.</summary>
    public static void Locker(SKCanvas canvas, bool open)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(8, 8, 192, 372), 10, 10);
        Drawing.Shape(canvas, body, Oak, OakDark, 5);
        using var cornice = new SKPath();
        cornice.AddRect(new SKRect(0, 4, 200, 30));
        Drawing.Shape(canvas, cornice, new SKColor(0xB0, 0x76, 0x44), OakDark, 4);
        // The open state is finished inside this branch and returns, so the shut door's panels and
        // keyhole are never painted over the inside.
        if (open)
        {
            using var inside = new SKPath();
            inside.AddRect(new SKRect(26, 40, 174, 350));
            Drawing.Shape(canvas, inside, new SKColor(0x3A, 0x24, 0x14), new SKColor(0x24, 0x16, 0x0C), 4);
            using SKPaint peg = Drawing.Solid(new SKColor(0xC8, 0x9A, 0x5A));
            foreach (float y in (float[])[90, 170])
            {
                canvas.DrawCircle(70, y, 7, peg);
                canvas.DrawCircle(130, y, 7, peg);
            }

            // Each x is the left edge of a 24-wide leaf seen edge on, so the pair covers -2 to 22
            // and 178 to 202, evenly about the middle at 100, and leaves the dark inside, 26 to
            // 174, uncovered.
            foreach (float x in (float[])[-2, 178])
            {
                using var door = new SKPath();
                door.AddRect(new SKRect(x, 40, x + 24, 350));
                Drawing.Shape(canvas, door, new SKColor(0xB0, 0x76, 0x44), OakDark, 4);
            }

            return;
        }

        // The two panels cover 26 to 96 and 104 to 174, which leaves an 8-wide seam at the centre
        // for the doors to meet.
        foreach (float x in (float[])[26, 104])
        {
            using var panel = new SKPath();
            panel.AddRoundRect(new SKRect(x, 44, x + 70, 346), 8, 8);
            Drawing.Shape(canvas, panel, new SKColor(0xA8, 0x6C, 0x3C), OakDark, 3);
            using var inset = new SKPath();
            // Both insets go into one path, so the gradient runs once from 62 to 330 across the
            // pair instead of starting afresh in the lower one.
            inset.AddRoundRect(new SKRect(x + 12, 62, x + 58, 180), 6, 6);
            inset.AddRoundRect(new SKRect(x + 12, 210, x + 58, 330), 6, 6);
            Drawing.Shape(canvas, inset, new SKColor(0x8E, 0x58, 0x2E), OakDark, 2);
        }

        using var plate = new SKPath();
        // The plate reaches 12 to either side of the seam at 100 and so has to be painted after
        // the panels it overlaps.
        plate.AddRoundRect(new SKRect(88, 176, 112, 222), 6, 6);
        Drawing.Shape(canvas, plate, Brass, BrassDark, 3);
        using SKPaint hole = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(100, 192, 4, hole);
        // The slot starts at the circle's centre, y = 192, so that the two run together into one
        // keyhole.
        canvas.DrawRect(new SKRect(98, 192, 102, 206), hole);
    }

    /// <summary>A fencing mask lying face up, 160 x 160: a steel mesh over a padded bib.</summary>
    public static void Mask(SKCanvas canvas)
    {
        using var bib = new SKPath();
        bib.AddRoundRect(new SKRect(18, 96, 142, 150), 22, 22);
        Drawing.Shape(canvas, bib, Jacket, JacketDark, 4);
        using var mesh = new SKPath();
        mesh.AddOval(new SKRect(24, 10, 136, 124));
        Drawing.Shape(canvas, mesh, new SKColor(0x6A, 0x70, 0x7A), new SKColor(0x2E, 0x32, 0x3A), 5);
        using SKPaint wire = Drawing.Outline(2);
        wire.Color = new SKColor(0xB8, 0xC0, 0xCC);
        canvas.Save();
        using var clip = new SKPath();
        // The clip lies 4 inside the mesh's oval and trims the straight wires to a curve. It stays
        // in force until Restore, so the Save above has to come first.
        clip.AddOval(new SKRect(28, 14, 132, 120));
        canvas.ClipPath(clip, antialias: true);
        // One counter serves as x for the upright wires and as y for the level ones. It runs from
        // 14 to 131, further down than the oval reaches, and the clip drops the surplus.
        for (float v = 14; v < 132; v += 9)
        {
            canvas.DrawLine(v, 10, v, 124, wire);
            canvas.DrawLine(24, v, 136, v, wire);
        }

        canvas.Restore();
        using SKPaint rim = Drawing.Outline(6);
        rim.Color = new SKColor(0xD8, 0xDC, 0xE4);
        // The rim waits for Restore because its 6-wide stroke reaches only 3 inside the oval,
        // while the clip begins 4 inside, so the clip would remove it.
        canvas.DrawOval(new SKRect(24, 10, 136, 124), rim);
    }

    /// <summary>A long oak bench, 360 x 120.</summary>
    public static void Bench(SKCanvas canvas)
    {
        // The legs start at 40, behind the seat that reaches down to 50, so the seat has to be
        // painted after them.
        foreach (float x in (float[])[30, 306])
        {
            using var leg = new SKPath();
            leg.AddRect(new SKRect(x, 40, x + 24, 116));
            Drawing.Shape(canvas, leg, Oak, OakDark, 3);
        }

        using var seat = new SKPath();
        seat.AddRoundRect(new SKRect(4, 20, 356, 50), 8, 8);
        Drawing.Shape(canvas, seat, new SKColor(0xB8, 0x7E, 0x4A), OakDark, 4);
        using var rail = new SKPath();
        // From 48 to 312 the rail overlaps each leg by 6, so no gap can open between them.
        rail.AddRect(new SKRect(48, 84, 312, 96));
        Drawing.Shape(canvas, rail, Oak, OakDark, 3);
    }

    /// <summary>The grindstone's frame and trough, 240 x 260, with a treadle; the wheel is a drawing of its own so it can turn.</summary>
    public static void Grindstone(SKCanvas canvas)
    {
        using var trough = new SKPath();
        trough.AddRoundRect(new SKRect(40, 150, 200, 200), 12, 12);
        Drawing.Shape(canvas, trough, new SKColor(0x7A, 0x8A, 0x9A), new SKColor(0x46, 0x52, 0x5E), 4);
        // Each pair is a leg's x at the floor and at the top: 36 to 60 and 204 to 180 lean towards
        // each other, evenly about x = 120.
        foreach ((float x1, float x2) in ((float, float)[])[(36, 60), (204, 180)])
        {
            using SKPaint leg = Drawing.Outline(16);
            leg.Color = Oak;
            canvas.DrawLine(x1, 254, x2, 110, leg);
            using SKPaint edge = Drawing.Outline(3);
            // Half of the 16-wide leg is 8, which puts this dark line along the left side of both
            // legs.
            canvas.DrawLine(x1 - 8, 254, x2 - 8, 110, edge);
        }

        using var treadle = new SKPath();
        treadle.AddRoundRect(new SKRect(70, 232, 200, 250), 6, 6);
        Drawing.Shape(canvas, treadle, new SKColor(0xB8, 0x7E, 0x4A), OakDark, 3);
        using SKPaint axle = Drawing.Solid(new SKColor(0x3A, 0x3E, 0x46));
        // The axle runs from 56 to 184, across the tops of both legs at 60 and 180, and is centred
        // on (120, 100).
        canvas.DrawRect(new SKRect(56, 94, 184, 106), axle);
    }

    /// <summary>The grindstone's wheel, 160 x 160, with spokes that show it turning.</summary>
    public static void Wheel(SKCanvas canvas)
    {
        using var stone = new SKPath();
        // Everything here is centred on (80, 80), the middle of the 160 x 160 picture, so the
        // wheel can turn about its centre without wobbling. The radius of 72 and half of the
        // outline come to 74.5, inside the edge.
        stone.AddCircle(80, 80, 72);
        Drawing.Shape(canvas, stone, new SKColor(0xC8, 0xBE, 0xA8), new SKColor(0x8A, 0x80, 0x6A), 5);
        using SKPaint groove = Drawing.Outline(3);
        groove.Color = new SKColor(0x7A, 0x70, 0x5C);
        canvas.DrawCircle(80, 80, 54, groove);
        using SKPaint spoke = Drawing.Outline(8);
        spoke.Color = new SKColor(0x6A, 0x60, 0x4E);
        // Two full-width lines make four spokes, so their pattern repeats after each quarter turn.
        canvas.DrawLine(80, 30, 80, 130, spoke);
        canvas.DrawLine(30, 80, 130, 80, spoke);
        using SKPaint hub = Drawing.Solid(new SKColor(0x3A, 0x3E, 0x46));
        canvas.DrawCircle(80, 80, 14, hub);
    }

    /// <summary>A loose blade without its hilt, 300 x 60: dull and notched, or ground bright.</summary>
    public static void Blade(SKCanvas canvas, bool sharp)
    {
        using var blade = new SKPath();
        blade.MoveTo(10, 20);
        blade.LineTo(250, 16);
        blade.LineTo(294, 30);
        blade.LineTo(250, 44);
        blade.LineTo(10, 40);
        blade.Close();
        Drawing.Shape(canvas, blade, sharp ? Steel : Dull, sharp ? SteelDark : DullDark, 3);
        using var tang = new SKPath();
        // The tang overlaps the blade's first 4 units and is painted over them. It keeps its dark
        // colours in both states, as only the blade is ground.
        tang.AddRect(new SKRect(0, 25, 14, 35));
        Drawing.Shape(canvas, tang, DullDark, Drawing.Ink, 2);
        // A sharp blade gets its shine and returns here, so the notches below belong to the dull
        // one only.
        if (sharp)
        {
            using SKPaint shine = Drawing.Outline(2);
            shine.Color = SKColors.White;
            canvas.DrawLine(30, 25, 240, 22, shine);
            return;
        }

        using SKPaint notch = Drawing.Outline(3);
        foreach (float x in (float[])[70, 130, 200])
        {
            // The blade's upper edge rises from 20 at x = 10 to 16 at x = 250, so at x = 130 it
            // lies at 18. A notch starting at 17 therefore cuts in from the very edge.
            canvas.DrawLine(x, 17, x + 6, 25, notch);
        }
    }

    /// <summary>A wall rack of practice foils, 200 x 260.</summary>
    public static void FoilRack(SKCanvas canvas)
    {
        using var board = new SKPath();
        board.AddRoundRect(new SKRect(10, 10, 190, 60), 8, 8);
        Drawing.Shape(canvas, board, Oak, OakDark);
        // Each foil is built from the steel outwards: the bell, from 60 to 78, and the grip, down
        // to 58, cover the blade's upper end at 56.
        foreach (float x in (float[])[40, 80, 120, 160])
        {
            using SKPaint foil = Drawing.Outline(4);
            foil.Color = SteelDark;
            canvas.DrawLine(x, 56, x + 6, 252, foil);
            using var bell = new SKPath();
            bell.AddOval(new SKRect(x - 14, 60, x + 14, 78));
            Drawing.Shape(canvas, bell, Steel, SteelDark, 3);
            using SKPaint grip = Drawing.Solid(new SKColor(0x3A, 0x2A, 0x22));
            canvas.DrawRoundRect(new SKRect(x - 4, 28, x + 4, 58), 3, 3, grip);
        }
    }

    /// <summary>A padded practice dummy on its pole, 180 x 360, a red target on its chest.</summary>
    public static void Dummy(SKCanvas canvas)
    {
        using var foot = new SKPath();
        foot.AddRoundRect(new SKRect(40, 330, 140, 356), 10, 10);
        Drawing.Shape(canvas, foot, Oak, OakDark, 3);
        using SKPaint pole = Drawing.Outline(14);
        pole.Color = OakDark;
        // The pole overlaps the foot by 4 and runs 10 up behind the torso, which is painted later
        // and hides its upper end.
        canvas.DrawLine(90, 230, 90, 334, pole);
        using var torso = new SKPath();
        torso.AddRoundRect(new SKRect(30, 80, 150, 240), 40, 40);
        Drawing.Shape(canvas, torso, Jacket, JacketDark, 4);
        using var head = new SKPath();
        head.AddCircle(90, 48, 36);
        Drawing.Shape(canvas, head, new SKColor(0xE8, 0xD8, 0xB8), new SKColor(0xB0, 0x9C, 0x7A), 4);
        using SKPaint ring = Drawing.Outline(8);
        ring.Color = new SKColor(0xD8, 0x3A, 0x3A);
        // The 8-wide ring covers radii 26 to 34 and the bull's-eye ends at 10, so the jacket shows
        // between them as the target's pale band.
        canvas.DrawCircle(90, 150, 30, ring);
        using SKPaint bull = Drawing.Solid(new SKColor(0xD8, 0x3A, 0x3A));
        canvas.DrawCircle(90, 150, 10, bull);
    }

    /// <summary>The fencing master en garde, 260 x 360: white jacket, mask down, foil raised towards the left.</summary>
    public static void Master(SKCanvas canvas)
    {
        // Each pair gives the x values from which a leg is bent. Both legs start at the hip (130,
        // 240), and the knee lies half-way between the two values: 110 and 70 put it at 90 and the
        // foot at 70, while 150 and 200 put it at 175 and 200.
        foreach ((float x1, float x2) in ((float, float)[])[(110, 70), (150, 200)])
        {
            using SKPaint leg = Drawing.Outline(26);
            leg.Color = JacketDark;
            canvas.DrawLine(130, 240, x1 + ((x2 - x1) / 2), 300, leg);
            // Both strokes end in round caps at the same knee point, which makes a smooth bend
            // without a joined path.
            canvas.DrawLine(x1 + ((x2 - x1) / 2), 300, x2, 346, leg);
        }

        using var body = new SKPath();
        // The body reaches down to 256 and so covers the hip at 240, where the two legs meet.
        body.AddRoundRect(new SKRect(92, 110, 176, 256), 28, 28);
        Drawing.Shape(canvas, body, Jacket, JacketDark, 5);
        using SKPaint strap = Drawing.Outline(6);
        strap.Color = new SKColor(0x2A, 0x4A, 0x8A);
        canvas.DrawLine(100, 130, 170, 240, strap);
        using SKPaint arm = Drawing.Outline(22);
        arm.Color = Jacket;
        canvas.DrawLine(110, 140, 60, 170, arm);
        canvas.DrawLine(160, 140, 212, 96, arm);
        using SKPaint armEdge = Drawing.Outline(3);
        // The arms have no outline of their own, so this line, 10 higher than the leading arm,
        // marks its upper edge against the white jacket.
        canvas.DrawLine(112, 130, 62, 160, armEdge);
        using SKPaint foil = Drawing.Outline(5);
        foil.Color = SteelDark;
        canvas.DrawLine(56, 172, 8, 60, foil);
        using var bell = new SKPath();
        // The bell is centred on (56, 172), the point where the foil starts, and hides both that
        // end and the hand.
        bell.AddOval(new SKRect(42, 160, 70, 184));
        Drawing.Shape(canvas, bell, Steel, SteelDark, 3);
        using var head = new SKPath();
        head.AddOval(new SKRect(96, 28, 170, 112));
        Drawing.Shape(canvas, head, new SKColor(0x5A, 0x60, 0x6A), new SKColor(0x2A, 0x2E, 0x36), 5);
        using SKPaint wire = Drawing.Outline(2);
        wire.Color = new SKColor(0xA0, 0xA8, 0xB4);
        // The wires need no clip: they reach 29 to either side of the head's centre at 133, and
        // even at y = 44, the narrowest of these rows, the oval is about 29 wide on each side.
        for (float y = 44; y < 104; y += 10)
        {
            canvas.DrawLine(104, y, 162, y, wire);
        }

        using var bib = new SKPath();
        // Painted last, the bib covers the lower end of the mask and the top of the body at 110,
        // and so joins the two.
        bib.AddRoundRect(new SKRect(104, 100, 164, 122), 8, 8);
        Drawing.Shape(canvas, bib, Jacket, JacketDark, 3);
    }

    /// <summary>The flash at the tip of the master's foil as he gathers for a lunge, 100 x 100.</summary>
    public static void Glint(SKCanvas canvas)
    {
        using SKPaint halo = Drawing.Solid(new SKColor(0xFF, 0xF4, 0xA0, 0x90));
        // The translucent halo goes underneath; its radius of 34 lets the star's long points, at
        // 48, reach beyond it.
        canvas.DrawCircle(50, 50, 34, halo);
        using var star = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4;
            // Eight corners 45 degrees apart alternate between radius 48 and 14, which gives a
            // four-pointed star: corner 0 is (98, 50), corner 1 about (60, 60) and corner 2 (50,
            // 98).
            float radius = i % 2 == 0 ? 48 : 14;
            var point = new SKPoint(50 + (MathF.Cos(angle) * radius), 50 + (MathF.Sin(angle) * radius));
            if (i == 0)
            {
                // The first corner has to open the contour, since a LineTo on an empty path would
                // start from (0, 0) and drag a spike to the corner of the picture.
                star.MoveTo(point);
            }
            else
            {
                star.LineTo(point);
            }
        }

        star.Close();
        Drawing.Shape(canvas, star, SKColors.White, new SKColor(0xFF, 0xE0, 0x5A), 3);
    }

    /// <summary>The hall's scoreboard, 280 x 150: two lamps and two scores.</summary>
    public static void Scoreboard(SKCanvas canvas)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(6, 6, 274, 144), 14, 14);
        Drawing.Shape(canvas, box, new SKColor(0x2A, 0x2E, 0x3A), new SKColor(0x16, 0x18, 0x20), 5);
        using SKPaint red = Drawing.Solid(new SKColor(0xE8, 0x4A, 0x3A));
        using SKPaint green = Drawing.Solid(new SKColor(0x4A, 0xD8, 0x6A));
        canvas.DrawCircle(50, 50, 22, red);
        canvas.DrawCircle(230, 50, 22, green);
        using SKPaint digit = Drawing.Outline(8);
        digit.Color = new SKColor(0xFF, 0xD8, 0x5A);
        // Two seven-segment noughts, drawn rather than written: the boards carry no words.
        foreach (float x in (float[])[110, 154])
        {
            // The digit paint strokes rather than fills, so the rounded rectangle stays hollow.
            // With 8 of stroke the two noughts cover 106 to 142 and 150 to 186 and stay apart.
            canvas.DrawRoundRect(new SKRect(x, 30, x + 28, 110), 6, 6, digit);
        }
    }

    /// <summary>A barrel of spare sabres, 160 x 240.</summary>
    public static void Barrel(SKCanvas canvas)
    {
        // Each pair is a blade's x at the barrel and the sideways shift of its tip, so the tips
        // fan out to 32, 80 and 126.
        foreach ((float x, float lean) in ((float, float)[])[(50, -18), (80, 0), (110, 16)])
        {
            using SKPaint blade = Drawing.Outline(5);
            blade.Color = SteelDark;
            canvas.DrawLine(x, 110, x + lean, 10, blade);
            using var guard = new SKPath();
            guard.AddRoundRect(new SKRect(x - 16, 96, x + 16, 106), 3, 3);
            Drawing.Shape(canvas, guard, Brass, BrassDark, 2);
        }

        using var barrel = new SKPath();
        // The barrel begins at 100, above the blades' lower ends at 110, and has to be painted
        // after them so that they seem to stand inside it.
        barrel.AddRoundRect(new SKRect(20, 100, 140, 236), 24, 24);
        Drawing.Shape(canvas, barrel, Oak, OakDark, 5);
        using SKPaint hoop = Drawing.Outline(6);
        hoop.Color = new SKColor(0x4A, 0x4E, 0x56);
        // Both hoops lie between 124 and 212, where the barrel's sides are straight; nearer the
        // 24-wide rounded corners they would stick out.
        canvas.DrawLine(22, 130, 138, 130, hoop);
        canvas.DrawLine(22, 206, 138, 206, hoop);
    }

    /// <summary>The sabre's hilt alone: a brass bell guard and a bound grip, 112 x 112.</summary>
    public static void Hilt(SKCanvas canvas)
    {
        canvas.Save();
        // The hilt is laid out upright and turned 45 degrees anticlockwise about the picture's
        // centre, so the grip points to the lower right. The coordinates below are those before
        // the turn.
        canvas.RotateDegrees(-45, 56, 56);
        using var guard = new SKPath();
        // The arc sweeps from 200 to 340 degrees, over the top, and forms the dome that stands
        // above the flat bar.
        guard.AddArc(new SKRect(30, 30, 82, 82), 200, 140);
        guard.AddRoundRect(new SKRect(30, 50, 82, 60), 4, 4);
        using SKPaint bow = Drawing.Outline(8);
        bow.Color = BrassDark;
        canvas.DrawArc(new SKRect(28, 40, 84, 100), 180, 180, false, bow);
        // Simplify returns null when it fails, and the path as built is then drawn instead.
        Drawing.Shape(canvas, guard.Simplify() ?? guard, Brass, BrassDark, 3);
        using var grip = new SKPath();
        grip.AddRoundRect(new SKRect(49, 60, 63, 96), 4, 4);
        grip.AddCircle(56, 100, 7);
        // The pommel's circle, from 93 to 107, overlaps the grip, which ends at 96. Simplify
        // merges them into one outline; otherwise the stroke would also run across the inside,
        // where they overlap.
        Drawing.Shape(canvas, grip.Simplify() ?? grip, new SKColor(0x3A, 0x2A, 0x4A), new SKColor(0x1E, 0x14, 0x28), 3);
        canvas.Restore();
    }

    /// <summary>The ground blade as an inventory icon, 112 x 112.</summary>
    public static void BladeIcon(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-45, 56, 56);
        // The calls act on a point in reverse order: it is scaled, shifted and then turned. The
        // blade's middle line at y = 30 comes to 56, through the centre of the turn, and its tip
        // at x = 294 comes to 115.6. That is wider than the icon, but the turn carries the tip to
        // about (98, 14), along the diagonal.
        canvas.Translate(-2, 26);
        canvas.Scale(0.4f, 1f);
        Blade(canvas, sharp: true);
        canvas.Restore();
    }

    /// <summary>The whole sabre, blade in hilt, 112 x 112.</summary>
    public static void Sabre(SKCanvas canvas)
    {
        canvas.Save();
        // The sabre is drawn upright and turned clockwise, which takes the tip from (56, 2) to
        // about (94, 18), at the upper right.
        canvas.RotateDegrees(45, 56, 56);
        using var blade = new SKPath();
        blade.MoveTo(56, 2);
        blade.LineTo(61, 10);
        blade.LineTo(60, 72);
        // The blade ends at 72, under the guard that spans 70 to 79 and is painted later.
        blade.LineTo(52, 72);
        blade.LineTo(52, 10);
        blade.Close();
        Drawing.Shape(canvas, blade, Steel, SteelDark, 3);
        using SKPaint bow = Drawing.Outline(6);
        bow.Color = BrassDark;
        // From 270 degrees the arc sweeps 180 clockwise, down the right-hand side from (57, 74) to
        // (57, 106). The guard and the pommel are painted afterwards and cover its two ends.
        canvas.DrawArc(new SKRect(40, 74, 74, 106), 270, 180, false, bow);
        using var guard = new SKPath();
        guard.AddRoundRect(new SKRect(38, 70, 74, 79), 4, 4);
        Drawing.Shape(canvas, guard, Brass, BrassDark, 3);
        using var grip = new SKPath();
        grip.AddRoundRect(new SKRect(51, 79, 61, 100), 3, 3);
        grip.AddCircle(56, 103, 6);
        Drawing.Shape(canvas, grip.Simplify() ?? grip, new SKColor(0x3A, 0x2A, 0x4A), new SKColor(0x1E, 0x14, 0x28), 3);
        canvas.Restore();
    }
}
