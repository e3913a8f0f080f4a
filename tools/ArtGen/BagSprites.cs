/*
 * Draws the inventory bar's pictures in code with Skia. Write gives PictureFolderWriter a name, a
 * pixel size and a drawing method for each picture, and returns the paths it reports. The drawing
 * methods share only the wood colours and work in fixed pixel coordinates, painting from back to
 * front: shadow, body, then details.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// "Atlas/Bag": the wooden shelf of the inventory bar, the slot each item sits in, the round badge of a
/// pile's count, and the item panel's parchment frame with its check-mark button. No words: every text the
/// player reads comes from the tables.
/// </summary>
internal sealed class BagSprites : ArtSet
{
    /// <summary>
    /// Shared by the bar and the item panel's frame, so that the two look like the same wood.
    /// </summary>
    private static readonly SKColor WoodTop = new(0xA8, 0x72, 0x44);
    private static readonly SKColor WoodBottom = new(0x6E, 0x44, 0x24);

    /// <summary>
    /// The sizes here and the coordinates in the drawing methods belong together. Enlarging a
    /// picture here alone leaves empty space, and shrinking it cuts the drawing off.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder) => new PictureFolderWriter()
        .Add("bar", 700, 170, Bar)
        .Add("slot", 130, 130, Slot)
        .Add("badge", 52, 52, Badge)
        .Add("frame", 480, 480, Frame)
        .Add("ok", 130, 130, Ok)
        .Write(contentFolder, "Atlas/Bag");

    private static void Bar(SKCanvas canvas)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x58));
        // The shadow is the shelf's rectangle moved down by 8 pixels, from 6–158 to 14–166. The
        // shelf then covers all but a strip at the bottom, and 4 pixels of the 170 stay free below
        // it.
        canvas.DrawRoundRect(new SKRect(6, 14, 694, 166), 30, 30, shadow);
        using var shelf = new SKPath();
        shelf.AddRoundRect(new SKRect(6, 6, 694, 158), 30, 30);
        Drawing.Shape(canvas, shelf, WoodTop, WoodBottom, 6);

        // Planks: a few grain lines so the shelf does not read as a flat box.
        using SKPaint grain = Drawing.Outline(2);
        grain.Color = new SKColor(0x4A, 0x2C, 0x14, 0x60);
        foreach (float y in (ReadOnlySpan<float>)[48f, 92f, 128f])
        {
            // Each line drops 2 pixels over its length, so the grain is not perfectly level.
            canvas.DrawLine(40, y, 660, y + 2, grain);
        }

        using SKPaint inlay = Drawing.Outline(3);
        inlay.Color = new SKColor(0xF0, 0xCE, 0x96, 0x90);
        // Inset 12 pixels from the shelf's edge on all sides and drawn last, so it lies over the
        // grain.
        canvas.DrawRoundRect(new SKRect(18, 18, 682, 146), 22, 22, inlay);
    }

    private static void Slot(SKCanvas canvas)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        // Only 4 pixels lower than the well, against 8 for the bar, which makes the slot look
        // shallower.
        canvas.DrawRoundRect(new SKRect(6, 10, 124, 126), 20, 20, shadow);
        using var well = new SKPath();
        well.AddRoundRect(new SKRect(6, 6, 124, 122), 20, 20);
        Drawing.Shape(canvas, well, new SKColor(0xF6, 0xE8, 0xCC), new SKColor(0xD8, 0xC0, 0x94), 4);
        using SKPaint rim = Drawing.Outline(2);
        rim.Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90);
        canvas.DrawRoundRect(new SKRect(14, 14, 116, 114), 14, 14, rim);
    }

    private static void Badge(SKCanvas canvas)
    {
        using var disc = new SKPath();
        // Radius 22 around the middle of a 52-pixel picture leaves 4 pixels on each side, room for
        // the outline.
        disc.AddCircle(26, 26, 22);
        Drawing.Shape(canvas, disc, new SKColor(0xE8, 0x4A, 0x3C), new SKColor(0xA8, 0x22, 0x1C), 3);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x50));
        canvas.DrawOval(new SKRect(12, 8, 40, 22), shine);
    }

    private static void Frame(SKCanvas canvas)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x60));
        canvas.DrawRoundRect(new SKRect(10, 20, 470, 474), 40, 40, shadow);
        using var board = new SKPath();
        board.AddRoundRect(new SKRect(10, 10, 470, 464), 40, 40);
        Drawing.Shape(canvas, board, WoodTop, WoodBottom, 6);
        using var paper = new SKPath();
        // The parchment lies 30 pixels inside the board on every side, and the wood left showing
        // forms the frame.
        paper.AddRoundRect(new SKRect(40, 40, 440, 434), 26, 26);
        Drawing.Shape(canvas, paper, new SKColor(0xFD, 0xF6, 0xE6), new SKColor(0xEC, 0xDC, 0xBA), 4);

        // A soft glow behind where the item is shown.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(240, 210), 150, [new SKColor(0xFF, 0xE6, 0x8A, 0xC0), SKColors.Transparent], SKShaderTileMode.Clamp),
        };
        // The circle has the gradient's own radius, 150, so the glow has faded to nothing at its
        // edge and shows no rim. Its centre at y 210 is a little above the parchment's middle at
        // 237.
        canvas.DrawCircle(240, 210, 150, glow);
    }

    private static void Ok(SKCanvas canvas)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        // The same circle as the disc but 7 pixels lower, so a crescent shows beneath. It ends at
        // y 126, inside the 130-pixel picture.
        canvas.DrawCircle(65, 70, 56, shadow);
        using var disc = new SKPath();
        disc.AddCircle(65, 63, 56);
        Drawing.Shape(canvas, disc, new SKColor(0x7F, 0xD0, 0x8E), new SKColor(0x36, 0x94, 0x56), 5);
        using var check = new SKPath();
        // Two strokes, short down and long up. The path stays open, since closing it would add a
        // third side and make a triangle.
        check.MoveTo(36, 64);
        check.LineTo(56, 86);
        check.LineTo(96, 42);
        using SKPaint mark = Drawing.Outline(16);
        mark.Color = SKColors.White;
        canvas.DrawPath(check, mark);
    }
}
