using SkiaSharp;

namespace ArtGen;

/// <summary>Round medals of the achievements, one emblem each on a coloured face, in a 120 x 120 cell.</summary>
internal static class AchievementBadges
{
    private const float Centre = 60;

    public static void FirstKey(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xFF, 0xD2, 0x5E), new SKColor(0xD0, 0x8A, 0x18));
        using var key = new SKPath();
        key.AddCircle(42, 60, 13);
        key.AddRect(new SKRect(52, 56, 88, 64));
        key.AddRect(new SKRect(76, 64, 81, 74));
        key.AddRect(new SKRect(84, 64, 88, 70));
        Drawing.Shape(canvas, key.Simplify() ?? key, new SKColor(0xFF, 0xFB, 0xE8), new SKColor(0xF2, 0xE2, 0xB0), 3);
        using SKPaint hole = Drawing.Solid(new SKColor(0xE0, 0xA0, 0x30));
        canvas.DrawCircle(42, 60, 5, hole);
    }

    public static void Steam(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0x8F, 0xD0, 0xF2), new SKColor(0x2F, 0x7E, 0xC0));
        using var kettle = new SKPath();
        kettle.AddRoundRect(new SKRect(38, 58, 82, 86), 12, 12);
        kettle.AddRect(new SKRect(52, 52, 68, 58));
        Drawing.Shape(canvas, kettle.Simplify() ?? kettle, new SKColor(0xF2, 0xF2, 0xF4), new SKColor(0xB8, 0xC0, 0xCC), 3);
        using SKPaint puff = Drawing.Outline(4);
        puff.Color = SKColors.White;
        for (int i = 0; i < 3; i++)
        {
            float x = 48 + (i * 12);
            using var curl = new SKPath();
            curl.MoveTo(x, 48);
            curl.CubicTo(x - 6, 42, x + 6, 36, x, 28);
            canvas.DrawPath(curl, puff);
        }
    }

    public static void Bells(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xF4, 0x8A, 0x8A), new SKColor(0xB8, 0x34, 0x3C));
        using var bell = new SKPath();
        bell.MoveTo(60, 30);
        bell.CubicTo(76, 30, 80, 46, 80, 62);
        bell.LineTo(88, 78);
        bell.LineTo(32, 78);
        bell.LineTo(40, 62);
        bell.CubicTo(40, 46, 44, 30, 60, 30);
        bell.Close();
        Drawing.Shape(canvas, bell, new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xE0, 0xA0, 0x2A), 3);
        using var clapper = new SKPath();
        clapper.AddCircle(60, 84, 6);
        Drawing.Shape(canvas, clapper, new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xE0, 0xA0, 0x2A), 3);
    }

    public static void Locked(SKCanvas canvas)
    {
        Medal(canvas, new SKColor(0xC8, 0xC8, 0xCC), new SKColor(0x7C, 0x7C, 0x86));
        using SKPaint shackle = Drawing.Outline(8);
        shackle.Color = new SKColor(0x4A, 0x4A, 0x52);
        canvas.DrawArc(new SKRect(46, 32, 74, 64), 180, 180, false, shackle);
        canvas.DrawLine(46, 48, 46, 60, shackle);
        canvas.DrawLine(74, 48, 74, 60, shackle);
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(38, 56, 82, 88), 6, 6);
        Drawing.Shape(canvas, body, new SKColor(0xF0, 0xC2, 0x4A), new SKColor(0xB8, 0x82, 0x1C), 3);
        using SKPaint keyhole = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(60, 68, 5, keyhole);
        canvas.DrawRect(new SKRect(58, 68, 62, 80), keyhole);
    }

    /// <summary>The medal every badge sits on: a rim, a face with a soft gradient and a light from the top.</summary>
    private static void Medal(SKCanvas canvas, SKColor light, SKColor dark)
    {
        using var rim = new SKPath();
        rim.AddCircle(Centre, Centre, 54);
        Drawing.Shape(canvas, rim, dark, light, 4);
        using var face = new SKPath();
        face.AddCircle(Centre, Centre, 44);
        Drawing.Shape(canvas, face, light, dark, 3);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x50));
        canvas.DrawOval(new SKRect(34, 22, 86, 46), shine);
    }
}
