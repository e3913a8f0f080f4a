/*
 * Builds achievement medals by reusing drawings made for rooms and icons. AddTo registers each
 * picture with a drawing that calls Badge, and Badge paints the medal face and then runs the
 * prop's own drawing, shrunk, on top. Props that need a state, such as an open gate or a lit lamp,
 * are wrapped in a small lambda that fixes it.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>The medals of the later levels' achievements: a level's own prop, small, on a coloured face.</summary>
internal static class LaterBadges
{
    /// <summary>
    /// The two numbers before the scale must be the cell the prop is drawn in, as with 300 x 460
    /// for the gate, because Badge centres by them. The scale is picked per prop: the loaf becomes
    /// 72 x 43.2.
    /// </summary>
    public static PictureFolderWriter AddTo(PictureFolderWriter atlas, int size) => atlas
        .Add("Achievement/ach_gate", size, size, static c => Badge(c, new SKColor(0xA8, 0xE0, 0x8A), new SKColor(0x3E, 0x8A, 0x3A), static k => LaterProps.Gate(k, open: true), 300, 460, 0.16f))
        .Add("Achievement/ach_bloom", size, size, static c => Badge(c, new SKColor(0xFF, 0xE8, 0x8A), new SKColor(0xE0, 0x9A, 0x1A), static k => LaterProps.Sunflower(k, bloom: true), 200, 360, 0.2f))
        .Add("Achievement/ach_lamp", size, size, static c => Badge(c, new SKColor(0x8A, 0x9E, 0xD8), new SKColor(0x2A, 0x3A, 0x7A), static k => LighthouseProps.Lamp(k, lit: true), 260, 340, 0.2f))
        .Add("Achievement/ach_harbour", size, size, static c => Badge(c, new SKColor(0x9A, 0xD8, 0xF0), new SKColor(0x2A, 0x6A, 0xA8), LighthouseProps.Ship, 240, 140, 0.3f))
        .Add("Achievement/ach_bakery", size, size, static c => Badge(c, new SKColor(0xF8, 0xD8, 0xA8), new SKColor(0xC0, 0x7A, 0x3A), static k => BakeryProps.Oven(k, hot: true), 300, 320, 0.22f))
        .Add("Achievement/ach_crust", size, size, static c => Badge(c, new SKColor(0xFF, 0xE8, 0xB0), new SKColor(0xD8, 0x8A, 0x2A), static k => BakeryProps.Loaf(k, burnt: false), 200, 120, 0.36f))
        .Add("Achievement/ach_mill", size, size, static c => Badge(c, new SKColor(0xB8, 0xE0, 0xF8), new SKColor(0x3A, 0x7A, 0xB8), static k => WindmillProps.Sails(k, dressed: true), 520, 520, 0.15f))
        .Add("Achievement/ach_ladder", size, size, static c => Badge(c, new SKColor(0xE8, 0xD0, 0xA8), new SKColor(0x9A, 0x6A, 0x3A), WindmillProps.Ladder, 140, 380, 0.2f))
        .Add("Achievement/ach_fencing", size, size, static c => Badge(c, new SKColor(0xF0, 0xC8, 0xB8), new SKColor(0xA8, 0x4A, 0x3A), FencingProps.Master, 260, 360, 0.24f))
        .Add("Achievement/ach_parry", size, size, static c => Badge(c, new SKColor(0xFF, 0xF0, 0xB0), new SKColor(0xC8, 0x9A, 0x2A), FencingProps.Sabre, 112, 112, 0.7f))
        .Add("Achievement/ach_observatory", size, size, static c => Badge(c, new SKColor(0x8A, 0x9A, 0xE0), new SKColor(0x22, 0x2A, 0x6A), ObservatoryProps.Telescope, 260, 360, 0.2f))
        .Add("Achievement/ach_comet", size, size, static c => Badge(c, new SKColor(0x5A, 0x6A, 0xB8), new SKColor(0x0A, 0x10, 0x2A), ObservatoryProps.Comet, 120, 120, 0.6f));

    /// <summary>A medal with a prop drawn in a <paramref name="width"/> x <paramref name="height"/> cell, scaled and centred on it.</summary>
    internal static void Badge(SKCanvas canvas, SKColor top, SKColor bottom, Action<SKCanvas> emblem, float width, float height, float scale)
    {
        AchievementBadges.Medal(canvas, top, bottom);
        canvas.Save();
        // Move before scaling, so that the offset stays in medal units. The gate at 0.16 is 48 x
        // 73.6, so it starts at (36, 23.2) and its middle falls on (60, 60), whatever size AddTo
        // was given.
        canvas.Translate(60 - (width * scale / 2f), 60 - (height * scale / 2f));
        canvas.Scale(scale);
        emblem(canvas);
        // Undoes the move and the scale, so the caller gets its canvas back as it was.
        canvas.Restore();
    }
}
