using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Packs named drawings into one texture, row by row, and writes it with the atlas description the game
/// reads: {"pixelsPerUnit": 100, "sprites": {"name": {"rect": [x, y, w, h], "pivot": [px, py]}}}, with
/// rectangles in texture pixels from the top left.
/// </summary>
internal sealed class AtlasWriter(int width, int height)
{
    private const int Padding = 2;
    private readonly List<(string Name, int Width, int Height, SKPoint Pivot, Action<SKCanvas> Draw)> m_sprites = [];

    public AtlasWriter Add(string name, int spriteWidth, int spriteHeight, Action<SKCanvas> draw, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        m_sprites.Add((name, spriteWidth, spriteHeight, new SKPoint(pivotX, pivotY), draw));
        return this;
    }

    public IEnumerable<string> Write(string contentFolder, string resourcePath)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var json = new StringBuilder("{\n  \"pixelsPerUnit\": 100,\n  \"sprites\": {\n");
        int x = Padding, y = Padding, rowHeight = 0;
        for (int i = 0; i < m_sprites.Count; i++)
        {
            (string name, int w, int h, SKPoint pivot, Action<SKCanvas> draw) = m_sprites[i];
            if (x + w + Padding > width)
            {
                (x, y, rowHeight) = (Padding, y + rowHeight + Padding, 0);
            }

            if (y + h + Padding > height)
            {
                throw new InvalidOperationException($"The atlas {resourcePath} is full at '{name}'; make it larger.");
            }

            canvas.Save();
            canvas.ClipRect(new SKRect(x, y, x + w, y + h));
            canvas.Translate(x, y);
            draw(canvas);
            canvas.Restore();
            json.Append(CultureInfo.InvariantCulture, $"    \"{name}\": {{ \"rect\": [{x}, {y}, {w}, {h}], \"pivot\": [{pivot.X}, {pivot.Y}] }}{(i + 1 < m_sprites.Count ? "," : "")}\n");
            x += w + Padding;
            rowHeight = Math.Max(rowHeight, h);
        }

        json.Append("  }\n}\n");
        string png = Path.Combine(contentFolder, resourcePath + ".png");
        string description = Path.Combine(contentFolder, resourcePath + ".json");
        Drawing.SavePng(bitmap, png);
        File.WriteAllText(description, json.ToString());
        return [png, description];
    }
}
