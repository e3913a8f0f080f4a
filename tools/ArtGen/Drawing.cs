using SkiaSharp;

namespace ArtGen;

/// <summary>The small vocabulary the drawings share: fills with a soft vertical gradient and a dark outline.</summary>
internal static class Drawing
{
    public static readonly SKColor Ink = new(0x2B, 0x22, 0x1C);

    public static SKPaint Fill(SKColor top, SKColor bottom, SKRect area) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(area.MidX, area.Top), new SKPoint(area.MidX, area.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Outline(float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = Ink,
    };

    public static SKPaint Solid(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>Fills then outlines <paramref name="path"/>.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float outline = 4f)
    {
        using SKPaint fill = Fill(top, bottom, path.Bounds);
        using SKPaint stroke = Outline(outline);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>Fills <paramref name="area"/> with a vertical gradient, as a room's wall, floor or sky.</summary>
    public static void Gradient(SKCanvas canvas, SKRect area, SKColor top, SKColor bottom)
    {
        using SKPaint paint = Fill(top, bottom, area);
        canvas.DrawRect(area, paint);
    }

    /// <summary>A room's backdrop, "Sprites/Rooms/<paramref name="name"/>", at the 640 x 1136 the level scenes show it.</summary>
    public static string Backdrop(string contentFolder, string name, Action<SKCanvas> draw) =>
        Picture(contentFolder, "Sprites/Rooms/" + name, 640, 1136, draw);

    /// <summary>Draws one picture on a clear canvas and writes it as "resourcePath.png" under the content folder; returns the file's path.</summary>
    public static string Picture(string contentFolder, string resourcePath, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }

        string path = Path.Combine(contentFolder, resourcePath + ".png");
        SavePng(bitmap, path);
        return path;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using SKImage image = SKImage.FromBitmap(bitmap);
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        data.SaveTo(file);
    }
}
