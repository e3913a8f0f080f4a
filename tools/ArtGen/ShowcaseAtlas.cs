/*
 * Draws four sample objects with fixed coordinates and sends them through PictureFolderWriter as
 * one atlas. Each painter gets a canvas for its own cell and shares no state with the others, so
 * they can be changed one at a time as long as the drawing still fits the size given in Write.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>"Atlas/Showcase": a few objects of the escape room, drawn for the window check scene.</summary>
internal sealed class ShowcaseAtlas : ArtSet
{
    public override IEnumerable<string> Write(string contentFolder) =>
        new PictureFolderWriter()
            .Add("key", 128, 64, DrawKey)
            .Add("lamp", 96, 160, DrawLamp, pivotY: 0f)
            .Add("crate", 128, 128, DrawCrate, pivotY: 0f)
            .Add("star", 96, 96, DrawStar)
            .Write(contentFolder, "Atlas/Showcase");

    private static void DrawKey(SKCanvas canvas)
    {
        using var path = new SKPath();
        // The parts touch or overlap, the shaft starting 2 units inside the bow. Simplify merges
        // them into one outline without inner seams; if it returns null, the unmerged path is
        // drawn instead.
        path.AddCircle(30, 32, 22);
        path.AddRect(new SKRect(50, 26, 118, 38));
        path.AddRect(new SKRect(92, 38, 100, 52));
        path.AddRect(new SKRect(106, 38, 114, 48));
        Drawing.Shape(canvas, path.Simplify() ?? path, new SKColor(0xFF, 0xD8, 0x4D), new SKColor(0xC8, 0x8A, 0x10));
        using SKPaint hole = Drawing.Solid(SKColors.Transparent);
        // Clear erases the pixels, so the hole is truly transparent. With normal blending a
        // transparent paint would change nothing. The rim follows, since the erasing would remove
        // its inner half.
        hole.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(30, 32, 9, hole);
        using SKPaint rim = Drawing.Outline(3);
        canvas.DrawCircle(30, 32, 9, rim);
    }

    private static void DrawLamp(SKCanvas canvas)
    {
        using var shade = new SKPath();
        shade.MoveTo(22, 70);
        shade.LineTo(74, 70);
        shade.LineTo(62, 20);
        shade.LineTo(34, 20);
        shade.Close();
        using var stand = new SKPath();
        stand.AddRect(new SKRect(44, 70, 52, 140));
        stand.AddRoundRect(new SKRect(20, 140, 76, 156), 6, 6);
        // The stand goes first and the shade second; they meet at y 70. The translucent glow comes
        // last, lying across that seam and over the pole.
        Drawing.Shape(canvas, stand, new SKColor(0x7A, 0x5C, 0x48), new SKColor(0x4A, 0x34, 0x28));
        Drawing.Shape(canvas, shade, new SKColor(0xFF, 0xF1, 0xB8), new SKColor(0xF2, 0xB8, 0x4B));
        using SKPaint glow = Drawing.Solid(new SKColor(0xFF, 0xF6, 0xC8, 0x90));
        canvas.DrawOval(new SKRect(30, 68, 66, 80), glow);
    }

    private static void DrawCrate(SKCanvas canvas)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(6, 6, 122, 122), 6, 6);
        Drawing.Shape(canvas, box, new SKColor(0xC9, 0x8E, 0x56), new SKColor(0x8E, 0x5A, 0x30), 5);
        using SKPaint plank = Drawing.Outline(4);
        // The two lines split the front into boards of 38, 40 and 38 units, and the diagonal brace
        // crosses them.
        canvas.DrawLine(10, 44, 118, 44, plank);
        canvas.DrawLine(10, 84, 118, 84, plank);
        canvas.DrawLine(14, 114, 114, 14, plank);
    }

    private static void DrawStar(SKCanvas canvas)
    {
        using var star = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? 44 : 19;
            float angle = (MathF.PI / 5 * i) - (MathF.PI / 2);
            // Even points lie on radius 44 and odd ones on 19, 36 degrees apart from the top.
            // Point 0 is (48, 6) and point 5, the inner notch at the bottom, is (48, 69). The
            // angle starts at minus a quarter turn because y grows downwards.
            var point = new SKPoint(48 + (radius * MathF.Cos(angle)), 50 + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                star.MoveTo(point);
            }
            else
            {
                star.LineTo(point);
            }
        }

        star.Close();
        Drawing.Shape(canvas, star, new SKColor(0xFF, 0xE6, 0x6B), new SKColor(0xF0, 0x9A, 0x1E));
    }
}
