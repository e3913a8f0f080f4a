/*
 * Paints one wall-and-floor picture for each row of a colour table, then a small white cover, and
 * yields what the drawing helper returns for each. Write is a lazy iterator: a picture is drawn
 * only when the caller's loop asks for the next item, so a caller that stops early leaves the rest
 * undrawn. DrawRoom holds the one layout the rooms share and paints it back to front, with later
 * layers hiding the rough edges of earlier ones.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// "Sprites/Rooms/...": one full-screen backdrop (640 x 1136, the reference screen) per stage of the three
/// levels — a papered wall over a plank floor, each room in its own colours — and the plain cover that
/// the fading stage transition tints.
/// </summary>
internal sealed class RoomBackdrops : ArtSet
{
    /// <summary>
    /// Backdrop is passed no size, so Width and Height must agree with the canvas it hands to
    /// DrawRoom.
    /// </summary>
    private const int Width = 640;
    private const int Height = 1136;
    private const float FloorTop = 800;

    /// <summary>
    /// Floor is the only floor colour given; the darker board shade and the seams are derived from
    /// it.
    /// </summary>
    private static readonly (string Name, SKColor WallTop, SKColor WallBottom, SKColor Stripe, SKColor Floor)[] s_rooms =
    [
        ("study", new SKColor(0x6E, 0x8F, 0x7A), new SKColor(0x4C, 0x6B, 0x58), new SKColor(0x5B, 0x7C, 0x67), new SKColor(0x8A, 0x5A, 0x38)),
        ("kitchen_window", new SKColor(0xE9, 0xD9, 0xB0), new SKColor(0xCF, 0xB9, 0x86), new SKColor(0xDD, 0xC9, 0x98), new SKColor(0x9C, 0x6E, 0x46)),
        ("kitchen_shelf", new SKColor(0xE3, 0xCF, 0xA2), new SKColor(0xC8, 0xAE, 0x7A), new SKColor(0xD6, 0xBE, 0x8C), new SKColor(0x9C, 0x6E, 0x46)),
        ("kitchen_door", new SKColor(0xDD, 0xC6, 0x96), new SKColor(0xC0, 0xA4, 0x70), new SKColor(0xCF, 0xB5, 0x80), new SKColor(0x9C, 0x6E, 0x46)),
        ("tower_clock", new SKColor(0x5D, 0x5F, 0x80), new SKColor(0x3E, 0x3F, 0x5C), new SKColor(0x52, 0x54, 0x73), new SKColor(0x6B, 0x5A, 0x4E)),
        ("tower_stairs", new SKColor(0x57, 0x59, 0x7A), new SKColor(0x38, 0x39, 0x55), new SKColor(0x4C, 0x4E, 0x6D), new SKColor(0x6B, 0x5A, 0x4E)),
    ];

    public override IEnumerable<string> Write(string contentFolder)
    {
        foreach ((string name, SKColor wallTop, SKColor wallBottom, SKColor stripe, SKColor floor) in s_rooms)
        {
            yield return Drawing.Backdrop(contentFolder, name, canvas => DrawRoom(canvas, wallTop, wallBottom, stripe, floor));
        }

        // Plain white lets a multiplying tint come out as exactly the tint's colour.
        yield return Drawing.Picture(contentFolder, "Sprites/Rooms/cover", 16, 16, static canvas => canvas.Clear(SKColors.White));
    }

    private static void DrawRoom(SKCanvas canvas, SKColor wallTop, SKColor wallBottom, SKColor stripe, SKColor floor)
    {
        var wall = new SKRect(0, 0, Width, FloorTop);
        using (SKPaint paper = Drawing.Fill(wallTop, wallBottom, wall))
        {
            canvas.DrawRect(wall, paper);
        }

        // Wallpaper: soft stripes with a row of small diamonds between them.
        using (SKPaint band = Drawing.Solid(stripe))
        using (SKPaint dot = Drawing.Solid(stripe.WithAlpha(0xC0)))
        {
            // Stripes start at 20, 100 and so on to 580. Each is 22 wide, leaving a gap of 58
            // whose middle is x + 51, where the diamonds are centred; the last diamond's right tip
            // lands on 640, the canvas edge.
            for (float x = 20; x < Width; x += 80)
            {
                canvas.DrawRect(new SKRect(x, 0, x + 22, FloorTop), band);
                for (float y = 40; y < FloorTop - 60; y += 90)
                {
                    using var diamond = new SKPath();
                    diamond.MoveTo(x + 51, y - 9);
                    diamond.LineTo(x + 60, y);
                    diamond.LineTo(x + 51, y + 9);
                    diamond.LineTo(x + 42, y);
                    diamond.Close();
                    canvas.DrawPath(diamond, dot);
                }
            }
        }

        // Crown moulding and a dado rail give the wall its height.
        using (SKPaint moulding = Drawing.Fill(new SKColor(0xF4, 0xEA, 0xD6), new SKColor(0xC9, 0xB8, 0x98), new SKRect(0, 0, Width, 36)))
        {
            // Drawn after the wallpaper, so it covers the tips of the top diamonds, which start at
            // y 31.
            canvas.DrawRect(new SKRect(0, 0, Width, 36), moulding);
            canvas.DrawRect(new SKRect(0, 560, Width, 578), moulding);
        }

        using (SKPaint shade = Drawing.Solid(new SKColor(0, 0, 0, 0x28)))
        {
            canvas.DrawRect(new SKRect(0, 578, Width, FloorTop), shade);
        }

        var boards = new SKRect(0, FloorTop, Width, Height);
        using (SKPaint wood = Drawing.Fill(floor, Darker(floor, 0.65f), boards))
        {
            canvas.DrawRect(boards, wood);
        }

        using (SKPaint seam = Drawing.Solid(Darker(floor, 0.5f)))
        {
            float row = 0;
            // Seams run from y 852 to 1132. Each joint starts at y - 53, the lower edge of the
            // seam above (56 less its thickness of 3), and odd rows shift by 100 to stagger the
            // joints.
            for (float y = FloorTop + 52; y < Height; y += 56, row++)
            {
                canvas.DrawRect(new SKRect(0, y, Width, y + 3), seam);
                for (float x = (row % 2 == 0) ? 90 : 190; x < Width; x += 210)
                {
                    canvas.DrawRect(new SKRect(x, y - 53, x + 3, y), seam);
                }
            }
        }

        using SKPaint skirting = Drawing.Fill(new SKColor(0xF0, 0xE4, 0xCC), new SKColor(0xB9, 0xA6, 0x84), new SKRect(0, FloorTop - 26, Width, FloorTop + 4));
        // Covers y 774 to 804, hiding the first joints' start at 799, just above the floor.
        canvas.DrawRect(new SKRect(0, FloorTop - 26, Width, FloorTop + 4), skirting);
        using SKPaint line = Drawing.Outline(3);
        canvas.DrawLine(0, FloorTop + 4, Width, FloorTop + 4, line);

        // A gentle vignette keeps the eye on the middle of the room.
        using var vignette = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.45f), Height * 0.75f,
                [SKColors.Transparent, new SKColor(0, 0, 0, 0x70)], [0.55f, 1f], SKShaderTileMode.Clamp),
        };
        // Must come last to shade every layer. The radius is 852, so darkening begins about 469
        // from the centre and the side edges at that height stay clear.
        canvas.DrawRect(new SKRect(0, 0, Width, Height), vignette);
    }

    /// <summary>
    /// Truncates each channel, so 138 at 0.65 gives 89. Keep factor within 0 to 1, as a larger one
    /// can exceed a byte.
    /// </summary>
    private static SKColor Darker(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor), color.Alpha);
}
