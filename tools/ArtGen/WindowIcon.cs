/*
 * Paints a 128 x 128 icon in memory and saves it as Icon.png in the content folder. Write clears
 * the bitmap, lets Draw paint tile, door and keyhole in that order, and yields the one path after
 * saving.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>"Icon": the desktop window's icon, an arched wooden door with a golden keyhole on a night-blue tile.</summary>
internal sealed class WindowIcon : ArtSet
{
    private const int Side = 128;

    public override IEnumerable<string> Write(string contentFolder)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The canvas is disposed before the bitmap is saved, so drawing is finished by then; the
        // bitmap itself lives until the iterator ends.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(canvas);
        }

        string path = Path.Combine(contentFolder, "Icon.png");
        Drawing.SavePng(bitmap, path);
        yield return path;
    }

    private static void Draw(SKCanvas canvas)
    {
        var tile = new SKRect(4, 4, Side - 4, Side - 4);
        using SKPaint night = Drawing.Fill(new SKColor(0x3A, 0x3F, 0x7A), new SKColor(0x1E, 0x22, 0x4A), tile);
        canvas.DrawRoundRect(tile, 24, 24, night);

        using var door = new SKPath();
        door.MoveTo(34, 112);
        door.LineTo(34, 56);
        // Sweeps from the left over the top to (94, 56). The oval's middle is at y = 56, where the
        // left side ends, so the curve joins smoothly; false keeps it in the same contour.
        door.ArcTo(new SKRect(34, 22, 94, 90), 180, 180, false);
        door.LineTo(94, 112);
        door.Close();
        Drawing.Shape(canvas, door, new SKColor(0xC2, 0x7A, 0x44), new SKColor(0x8A, 0x4E, 0x28), 5f);

        using SKPaint gold = Drawing.Solid(new SKColor(0xF2, 0xB8, 0x3A));
        canvas.DrawCircle(64, 70, 11, gold);
        using SKPaint hole = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(64, 67, 4, hole);
        // The slot starts at 68, inside the round hole that ends at 71, so the two read as one
        // keyhole.
        canvas.DrawRect(new SKRect(62, 68, 66, 78), hole);
    }
}
