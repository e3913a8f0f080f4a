/*
 * Draws two inventory items, a sword and a hook, in coordinates made for a 112-unit square cell.
 * Neither method keeps any state, so the same drawings serve the atlas and the explaining
 * pictures, which move and scale them.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The inventory icons of the fight and the cellar (a sword and an iron hook), in 112 x 112 cells like the others.</summary>
internal static class MechanicsIcons
{
    public static void Sword(SKCanvas canvas)
    {
        canvas.Save();
        // The sword is laid out upright and turned counterclockwise about the cell's centre, so
        // its tip goes from (56, 10) to about (23.5, 23.5).
        canvas.RotateDegrees(-45, 56, 56);
        using var blade = new SKPath();
        blade.MoveTo(52, 10);
        blade.LineTo(60, 10);
        blade.LineTo(62, 72);
        blade.LineTo(50, 72);
        blade.Close();
        Drawing.Shape(canvas, blade, new SKColor(0xF2, 0xF5, 0xF8), new SKColor(0xA4, 0xB0, 0xBC), 3);
        using var guard = new SKPath();
        guard.AddRoundRect(new SKRect(34, 72, 78, 80), 3, 3);
        Drawing.Shape(canvas, guard, new SKColor(0xFF, 0xD2, 0x5A), new SKColor(0xC0, 0x86, 0x18), 3);
        using var grip = new SKPath();
        grip.AddRoundRect(new SKRect(51, 80, 61, 100), 3, 3);
        grip.AddCircle(56, 103, 6);
        // Simplify merges the overlapping handle and knob so that no outline crosses their joint;
        // it returns null on failure, hence the fallback.
        Drawing.Shape(canvas, grip.Simplify() ?? grip, new SKColor(0x8A, 0x4A, 0x2A), new SKColor(0x5A, 0x2C, 0x16), 3);
        canvas.Restore();
    }

    public static void Hook(SKCanvas canvas)
    {
        using SKPaint back = Drawing.Outline(18);
        using SKPaint iron = Drawing.Outline(11);
        iron.Color = new SKColor(0x8C, 0x94, 0xA0);
        using var hook = new SKPath();
        hook.MoveTo(56, 22);
        hook.LineTo(56, 66);
        // The arc runs from (70, 72) through the bottom (50, 92) to (30, 72); false joins it to
        // the shank by a line.
        hook.ArcTo(new SKRect(30, 52, 70, 92), 0, 180, false);
        hook.LineTo(30, 62);
        canvas.DrawPath(hook, back);
        canvas.DrawPath(hook, iron);
        using var ring = new SKPath();
        ring.AddCircle(56, 18, 10);
        using SKPaint ringBack = Drawing.Outline(10);
        using SKPaint ringIron = Drawing.Outline(5);
        ringIron.Color = new SKColor(0xB4, 0xBC, 0xC8);
        canvas.DrawPath(ring, ringBack);
        canvas.DrawPath(ring, ringIron);
    }
}
