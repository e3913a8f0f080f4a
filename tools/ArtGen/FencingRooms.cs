/*
 * Paints the two fencing rooms and writes them out along with an atlas of props, handing back the
 * path of each picture. Write passes Armoury and Hall to Drawing.Backdrop, which runs them on a
 * 640 x 1136 canvas and mirrors the edges into the bleed; the props are drawn by FencingProps.
 * Each room paints from back to front: wall, wall fittings, then the shared Floor, then what lies
 * on the boards. That order matters, since Floor covers everything below FloorTop.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The fencing hall's rooms: "Sprites/Rooms/fencing_armoury" and "fencing_hall" (640 x 1136 rooms, each backdrop with its bleed) and
/// "Atlas/Fencing" with the props its scene places.
/// </summary>
internal sealed class FencingRooms : ArtSet
{
    private const int Width = 640;
    private const int Height = 1136;
    /// <summary>
    /// The height where wall meets boards. Both rooms end their walls here and Floor starts here,
    /// so moving it shifts them together, but the rug, piste and gallery have heights of their own.
    /// </summary>
    private const float FloorTop = 800;

    private static readonly SKColor Board = new(0xA8, 0x74, 0x44);
    private static readonly SKColor BoardDark = new(0x5E, 0x3A, 0x1C);

    /// <summary>
    /// An iterator, so nothing is drawn until the caller enumerates it, and a caller that stops
    /// early leaves the later pictures unwritten.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Backdrop(contentFolder, "fencing_armoury", Armoury);
        yield return Drawing.Backdrop(contentFolder, "fencing_hall", Hall);
        // The locker and the blade each have two states, so a lambda fixes the flag and leaves a
        // drawing that needs only the canvas. Both states of a prop share one size.
        foreach (string path in new PictureFolderWriter()
            .Add("locker", 200, 380, static c => FencingProps.Locker(c, open: false))
            .Add("locker_open", 200, 380, static c => FencingProps.Locker(c, open: true))
            .Add("master", 260, 360, FencingProps.Master)
            .Add("dummy", 180, 360, FencingProps.Dummy)
            .Add("grindstone", 240, 260, FencingProps.Grindstone)
            .Add("foil_rack", 200, 260, FencingProps.FoilRack)
            .Add("barrel", 160, 240, FencingProps.Barrel)
            .Add("wheel", 160, 160, FencingProps.Wheel)
            .Add("mask", 160, 160, FencingProps.Mask)
            .Add("bench", 360, 120, FencingProps.Bench)
            .Add("scoreboard", 280, 150, FencingProps.Scoreboard)
            .Add("blade_dull", 300, 60, static c => FencingProps.Blade(c, sharp: false))
            .Add("blade_sharp", 300, 60, static c => FencingProps.Blade(c, sharp: true))
            .Add("glint", 100, 100, FencingProps.Glint)
            .Add("sabre", 112, 112, FencingProps.Sabre)
            .Write(contentFolder, "Atlas/Fencing"))
        {
            yield return path;
        }
    }

    /// <summary>Boards running to the back wall, shared by both rooms.</summary>
    private static void Floor(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        Drawing.Gradient(canvas, new SKRect(0, FloorTop, Width, Height), top, bottom);
        using SKPaint seam = Drawing.Outline(3);
        seam.Color = BoardDark;
        // Each seam's top end is pulled to 45% of its distance from the centre line at 320, so the
        // boards narrow from 80 apart at the bottom to 36 at the wall. The loop starts well
        // outside the room because the seam at x = -400 meets the wall at 320 - 324 = -4, just
        // past the left edge.
        for (float x = -400; x < Width + 400; x += 80)
        {
            canvas.DrawLine(320 + ((x - 320) * 0.45f), FloorTop, x, Height, seam);
        }

        canvas.DrawLine(0, FloorTop, Width, FloorTop, seam);
    }

    /// <summary>The armoury: green panelled walls over an oak wainscot, a tall window, a crest of crossed sabres.</summary>
    private static void Armoury(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, FloorTop), new SKColor(0x4A, 0x6A, 0x5A), new SKColor(0x2E, 0x48, 0x3C));
        using SKPaint panel = Drawing.Outline(3);
        panel.Color = new SKColor(0x26, 0x3C, 0x32);
        // Panels start at 20, 170, 320, 470 and 620; the last is cut off by the room's edge, and
        // the window drawn next hides parts of the second and third.
        for (float x = 20; x < Width; x += 150)
        {
            canvas.DrawRoundRect(new SKRect(x, 190, x + 120, 560), 10, 10, panel);
        }

        using var window = new SKPath();
        // A radius of 70 is half the window's 140 width, which rounds its top and bottom into half
        // circles.
        window.AddRoundRect(new SKRect(250, 200, 390, 460), 70, 70);
        Drawing.Shape(canvas, window, new SKColor(0xC8, 0xE4, 0xF0), new SKColor(0x8A, 0xB8, 0xD0), 10);
        using SKPaint bar = Drawing.Outline(6);
        bar.Color = new SKColor(0x3A, 0x2A, 0x1E);
        canvas.DrawLine(320, 206, 320, 456, bar);
        canvas.DrawLine(256, 330, 384, 330, bar);

        using var wainscot = new SKPath();
        wainscot.AddRect(new SKRect(0, 580, Width, FloorTop));
        Drawing.Shape(canvas, wainscot, Board, BoardDark, 4);
        using SKPaint rail = Drawing.Outline(10);
        rail.Color = new SKColor(0x7A, 0x4E, 0x28);
        canvas.DrawLine(0, 584, Width, 584, rail);
        using SKPaint groove = Drawing.Outline(3);
        groove.Color = BoardDark;
        for (float x = 40; x < Width; x += 80)
        {
            canvas.DrawLine(x, 600, x, FloorTop - 10, groove);
        }

        Floor(canvas, new SKColor(0x9A, 0x68, 0x3C), new SKColor(0x5A, 0x38, 0x1C));
        using var rug = new SKPath();
        rug.MoveTo(160, 880);
        rug.LineTo(480, 880);
        rug.LineTo(560, 1080);
        rug.LineTo(80, 1080);
        rug.Close();
        Drawing.Shape(canvas, rug, new SKColor(0x8A, 0x2A, 0x2E), new SKColor(0x5A, 0x16, 0x1A), 4);
        using SKPaint trim = Drawing.Outline(5);
        trim.Color = new SKColor(0xE8, 0xC0, 0x5A);
        // The trims are cut to the rug's slanting sides: at 896 the rug spans about 154 to 486, at
        // 1064 about 86 to 554, so each line stops short of the edge.
        canvas.DrawLine(176, 896, 464, 896, trim);
        canvas.DrawLine(100, 1064, 540, 1064, trim);
    }

    /// <summary>The hall: a high brick wall hung with two banners, a gallery rail, and the long piste on the boards.</summary>
    private static void Hall(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, FloorTop), new SKColor(0x8A, 0x5A, 0x4A), new SKColor(0x5A, 0x36, 0x2C));
        using SKPaint mortar = Drawing.Outline(2);
        mortar.Color = new SKColor(0x4A, 0x2C, 0x22);
        // The last course starts at 766 and its joints run to 802, past the wall's foot; the floor
        // painted later covers the overrun.
        for (float y = 190; y < FloorTop; y += 36)
        {
            canvas.DrawLine(0, y, Width, y, mortar);
            // Staggers the joints by half a brick from course to course. At y = 190, 190 / 36 % 2
            // is about 1.28, giving a shift of 51; at 226 it is about 0.28, giving 11. The 40
            // between them holds only while the divisor equals the loop's step.
            float shift = (y / 36 % 2) * 40;
            for (float x = shift; x < Width; x += 80)
            {
                canvas.DrawLine(x, y, x, y + 36, mortar);
            }
        }

        foreach ((float x, SKColor top, SKColor bottom) in ((float, SKColor, SKColor)[])
            [(40, new SKColor(0x3A, 0x5A, 0xC0), new SKColor(0x1E, 0x30, 0x7A)), (500, new SKColor(0xC8, 0x3A, 0x3A), new SKColor(0x7A, 0x1E, 0x1E))])
        {
            using var banner = new SKPath();
            banner.MoveTo(x, 240);
            banner.LineTo(x + 100, 240);
            banner.LineTo(x + 100, 500);
            banner.LineTo(x + 50, 460);
            banner.LineTo(x, 500);
            banner.Close();
            Drawing.Shape(canvas, banner, top, bottom, 4);
            using SKPaint emblem = Drawing.Outline(6);
            emblem.Color = new SKColor(0xF0, 0xD0, 0x6A);
            canvas.DrawLine(x + 22, 290, x + 78, 380, emblem);
            canvas.DrawLine(x + 78, 290, x + 22, 380, emblem);
        }

        using var gallery = new SKPath();
        gallery.AddRect(new SKRect(0, 640, Width, 670));
        Drawing.Shape(canvas, gallery, new SKColor(0x7A, 0x4E, 0x28), BoardDark, 4);
        using SKPaint baluster = Drawing.Outline(8);
        baluster.Color = new SKColor(0x6A, 0x42, 0x20);
        for (float x = 20; x < Width; x += 44)
        {
            // Stopping 4 short leaves room for the round cap, half the 8 stroke, to end on
            // FloorTop.
            canvas.DrawLine(x, 670, x, FloorTop - 4, baluster);
        }

        Floor(canvas, new SKColor(0xB0, 0x7C, 0x48), new SKColor(0x6A, 0x44, 0x22));
        using var piste = new SKPath();
        // Runs from edge to edge so that the mirrored bleed carries the strip on without a gap.
        piste.MoveTo(0, 900);
        piste.LineTo(Width, 900);
        piste.LineTo(Width, 1010);
        piste.LineTo(0, 1010);
        piste.Close();
        Drawing.Shape(canvas, piste, new SKColor(0x6A, 0x78, 0x86), new SKColor(0x44, 0x50, 0x5C), 4);
        using SKPaint line = Drawing.Outline(5);
        line.Color = SKColors.White;
        foreach (float x in (float[])[200, 320, 440])
        {
            canvas.DrawLine(x, 904, x, 1006, line);
        }
    }
}
