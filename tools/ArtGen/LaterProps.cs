/*
 * Draws garden props and item icons as stacks of filled paths, each method painting one picture
 * from back to front with its coordinates fixed to its own cell. The order of the calls is the
 * depth order: what is drawn later hides the joins and loose ends of what came before. Props with
 * two states take a flag that picks geometry and colours, while Can and CanFull wrap one such
 * method for callers that can pass only a canvas. The methods share nothing but the palette, so
 * they can be called in any order.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The drawings of the greenhouse's atlas ("Atlas/LaterRooms"), each into its own cell, and its item icons.</summary>
internal static class LaterProps
{
    /// <summary>
    /// The palette comes in pairs: the plain colour is passed to Drawing.Shape as the top of a
    /// shape's shading and the Dark one as the bottom.
    /// </summary>
    private static readonly SKColor Wood = new(0xB0, 0x78, 0x44);
    private static readonly SKColor WoodDark = new(0x6E, 0x42, 0x22);
    private static readonly SKColor Clay = new(0xD8, 0x7A, 0x4A);
    private static readonly SKColor ClayDark = new(0x94, 0x44, 0x24);
    private static readonly SKColor Leaf = new(0x6C, 0xB8, 0x4C);
    private static readonly SKColor LeafDark = new(0x2E, 0x6E, 0x2A);
    private static readonly SKColor Tin = new(0x9C, 0xC4, 0xCC);
    private static readonly SKColor TinDark = new(0x4E, 0x74, 0x80);
    private static readonly SKColor Iron = new(0x4A, 0x52, 0x5A);
    private static readonly SKColor IronDark = new(0x24, 0x28, 0x2E);
    private static readonly SKColor Gold = new(0xFF, 0xD8, 0x4D);
    private static readonly SKColor GoldDark = new(0xC8, 0x8A, 0x10);

    /// <summary>A rain barrel of staves and hoops with a brass tap, 180 x 240.</summary>
    public static void Barrel(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.MoveTo(30, 30);
        // The curve only goes halfway towards its control point, so the belly's edge is at x = 20,
        // not 10; the right side mirrors it at 160.
        body.QuadTo(10, 125, 30, 225);
        body.LineTo(150, 225);
        body.QuadTo(170, 125, 150, 30);
        body.Close();
        Drawing.Shape(canvas, body, Wood, WoodDark);
        using SKPaint stave = Drawing.Outline(3);
        foreach (float x in (float[])[60, 90, 120])
        {
            canvas.DrawLine(x, 34, x, 222, stave);
        }

        foreach (float y in (float[])[60, 190])
        {
            using var hoop = new SKPath();
            // Spans 18 to 162, just past the belly's 20 to 160, so the hoops seem to wrap round
            // the staves.
            hoop.AddRoundRect(new SKRect(18, y - 8, 162, y + 8), 6, 6);
            Drawing.Shape(canvas, hoop, Iron, IronDark, 3);
        }

        using var water = new SKPath();
        // Comes after the staves, which start at y = 34, so that the water covers their upper
        // ends.
        water.AddOval(new SKRect(30, 18, 150, 44));
        Drawing.Shape(canvas, water, new SKColor(0x8A, 0xD0, 0xF0), new SKColor(0x3A, 0x8A, 0xC0), 4);
        using var tap = new SKPath();
        tap.AddRoundRect(new SKRect(140, 150, 176, 164), 5, 5);
        tap.AddRoundRect(new SKRect(164, 150, 176, 184), 5, 5);
        // The pipe and the spout overlap in the corner; merging them gives the tap a single
        // outline.
        Drawing.Shape(canvas, tap.Simplify() ?? tap, Gold, GoldDark, 3);
    }

    /// <summary>A gardener's tool chest, 220 x 180: shut, or open with its lid thrown back.</summary>
    public static void Chest(SKCanvas canvas, bool open)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(14, 80, 206, 172), 8, 8);
        Drawing.Shape(canvas, box, Wood, WoodDark);
        using SKPaint plank = Drawing.Outline(3);
        canvas.DrawLine(18, 126, 202, 126, plank);
        using var lid = new SKPath();
        if (open)
        {
            // The open lid ends at y = 40 and the box starts at 80, so the two are drawn apart,
            // with the dark inside laid across the box's top edge. The shut lid instead reaches
            // down to 92 and overlaps the box.
            lid.AddRoundRect(new SKRect(20, 8, 200, 40), 8, 8);
            using var inside = new SKPath();
            inside.AddRect(new SKRect(24, 72, 196, 92));
            Drawing.Shape(canvas, inside, new SKColor(0x3A, 0x24, 0x14), new SKColor(0x2A, 0x18, 0x0C), 3);
        }
        else
        {
            lid.AddRoundRect(new SKRect(8, 56, 212, 92), 10, 10);
        }

        Drawing.Shape(canvas, lid, new SKColor(0x6C, 0x9A, 0x5A), new SKColor(0x3C, 0x62, 0x30));
        using var clasp = new SKPath();
        // Drawn last because on the shut chest it straddles the lid's lower edge at 92; open, it
        // sits 4 higher.
        clasp.AddRoundRect(new SKRect(98, open ? 80 : 84, 122, open ? 104 : 108), 4, 4);
        Drawing.Shape(canvas, clasp, Gold, GoldDark, 3);
    }

    /// <summary>A heavy clay pot of herbs, 170 x 180.</summary>
    public static void Pot(SKCanvas canvas)
    {
        for (int i = 0; i < 5; i++)
        {
            using var blade = new SKPath();
            float x = 45 + (i * 20);
            blade.MoveTo(x, 80);
            // The offsets grow with i, so the blades fan out: the first, rooted at 45, has its tip
            // at 35, the middle one leans from 85 to 87, and the last goes from 125 to 139.
            blade.QuadTo(x - 20 + (i * 8), 30, x - 10 + (i * 6), 8);
            blade.QuadTo(x + 10, 40, x + 12, 80);
            blade.Close();
            Drawing.Shape(canvas, blade, Leaf, LeafDark, 3);
        }

        // Painted after the herbs, since the pot's top at 70 and the rim down to 88 hide the
        // blades' flat feet at 80.
        using var pot = new SKPath();
        pot.MoveTo(22, 70);
        pot.LineTo(148, 70);
        pot.LineTo(128, 172);
        pot.LineTo(42, 172);
        pot.Close();
        Drawing.Shape(canvas, pot, Clay, ClayDark);
        using var rim = new SKPath();
        rim.AddRoundRect(new SKRect(14, 62, 156, 88), 6, 6);
        Drawing.Shape(canvas, rim, Clay, ClayDark);
    }

    /// <summary>An empty stand of slats where a pot belongs, 200 x 80.</summary>
    public static void Stand(SKCanvas canvas)
    {
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(10, 10, 190, 34), 6, 6);
        Drawing.Shape(canvas, top, Wood, WoodDark);
        foreach (float x in (float[])[26, 164])
        {
            using var leg = new SKPath();
            // Starts at 32, 2 above the board's lower edge at 34, so no gap opens between leg and
            // board.
            leg.AddRect(new SKRect(x, 32, x + 12, 76));
            Drawing.Shape(canvas, leg, Wood, WoodDark, 3);
        }
    }

    /// <summary>The dashed ring that marks where the pot goes on the stand, 200 x 30, apart from the stand so it can go once the pot is there.</summary>
    public static void StandRing(SKCanvas canvas)
    {
        using SKPaint ring = Drawing.Outline(3);
        ring.Color = new SKColor(0xFF, 0xF4, 0xC0, 0xC0);
        // Dashes of 10 with gaps of 8, starting with a full dash.
        ring.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        canvas.DrawOval(new SKRect(40, 4, 160, 26), ring);
    }

    /// <summary>A potting bench with trays of seedlings, 360 x 200.</summary>
    public static void Bench(SKCanvas canvas)
    {
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(6, 70, 354, 96), 6, 6);
        Drawing.Shape(canvas, top, Wood, WoodDark);
        foreach (float x in (float[])[24, 324])
        {
            using var leg = new SKPath();
            leg.AddRect(new SKRect(x, 94, x + 14, 196));
            Drawing.Shape(canvas, leg, Wood, WoodDark, 3);
        }

        using var shelf = new SKPath();
        // Follows the legs so that it passes in front of them; its ends at 26 and 336 lie within
        // their widths.
        shelf.AddRect(new SKRect(26, 160, 336, 174));
        Drawing.Shape(canvas, shelf, Wood, WoodDark, 3);
        for (int t = 0; t < 3; t++)
        {
            // Trays start at 24, 136 and 248, each 92 wide with a gap of 20 between them.
            float left = 24 + (t * 112);
            using var tray = new SKPath();
            tray.AddRect(new SKRect(left, 50, left + 92, 72));
            Drawing.Shape(canvas, tray, new SKColor(0x5A, 0x3E, 0x2A), new SKColor(0x3A, 0x28, 0x1A), 3);
            for (int s = 0; s < 4; s++)
            {
                using var sprout = new SKPath();
                // Sprouts are 18 wide and 22 apart, so the fourth ends at left + 90, inside the
                // tray. Their tops alternate between 30 and 36, and adding t swaps the pattern
                // from one tray to the next. The feet at 52 dip 2 below the tray's top edge.
                sprout.AddOval(new SKRect(left + 6 + (s * 22), 30 + ((s + t) % 2 * 6), left + 24 + (s * 22), 52));
                Drawing.Shape(canvas, sprout, Leaf, LeafDark, 2.5f);
            }
        }
    }

    /// <summary>A tall sunflower, 200 x 360: drooping and brown, or upright in bloom.</summary>
    public static void Sunflower(SKCanvas canvas, bool bloom)
    {
        using SKPaint stem = Drawing.Outline(12);
        stem.Color = bloom ? LeafDark : new SKColor(0x7A, 0x6A, 0x3A);
        using var path = new SKPath();
        path.MoveTo(100, 356);
        if (bloom)
        {
            path.LineTo(100, 110);
        }
        else
        {
            // The wilted stem bends over to the right and ends at (140, 150), close enough to the
            // drooping head's centre for the heart to cover its end.
            path.QuadTo(104, 150, 140, 150);
        }

        canvas.DrawPath(path, stem);
        foreach (int side in (int[])[-1, 1])
        {
            using var leaf = new SKPath();
            leaf.MoveTo(100, 260);
            // side mirrors the leaf about the stem at x = 100. In bloom the tip rises to 230,
            // above the root at 260; wilted, it hangs to 300.
            leaf.QuadTo(100 + (side * 60), bloom ? 210 : 270, 100 + (side * 80), bloom ? 230 : 300);
            leaf.QuadTo(100 + (side * 40), 270, 100, 268);
            Drawing.Shape(canvas, leaf, bloom ? Leaf : new SKColor(0x9A, 0x8A, 0x4A), bloom ? LeafDark : new SKColor(0x6A, 0x5A, 0x2A), 3);
        }

        // Must agree with the stem's end above: the heart is drawn round this point and has to
        // hide it.
        var middle = bloom ? new SKPoint(100, 96) : new SKPoint(146, 176);
        float radius = bloom ? 44 : 30;
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.PI / 6;
            using var petal = new SKPath();
            // Stands above the origin, from radius + 30 out to radius - 10, so its inner end
            // reaches 10 under the heart. In bloom the petals extend 74 from the middle, which
            // puts the top one at y = 22.
            petal.AddOval(SKRect.Create(-12, -radius - 30, 24, 40));
            var matrix = SKMatrix.CreateRotation(angle);
            // Turn, then move: the petal has to rotate about the flower's middle while that is
            // still the origin. Twelve turns of 30 degrees close the ring.
            matrix = matrix.PostConcat(SKMatrix.CreateTranslation(middle.X, middle.Y));
            petal.Transform(matrix);
            Drawing.Shape(canvas, petal, bloom ? new SKColor(0xFF, 0xD6, 0x2A) : new SKColor(0xB8, 0x8A, 0x40),
                bloom ? new SKColor(0xF0, 0x9A, 0x10) : new SKColor(0x7A, 0x5A, 0x28), 2.5f);
        }

        // After the petals, to cover their inner ends and the end of the stem.
        using var heart = new SKPath();
        heart.AddCircle(middle.X, middle.Y, radius);
        Drawing.Shape(canvas, heart, new SKColor(0x7A, 0x4A, 0x22), new SKColor(0x4A, 0x2A, 0x10));
    }

    /// <summary>A garden gate of iron bars in a stone arch, 300 x 460: locked, or swung open on the lane.</summary>
    public static void Gate(SKCanvas canvas, bool open)
    {
        using var arch = new SKPath();
        arch.MoveTo(10, 456);
        arch.LineTo(10, 140);
        arch.ArcTo(new SKRect(10, 10, 290, 270), 180, 180, false);
        arch.LineTo(290, 456);
        arch.LineTo(250, 456);
        arch.LineTo(250, 150);
        // Runs backwards, from the right side over the top to the left, so that the outline goes
        // up the outside and returns along the opening. The stone is then one closed shape with
        // the gateway left out.
        arch.ArcTo(new SKRect(50, 50, 250, 250), 0, -180, false);
        arch.LineTo(50, 456);
        arch.Close();
        using var lane = new SKPath();
        lane.MoveTo(50, 456);
        lane.LineTo(50, 150);
        // Same oval and sides as the arch's inner edge, so the view fills the opening exactly;
        // change both together.
        lane.ArcTo(new SKRect(50, 50, 250, 250), 180, 180, false);
        lane.LineTo(250, 456);
        lane.Close();
        Drawing.Shape(canvas, lane, new SKColor(0xB8, 0xE0, 0xF0), new SKColor(0xE8, 0xD8, 0x8A), 0);
        if (open)
        {
            using var path = new SKPath();
            path.MoveTo(120, 456);
            path.LineTo(140, 300);
            path.LineTo(160, 300);
            path.LineTo(180, 456);
            path.Close();
            Drawing.Shape(canvas, path, new SKColor(0xD8, 0xC0, 0x90), new SKColor(0xB0, 0x92, 0x60), 2);
        }

        using SKPaint bar = Drawing.Outline(10);
        bar.Color = Iron;
        using SKPaint edge = Drawing.Outline(16);
        if (open)
        {
            // The open gate is a narrow bundle at the left: the bars are 14 apart, so their
            // 16-wide edges overlap.
            foreach (float x in (float[])[58, 72, 86])
            {
                canvas.DrawLine(x, 160, x, 450, edge);
                canvas.DrawLine(x, 160, x, 450, bar);
            }
        }
        else
        {
            // Gives six bars, at 70, 102, 134, 166, 198 and 230. The steps are whole numbers,
            // which a float holds exactly, so the last one is reached.
            for (float x = 70; x <= 230; x += 32)
            {
                // Each bar is two strokes, the 16-wide edge first and the 10-wide iron over it,
                // leaving a rim of 3 on both sides.
                canvas.DrawLine(x, 120, x, 450, edge);
                canvas.DrawLine(x, 120, x, 450, bar);
            }

            foreach (float y in (float[])[200, 380])
            {
                // The crossbars come after all the uprights, so their edges cut across them and
                // they read as lying in front.
                canvas.DrawLine(56, y, 244, y, edge);
                canvas.DrawLine(56, y, 244, y, bar);
            }

            using var plate = new SKPath();
            // Covers the bars behind it; its middle is x = 201, on which the keyhole's circle and
            // slot are centred.
            plate.AddRoundRect(new SKRect(176, 270, 226, 330), 6, 6);
            Drawing.Shape(canvas, plate, Gold, GoldDark, 3);
            using SKPaint hole = Drawing.Solid(Drawing.Ink);
            canvas.DrawCircle(201, 292, 6, hole);
            canvas.DrawRect(new SKRect(198, 292, 204, 314), hole);
        }

        // The stone goes on last, so its inner edge stays clean over the lane and the bars beside
        // it.
        Drawing.Shape(canvas, arch, new SKColor(0xB4, 0xAC, 0x9C), new SKColor(0x7A, 0x72, 0x66));
    }

    /// <summary>A climbing rose for the walls around the gate, 160 x 300.</summary>
    public static void Rose(SKCanvas canvas)
    {
        using SKPaint vine = Drawing.Outline(8);
        vine.Color = LeafDark;
        using var path = new SKPath();
        path.MoveTo(80, 296);
        path.CubicTo(20, 220, 140, 140, 70, 10);
        canvas.DrawPath(path, vine);
        for (int i = 0; i < 7; i++)
        {
            float y = 30 + (i * 40);
            // Leaves alternate, at x = 44 for even i and 116 for odd, going down 40 at a time from
            // y = 30 to 270.
            float x = 80 + ((i % 2 == 0 ? -1 : 1) * 36);
            using var leaf = new SKPath();
            leaf.AddOval(new SKRect(x - 20, y - 10, x + 20, y + 12));
            Drawing.Shape(canvas, leaf, Leaf, LeafDark, 3);
            // Only the right-hand leaves, i = 1, 3 and 5, carry a flower, which makes three; each
            // overlaps its leaf and is drawn over it.
            if (i % 2 == 1)
            {
                using var bloom = new SKPath();
                bloom.AddCircle(x + 14, y + 18, 16);
                Drawing.Shape(canvas, bloom, new SKColor(0xF0, 0x6A, 0x8A), new SKColor(0xA8, 0x2A, 0x4A), 3);
            }
        }
    }

    /// <summary>
    /// Fixes the state so that the icon table, which passes only a canvas, can name it directly.
    /// </summary>
    public static void Can(SKCanvas canvas) => WateringCan(canvas, full: false);

    public static void CanFull(SKCanvas canvas) => WateringCan(canvas, full: true);

    private static void WateringCan(SKCanvas canvas, bool full)
    {
        using var spout = new SKPath();
        spout.MoveTo(70, 62);
        spout.LineTo(100, 30);
        spout.LineTo(106, 36);
        spout.LineTo(78, 74);
        spout.Close();
        // Drawn before the body, which hides the spout's foot between (70, 62) and (78, 74).
        Drawing.Shape(canvas, spout, Tin, TinDark, 3);
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(18, 44, 80, 100), 10, 10);
        Drawing.Shape(canvas, body, Tin, TinDark);
        using SKPaint handle = Drawing.Outline(8);
        handle.Color = TinDark;
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, whose middle
        // height of 44 is the body's top edge, so both ends of the handle meet the can.
        canvas.DrawArc(new SKRect(14, 22, 58, 66), 180, 180, false, handle);
        if (full)
        {
            using SKPaint drop = Drawing.Solid(new SKColor(0x4A, 0xA8, 0xE8));
            // The drops hang just below the spout's mouth near (104, 33); together with the blue
            // band across the body they are all that sets the full can apart.
            foreach ((float x, float y) in ((float, float)[])[(104, 46), (96, 58), (108, 62)])
            {
                canvas.DrawCircle(x, y, 5, drop);
            }

            using SKPaint line = Drawing.Solid(new SKColor(0x4A, 0xA8, 0xE8, 0xC0));
            canvas.DrawRect(new SKRect(22, 56, 76, 64), line);
        }
    }

    /// <summary>The ring end of the gate key, broken off at its neck.</summary>
    public static void KeyBow(SKCanvas canvas)
    {
        using var bow = new SKPath();
        bow.AddCircle(44, 56, 26);
        bow.AddRect(new SKRect(66, 50, 86, 62));
        // The ring reaches x = 70 and the neck starts at 66, so they overlap and merge into one
        // outline.
        Drawing.Shape(canvas, bow.Simplify() ?? bow, new SKColor(0x9A, 0xA8, 0xB4), new SKColor(0x4E, 0x5A, 0x66));
        using SKPaint hole = Drawing.Solid(new SKColor(0x2B, 0x22, 0x1C));
        // Painted on in a dark colour, not cut out, so whatever is behind the icon does not show
        // through.
        canvas.DrawCircle(44, 56, 10, hole);
    }

    /// <summary>The toothed end of the gate key.</summary>
    public static void KeyBit(SKCanvas canvas)
    {
        using var bit = new SKPath();
        bit.AddRect(new SKRect(20, 50, 92, 62));
        // Both teeth start at y = 62, the shank's lower edge, and differ in length: one ends at
        // 82, the other at 76.
        bit.AddRect(new SKRect(70, 62, 80, 82));
        bit.AddRect(new SKRect(84, 62, 92, 76));
        Drawing.Shape(canvas, bit.Simplify() ?? bit, new SKColor(0x9A, 0xA8, 0xB4), new SKColor(0x4E, 0x5A, 0x66));
    }

    /// <summary>The gate key made whole, its two halves bound with twine.</summary>
    public static void GateKey(SKCanvas canvas)
    {
        canvas.Save();
        // Turns everything that follows about the icon's middle, with the bow swinging down at the
        // left and the teeth up at the right. The coordinates below are therefore for a level key.
        // Restore at the end keeps the turn from reaching later drawing on this canvas.
        canvas.RotateDegrees(-30, 56, 56);
        using var key = new SKPath();
        key.AddCircle(26, 56, 18);
        key.AddRect(new SKRect(42, 51, 104, 61));
        key.AddRect(new SKRect(84, 61, 92, 78));
        key.AddRect(new SKRect(96, 61, 104, 72));
        Drawing.Shape(canvas, key.Simplify() ?? key, new SKColor(0x9A, 0xA8, 0xB4), new SKColor(0x4E, 0x5A, 0x66));
        using SKPaint hole = Drawing.Solid(new SKColor(0x2B, 0x22, 0x1C));
        canvas.DrawCircle(26, 56, 7, hole);
        using SKPaint twine = Drawing.Outline(4);
        twine.Color = new SKColor(0xE8, 0xC8, 0x6A);
        // The binding runs from 46 to 66, 5 past the shank on either side, so it looks wrapped
        // round it.
        canvas.DrawLine(54, 46, 54, 66, twine);
        canvas.DrawLine(60, 46, 60, 66, twine);
        canvas.Restore();
    }
}
