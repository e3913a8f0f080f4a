/*
 * Paints two room backdrops from gradients, lines and simple shapes, then has a
 * PictureFolderWriter write the props that LaterProps draws. Write yields the backdrops' paths
 * first and the atlas's after them. Each backdrop is built from the far surfaces to the near ones,
 * so later fills hide the edges of earlier ones. Positions that look scattered come from fixed
 * lists or arithmetic on a counter, not from random numbers, so every run places them alike.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The greenhouse level's rooms: "Sprites/Rooms/greenhouse" and "garden_gate" (640 x 1136 rooms, each backdrop with its bleed) and
/// "Atlas/LaterRooms", the props its scene places — the rain barrel, the tool chest shut and open, the herb pot and
/// its stand, the potting bench, the sunflower wilted and in bloom, the gate locked and open, a climbing rose.
/// </summary>
internal sealed class LaterRooms : ArtSet
{
    /// <summary>
    /// Used only by the drawings below; Drawing.Backdrop is not given them, so changing them alone
    /// alters what is painted, not the size asked for.
    /// </summary>
    private const int Width = 640;
    private const int Height = 1136;

    /// <summary>
    /// An iterator: nothing is drawn until the caller enumerates the result, and a caller that
    /// stops early leaves the remaining pictures unwritten.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Backdrop(contentFolder, "greenhouse", Greenhouse);
        yield return Drawing.Backdrop(contentFolder, "garden_gate", GardenGate);
        // Each size must fit the coordinates its drawing uses, and both states of a prop share one
        // size. The medals repeat the gate's and the sunflower's sizes, so keep those in step.
        foreach (string path in new PictureFolderWriter()
            .Add("barrel", 180, 240, LaterProps.Barrel)
            .Add("chest", 220, 180, static c => LaterProps.Chest(c, open: false))
            .Add("chest_open", 220, 180, static c => LaterProps.Chest(c, open: true))
            .Add("pot", 170, 180, LaterProps.Pot)
            .Add("stand", 200, 80, LaterProps.Stand)
            .Add("stand_ring", 200, 30, LaterProps.StandRing)
            .Add("bench", 360, 200, LaterProps.Bench)
            .Add("sunflower", 200, 360, static c => LaterProps.Sunflower(c, bloom: false))
            .Add("sunflower_bloom", 200, 360, static c => LaterProps.Sunflower(c, bloom: true))
            .Add("gate", 300, 460, static c => LaterProps.Gate(c, open: false))
            .Add("gate_open", 300, 460, static c => LaterProps.Gate(c, open: true))
            .Add("rose", 160, 300, LaterProps.Rose)
            .Write(contentFolder, "Atlas/LaterRooms"))
        {
            yield return path;
        }
    }

    /// <summary>Panes of misted glass in white frames over a floor of red tiles, vines hanging from the roof.</summary>
    private static void Greenhouse(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 760), new SKColor(0xC8, 0xEC, 0xE0), new SKColor(0x8C, 0xC8, 0xA8));
        using SKPaint frame = Drawing.Outline(10);
        frame.Color = new SKColor(0xF4, 0xF4, 0xEC);
        // The end is included: 640 is five panes of 128, so the sixth bar lies on the right edge.
        for (float x = 0; x <= Width; x += 128)
        {
            canvas.DrawLine(x, 0, x, 760, frame);
        }

        foreach (float y in (float[])[180, 420, 660])
        {
            canvas.DrawLine(0, y, Width, y, frame);
        }

        using SKPaint sheen = Drawing.Solid(new SKColor(255, 255, 255, 0x50));
        // One streak per pane: from 20 to 100 across its 128, and from 200 to 400 down, clear of
        // the crossbars at 180 and 420.
        for (float x = 20; x < Width; x += 128)
        {
            using var streak = new SKPath();
            streak.MoveTo(x, 200);
            streak.LineTo(x + 30, 200);
            streak.LineTo(x + 80, 400);
            streak.LineTo(x + 50, 400);
            streak.Close();
            canvas.DrawPath(streak, sheen);
        }

        Drawing.Gradient(canvas, new SKRect(0, 760, Width, Height), new SKColor(0xC0, 0x6A, 0x4A), new SKColor(0x7E, 0x3A, 0x26));
        using SKPaint joint = Drawing.Outline(3);
        joint.Color = new SKColor(0x5A, 0x2A, 0x1A);
        for (float y = 760; y < Height; y += 62)
        {
            canvas.DrawLine(0, y, Width, y, joint);
        }

        // Starts and ends 200 outside the room, because the joints spread as they near the viewer
        // and the outer ones enter from the sides.
        for (float x = -200; x < Width + 200; x += 90)
        {
            // The far end is drawn in to 0.35 of its distance from the centre line, for
            // perspective: a joint at x = 70 on the near edge starts at 320 - 87.5 = 232.5 by the
            // wall.
            canvas.DrawLine(Width / 2f + ((x - (Width / 2f)) * 0.35f), 760, x, Height, joint);
        }

        using SKPaint vine = Drawing.Outline(6);
        vine.Color = new SKColor(0x2E, 0x6E, 0x2A);
        using SKPaint leaf = Drawing.Solid(new SKColor(0x5C, 0xA8, 0x44));
        foreach ((float x, float length) in ((float, float)[])[(60, 260), (250, 160), (430, 220), (600, 300)])
        {
            canvas.DrawLine(x, 0, x + 10, length, vine);
            // Adds a pair of leaves every 44. Only the pair's start is tested against the length,
            // so the last may hang below the vine: at length 260 it starts at 250 and reaches 286.
            for (float y = 30; y < length; y += 44)
            {
                canvas.DrawOval(new SKRect(x - 22, y, x + 4, y + 16), leaf);
                canvas.DrawOval(new SKRect(x + 10, y + 20, x + 36, y + 36), leaf);
            }
        }
    }

    /// <summary>A walled garden at the greenhouse's back: brick wall, a hedge, a gravel path and a clear sky.</summary>
    private static void GardenGate(SKCanvas canvas)
    {
        // The sky runs to 420 although the wall starts at 320; the wall is painted over the
        // overlap.
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 420), new SKColor(0x6A, 0xB8, 0xEC), new SKColor(0xC8, 0xE8, 0xF4));
        using SKPaint cloud = Drawing.Solid(new SKColor(255, 255, 255, 0xD0));
        foreach ((float x, float y, float r) in ((float, float, float)[])[(120, 120, 40), (160, 110, 50), (210, 125, 36), (470, 80, 44), (520, 90, 34)])
        {
            canvas.DrawCircle(x, y, r, cloud);
        }

        Drawing.Gradient(canvas, new SKRect(0, 320, Width, 800), new SKColor(0xB8, 0x5E, 0x42), new SKColor(0x8A, 0x40, 0x2C));
        using SKPaint mortar = Drawing.Outline(3);
        mortar.Color = new SKColor(0xE0, 0xC8, 0xB0);
        for (float y = 320; y < 800; y += 40)
        {
            canvas.DrawLine(0, y, Width, y, mortar);
            // Shifts every other course by half a brick: y = 320 gives 8 % 2 = 0 and starts at 0,
            // y = 360 gives 9 % 2 = 1 and starts at 40.
            for (float x = (y / 40 % 2) * 40; x < Width; x += 80)
            {
                canvas.DrawLine(x, y, x, y + 40, mortar);
            }
        }

        using var coping = new SKPath();
        // Laid after the bricks to cap the wall, covering its top edge and first mortar line at
        // 320.
        coping.AddRect(new SKRect(0, 304, Width, 330));
        Drawing.Shape(canvas, coping, new SKColor(0xC8, 0xC0, 0xB0), new SKColor(0x90, 0x88, 0x7A), 4);
        Drawing.Gradient(canvas, new SKRect(0, 800, Width, Height), new SKColor(0x6C, 0xA8, 0x48), new SKColor(0x3E, 0x74, 0x2A));
        using var path = new SKPath();
        path.MoveTo(250, 800);
        path.LineTo(390, 800);
        path.LineTo(520, Height);
        path.LineTo(120, Height);
        path.Close();
        Drawing.Shape(canvas, path, new SKColor(0xE0, 0xD0, 0xA8), new SKColor(0xB8, 0xA4, 0x78), 3);
        using SKPaint pebble = Drawing.Solid(new SKColor(0x9A, 0x88, 0x66));
        for (int i = 0; i < 40; i++)
        {
            // Multiplying by 29 and wrapping at 300 scatters the pebbles between y = 820 and 1119
            // without repeating a height.
            float y = 820 + (i * 29 % 300);
            // Roughly follows the path's half width, which grows from 70 at y = 800 towards the
            // viewer.
            float half = 70 + ((y - 800) * 0.42f);
            // Wraps i * 53 to the width at that height, which is at least 156, so the divisor
            // cannot be zero. For i = 12, y is 868, half is 98.56 and 636 % 197 = 45, so x is
            // about 266.
            canvas.DrawCircle(320 - half + (i * 53 % (int)(half * 2)), y, 4, pebble);
        }

        using SKPaint hedge = Drawing.Solid(new SKColor(0x3E, 0x7C, 0x34));
        using SKPaint hedgeLight = Drawing.Solid(new SKColor(0x5C, 0x9E, 0x44));
        for (float x = 0; x < Width; x += 46)
        {
            // Leaves out the bushes from 230 to 414. With a radius of 44, the neighbours at 184
            // and 460 leave 228 to 416 open, wider than the path's top at 250 to 390.
            if (x > 200 && x < 420)
            {
                continue;
            }

            canvas.DrawCircle(x, 790, 44, hedge);
            canvas.DrawCircle(x + 12, 774, 22, hedgeLight);
        }
    }
}
