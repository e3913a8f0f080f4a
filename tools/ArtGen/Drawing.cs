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

    /// <summary>The width a room is drawn at: what a phone's screen shows of it.</summary>
    public const int RoomWidth = 640;

    /// <summary>
    /// How far a backdrop reaches past each side of its room, mirrored from the room's edge: a 3:4 tablet shows
    /// 852 of the room's 1136 pixels' height in width, and a level lays its stages 855 pixels apart.
    /// </summary>
    public const int Bleed = 108;

    /// <summary>A room's backdrop, "Sprites/Rooms/<paramref name="name"/>": the 640 x 1136 room with its bleed on both sides.</summary>
    public static string Backdrop(string contentFolder, string name, Action<SKCanvas> draw) =>
        Picture(contentFolder, "Sprites/Rooms/" + name, RoomWidth + (2 * Bleed), 1136, WithBleed(draw));

    /// <summary>A room's drawing on a canvas <see cref="Bleed"/> wider on each side, for a backdrop that goes into an atlas.</summary>
    public static Action<SKCanvas> WithBleed(Action<SKCanvas> draw) => canvas =>
    {
        using var room = new SKBitmap(RoomWidth, 1136, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var roomCanvas = new SKCanvas(room))
        {
            roomCanvas.Clear(SKColors.Transparent);
            draw(roomCanvas);
        }

        canvas.DrawBitmap(room, Bleed, 0);

        // Each side's strip, turned about the room's edge, so walls and floors run on into the bleed.
        canvas.Save();
        canvas.Scale(-1, 1, Bleed, 0);
        canvas.DrawBitmap(room, new SKRect(0, 0, Bleed, 1136), new SKRect(Bleed, 0, 2 * Bleed, 1136));
        canvas.Restore();
        canvas.Save();
        canvas.Scale(-1, 1, Bleed + RoomWidth, 0);
        canvas.DrawBitmap(room, new SKRect(RoomWidth - Bleed, 0, RoomWidth, 1136), new SKRect(RoomWidth, 0, RoomWidth + Bleed, 1136));
        canvas.Restore();
    };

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
