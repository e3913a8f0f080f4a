/*
 * Draws the HUD pictures in code and hands them to a PictureFolderWriter, whose Write returns the
 * strings that this class passes on. The bulb, menu and arrow drawings share one round face: each
 * calls Disc and then paints its symbol over it, so a symbol drawn before Disc would be covered.
 * TitlePlate builds its own face. No state is kept between drawings; each works in fixed
 * coordinates inside its own cell.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// "Atlas/GameUI": the HUD's round buttons — the hint bulb, plain and lit, the menu, and the two stage
/// arrows — and the wooden plate behind the level title.
/// </summary>
internal sealed class HudSprites : ArtSet
{
    /// <summary>
    /// Sets the cell size only. The drawings use literal coordinates laid out for 120 x 120, so
    /// changing this does not rescale them.
    /// </summary>
    private const int Button = 120;

    private static readonly SKColor Cream = new(0xFB, 0xF3, 0xE4);
    private static readonly SKColor Sand = new(0xE2, 0xCC, 0xA6);

    public override IEnumerable<string> Write(string contentFolder) => new PictureFolderWriter()
        .Add("tip", Button, Button, static c => Bulb(c, lit: false))
        .Add("tip_light", Button, Button, static c => Bulb(c, lit: true))
        .Add("menu", Button, Button, Menu)
        .Add("arrow_left", Button, Button, static c => Arrow(c, left: true))
        .Add("arrow_right", Button, Button, static c => Arrow(c, left: false))
        .Add("title_plate", 360, 84, TitlePlate)
        .Write(contentFolder, "Atlas/GameUI");

    private static void Disc(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        // Same radius as the disc but 6 lower, so only a crescent shows beneath it; its lowest
        // point is 64 + 52 = 116, still inside the cell.
        canvas.DrawCircle(60, 64, 52, shadow);
        using var disc = new SKPath();
        disc.AddCircle(60, 58, 52);
        Drawing.Shape(canvas, disc, top, bottom, 5);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x48));
        canvas.DrawOval(new SKRect(26, 16, 94, 46), shine);
    }

    private static void Bulb(SKCanvas canvas, bool lit)
    {
        if (lit)
        {
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(60, 58), 60, [new SKColor(0xFF, 0xF0, 0x80, 0xC0), SKColors.Transparent], SKShaderTileMode.Clamp),
            };
            // Goes down before the disc, which hides all but the ring between radius 52 and 60,
            // where the gradient fades out.
            canvas.DrawCircle(60, 58, 60, glow);
        }

        Disc(canvas, lit ? new SKColor(0xFF, 0xD2, 0x4A) : Cream, lit ? new SKColor(0xE8, 0x8E, 0x18) : Sand);
        using var glass = new SKPath();
        glass.AddCircle(60, 50, 22);
        glass.AddRect(new SKRect(50, 62, 70, 78));
        // Simplify merges the round glass and its neck into one outline; without it the edges
        // where they overlap would be drawn too. If it returns null, the unmerged path is used.
        Drawing.Shape(canvas, glass.Simplify() ?? glass, lit ? new SKColor(0xFF, 0xFF, 0xE0) : new SKColor(0xFF, 0xF6, 0xC8), lit ? new SKColor(0xFF, 0xE8, 0x6A) : new SKColor(0xE8, 0xD8, 0x96), 4);
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRect(48, 78, 72, 92), 4, 4);
        Drawing.Shape(canvas, cap, new SKColor(0xB8, 0xBE, 0xC8), new SKColor(0x7A, 0x80, 0x8C), 3);
        using SKPaint filament = Drawing.Outline(3);
        filament.Color = lit ? new SKColor(0xE0, 0x6A, 0x10) : new SKColor(0x9A, 0x86, 0x58);
        canvas.DrawLine(54, 56, 60, 46, filament);
        canvas.DrawLine(60, 46, 66, 56, filament);
    }

    private static void Menu(SKCanvas canvas)
    {
        Disc(canvas, Cream, Sand);
        using var gear = new SKPath();
        for (int tooth = 0; tooth < 8; tooth++)
        {
            float angle = tooth * MathF.PI / 4f;
            var rect = new SKRect(-7, -34, 7, -20);
            using var piece = new SKPath();
            piece.AddRoundRect(rect, 3, 3);
            // The tooth is built around the origin, so it must be turned first and moved to the
            // disc's centre second; the other way round it would swing about the canvas corner.
            piece.Transform(SKMatrix.CreateRotation(angle).PostConcat(SKMatrix.CreateTranslation(60, 58)));
            gear.AddPath(piece);
        }

        // The hub's radius of 24 reaches 4 past the teeth's inner ends at 20, so the union leaves
        // no gaps.
        gear.AddCircle(60, 58, 24);
        SKPath whole = gear.Simplify() ?? gear;
        Drawing.Shape(canvas, whole, new SKColor(0x8C, 0x9A, 0xAE), new SKColor(0x55, 0x62, 0x78), 3);
        using SKPaint hole = Drawing.Solid(Cream);
        canvas.DrawCircle(60, 58, 10, hole);
        using SKPaint rim = Drawing.Outline(3);
        canvas.DrawCircle(60, 58, 10, rim);
    }

    private static void Arrow(SKCanvas canvas, bool left)
    {
        Disc(canvas, new SKColor(0x7F, 0xD0, 0x8E), new SKColor(0x36, 0x94, 0x56));
        // Mirrors the arrow about x = 60: the tip lands at 88 for right and 32 for left, the tail
        // at 34 or 86.
        float d = left ? -1 : 1;
        using var arrow = new SKPath();
        arrow.MoveTo(60 + (d * 28), 58);
        arrow.LineTo(60 - (d * 6), 30);
        arrow.LineTo(60 - (d * 6), 46);
        arrow.LineTo(60 - (d * 26), 46);
        arrow.LineTo(60 - (d * 26), 70);
        arrow.LineTo(60 - (d * 6), 70);
        arrow.LineTo(60 - (d * 6), 86);
        arrow.Close();
        Drawing.Shape(canvas, arrow, SKColors.White, new SKColor(0xE6, 0xF2, 0xE6), 4);
    }

    private static void TitlePlate(SKCanvas canvas)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        // Ends at 82 where the plate ends at 74, which leaves 8 of shadow showing below it.
        canvas.DrawRoundRect(new SKRect(6, 12, 354, 82), 26, 26, shadow);
        using var plate = new SKPath();
        plate.AddRoundRect(new SKRect(6, 6, 354, 74), 26, 26);
        Drawing.Shape(canvas, plate, new SKColor(0xB8, 0x7C, 0x4A), new SKColor(0x7E, 0x4E, 0x2A), 5);
        using SKPaint inlay = Drawing.Outline(2);
        inlay.Color = new SKColor(0xF0, 0xCE, 0x96, 0xA0);
        canvas.DrawRoundRect(new SKRect(16, 14, 344, 66), 20, 20, inlay);
    }
}
