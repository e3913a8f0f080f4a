/*
 * Paints three full-room backdrops and a set of separate prop pictures, all from coordinates fixed
 * in the code, so the shapes asked for are the same on each run. Write hands the painters Yard,
 * Floor and Cap to Drawing.Backdrop, then queues the WindmillProps painters with their canvas
 * sizes in a PictureFolderWriter. Each room painter works from back to front: later shapes cover
 * earlier ones, so the order of its calls is part of the picture.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The windmill level's rooms: "Sprites/Rooms/mill_yard", "mill_floor" and "mill_cap" (640 x 1136 rooms, each backdrop with its bleed) and
/// "Atlas/Windmill" with the props its scene places.
/// </summary>
internal sealed class WindmillRooms : ArtSet
{
    private const int Width = 640;
    private const int Height = 1136;

    private static readonly SKColor Plank = new(0x8A, 0x5A, 0x32);
    private static readonly SKColor PlankDark = new(0x4E, 0x30, 0x18);

    /// <summary>
    /// An iterator: no backdrop is drawn until the caller enumerates the result, and a caller that
    /// stops early leaves the remaining pictures unwritten.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Backdrop(contentFolder, "mill_yard", Yard);
        yield return Drawing.Backdrop(contentFolder, "mill_floor", Floor);
        yield return Drawing.Backdrop(contentFolder, "mill_cap", Cap);
        foreach (string path in new PictureFolderWriter()
            .Add("sails", 520, 520, static c => WindmillProps.Sails(c, dressed: false))
            .Add("sails_dressed", 520, 520, static c => WindmillProps.Sails(c, dressed: true))
            .Add("ladder", 140, 380, WindmillProps.Ladder)
            .Add("hatch", 180, 160, static c => WindmillProps.Hatch(c, open: false))
            .Add("hatch_open", 180, 160, static c => WindmillProps.Hatch(c, open: true))
            .Add("spot", 160, 60, WindmillProps.Spot)
            .Add("millstone", 300, 160, WindmillProps.Millstone)
            .Add("cog", 240, 240, WindmillProps.Cog)
            .Add("sacks", 240, 200, WindmillProps.Sacks)
            .Write(contentFolder, "Atlas/Windmill"))
        {
            yield return path;
        }
    }

    /// <summary>The yard: a windy sky, the mill's tarred wall with its door, and a meadow.</summary>
    private static void Yard(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 820), new SKColor(0x7A, 0xC0, 0xEC), new SKColor(0xD8, 0xEC, 0xF4));
        using SKPaint cloud = Drawing.Solid(new SKColor(255, 255, 255, 0xC8));
        foreach ((float x, float y, float r) in ((float, float, float)[])[(90, 160, 40), (140, 150, 50), (560, 260, 44), (600, 250, 34)])
        {
            canvas.DrawCircle(x, y, r, cloud);
        }

        // The wall widens towards its foot: each side moves out 40 pixels over the 700 from y 120
        // to y 820, where the meadow begins.
        using var wall = new SKPath();
        wall.MoveTo(180, 820);
        wall.LineTo(220, 120);
        wall.LineTo(520, 120);
        wall.LineTo(560, 820);
        wall.Close();
        Drawing.Shape(canvas, wall, new SKColor(0x5A, 0x4A, 0x40), new SKColor(0x3A, 0x2E, 0x28), 5);
        using SKPaint board = Drawing.Outline(3);
        board.Color = new SKColor(0x2A, 0x20, 0x1A);
        for (float y = 160; y < 820; y += 40)
        {
            // The factor 0.057 is that slope, 40 / 700, so each line ends on the slanting sides.
            // At y = 160 it runs from about 217.7 to 522.3, at y = 800 from about 181.2 to 558.8.
            // Change it together with the wall's corners.
            canvas.DrawLine(220 - ((y - 120) * 0.057f), y, 520 + ((y - 120) * 0.057f), y, board);
        }

        Drawing.Gradient(canvas, new SKRect(0, 820, Width, Height), new SKColor(0x7C, 0xB8, 0x50), new SKColor(0x4A, 0x84, 0x30));
        using SKPaint blade = Drawing.Outline(3);
        blade.Color = new SKColor(0x3A, 0x6E, 0x24);
        for (int i = 0; i < 60; i++)
        {
            // Multiplying and wrapping scatters the blades without a random source. With i = 13, x
            // is 689 % 640 = 49 and y is 840 + 481 % 280 = 1041. Roots stay between 840 and 1119,
            // so even the highest tip, 16 pixels up, remains below the horizon at 820.
            float x = i * 53 % Width;
            float y = 840 + (i * 37 % 280);
            canvas.DrawLine(x, y, x + 6, y - 16, blade);
        }
    }

    /// <summary>The mill floor: beams and boards, a window on the sky, a floor worn by sacks.</summary>
    private static void Floor(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 800), new SKColor(0xB8, 0x8A, 0x5A), new SKColor(0x8A, 0x60, 0x3A));
        using SKPaint board = Drawing.Outline(3);
        board.Color = PlankDark;
        for (float x = 0; x < Width; x += 58)
        {
            canvas.DrawLine(x, 0, x, 800, board);
        }

        // Beams come after the upright board lines so that they cover them.
        foreach (float y in (float[])[120, 640])
        {
            using var beam = new SKPath();
            beam.AddRect(new SKRect(0, y, Width, y + 40));
            Drawing.Shape(canvas, beam, Plank, PlankDark, 4);
        }

        using var window = new SKPath();
        window.AddRect(new SKRect(250, 240, 390, 400));
        Drawing.Shape(canvas, window, new SKColor(0xA8, 0xD8, 0xF0), new SKColor(0xE8, 0xF4, 0xFA), 10);
        // Starts where the wall's gradient and board lines end, at y = 800; the same outline paint
        // then draws the floor's seams, from 830 to 1130.
        Drawing.Gradient(canvas, new SKRect(0, 800, Width, Height), new SKColor(0x9A, 0x6A, 0x3E), new SKColor(0x5E, 0x3C, 0x20));
        for (float y = 830; y < Height; y += 60)
        {
            canvas.DrawLine(0, y, Width, y, board);
        }
    }

    /// <summary>The cap at the top: the sails' shaft through the wall, slanting rafters, the sky through a window.</summary>
    private static void Cap(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, Height), new SKColor(0x6A, 0x4A, 0x2E), new SKColor(0x3E, 0x2A, 0x18));
        using SKPaint rafter = Drawing.Outline(22);
        rafter.Color = Plank;
        // Each rafter leans 300 pixels to the right on its way down to y = 600, so the row starts
        // left of the canvas. The one from x = -200 enters the picture at y = 400; starting at 0
        // would leave the lower left bare.
        for (float x = -200; x < Width + 200; x += 160)
        {
            canvas.DrawLine(x, 0, x + 300, 600, rafter);
        }

        using var window = new SKPath();
        // Painted over the rafters, which therefore stop at its rim; it spans x 70 to 570 and y 80
        // to 580.
        window.AddCircle(320, 330, 250);
        Drawing.Shape(canvas, window, new SKColor(0x8A, 0xC8, 0xF0), new SKColor(0xD8, 0xEC, 0xF8), 16);
        using var floor = new SKPath();
        floor.AddRect(new SKRect(0, 820, Width, Height));
        Drawing.Shape(canvas, floor, Plank, PlankDark, 4);
        using SKPaint board = Drawing.Outline(3);
        board.Color = PlankDark;
        for (float y = 860; y < Height; y += 56)
        {
            canvas.DrawLine(0, y, Width, y, board);
        }
    }
}
