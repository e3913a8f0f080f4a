using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The ring a tap on nothing leaves ("Sprites/UI/tap_ripple"): a soft white ring, brighter at its rim, that
/// the game tints and widens, so it reads on the dark and the light rooms alike.
/// </summary>
internal sealed class RippleSprite : ArtSet
{
    public const int Size = 128;

    public override IEnumerable<string> Write(string contentFolder)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            const float Centre = Size / 2f;
            using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x50) };
            canvas.DrawCircle(Centre, Centre, Centre - 12f, halo);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = SKColors.White };
            canvas.DrawCircle(Centre, Centre, Centre - 10f, rim);
        }

        string path = Path.Combine(contentFolder, "Sprites/UI/tap_ripple.png");
        Drawing.SavePng(bitmap, path);
        yield return path;
    }
}
