/*
 * Paints two full-size rooms, a portrait and an atlas of props, passing on the string that each
 * write step returns. Write is an iterator, so nothing is drawn until a caller enumerates it, and
 * the atlas comes only after the three single pictures have been taken. The room methods are
 * handed over as callbacks and paint from back to front on one fixed grid, so the order of their
 * calls and shared heights, such as the floor line, hold each scene together.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The lighthouse level's rooms: "Sprites/Rooms/keeper_room" and "lamp_gallery" (640 x 1136 rooms, each backdrop with its bleed),
/// "Atlas/Lighthouse" with the props its scene places, and the keeper's portrait "Sprites/DialogIcons/nora".
/// </summary>
internal sealed class LighthouseRooms : ArtSet
{
    private const int Width = 640;
    private const int Height = 1136;

    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Backdrop(contentFolder, "keeper_room", KeeperRoom);
        yield return Drawing.Backdrop(contentFolder, "lamp_gallery", LampGallery);
        yield return Drawing.Picture(contentFolder, "Sprites/DialogIcons/nora", DialogueSprites.PortraitSize, DialogueSprites.PortraitSize, LighthouseProps.Nora);
        // Both states of the cabinet, and likewise of the lamp, have one cell size, so a scene can
        // swap them without a change of size.
        foreach (string path in new PictureFolderWriter()
            .Add("cabinet", 220, 260, static c => LighthouseProps.Cabinet(c, open: false))
            .Add("cabinet_open", 220, 260, static c => LighthouseProps.Cabinet(c, open: true))
            .Add("drum", 180, 240, LighthouseProps.Drum)
            .Add("rope", 160, 120, LighthouseProps.Rope)
            .Add("table", 300, 180, LighthouseProps.Table)
            .Add("lamp", 260, 340, static c => LighthouseProps.Lamp(c, lit: false))
            .Add("lamp_lit", 260, 340, static c => LighthouseProps.Lamp(c, lit: true))
            .Add("reservoir", 160, 110, LighthouseProps.Reservoir)
            .Add("ship", 240, 140, LighthouseProps.Ship)
            .Add("beam", 600, 220, LighthouseProps.Beam, pivotX: 0f)
            .Write(contentFolder, "Atlas/Lighthouse"))
        {
            yield return path;
        }
    }

    /// <summary>The keeper's round room: whitewashed stone curving away, a porthole on the grey sea, a plank floor.</summary>
    private static void KeeperRoom(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 780), new SKColor(0xE8, 0xE4, 0xDA), new SKColor(0xB8, 0xB2, 0xA6));
        using SKPaint course = Drawing.Outline(3);
        course.Color = new SKColor(0x9A, 0x94, 0x88);
        for (float y = 60; y < 780; y += 70)
        {
            using var line = new SKPath();
            line.MoveTo(0, y + 20);
            // A quadratic curve rises halfway to its control point, so each course peaks at y and
            // drops 20 towards the sides, e.g. from 60 in the middle to 80 at the edges.
            line.QuadTo(Width / 2f, y - 20, Width, y + 20);
            canvas.DrawPath(line, course);
        }

        using var porthole = new SKPath();
        porthole.AddCircle(320, 250, 110);
        Drawing.Shape(canvas, porthole, new SKColor(0x8A, 0x9A, 0xB0), new SKColor(0x4A, 0x5E, 0x7A), 14);
        using SKPaint wave = Drawing.Outline(4);
        wave.Color = new SKColor(0xD8, 0xE4, 0xF0);
        for (float y = 270; y < 350; y += 24)
        {
            canvas.DrawLine(240, y, 400, y - 6, wave);
        }

        using SKPaint rim = Drawing.Outline(16);
        rim.Color = new SKColor(0xC8, 0x9A, 0x3A);
        canvas.DrawCircle(320, 250, 112, rim);
        Drawing.Gradient(canvas, new SKRect(0, 780, Width, Height), new SKColor(0xA0, 0x6A, 0x3E), new SKColor(0x62, 0x3C, 0x20));
        using SKPaint plank = Drawing.Outline(3);
        plank.Color = new SKColor(0x44, 0x28, 0x14);
        for (float x = -300; x < Width + 300; x += 80)
        {
            // The top end is pulled to 40% of its distance from the middle, which gives the
            // perspective: x = 0 at the bottom starts from 192 at the wall. The loop overshoots
            // both edges so that the floor's corners get planks too.
            canvas.DrawLine(Width / 2f + ((x - (Width / 2f)) * 0.4f), 780, x, Height, plank);
        }
    }

    /// <summary>The gallery round the lamp at night: stars, a dark sea with a moon's path, an iron railing.</summary>
    private static void LampGallery(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 620), new SKColor(0x0E, 0x14, 0x30), new SKColor(0x2A, 0x3A, 0x66));
        using SKPaint star = Drawing.Solid(new SKColor(0xFF, 0xF8, 0xE0));
        for (int i = 0; i < 40; i++)
        {
            // The remainders scatter the stars without a random source, so each run paints the
            // same sky: i = 7 lands at (39, 391) with radius 2.5. Heights stay below 540, clear of
            // the sea at 620.
            canvas.DrawCircle(i * 97 % Width, 20 + (i * 53 % 520), 1.5f + (i % 3), star);
        }

        using SKPaint moon = Drawing.Solid(new SKColor(0xF8, 0xF0, 0xD0));
        canvas.DrawCircle(520, 180, 40, moon);
        Drawing.Gradient(canvas, new SKRect(0, 620, Width, 860), new SKColor(0x1E, 0x2E, 0x52), new SKColor(0x0C, 0x16, 0x2C));
        using SKPaint glint = Drawing.Outline(3);
        glint.Color = new SKColor(0xF8, 0xF0, 0xD0, 0x90);
        for (float y = 640; y < 860; y += 26)
        {
            // The glints are centred on x = 520, under the moon, and widen as they come nearer:
            // 476 to 564 at y = 640.
            canvas.DrawLine(480 - ((y - 620) * 0.2f), y, 560 + ((y - 620) * 0.2f), y, glint);
        }

        Drawing.Gradient(canvas, new SKRect(0, 860, Width, Height), new SKColor(0x4A, 0x52, 0x5E), new SKColor(0x26, 0x2A, 0x32));
        using SKPaint rail = Drawing.Outline(10);
        rail.Color = new SKColor(0x1A, 0x1E, 0x26);
        canvas.DrawLine(0, 760, Width, 760, rail);
        canvas.DrawLine(0, 820, Width, 820, rail);
        for (float x = 20; x < Width; x += 60)
        {
            // The posts end 10 below the floor's edge at 860, so they have to be drawn after the
            // floor.
            canvas.DrawLine(x, 760, x, 870, rail);
        }
    }
}
