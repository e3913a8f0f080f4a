/*
 * Draws a button and a panel as separate pictures, one after the other as the caller enumerates
 * the public Write. The private Write passes one width and height both to the picture and to its
 * painter, so the painters derive their edges from the real size.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>"Sprites/UI/...": the panel and button pictures the interface stretches and tints.</summary>
internal sealed class InterfaceSprites : ArtSet
{
    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Write(contentFolder, "Sprites/UI/button", 240, 88, DrawButton);
        yield return Write(contentFolder, "Sprites/UI/panel", 256, 256, DrawPanel);
    }

    private static string Write(string contentFolder, string resourcePath, int width, int height, Action<SKCanvas, int, int> draw) =>
        Drawing.Picture(contentFolder, resourcePath, width, height, canvas => draw(canvas, width, height));

    private static void DrawButton(SKCanvas canvas, int width, int height)
    {
        // The larger bottom margin makes room for the shadow: at 240 by 88 the body ends at 80 and
        // the shadow at 84. The corner radius stays 28 at any size, so stretching should spare the
        // outer 32 pixels at each side.
        var body = new SKRect(4, 4, width - 4, height - 8);
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 4), 28, 28, shadow);
        using SKPaint fill = Drawing.Fill(new SKColor(0x5F, 0xC8, 0x7A), new SKColor(0x2E, 0x8B, 0x4F), body);
        canvas.DrawRoundRect(body, 28, 28, fill);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x40));
        canvas.DrawRoundRect(new SKRect(body.Left + 10, body.Top + 6, body.Right - 10, body.MidY - 4), 20, 20, shine);
        using SKPaint outline = Drawing.Outline(4);
        canvas.DrawRoundRect(body, 28, 28, outline);
    }

    private static void DrawPanel(SKCanvas canvas, int width, int height)
    {
        // The margin of 6 keeps the outline, which straddles this edge, inside the picture.
        var body = new SKRect(6, 6, width - 6, height - 6);
        using SKPaint fill = Drawing.Fill(new SKColor(0xFB, 0xF3, 0xE4), new SKColor(0xE8, 0xD6, 0xB8), body);
        canvas.DrawRoundRect(body, 24, 24, fill);
        using SKPaint outline = Drawing.Outline(6);
        outline.Color = new SKColor(0x8A, 0x62, 0x3E);
        canvas.DrawRoundRect(body, 24, 24, outline);
    }
}
