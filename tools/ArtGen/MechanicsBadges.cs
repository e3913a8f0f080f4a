using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The medals of the fight, the cellar and the storm roof: their own props where one tells the story, and a
/// small drawing of its own where none does (a bare fist on stone, the hatch letting the daylight in).
/// </summary>
internal static class MechanicsBadges
{
    public static PictureFolderWriter AddTo(PictureFolderWriter atlas, int size) => atlas
        .Add("Achievement/ach_guardian", size, size, static c => LaterBadges.Badge(c, new SKColor(0xC8, 0xCC, 0xDC), new SKColor(0x5A, 0x5E, 0x8A), FallenGuardian, 340, 340, 0.22f))
        .Add("Achievement/ach_fists", size, size, static c => LaterBadges.Badge(c, new SKColor(0xFF, 0xCC, 0xA0), new SKColor(0xC0, 0x5A, 0x3A), FistOnStone, 200, 140, 0.38f))
        .Add("Achievement/ach_hatch", size, size, static c => LaterBadges.Badge(c, new SKColor(0x6A, 0x5A, 0x7A), new SKColor(0x2A, 0x22, 0x34), DaylightHatch, 300, 240, 0.3f))
        .Add("Achievement/ach_crystal", size, size, static c => LaterBadges.Badge(c, new SKColor(0xA8, 0xF0, 0xE8), new SKColor(0x1A, 0x7A, 0x8A), GlowingCrystal, 200, 200, 0.4f))
        .Add("Achievement/ach_vortex", size, size, static c => LaterBadges.Badge(c, new SKColor(0xD0, 0xC4, 0xFF), new SKColor(0x3A, 0x2A, 0x8A), MechanicsProps.Vortex, 300, 300, 0.27f))
        .Add("Achievement/ach_jar", size, size, static c => LaterBadges.Badge(c, new SKColor(0xA8, 0xC0, 0xE8), new SKColor(0x2A, 0x34, 0x6A), static k => MechanicsProps.Jar(k, 3), 120, 160, 0.48f));

    /// <summary>The guardian tipping over, drawn in a square cell so that its tilt stays inside.</summary>
    private static void FallenGuardian(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(28, 170, 170);
        canvas.Translate(40, 0);
        MechanicsProps.Guardian(canvas);
        canvas.Restore();
    }

    /// <summary>A fist against a grey block with a spark of pain between them: stone does not give.</summary>
    private static void FistOnStone(SKCanvas canvas)
    {
        using var stone = new SKPath();
        stone.AddRoundRect(new SKRect(120, 16, 196, 124), 10, 10);
        Drawing.Shape(canvas, stone, new SKColor(0xB0, 0xB2, 0xBE), new SKColor(0x5E, 0x60, 0x6E), 5);
        using var fist = new SKPath();
        fist.AddRoundRect(new SKRect(14, 34, 102, 110), 22, 22);
        for (int i = 0; i < 4; i++)
        {
            fist.AddCircle(94, 42 + (i * 18), 11);
        }

        Drawing.Shape(canvas, fist.Simplify() ?? fist, new SKColor(0xFF, 0xDD, 0xC0), new SKColor(0xE0, 0xA8, 0x84), 5);
        using SKPaint finger = Drawing.Outline(3);
        for (int i = 1; i < 4; i++)
        {
            canvas.DrawLine(70, 33 + (i * 18), 100, 33 + (i * 18), finger);
        }

        using SKPaint spark = Drawing.Outline(5);
        spark.Color = new SKColor(0xFF, 0xF0, 0x6A);
        canvas.DrawLine(112, 8, 118, 24, spark);
        canvas.DrawLine(104, 18, 116, 28, spark);
        canvas.DrawLine(116, 118, 118, 134, spark);
    }

    /// <summary>The cellar's hatch slid aside (seen end-on, so narrower), and daylight falling through the opening it left.</summary>
    private static void DaylightHatch(SKCanvas canvas)
    {
        using var light = new SKPath();
        light.MoveTo(144, 56);
        light.LineTo(280, 56);
        light.LineTo(300, 236);
        light.LineTo(110, 236);
        light.Close();
        using SKPaint beam = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 60), new SKPoint(0, 236), [new SKColor(0xFF, 0xFA, 0xD8, 0xF0), new SKColor(0xFF, 0xFA, 0xD8, 0x20)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(light, beam);
        canvas.Save();
        canvas.Translate(0, 4);
        canvas.Scale(0.5f, 1f);
        MechanicsProps.Hatch(canvas);
        canvas.Restore();
    }

    private static void GlowingCrystal(SKCanvas canvas)
    {
        MechanicsProps.Glow(canvas);
        canvas.Save();
        canvas.Translate(45, 25);
        MechanicsProps.Crystal(canvas);
        canvas.Restore();
    }
}
