/*
 * Draws the dialogue box, the name plate and two portraits, each into a PNG of its own through
 * Drawing.Picture, as the caller enumerates Write. Both portraits follow one path: Medallion
 * paints the disc, the canvas state is saved, ClipToMedallion limits what follows to the inside of
 * the rim, the figure is painted from back to front, and Restore lifts the clip. Face, Eyes and
 * Smile are shared by the portraits and open to the rest of the assembly; they paint on the canvas
 * they are given and keep no state.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The dialogue's pictures: the box a line is written in ("Sprites/UI/dialog_box"), the plate under the
/// speaker's name ("Sprites/UI/dialog_name"), and the speakers' portraits under "Sprites/DialogIcons/":
/// Mia, the girl locked in, and the tower's old clock keeper. The portraits sit on a round medallion, so
/// they read as faces at the size the box shows them.
/// </summary>
internal sealed class DialogueSprites : ArtSet
{
    public const int BoxWidth = 620;
    public const int BoxHeight = 260;
    public const int PlateWidth = 240;
    public const int PlateHeight = 64;
    /// <summary>
    /// The portrait helpers are written in literal coordinates around the centre (128, 128), so
    /// another size here would change the bitmap without scaling or centring the faces.
    /// </summary>
    public const int PortraitSize = 256;

    private static readonly SKColor Cream = new(0xFB, 0xF3, 0xE4);
    private static readonly SKColor Sand = new(0xE6, 0xD2, 0xAE);
    private static readonly SKColor Wood = new(0xB8, 0x7C, 0x4A);
    private static readonly SKColor DarkWood = new(0x7E, 0x4E, 0x2A);
    private static readonly SKColor Skin = new(0xF6, 0xD2, 0xB2);
    private static readonly SKColor SkinShade = new(0xE2, 0xAE, 0x8C);
    /// <summary>
    /// The fourth value is the alpha, which leaves the cheeks translucent so that the skin's
    /// shading shows through.
    /// </summary>
    private static readonly SKColor Blush = new(0xF2, 0x98, 0x8E, 0xA0);

    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Picture(contentFolder, "Sprites/UI/dialog_box", BoxWidth, BoxHeight, Box);
        yield return Drawing.Picture(contentFolder, "Sprites/UI/dialog_name", PlateWidth, PlateHeight, Plate);
        yield return Drawing.Picture(contentFolder, "Sprites/DialogIcons/mia", PortraitSize, PortraitSize, Mia);
        yield return Drawing.Picture(contentFolder, "Sprites/DialogIcons/keeper", PortraitSize, PortraitSize, Keeper);
    }

    /// <summary>A parchment card with a wooden rim and a faint inner line, light enough for dark text.</summary>
    private static void Box(SKCanvas c)
    {
        // A stroke is centred on its path, so the 5-wide rim reaches 2.5 beyond this rectangle;
        // the inset of 4 keeps it inside the bitmap.
        var outer = new SKRect(4, 4, BoxWidth - 4, BoxHeight - 4);
        using (var rim = new SKPath())
        {
            rim.AddRoundRect(outer, 28, 28);
            Drawing.Shape(c, rim, Wood, DarkWood, 5f);
        }

        var inner = new SKRect(16, 16, BoxWidth - 16, BoxHeight - 16);
        using var card = new SKPath();
        card.AddRoundRect(inner, 20, 20);
        Drawing.Shape(c, card, Cream, Sand, 3f);
        using SKPaint line = Drawing.Outline(2f);
        // Outline hands back a paint in Drawing.Ink, so a line of another colour has to set it
        // before drawing.
        line.Color = Sand.WithAlpha(0xFF);
        c.DrawRoundRect(new SKRect(28, 28, BoxWidth - 28, BoxHeight - 28), 14, 14, line);
    }

    /// <summary>A dark wooden plate with a light edge, for a white name.</summary>
    private static void Plate(SKCanvas c)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(3, 3, PlateWidth - 3, PlateHeight - 3), 24, 24);
        Drawing.Shape(c, path, new SKColor(0x9A, 0x60, 0x34), new SKColor(0x6A, 0x3E, 0x1E), 4f);
        using SKPaint shine = Drawing.Solid(new SKColor(0xFF, 0xFF, 0xFF, 0x38));
        c.DrawRoundRect(new SKRect(14, 9, PlateWidth - 14, 24), 8, 8, shine);
    }

    /// <summary>
    /// Paints the disc behind a portrait. With a radius of 122 and a 6-wide outline the rim covers
    /// radii 119 to 125, which fits the 128 available. Call it before ClipToMedallion, whose
    /// smaller circle would cut the rim away.
    /// </summary>
    internal static void Medallion(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var disc = new SKPath();
        disc.AddCircle(128, 128, 122);
        Drawing.Shape(c, disc, top, bottom, 6f);
    }

    /// <summary>Clips what follows to the medallion, so shoulders and hair end at its rim.</summary>
    internal static void ClipToMedallion(SKCanvas c)
    {
        using var clip = new SKPath();
        // A radius of 118 stops just short of the rim's inner edge at 119, so the figure cannot
        // paint over the outline. A clip can only be narrowed until the canvas is restored, so the
        // caller has to call Save first and Restore afterwards.
        clip.AddCircle(128, 128, 118);
        c.ClipPath(clip, antialias: true);
    }

    /// <summary>
    /// Takes the centre and the half-width and half-height, not a full size: Mia's 58 and 64 around
    /// (128, 128) give a face from 70 to 186 across and from 64 to 192 down.
    /// </summary>
    internal static void Face(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var face = new SKPath();
        face.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Drawing.Shape(c, face, Skin, SkinShade, 4f);
    }

    /// <summary>
    /// Places the eyes at gap to either side of x = 128, so gap is half the distance between them,
    /// and size is half an eye's width. Keeper's cy 138, gap 22 and size 5 give centres at 106 and
    /// 150, each eye 10 wide and 13 high.
    /// </summary>
    internal static void Eyes(SKCanvas c, float cy, float gap, float size)
    {
        using SKPaint ink = Drawing.Solid(Drawing.Ink);
        using SKPaint white = Drawing.Solid(SKColors.White);
        foreach (float x in new[] { 128 - gap, 128 + gap })
        {
            c.DrawOval(new SKRect(x - size, cy - (size * 1.3f), x + size, cy + (size * 1.3f)), ink);
            // The highlight is shifted up and to the right in both eyes rather than mirrored, so
            // the light seems to come from one side.
            c.DrawCircle(x + (size * 0.35f), cy - (size * 0.5f), size * 0.35f, white);
        }
    }

    internal static void Smile(SKCanvas c, float cy, float half)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(128 - half, cy);
        // A quadratic curve reaches only half-way to its control point, so the mouth sinks by 0.4
        // of half: a half of 14 puts the control point 11.2 down and the lowest point 5.6 down.
        mouth.QuadTo(128, cy + (half * 0.8f), 128 + half, cy);
        using SKPaint stroke = Drawing.Outline(4f);
        c.DrawPath(mouth, stroke);
    }

    /// <summary>Mia: a girl with a brown bob, a red hair band and a teal collar, on a warm medallion.</summary>
    private static void Mia(SKCanvas c)
    {
        Medallion(c, new SKColor(0xFF, 0xE2, 0xA8), new SKColor(0xF4, 0xB8, 0x6A));
        c.Save();
        ClipToMedallion(c);
        using (var body = new SKPath())
        {
            // The body runs on to 300, below the 256-high bitmap, so its lower rounded corners
            // never show and the clip alone shapes the lower edge.
            body.AddRoundRect(new SKRect(52, 196, 204, 300), 60, 60);
            Drawing.Shape(c, body, new SKColor(0x4C, 0xB8, 0xA8), new SKColor(0x2C, 0x84, 0x7A), 4f);
        }

        SKColor hair = new(0x7A, 0x46, 0x26);
        SKColor hairShade = new(0x52, 0x2C, 0x16);
        using (var back = new SKPath())
        {
            // The back of the hair goes in before the face and the fringe after it, which leaves
            // the face framed by hair on both sides.
            back.AddRoundRect(new SKRect(54, 56, 202, 200), 60, 60);
            Drawing.Shape(c, back, hair, hairShade, 4f);
        }

        Face(c, 128, 128, 58, 64);
        using (var fringe = new SKPath())
        {
            fringe.MoveTo(66, 120);
            fringe.QuadTo(70, 58, 128, 56);
            fringe.QuadTo(188, 58, 190, 120);
            fringe.QuadTo(160, 92, 120, 96);
            fringe.QuadTo(90, 98, 66, 120);
            fringe.Close();
            Drawing.Shape(c, fringe, hair, hairShade, 4f);
        }

        using (SKPaint band = Drawing.Outline(10f))
        {
            band.Color = new SKColor(0xE0, 0x3C, 0x3C);
            // Angles run clockwise from the right, as y grows downwards, so 200 to 340 is an arc
            // over the top of the head, centred on 270. The false leaves out the lines to the
            // centre.
            c.DrawArc(new SKRect(64, 50, 192, 150), 200, 140, false, band);
        }

        Eyes(c, 134, 22, 7);
        using (SKPaint cheek = Drawing.Solid(Blush))
        {
            c.DrawOval(new SKRect(84, 150, 104, 162), cheek);
            c.DrawOval(new SKRect(152, 150, 172, 162), cheek);
        }

        Smile(c, 164, 14);
        c.Restore();
    }

    /// <summary>The clock keeper: an old man with white whiskers, round glasses and a green cap, on a cool medallion.</summary>
    private static void Keeper(SKCanvas c)
    {
        Medallion(c, new SKColor(0xB8, 0xC8, 0xF0), new SKColor(0x7C, 0x8C, 0xC8));
        c.Save();
        ClipToMedallion(c);
        using (var coat = new SKPath())
        {
            coat.AddRoundRect(new SKRect(44, 198, 212, 300), 60, 60);
            Drawing.Shape(c, coat, new SKColor(0x8A, 0x5A, 0x3A), new SKColor(0x5E, 0x3A, 0x22), 4f);
        }

        Face(c, 128, 132, 56, 62);
        SKColor whisker = new(0xF4, 0xF4, 0xF0);
        SKColor whiskerShade = new(0xC8, 0xC8, 0xC4);
        using (var beard = new SKPath())
        {
            beard.MoveTo(76, 150);
            beard.QuadTo(80, 228, 128, 232);
            beard.QuadTo(176, 228, 180, 150);
            // The upper edge returns through (128, 172), well below the corners at 150, so the
            // middle of the face stays clear of the beard.
            beard.QuadTo(150, 176, 128, 172);
            beard.QuadTo(106, 176, 76, 150);
            beard.Close();
            Drawing.Shape(c, beard, whisker, whiskerShade, 4f);
        }

        using (var moustache = new SKPath())
        {
            moustache.MoveTo(96, 170);
            moustache.QuadTo(112, 152, 128, 164);
            moustache.QuadTo(144, 152, 160, 170);
            moustache.QuadTo(128, 178, 96, 170);
            moustache.Close();
            Drawing.Shape(c, moustache, whisker, whiskerShade, 3f);
        }

        using (var cap = new SKPath())
        {
            cap.MoveTo(62, 106);
            cap.QuadTo(70, 48, 128, 46);
            cap.QuadTo(186, 48, 194, 106);
            cap.Close();
            Drawing.Shape(c, cap, new SKColor(0x4E, 0x8A, 0x52), new SKColor(0x2E, 0x5E, 0x34), 4f);
        }

        using (var brim = new SKPath())
        {
            // Spanning 98 to 116, the brim hides the cap's straight lower edge at 106, so it has
            // to follow the cap.
            brim.AddRoundRect(new SKRect(56, 98, 200, 116), 9, 9);
            Drawing.Shape(c, brim, new SKColor(0x3A, 0x6E, 0x40), new SKColor(0x24, 0x4A, 0x2A), 4f);
        }

        Eyes(c, 138, 22, 5);
        using (SKPaint glass = Drawing.Outline(4f))
        {
            // The lenses share the centres that Eyes works out from 128 and a gap of 22, and the
            // bridge joins their edges at 106 + 16 and 150 - 16. Moving the eyes means moving all
            // three.
            c.DrawCircle(106, 138, 16, glass);
            c.DrawCircle(150, 138, 16, glass);
            c.DrawLine(122, 138, 134, 138, glass);
        }

        using (SKPaint brow = Drawing.Outline(7f))
        {
            brow.Color = whiskerShade;
            c.DrawLine(92, 118, 116, 114, brow);
            c.DrawLine(140, 114, 164, 118, brow);
        }

        c.Restore();
    }
}
