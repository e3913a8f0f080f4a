/*
 * Draws placeholder advertisement boards and their controls without any lettering, and writes them
 * as one atlas. HatchedBoard and Box take their size as arguments and fit any cell, while Play and
 * Close use coordinates fixed to theirs.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// "Atlas/StandInAds": the desktop's stand-in advertisements — hatched boards for the banner strip, the
/// rectangle and the full-screen ads, a play mark for the rewarded video, and the round close button. The
/// words that say these are stand-ins come from the text tables and are laid over the boards.
/// </summary>
internal sealed class StandInAds : ArtSet
{
    private static readonly SKColor Board = new(0x3A, 0x4E, 0x6E);
    private static readonly SKColor BoardDark = new(0x24, 0x32, 0x4A);
    private static readonly SKColor Hatch = new(0xFF, 0xFF, 0xFF, 0x22);
    private static readonly SKColor Edge = new(0xFF, 0xD2, 0x4A);

    /// <summary>
    /// Each board's size is written twice, once for the cell and once for the painter, and the two
    /// must match or the board is cut off or leaves part of its cell empty.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder) => new PictureFolderWriter()
        .Add("banner", 640, 40, static c => HatchedBoard(c, 640, 40))
        .Add("rect", 400, 160, static c => HatchedBoard(c, 400, 160))
        .Add("full", 320, 560, static c => HatchedBoard(c, 320, 560))
        .Add("play", 160, 160, Play)
        .Add("close", 80, 80, Close)
        .Add("box", 200, 120, static c => Box(c, 200, 120))
        .Write(contentFolder, "Atlas/StandInAds");

    private static void HatchedBoard(SKCanvas canvas, int width, int height)
    {
        // The inset of 2 is half the width of the edge stroke drawn below, so the stroke stays
        // within the cell.
        var area = new SKRect(2, 2, width - 2, height - 2);
        using SKPaint fill = Drawing.Fill(Board, BoardDark, area);
        canvas.DrawRoundRect(area, 10, 10, fill);
        using SKPaint hatch = Drawing.Outline(6);
        hatch.Color = Hatch;
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(area, 10, 10));
        // Lines climb at 45 degrees from (x, height) to (x + height, 0). Starting at -height
        // covers the upper left corner, which a start at 0 would leave bare. A 640 x 40 board gets
        // 25 lines, from x -40 to 632, and the clip trims what passes the rounded corners.
        for (int x = -height; x < width; x += 28)
        {
            canvas.DrawLine(x, height, x + height, 0, hatch);
        }

        // Lifts the clip before the border is drawn, as the outer half of its stroke lies outside
        // the area.
        canvas.Restore();
        using SKPaint edge = Drawing.Outline(4);
        edge.Color = Edge;
        edge.PathEffect = SKPathEffect.CreateDash([16, 10], 0);
        canvas.DrawRoundRect(area, 10, 10, edge);
    }

    private static void Play(SKCanvas canvas)
    {
        using SKPaint ring = Drawing.Solid(new SKColor(0, 0, 0, 0x60));
        canvas.DrawCircle(80, 80, 74, ring);
        using var triangle = new SKPath();
        // The triangle spans x 60 to 122, which looks shifted to the right, but its centroid is
        // near x 81 and so sits about the disc's centre at 80.
        triangle.MoveTo(60, 42);
        triangle.LineTo(122, 80);
        triangle.LineTo(60, 118);
        triangle.Close();
        Drawing.Shape(canvas, triangle, SKColors.White, new SKColor(0xD8, 0xE0, 0xEC), 4);
    }

    private static void Close(SKCanvas canvas)
    {
        using var disc = new SKPath();
        disc.AddCircle(40, 40, 34);
        Drawing.Shape(canvas, disc, new SKColor(0xF2, 0xF2, 0xF2), new SKColor(0xB8, 0xBE, 0xC8), 4);
        using SKPaint cross = Drawing.Outline(7);
        cross.Color = Drawing.Ink;
        // Round caps lengthen each arm by half the stroke, 3.5 units, which still ends well inside
        // the disc of radius 34.
        cross.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(27, 27, 53, 53, cross);
        canvas.DrawLine(53, 27, 27, 53, cross);
    }

    private static void Box(SKCanvas canvas, int width, int height)
    {
        // Inset by 3, so the 4 wide border, half of it outside the area, stays 1 unit clear of the
        // cell's edge.
        var area = new SKRect(3, 3, width - 3, height - 3);
        using SKPaint fill = Drawing.Fill(new SKColor(0xFB, 0xF3, 0xE4), new SKColor(0xE2, 0xCC, 0xA6), area);
        canvas.DrawRoundRect(area, 16, 16, fill);
        using SKPaint edge = Drawing.Outline(4);
        canvas.DrawRoundRect(area, 16, 16, edge);
    }
}
