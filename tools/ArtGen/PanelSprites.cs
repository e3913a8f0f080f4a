/*
 * Draws the pop-up and menu artwork as one atlas. Write loads the lettering font, registers a
 * name, a cell size and a drawing callback for each picture, and then has the writer produce the
 * lot under one name. The callbacks work in fixed coordinates within their own cell, so a size
 * changed at registration needs its drawing changed too. Pictures are layered: a shared ground,
 * such as a shadowed body, a round button or a guide tile, goes down first and the symbol is
 * painted over it. Transforms are wrapped in Save and Restore, so they don't leak into later
 * strokes.
 */
using System.Globalization;
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// "Atlas/Panels": the pop-up panels of a level — two parchment frames, the title ribbon, the round icon
/// buttons (close, next, retry, home, hint, help, answer, page arrows), the wide caption button, the sound
/// icons and the volume slider, the padlock of a locked answer, the how-to-play pictures and the number
/// plates "Level_1" … "Level_20" that stand for a level's number.
/// </summary>
internal sealed class PanelSprites : ArtSet
{
    /// <summary>
    /// Sets how many number plates Write registers, counting from 1 up to and including this value.
    /// </summary>
    public const int PlateCount = 20;

    /// <summary>
    /// Both the cell size of the round buttons and the size given to Disc; their symbols are placed
    /// for a disc centred at (60, 58), so they don't follow a change here.
    /// </summary>
    private const int Round = 120;
    private const int Small = 88;

    /// <summary>
    /// The colours pair up, light then dark, as the top and bottom of a shape; Sand also serves as
    /// the top colour of the muted speaker.
    /// </summary>
    private static readonly SKColor Cream = new(0xFB, 0xF3, 0xE4);
    private static readonly SKColor Sand = new(0xE2, 0xCC, 0xA6);
    private static readonly SKColor Leaf = new(0x7F, 0xD0, 0x8E);
    private static readonly SKColor Forest = new(0x36, 0x94, 0x56);
    private static readonly SKColor Sky = new(0x8C, 0xC8, 0xF0);
    private static readonly SKColor Sea = new(0x3A, 0x7C, 0xC4);
    private static readonly SKColor Amber = new(0xFF, 0xD2, 0x4A);
    private static readonly SKColor Ember = new(0xE8, 0x8E, 0x18);
    private static readonly SKColor Rose = new(0xF0, 0x7A, 0x6A);
    private static readonly SKColor Brick = new(0xB8, 0x3A, 0x32);
    private static readonly SKColor Wood = new(0xB8, 0x7C, 0x4A);
    private static readonly SKColor DarkWood = new(0x7E, 0x4E, 0x2A);

    /// <summary>
    /// An unreadable font file gives a null typeface, which stops the run before any picture is
    /// registered. This method isn't an iterator, so the typeface is disposed when it returns; the
    /// plate callbacks hold on to it and therefore need to have run by then.
    /// </summary>
    public override IEnumerable<string> Write(string contentFolder)
    {
        using SKTypeface typeface = SKTypeface.FromFile(Path.Combine(contentFolder, "Fonts", "WenQuanYiMicroHei.ttf"))
            ?? throw new InvalidOperationException("The number plates are lettered with the shipped font, content/Fonts/WenQuanYiMicroHei.ttf; put it back first.");
        PictureFolderWriter atlas = new PictureFolderWriter()
            .Add("frame", 560, 640, static c => Frame(c, 560, 640))
            .Add("frame_tall", 600, 860, static c => Frame(c, 600, 860))
            .Add("ribbon", 440, 104, Ribbon)
            .Add("btn_wide", 320, 100, static c => Wide(c, Amber, Ember))
            .Add("btn_wide_blue", 320, 100, static c => Wide(c, Sky, Sea))
            .Add("inset", 200, 200, Inset)
            .Add("btn_close", Small, Small, Close)
            .Add("btn_next", Round, Round, static c => Play(c))
            .Add("btn_retry", Round, Round, Retry)
            .Add("btn_home", Round, Round, Home)
            .Add("btn_hint", Round, Round, static c => BulbButton(c))
            .Add("btn_help", Round, Round, Help)
            .Add("btn_answer", Round, Round, Book)
            .Add("page_prev", 96, 96, static c => PageArrow(c, left: true))
            .Add("page_next", 96, 96, static c => PageArrow(c, left: false))
            .Add("sound_on", 96, 96, static c => Speaker(c, on: true))
            .Add("sound_off", 96, 96, static c => Speaker(c, on: false))
            .Add("slider_track", 360, 32, static c => Bar(c, 360, new SKColor(0x8A, 0x74, 0x5A), new SKColor(0x6A, 0x56, 0x40)))
            .Add("slider_fill", 360, 32, static c => Bar(c, 360, Amber, Ember))
            .Add("slider_handle", 60, 60, Handle)
            .Add("icon_lock", 64, 76, Padlock)
            .Add("icon_video", 64, 56, Video)
            .Add("icon_bulb", 64, 64, static c => Bulb(c, 32, 28, 0.55f))
            .Add("guide_tap", 140, 140, GuideTap)
            .Add("guide_drag", 140, 140, GuideDrag)
            .Add("guide_stage", 140, 140, GuideStage)
            .Add("guide_hint", 140, 140, GuideHint);
        for (int level = 1; level <= PlateCount; level++)
        {
            string number = level.ToString(CultureInfo.InvariantCulture);
            // The callback captures number, which is new on each pass; capturing level instead
            // would give all callbacks the one loop variable, which ends at 21. The result of Add
            // is dropped, so this relies on the writer itself keeping the entry.
            atlas.Add("Level_" + number, 150, 110, c => Plate(c, number, typeface));
        }

        return atlas.Write(contentFolder, "Atlas/Panels");
    }

    /// <summary>
    /// Lays a translucent black copy of the path 6 lower, then the shape on top at its own place.
    /// The path is the caller's to dispose, and its cell needs at least 6 free pixels beneath it.
    /// </summary>
    private static void Shadowed(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, float outline)
    {
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        canvas.Save();
        canvas.Translate(0, 6);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        Drawing.Shape(canvas, path, top, bottom, outline);
    }

    /// <summary>
    /// The width and height must repeat the cell size, since the callback receives only the canvas.
    /// The wood ends 14 above the bottom and its shadow falls 6 further, which leaves the same
    /// margin of 8 as on the other sides.
    /// </summary>
    private static void Frame(SKCanvas canvas, int width, int height)
    {
        using var outer = new SKPath();
        outer.AddRoundRect(new SKRect(8, 8, width - 8, height - 14), 40, 40);
        Shadowed(canvas, outer, Wood, DarkWood, 6);
        using var paper = new SKPath();
        paper.AddRoundRect(new SKRect(28, 28, width - 28, height - 34), 26, 26);
        Drawing.Shape(canvas, paper, new SKColor(0xFF, 0xF8, 0xEA), new SKColor(0xF0, 0xDF, 0xC0), 3);
        using SKPaint stitch = Drawing.Outline(2);
        stitch.Color = new SKColor(0xC8, 0xA8, 0x7C);
        stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        // The stitching runs 14 inside the paper's edge on all sides, with a smaller radius so
        // that its corners follow the paper's.
        canvas.DrawRoundRect(new SKRect(42, 42, width - 42, height - 48), 18, 18, stitch);
    }

    private static void Ribbon(SKCanvas canvas)
    {
        using var tails = new SKPath();
        tails.MoveTo(4, 30);
        tails.LineTo(70, 30);
        tails.LineTo(70, 96);
        tails.LineTo(4, 96);
        tails.LineTo(28, 63);
        tails.Close();
        // The second tail mirrors the first about the middle of the 440 cell, each x becoming 440
        // - x: the notch at 28 returns at 412.
        tails.MoveTo(436, 30);
        tails.LineTo(370, 30);
        tails.LineTo(370, 96);
        tails.LineTo(436, 96);
        tails.LineTo(412, 63);
        tails.Close();
        Drawing.Shape(canvas, tails, Brick, new SKColor(0x80, 0x24, 0x20), 4);
        using var band = new SKPath();
        // The band covers 30 pixels of each tail, hiding their straight inner ends, so it must
        // come after them.
        band.AddRoundRect(new SKRect(40, 6, 400, 86), 16, 16);
        Shadowed(canvas, band, Rose, Brick, 5);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x40));
        canvas.DrawRoundRect(new SKRect(56, 14, 384, 40), 12, 12, shine);
    }

    private static void Wide(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var body = new SKPath();
        // A radius of 40 on a height of 82 rounds the ends almost to half circles.
        body.AddRoundRect(new SKRect(6, 6, 314, 88), 40, 40);
        Shadowed(canvas, body, top, bottom, 5);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x48));
        canvas.DrawRoundRect(new SKRect(30, 14, 290, 40), 14, 14, shine);
    }

    private static void Inset(SKCanvas canvas)
    {
        using SKPaint fill = Drawing.Solid(new SKColor(0x6A, 0x50, 0x34, 0x30));
        canvas.DrawRoundRect(new SKRect(4, 4, 196, 196), 22, 22, fill);
        using SKPaint rim = Drawing.Outline(3);
        rim.Color = new SKColor(0x9A, 0x7A, 0x54, 0x90);
        canvas.DrawRoundRect(new SKRect(4, 4, 196, 196), 22, 22, rim);
    }

    /// <summary>
    /// Forms the ground of the round buttons; callers paint their symbol afterwards, over the
    /// shine. For size 120 the radius is 52, the shadow is centred at y = 64 and the disc at y =
    /// 58. Symbols are thus centred 2 above the middle of the cell, e.g. at 42 in the 88 cell of
    /// the close button.
    /// </summary>
    private static void Disc(SKCanvas canvas, float size, SKColor top, SKColor bottom)
    {
        float c = size / 2f;
        float r = c - 8;
        using SKPaint shadow = Drawing.Solid(new SKColor(0, 0, 0, 0x50));
        canvas.DrawCircle(c, c + 4, r, shadow);
        using var disc = new SKPath();
        disc.AddCircle(c, c - 2, r);
        Drawing.Shape(canvas, disc, top, bottom, 5);
        using SKPaint shine = Drawing.Solid(new SKColor(255, 255, 255, 0x48));
        canvas.DrawOval(new SKRect(c - (r * 0.65f), c - (r * 0.8f), c + (r * 0.65f), c - (r * 0.25f)), shine);
    }

    private static void Close(SKCanvas canvas)
    {
        Disc(canvas, Small, Rose, Brick);
        using SKPaint cross = Drawing.Outline(10);
        cross.Color = SKColors.White;
        canvas.DrawLine(30, 28, 58, 56, cross);
        canvas.DrawLine(58, 28, 30, 56, cross);
    }

    private static void Play(SKCanvas canvas)
    {
        Disc(canvas, Round, Leaf, Forest);
        using var arrow = new SKPath();
        // The triangle's corners average to (60, 58), the disc's centre, so it looks balanced
        // although its box lies to the right.
        arrow.MoveTo(46, 30);
        arrow.LineTo(88, 58);
        arrow.LineTo(46, 86);
        arrow.Close();
        Drawing.Shape(canvas, arrow, SKColors.White, new SKColor(0xE6, 0xF2, 0xE6), 4);
    }

    private static void Retry(SKCanvas canvas)
    {
        Disc(canvas, Round, Sky, Sea);
        using SKPaint arc = Drawing.Outline(11);
        arc.Color = SKColors.White;
        arc.StrokeCap = SKStrokeCap.Butt;
        // Angles run clockwise from the right, so 290 degrees from -60 leave a gap of 70 at the
        // upper left. The flat cap keeps the stroke from running into that gap.
        canvas.DrawArc(new SKRect(34, 32, 86, 84), -60, 290, false, arc);
        using var head = new SKPath();
        // The arrowhead lies over the arc's start, near (73, 35), and hides its cut end.
        head.MoveTo(66, 20);
        head.LineTo(92, 36);
        head.LineTo(64, 48);
        head.Close();
        Drawing.Shape(canvas, head, SKColors.White, SKColors.White, 3);
    }

    private static void Home(SKCanvas canvas)
    {
        Disc(canvas, Round, Amber, Ember);
        using var house = new SKPath();
        house.MoveTo(60, 26);
        house.LineTo(92, 56);
        house.LineTo(82, 56);
        house.LineTo(82, 86);
        house.LineTo(38, 86);
        house.LineTo(38, 56);
        house.LineTo(28, 56);
        house.Close();
        Drawing.Shape(canvas, house, SKColors.White, new SKColor(0xF6, 0xEE, 0xDC), 4);
        using var door = new SKPath();
        door.AddRoundRect(new SKRect(52, 64, 68, 86), 3, 3);
        Drawing.Shape(canvas, door, new SKColor(0xC0, 0x7A, 0x30), new SKColor(0x90, 0x54, 0x1E), 3);
    }

    /// <summary>
    /// Draws the bulb around a local origin that is not its centre: it reaches from 38 above to 48
    /// below, times scale. The small icon at cy = 28 and 0.55 therefore spans about 7 to 54 of its
    /// 64 cell.
    /// </summary>
    private static void Bulb(SKCanvas canvas, float cx, float cy, float scale)
    {
        canvas.Save();
        // Moving before scaling keeps cx and cy in cell pixels; the other way round they would be
        // scaled as well. Outline widths do shrink or grow with scale.
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        using var glass = new SKPath();
        glass.AddCircle(0, -8, 30);
        glass.AddRect(new SKRect(-14, 10, 14, 30));
        // Simplify merges the circle and the neck so that no outline crosses the glass; it can
        // return null, in which case the unmerged path is drawn.
        Drawing.Shape(canvas, glass.Simplify() ?? glass, new SKColor(0xFF, 0xFF, 0xE0), new SKColor(0xFF, 0xE0, 0x60), 5);
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRect(-16, 30, 16, 48), 5, 5);
        Drawing.Shape(canvas, cap, new SKColor(0xB8, 0xBE, 0xC8), new SKColor(0x7A, 0x80, 0x8C), 4);
        using SKPaint filament = Drawing.Outline(4);
        filament.Color = new SKColor(0xE0, 0x6A, 0x10);
        canvas.DrawLine(-9, -2, 0, -16, filament);
        canvas.DrawLine(0, -16, 9, -2, filament);
        canvas.Restore();
    }

    private static void BulbButton(SKCanvas canvas)
    {
        Disc(canvas, Round, Amber, Ember);
        Bulb(canvas, 60, 56, 0.8f);
    }

    private static void Help(SKCanvas canvas)
    {
        Disc(canvas, Round, Leaf, Forest);
        using SKPaint hook = Drawing.Outline(12);
        hook.Color = SKColors.White;
        using var mark = new SKPath();
        mark.MoveTo(44, 46);
        // The arc begins at (44, 42), and without a forced move it is joined to the point above by
        // a short line, the hook's tail. It sweeps 200 degrees over the top to about (75, 47),
        // from where the curve bends in to the stem.
        mark.ArcTo(new SKRect(44, 26, 76, 58), 180, 200, false);
        mark.QuadTo(60, 62, 60, 72);
        canvas.DrawPath(mark, hook);
        using SKPaint dot = Drawing.Solid(SKColors.White);
        canvas.DrawCircle(60, 90, 7, dot);
    }

    private static void Book(SKCanvas canvas)
    {
        Disc(canvas, Round, Sky, Sea);
        // The pages are separate paths sharing the edge at x = 60, so that both outlines meet
        // there as the spine.
        using var left = new SKPath();
        left.MoveTo(60, 40);
        left.QuadTo(44, 32, 28, 36);
        left.LineTo(28, 84);
        left.QuadTo(44, 80, 60, 88);
        left.Close();
        using var right = new SKPath();
        right.MoveTo(60, 40);
        right.QuadTo(76, 32, 92, 36);
        right.LineTo(92, 84);
        right.QuadTo(76, 80, 60, 88);
        right.Close();
        Drawing.Shape(canvas, left, SKColors.White, new SKColor(0xE8, 0xEE, 0xF6), 4);
        Drawing.Shape(canvas, right, SKColors.White, new SKColor(0xE8, 0xEE, 0xF6), 4);
        using SKPaint line = Drawing.Outline(2);
        line.Color = new SKColor(0x8A, 0x9A, 0xB0);
        for (int row = 0; row < 3; row++)
        {
            float y = 52 + (row * 10);
            // The lines of text drop 3 towards the spine on both sides, following the slant of the
            // pages.
            canvas.DrawLine(36, y - 2, 52, y + 1, line);
            canvas.DrawLine(68, y + 1, 84, y - 2, line);
        }
    }

    private static void PageArrow(SKCanvas canvas, bool left)
    {
        Disc(canvas, 96, Amber, Ember);
        // The sign mirrors the arrow about x = 48: the tip falls at 28 for left and at 68 for
        // right.
        float d = left ? -1 : 1;
        using var arrow = new SKPath();
        arrow.MoveTo(48 + (d * 20), 46);
        arrow.LineTo(48 - (d * 12), 24);
        arrow.LineTo(48 - (d * 12), 68);
        arrow.Close();
        Drawing.Shape(canvas, arrow, SKColors.White, new SKColor(0xF6, 0xEE, 0xDC), 4);
    }

    private static void Speaker(SKCanvas canvas, bool on)
    {
        Disc(canvas, 96, on ? Sky : Sand, on ? Sea : new SKColor(0x9A, 0x8A, 0x70));
        using var body = new SKPath();
        body.MoveTo(24, 38);
        body.LineTo(36, 38);
        body.LineTo(52, 24);
        body.LineTo(52, 68);
        body.LineTo(36, 54);
        body.LineTo(24, 54);
        body.Close();
        Drawing.Shape(canvas, body, SKColors.White, new SKColor(0xE8, 0xEE, 0xF6), 3);
        using SKPaint wave = Drawing.Outline(5);
        wave.Color = SKColors.White;
        if (on)
        {
            // Both arcs run from 50 degrees above to 50 below the horizontal, opening to the right
            // about y = 46, the height of the disc's centre.
            canvas.DrawArc(new SKRect(46, 32, 66, 60), -50, 100, false, wave);
            canvas.DrawArc(new SKRect(46, 22, 78, 70), -50, 100, false, wave);
        }
        else
        {
            // The cross takes the place of the waves, reusing their paint with another colour and
            // width.
            wave.Color = Brick;
            wave.StrokeWidth = 7;
            canvas.DrawLine(60, 34, 76, 58, wave);
            canvas.DrawLine(76, 34, 60, 58, wave);
        }
    }

    private static void Bar(SKCanvas canvas, int width, SKColor top, SKColor bottom)
    {
        using var bar = new SKPath();
        // A radius of 13 on a height of 26 makes fully round ends. Track and fill use the same
        // width and shape, so they line up when laid over each other.
        bar.AddRoundRect(new SKRect(3, 3, width - 3, 29), 13, 13);
        Drawing.Shape(canvas, bar, top, bottom, 3);
    }

    private static void Handle(SKCanvas canvas)
    {
        using var knob = new SKPath();
        knob.AddCircle(30, 28, 24);
        Shadowed(canvas, knob, Cream, Sand, 4);
        using SKPaint dot = Drawing.Solid(Ember);
        canvas.DrawCircle(30, 28, 8, dot);
    }

    private static void Padlock(SKCanvas canvas)
    {
        using SKPaint shackle = Drawing.Outline(9);
        shackle.Color = new SKColor(0x7A, 0x80, 0x8C);
        canvas.DrawArc(new SKRect(16, 6, 48, 44), 180, 180, false, shackle);
        canvas.DrawLine(16, 25, 16, 36, shackle);
        canvas.DrawLine(48, 25, 48, 36, shackle);
        using var body = new SKPath();
        // The body starts at 32 while the shackle's legs run to 36, so drawing it last tucks their
        // ends out of sight.
        body.AddRoundRect(new SKRect(6, 32, 58, 72), 8, 8);
        Drawing.Shape(canvas, body, Amber, Ember, 4);
        using SKPaint hole = Drawing.Solid(Drawing.Ink);
        canvas.DrawCircle(32, 48, 6, hole);
        canvas.DrawRect(new SKRect(29, 50, 35, 62), hole);
    }

    private static void Video(SKCanvas canvas)
    {
        using var screen = new SKPath();
        screen.AddRoundRect(new SKRect(4, 4, 60, 52), 10, 10);
        Drawing.Shape(canvas, screen, Rose, Brick, 4);
        using var play = new SKPath();
        play.MoveTo(24, 16);
        play.LineTo(44, 28);
        play.LineTo(24, 40);
        play.Close();
        Drawing.Shape(canvas, play, SKColors.White, SKColors.White, 2);
    }

    /// <summary>
    /// The ground of the how-to-play pictures, sized for a 140 cell; it is opaque in colour and so
    /// has to be drawn before the rest.
    /// </summary>
    private static void Tile(SKCanvas canvas)
    {
        using var tile = new SKPath();
        tile.AddRoundRect(new SKRect(6, 6, 134, 134), 24, 24);
        Drawing.Shape(canvas, tile, new SKColor(0xE8, 0xF2, 0xFA), new SKColor(0xC4, 0xD8, 0xEA), 4);
    }

    /// <summary>
    /// The point (x, y) is the top of the fingertip, and the hand hangs 64 below it, so callers aim
    /// it by the spot being touched. Finger and palm overlap and are merged to share one outline.
    /// </summary>
    private static void Finger(SKCanvas canvas, float x, float y)
    {
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(x - 9, y, x + 9, y + 40), 9, 9);
        hand.AddRoundRect(new SKRect(x - 20, y + 26, x + 24, y + 64), 14, 14);
        Drawing.Shape(canvas, hand.Simplify() ?? hand, new SKColor(0xFF, 0xE0, 0xC8), new SKColor(0xF0, 0xB8, 0x98), 4);
    }

    private static void GuideTap(SKCanvas canvas)
    {
        Tile(canvas);
        using SKPaint ripple = Drawing.Outline(4);
        ripple.Color = Sea;
        canvas.DrawCircle(66, 44, 14, ripple);
        ripple.Color = Sea.WithAlpha(0x80);
        // Both rings are centred on the fingertip at (66, 44), the outer one fainter, and come
        // before the hand so that it covers them.
        canvas.DrawCircle(66, 44, 26, ripple);
        Finger(canvas, 66, 44);
    }

    private static void GuideDrag(SKCanvas canvas)
    {
        Tile(canvas);
        using var bag = new SKPath();
        bag.AddRoundRect(new SKRect(18, 96, 122, 124), 8, 8);
        Drawing.Shape(canvas, bag, Wood, DarkWood, 3);
        using var key = new SKPath();
        key.AddCircle(46, 44, 14);
        key.AddRect(new SKRect(56, 40, 96, 48));
        key.AddRect(new SKRect(84, 48, 92, 58));
        Drawing.Shape(canvas, key.Simplify() ?? key, Amber, Ember, 3);
        using SKPaint trail = Drawing.Outline(4);
        trail.Color = Sea;
        trail.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        // The dashes, 8 drawn and 6 skipped, lead from just above the bag at 96 up towards the
        // key.
        canvas.DrawLine(70, 92, 70, 66, trail);
        Finger(canvas, 88, 56);
    }

    private static void GuideStage(SKCanvas canvas)
    {
        Tile(canvas);
        using var room = new SKPath();
        room.AddRect(new SKRect(38, 30, 102, 110));
        Drawing.Shape(canvas, room, Cream, Sand, 3);
        foreach (bool left in new[] { true, false })
        {
            float d = left ? -1 : 1;
            // For left, x is 18, with the arrow's tip at 4 and its base at 28; for right they are
            // 122, 136 and 112. Both bases stay 10 clear of the room, which spans 38 to 102.
            float x = 70 + (d * 52);
            using var arrow = new SKPath();
            arrow.MoveTo(x + (d * 14), 70);
            arrow.LineTo(x - (d * 10), 52);
            arrow.LineTo(x - (d * 10), 88);
            arrow.Close();
            Drawing.Shape(canvas, arrow, Leaf, Forest, 3);
        }
    }

    private static void GuideHint(SKCanvas canvas)
    {
        Tile(canvas);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(70, 64), 56, [new SKColor(0xFF, 0xF0, 0x80, 0xC0), SKColors.Transparent], SKShaderTileMode.Clamp),
        };
        // The circle's radius equals the gradient's, so the glow has faded out where the circle
        // ends and shows no rim.
        canvas.DrawCircle(70, 64, 56, glow);
        Bulb(canvas, 70, 62, 1.1f);
    }

    /// <summary>
    /// Letters one plate with the typeface owned by Write, which this method must not dispose.
    /// </summary>
    private static void Plate(SKCanvas canvas, string number, SKTypeface typeface)
    {
        using var plate = new SKPath();
        plate.AddRoundRect(new SKRect(8, 8, 142, 98), 30, 30);
        Shadowed(canvas, plate, Wood, DarkWood, 5);
        using SKPaint inlay = Drawing.Outline(3);
        inlay.Color = new SKColor(0xF0, 0xCE, 0x96, 0xB0);
        canvas.DrawRoundRect(new SKRect(18, 17, 132, 89), 22, 22, inlay);
        // Numbers of two or more digits get the smaller size so that they fit inside the inlay.
        using var font = new SKFont(typeface, number.Length > 1 ? 62 : 70) { Embolden = true };
        using SKPaint outline = Drawing.Outline(8);
        using SKPaint fill = Drawing.Solid(new SKColor(0xFF, 0xE0, 0x8A));
        // The plate's middle is at y = 53, and text is placed by its baseline, so that lies lower
        // by about half a digit's height: 78.2 at size 70 and 75.32 at size 62.
        float baseline = 53 + (font.Size * 0.36f);
        // The wide stroke goes first; the fill then covers its inner half and leaves a rim of
        // about 4 around the digits.
        canvas.DrawText(number, 75, baseline, SKTextAlign.Center, font, outline);
        canvas.DrawText(number, 75, baseline, SKTextAlign.Center, font, fill);
    }
}
