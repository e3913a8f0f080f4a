/*
 * Renders a table of small instructive scenes to picture files, one per table entry. Write walks
 * the table and hands each entry's callback to Drawing.Picture; the callback calls Card, which
 * paints wall and floor, runs the scene's own drawing inside a rounded clip and adds the frame.
 * Scenes are composed from the prop and icon drawings through Place, with Finger, Arrow, Cross,
 * Slot and Tint as the shared signs. Within a scene later calls cover earlier ones, so the order
 * of the lines is the stacking order.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The pictures that explain the fight, the cellar and the storm roof: "Sprites/Levels/level4".."level6" (a
/// square view of each room, and "level4_lost", "level5_lost" and "level6_lost" for the lose panel) and
/// "Sprites/Answers/level4_1".. (one step per answer page). Like the other levels' pictures they carry no
/// words: a tapping finger, arrows and crosses tell what to do.
/// </summary>
internal sealed class MechanicsPictures : ArtSet
{
    /// <summary>
    /// The scenes below use absolute coordinates inside these sizes, so changing a size moves the
    /// card's edge and floor but not the props on it.
    /// </summary>
    private const int PageWidth = 480;
    private const int PageHeight = 320;
    private const int LevelSize = 360;

    /// <summary>
    /// Wall colours, one for each room; Card derives the floor from them as well, so a change here
    /// recolours a room's whole set.
    /// </summary>
    private static readonly SKColor Dusk = new(0x7A, 0x4A, 0x6A);
    private static readonly SKColor Brick = new(0x4A, 0x40, 0x48);
    private static readonly SKColor Storm = new(0x2A, 0x30, 0x4E);

    /// <summary>
    /// The name is the path below "Sprites/". An entry states its size twice, once for the picture
    /// and once for Card, and the two must agree or the frame will not follow the picture's edge.
    /// </summary>
    private static readonly (string Name, int Width, int Height, Action<SKCanvas> Draw)[] s_pictures =
    [
        ("Levels/level4", LevelSize, LevelSize, static c => Card(c, LevelSize, LevelSize, Dusk, () =>
        {
            Place(c, MechanicsProps.Heroine, 150, 300, 100, 210, 0.8f);
            Place(c, MechanicsProps.Guardian, 260, 340, 250, 190, 0.7f);
        })),
        ("Levels/level4_lost", LevelSize, LevelSize, static c => Card(c, LevelSize, LevelSize, Dusk, () =>
        {
            Place(c, MechanicsProps.Guardian, 260, 340, 120, 160, 0.7f);
            c.Save();
            c.RotateDegrees(-80, 300, 300);
            // The turn about (300, 300) carries the figure's centre from (300, 240) to about (241,
            // 290), so she lies with her head to the left, near the floor line at 280.8.
            Place(c, MechanicsProps.Heroine, 150, 300, 300, 240, 0.55f);
            c.Restore();
        })),
        ("Levels/level5", LevelSize, LevelSize, static c => Card(c, LevelSize, LevelSize, Brick, () =>
        {
            // The glow goes first so that it shines from behind the crystal instead of veiling it.
            Place(c, MechanicsProps.Glow, 200, 200, 180, 250, 1.2f);
            Place(c, MechanicsProps.Crystal, 110, 150, 180, 250, 0.7f);
            Place(c, MechanicsProps.Chain, 60, 300, 290, 100, 0.6f);
            Place(c, MechanicsProps.Crate, 200, 110, 180, 120, 0.7f);
        })),
        ("Levels/level5_lost", LevelSize, LevelSize, static c => Card(c, LevelSize, LevelSize, Brick, () =>
        {
            Place(c, MechanicsProps.Hatch, 280, 60, 180, 60, 1f);
            Place(c, MechanicsProps.Crystal, 110, 150, 180, 250, 0.7f);
            Cross(c, 180, 250, 40);
        })),
        ("Levels/level6", LevelSize, LevelSize, static c => Card(c, LevelSize, LevelSize, Storm, () =>
        {
            Place(c, MechanicsProps.Vortex, 300, 300, 230, 150, 0.8f);
            Place(c, MechanicsProps.Strike, 120, 300, 80, 120, 0.6f);
            Place(c, static k => MechanicsProps.Jar(k, 3), 120, 160, 110, 280, 0.6f);
        })),
        ("Levels/level6_lost", LevelSize, LevelSize, static c => Card(c, LevelSize, LevelSize, Storm, () =>
        {
            Tint(c, new SKColor(0xFF, 0x5A, 0x3A), () => Place(c, MechanicsProps.Strike, 120, 300, 180, 170, 0.9f));
            Finger(c, 190, 250);
            Cross(c, 180, 170, 50);
        })),
        ("Answers/level4_1", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Dusk, () =>
        {
            Place(c, MechanicsProps.Rack, 160, 200, 240, 150, 0.9f);
            Place(c, MechanicsIcons.Sword, 112, 112, 240, 150, 1f);
            Finger(c, 250, 160);
        })),
        ("Answers/level4_2", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Dusk, () =>
        {
            Slot(c, 90, 250);
            Place(c, MechanicsIcons.Sword, 112, 112, 90, 250, 0.7f);
            Place(c, MechanicsProps.Guardian, 260, 340, 350, 160, 0.7f);
            Arrow(c, new SKPoint(130, 220), new SKPoint(300, 150));
        })),
        ("Answers/level4_3", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Dusk, () =>
        {
            Place(c, MechanicsProps.Guardian, 260, 340, 240, 160, 0.7f);
            Finger(c, 240, 150);
            Cross(c, 300, 110, 30);
        })),
        ("Answers/level5_1", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Brick, () =>
        {
            Place(c, MechanicsIcons.Hook, 112, 112, 120, 150, 1f);
            Finger(c, 125, 160);
            Place(c, MechanicsProps.Chain, 60, 300, 360, 140, 0.8f);
            Arrow(c, new SKPoint(170, 150), new SKPoint(330, 150));
        })),
        ("Answers/level5_2", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Brick, () =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Counted from the bottom up, the centres are y = 250, 202, 154 and 106. The box
                // is 56.4 high at this scale, so the step of 48 lets each crate overlap the one
                // below, and the finger lands on the top one.
                Place(c, MechanicsProps.Crate, 200, 110, 220, 250 - (i * 48), 0.6f);
            }

            Finger(c, 230, 100);
            Arrow(c, new SKPoint(300, 100), new SKPoint(420, 60));
        })),
        ("Answers/level5_3", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Brick, () =>
        {
            Place(c, MechanicsProps.Glow, 200, 200, 240, 170, 1.1f);
            Place(c, MechanicsProps.Crystal, 110, 150, 240, 170, 0.8f);
            Finger(c, 250, 180);
        })),
        ("Answers/level6_1", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Storm, () =>
        {
            // The red bolt with the cross is the one to leave alone; the bolt in its own colours
            // beside it gets the finger and the arrow to the jar.
            Tint(c, new SKColor(0xFF, 0x5A, 0x3A), () => Place(c, MechanicsProps.Strike, 120, 300, 60, 130, 0.5f));
            Cross(c, 60, 130, 26);
            Place(c, MechanicsProps.Strike, 120, 300, 160, 130, 0.7f);
            Finger(c, 170, 200);
            Place(c, static k => MechanicsProps.Jar(k, 1), 120, 160, 380, 200, 0.8f);
            Arrow(c, new SKPoint(220, 180), new SKPoint(330, 190));
        })),
        ("Answers/level6_2", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Storm, () =>
        {
            Place(c, static k => MechanicsProps.Jar(k, 3), 120, 160, 120, 200, 0.8f);
            Place(c, MechanicsProps.Vortex, 300, 300, 340, 150, 0.6f);
            Arrow(c, new SKPoint(170, 180), new SKPoint(270, 150));
        })),
        ("Answers/level6_3", PageWidth, PageHeight, static c => Card(c, PageWidth, PageHeight, Storm, () =>
        {
            Place(c, MechanicsProps.Vortex, 300, 300, 240, 150, 0.8f);
            Finger(c, 250, 160);
        })),
    ];

    public override IEnumerable<string> Write(string contentFolder)
    {
        foreach ((string name, int width, int height, Action<SKCanvas> draw) in s_pictures)
        {
            // This is an iterator: a picture is drawn only when the caller asks for the next item,
            // so the result must be enumerated to the end to get the whole set.
            yield return Drawing.Picture(contentFolder, "Sprites/" + name, width, height, draw);
        }
    }

    /// <summary>A rounded card: the room's wall over a darker floor, the drawing, then the frame.</summary>
    internal static void Card(SKCanvas canvas, int width, int height, SKColor wall, Action draw)
    {
        // The inset of 4 leaves room for the outer half of the 6-wide frame, which reaches 3
        // beyond this rectangle.
        var card = new SKRect(4, 4, width - 4, height - 4);
        // The floor starts at 280.8 on a 360-high card and at 249.6 on a 320-high one.
        float floorTop = height * 0.78f;
        canvas.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(card, 18, 18);
        canvas.ClipPath(clip, antialias: true);
        using (SKPaint paper = Drawing.Fill(wall, Shade(wall, 0.7f), new SKRect(0, 0, width, floorTop)))
        {
            canvas.DrawRect(new SKRect(0, 0, width, floorTop), paper);
        }

        using (SKPaint floor = Drawing.Fill(Shade(wall, 0.55f), Shade(wall, 0.35f), new SKRect(0, floorTop, width, height)))
        {
            canvas.DrawRect(new SKRect(0, floorTop, width, height), floor);
        }

        // The callback must balance its own Save and Restore calls; one left open would be popped
        // by the Restore below, and the clip would stay on for the frame.
        draw();
        canvas.Restore();
        using SKPaint frame = Drawing.Outline(6);
        // The frame is stroked after the Restore, since the clip runs along its middle and would
        // cut off the outer half.
        frame.Color = new SKColor(0xF4, 0xEA, 0xD6);
        canvas.DrawRoundRect(card, 18, 18, frame);
    }

    /// <summary>Draws <paramref name="draw"/> recoloured in <paramref name="color"/>, keeping its shading, as a red strike.</summary>
    private static void Tint(SKCanvas canvas, SKColor color, Action draw)
    {
        using SKPaint layer = new() { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) };
        // The drawing goes to a layer of its own, and the filter acts when Restore merges it, so
        // what is already on the card keeps its colour. Modulate multiplies the channels: a bolt's
        // pale (255, 255, 224) under (255, 90, 58) becomes about (255, 90, 51).
        canvas.SaveLayer(layer);
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// Fractions are cut off, so 122 at 0.7 gives 85. The result is opaque whatever the input's
    /// alpha, and the factor must stay within 0 to 1 to keep the channels in a byte's range.
    /// </summary>
    private static SKColor Shade(SKColor color, float factor) =>
        new((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor));

    /// <summary>
    /// Centres a drawing on (x, y). Width and height are the unscaled size of the cell the drawing
    /// was made for, not the size wanted; a wrong pair shifts the prop without any error.
    /// </summary>
    internal static void Place(SKCanvas canvas, Action<SKCanvas> draw, float width, float height, float x, float y, float scale)
    {
        canvas.Save();
        // The offset comes before the scale so that it counts in card units. A 150 x 300 cell at
        // (100, 210) and scale 0.8 starts at (40, 90) and ends at (160, 330).
        canvas.Translate(x - (width * scale / 2f), y - (height * scale / 2f));
        canvas.Scale(scale);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// An inventory slot 92 units square, centred on (x, y); an icon of 112 placed on it at 0.7
    /// measures 78.4 and fits inside.
    /// </summary>
    internal static void Slot(SKCanvas canvas, float x, float y)
    {
        var slot = new SKRect(x - 46, y - 46, x + 46, y + 46);
        using (SKPaint fill = Drawing.Fill(new SKColor(0xFB, 0xF3, 0xE4), new SKColor(0xE2, 0xCC, 0xA6), slot))
        {
            canvas.DrawRoundRect(slot, 14, 14, fill);
        }

        using SKPaint outline = Drawing.Outline(4);
        canvas.DrawRoundRect(slot, 14, 14, outline);
    }

    /// <summary>
    /// The arrow's point reaches 10 units past the given end, so callers aim a little short of the
    /// target. Equal points give an angle of 0, a head pointing right.
    /// </summary>
    internal static void Arrow(SKCanvas canvas, SKPoint from, SKPoint to)
    {
        using SKPaint back = Drawing.Outline(14);
        using SKPaint line = Drawing.Outline(8);
        line.Color = new SKColor(0xFF, 0xE0, 0x5A);
        float angle = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        canvas.DrawLine(from, to, back);
        canvas.DrawLine(from, to, line);
        using var head = new SKPath();
        head.MoveTo(to.X + (MathF.Cos(angle) * 10), to.Y + (MathF.Sin(angle) * 10));
        // An offset of 2.5 radians puts the barbs 19.2 behind the end and 14.4 to either side. For
        // an arrow from (170, 150) to (330, 150) the head has its point at (340, 150) and its
        // barbs near (311, 164) and (311, 136).
        head.LineTo(to.X + (MathF.Cos(angle + 2.5f) * 24), to.Y + (MathF.Sin(angle + 2.5f) * 24));
        head.LineTo(to.X + (MathF.Cos(angle - 2.5f) * 24), to.Y + (MathF.Sin(angle - 2.5f) * 24));
        head.Close();
        Drawing.Shape(canvas, head, new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0xF0, 0xB8, 0x2A), 4);
    }

    /// <summary>A pointing finger whose tip touches (x, y), with rings for the tap.</summary>
    internal static void Finger(SKCanvas canvas, float x, float y)
    {
        using SKPaint ring = Drawing.Outline(4);
        ring.Color = new SKColor(255, 255, 255, 0xC0);
        canvas.DrawCircle(x, y, 16, ring);
        canvas.DrawCircle(x, y, 26, ring);
        using var hand = new SKPath();
        // The finger's rounded top sits exactly at y, and the palm overlaps its lower part so that
        // Simplify can join them. The hand extends to x + 30 and y + 64, which needs room on the
        // card.
        hand.AddRoundRect(new SKRect(x - 7, y, x + 7, y + 40), 7, 7);
        hand.AddRoundRect(new SKRect(x - 8, y + 26, x + 30, y + 64), 12, 12);
        Drawing.Shape(canvas, hand.Simplify() ?? hand, new SKColor(0xFF, 0xE2, 0xC8), new SKColor(0xE8, 0xB8, 0x94), 3);
    }

    /// <summary>
    /// Size is half the cross's side: 40 at (180, 250) spans 140 to 220 across.
    /// </summary>
    internal static void Cross(SKCanvas canvas, float x, float y, float size)
    {
        using SKPaint back = Drawing.Outline(20);
        back.Color = new SKColor(255, 255, 255, 0xE0);
        using SKPaint line = Drawing.Outline(12);
        line.Color = new SKColor(0xE0, 0x30, 0x28);
        // Both pale bars are drawn before either red one; bar by bar, the second pale stroke would
        // cut through the first red one.
        foreach (SKPaint paint in (SKPaint[])[back, line])
        {
            canvas.DrawLine(x - size, y - size, x + size, y + size, paint);
            canvas.DrawLine(x + size, y - size, x - size, y + size, paint);
        }
    }
}
