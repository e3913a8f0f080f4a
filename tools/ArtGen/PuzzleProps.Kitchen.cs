/*
 * Draws kitchen props straight onto a canvas in fixed coordinates, layering shapes from back to
 * front. Both piggy bank pictures go through PiggyBody, which draws the same pig once when whole
 * and twice, through two clips, when broken. A change in DrawPig therefore shows in both pictures,
 * and the cut has to be checked against it.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The kitchen's parts: the piggy bank whole and broken, the stool and the chalk mark it goes on.</summary>
internal static partial class PuzzleProps
{
    /// <summary>A pink piggy bank with a coin slot, 150 x 120.</summary>
    public static void Piggy(SKCanvas canvas) => PiggyBody(canvas, broken: false);

    /// <summary>The piggy bank cracked in two, 150 x 120, its halves apart.</summary>
    public static void PiggyBroken(SKCanvas canvas) => PiggyBody(canvas, broken: true);

    /// <summary>A three-legged kitchen stool, 150 x 160.</summary>
    public static void Stool(SKCanvas canvas)
    {
        // The three legs are separate contours of one path, so they share one fill. The middle leg
        // ends at 150 rather than 156, which makes it look farther back. The seat is drawn last to
        // hide the legs' tops at y 40.
        using var legs = new SKPath();
        legs.MoveTo(30, 40);
        legs.LineTo(44, 40);
        legs.LineTo(24, 156);
        legs.LineTo(10, 156);
        legs.Close();
        legs.MoveTo(106, 40);
        legs.LineTo(120, 40);
        legs.LineTo(140, 156);
        legs.LineTo(126, 156);
        legs.Close();
        legs.AddRect(new SKRect(68, 40, 82, 150));
        Drawing.Shape(canvas, legs, Oak, OakDark, 3);
        using var rung = new SKPath();
        rung.AddRect(new SKRect(24, 100, 126, 110));
        Drawing.Shape(canvas, rung, OakDeep, OakDark, 3);
        using var seat = new SKPath();
        seat.AddOval(new SKRect(6, 14, 144, 52));
        Drawing.Shape(canvas, seat, new SKColor(0xD8, 0x5A, 0x48), new SKColor(0x9E, 0x32, 0x28), 4);
    }

    /// <summary>A faint chalk outline on the floor, 180 x 70, where something should stand.</summary>
    public static void Spot(SKCanvas canvas)
    {
        using SKPaint chalk = Drawing.Outline(4);
        chalk.Color = new SKColor(255, 255, 255, 0x90);
        chalk.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        canvas.DrawOval(new SKRect(8, 8, 172, 62), chalk);
        using SKPaint cross = Drawing.Outline(4);
        cross.Color = new SKColor(255, 255, 255, 0x70);
        // The strokes cross at (90, 35), the centre of the dashed oval.
        canvas.DrawLine(76, 26, 104, 44, cross);
        canvas.DrawLine(104, 26, 76, 44, cross);
    }

    private static void PiggyBody(SKCanvas canvas, bool broken)
    {
        SKColor pink = new(0xF6, 0xA8, 0xB8);
        SKColor pinkDark = new(0xC8, 0x6A, 0x82);
        if (broken)
        {
            // Drawn smaller, so the halves lying apart stay inside the cell.
            canvas.Scale(0.8f, 0.8f, 75, 70);
            // Saved after the scaling, so each Restore drops only the tilt, shift and clip of one
            // half, and the scale still holds for the other half and the crack.
            canvas.Save();
            canvas.RotateDegrees(-14, 40, 100);
            canvas.Translate(-12, 0);
            // Set after the rotation and shift, so the clip is measured in the pig's own
            // coordinates and moves with the half. This half keeps x 0..74 and the other 80..150;
            // the strip between belongs to neither. The cut passes between the legs, which end at
            // 64 and resume at 84, but splits the coin slot.
            canvas.ClipRect(new SKRect(0, 0, 74, 120));
        }

        DrawPig(canvas, pink, pinkDark);
        if (broken)
        {
            canvas.Restore();
            canvas.Save();
            canvas.RotateDegrees(12, 110, 100);
            canvas.Translate(12, 0);
            canvas.ClipRect(new SKRect(80, 0, 150, 120));
            DrawPig(canvas, pink, pinkDark);
            canvas.Restore();
            using SKPaint crack = Drawing.Outline(3);
            canvas.DrawLine(70, 30, 80, 50, crack);
            canvas.DrawLine(80, 50, 72, 70, crack);
        }
    }

    /// <summary>
    /// Legs come first so that the body covers their tops, and the snout comes after the body,
    /// which it overlaps from x 126 to 138.
    /// </summary>
    private static void DrawPig(SKCanvas canvas, SKColor pink, SKColor pinkDark)
    {
        using var legs = new SKPath();
        foreach (float x in (float[])[34, 56, 92, 112])
        {
            legs.AddRoundRect(new SKRect(x - 8, 84, x + 8, 112), 4, 4);
        }

        Drawing.Shape(canvas, legs, pink, pinkDark, 3);
        using var body = new SKPath();
        body.AddOval(new SKRect(14, 26, 138, 100));
        Drawing.Shape(canvas, body, new SKColor(0xFB, 0xC4, 0xD0), pink, 4);
        using var ear = new SKPath();
        ear.MoveTo(96, 34);
        ear.LineTo(108, 12);
        ear.LineTo(118, 40);
        ear.Close();
        Drawing.Shape(canvas, ear, pink, pinkDark, 3);
        using var snout = new SKPath();
        snout.AddOval(new SKRect(126, 52, 148, 78));
        Drawing.Shape(canvas, snout, pink, pinkDark, 3);
        using SKPaint dark = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(134, 62, 2.5f, dark);
        canvas.DrawCircle(140, 68, 2.5f, dark);
        canvas.DrawCircle(112, 50, 4, dark);
        canvas.DrawRoundRect(new SKRect(60, 28, 90, 34), 2, 2, dark);
    }
}
