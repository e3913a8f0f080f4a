using SkiaSharp;

namespace ArtGen;

/// <summary>
/// "Atlas/CloseUps": what the close-ups show large over a room — the veil that dims the room under them, the
/// inside of the garden's tool chest, the lighthouse's cabinet and the bakery's cold box, and the observatory's
/// star chart — each a frame as wide as the phone's screen leaves room for.
/// </summary>
internal sealed class CloseUpArt : ArtSet
{
    private static readonly SKColor Oak = new(0xA8, 0x6E, 0x3F);
    private static readonly SKColor OakDark = new(0x6E, 0x42, 0x22);
    private static readonly SKColor OakDeep = new(0x4A, 0x2C, 0x16);
    private static readonly SKColor Brass = new(0xFF, 0xDE, 0x6A);
    private static readonly SKColor BrassDark = new(0xC0, 0x8A, 0x1C);

    public override IEnumerable<string> Write(string contentFolder) => new PictureFolderWriter()
        .Add("veil", 32, 32, Veil)
        .Add("chest_inside", 580, 440, ChestInside)
        .Add("cabinet_inside", 540, 600, CabinetInside)
        .Add("coldbox_inside", 580, 440, ColdBoxInside)
        .Add("star_chart", 600, 620, StarChart)
        .Write(contentFolder, "Atlas/CloseUps");

    /// <summary>A square of dark that the close-ups stretch over the whole screen.</summary>
    private static void Veil(SKCanvas canvas)
    {
        using SKPaint dark = Drawing.Solid(new SKColor(0x0C, 0x08, 0x10, 0xC8));
        canvas.DrawRect(new SKRect(0, 0, 32, 32), dark);
    }

    /// <summary>A box seen from above with its lid thrown back: planks, a tray of nails and a rag.</summary>
    private static void ChestInside(SKCanvas canvas)
    {
        Box(canvas, new SKRect(10, 10, 570, 430), Oak, OakDark);
        using SKPaint plank = Drawing.Solid(new SKColor(0x00, 0x00, 0x00, 0x30));
        for (float y = 96; y < 400; y += 76)
        {
            canvas.DrawRect(new SKRect(48, y, 532, y + 4), plank);
        }

        using var tray = new SKPath();
        tray.AddRoundRect(new SKRect(330, 70, 520, 170), 10, 10);
        Drawing.Shape(canvas, tray, new SKColor(0x9C, 0xA4, 0xB0), new SKColor(0x5A, 0x60, 0x6C), 3);
        using SKPaint nail = Drawing.Solid(new SKColor(0x3A, 0x3E, 0x46));
        for (int i = 0; i < 7; i++)
        {
            canvas.DrawCircle(352 + (i * 25), 110 + ((i % 3) * 18), 5, nail);
        }

        using var rag = new SKPath();
        rag.MoveTo(70, 330);
        rag.CubicTo(120, 290, 190, 350, 240, 318);
        rag.LineTo(250, 392);
        rag.CubicTo(190, 410, 120, 380, 64, 396);
        rag.Close();
        Drawing.Shape(canvas, rag, new SKColor(0xC8, 0x4B, 0x3C), new SKColor(0x8E, 0x2E, 0x26), 3);
    }

    /// <summary>A tall cupboard opened wide: two shelves, charts rolled on the top one, a tin on the lower.</summary>
    private static void CabinetInside(SKCanvas canvas)
    {
        Box(canvas, new SKRect(10, 10, 530, 590), new SKColor(0x6F, 0x86, 0x9A), new SKColor(0x3C, 0x4C, 0x5C));
        foreach (float y in (float[])[220, 420])
        {
            using var shelf = new SKPath();
            shelf.AddRect(new SKRect(46, y, 494, y + 22));
            Drawing.Shape(canvas, shelf, Oak, OakDark, 3);
        }

        foreach ((float x, SKColor color) in (ReadOnlySpan<(float, SKColor)>)[(90, new SKColor(0xF2, 0xE6, 0xC4)), (150, new SKColor(0xE8, 0xD4, 0xA8))])
        {
            using var roll = new SKPath();
            roll.AddRoundRect(new SKRect(x, 120, x + 44, 220), 18, 18);
            Drawing.Shape(canvas, roll, color, new SKColor(0xB8, 0x9C, 0x6A), 3);
        }

        using var tin = new SKPath();
        tin.AddRoundRect(new SKRect(360, 330, 460, 420), 8, 8);
        Drawing.Shape(canvas, tin, new SKColor(0x5B, 0x9E, 0x5F), new SKColor(0x2E, 0x5E, 0x34), 3);
    }

    /// <summary>An ice box seen from above: a tin lining, blocks of ice along its back and a little frost.</summary>
    private static void ColdBoxInside(SKCanvas canvas)
    {
        Box(canvas, new SKRect(10, 10, 570, 430), new SKColor(0xDD, 0xE6, 0xEE), new SKColor(0x8C, 0x9C, 0xAC));
        for (int i = 0; i < 4; i++)
        {
            using var ice = new SKPath();
            float x = 60 + (i * 120);
            ice.AddRoundRect(new SKRect(x, 60, x + 100, 150), 12, 12);
            Drawing.Shape(canvas, ice, new SKColor(0xE8, 0xF8, 0xFF), new SKColor(0x9C, 0xD0, 0xEA), 3);
        }

        using SKPaint frost = Drawing.Solid(new SKColor(0xFF, 0xFF, 0xFF, 0xA0));
        foreach ((float x, float y) in (ReadOnlySpan<(float, float)>)[(90, 330), (470, 360), (500, 220), (120, 220), (300, 390)])
        {
            canvas.DrawCircle(x, y, 6, frost);
            canvas.DrawCircle(x + 14, y + 8, 3, frost);
        }
    }

    /// <summary>A parchment of the night sky: stars joined into the figures the observatory watches, and the comet's path among them.</summary>
    private static void StarChart(SKCanvas canvas)
    {
        var sheet = new SKRect(14, 14, 586, 606);
        using var paper = new SKPath();
        paper.AddRoundRect(sheet, 18, 18);
        Drawing.Shape(canvas, paper, new SKColor(0x1E, 0x2A, 0x4E), new SKColor(0x10, 0x16, 0x30), 6);
        using SKPaint ring = Drawing.Outline(2);
        ring.Color = new SKColor(0x8A, 0x9C, 0xD0, 0x70);
        canvas.DrawCircle(300, 310, 250, ring);
        canvas.DrawCircle(300, 310, 170, ring);
        canvas.DrawLine(50, 310, 550, 310, ring);
        canvas.DrawLine(300, 60, 300, 560, ring);

        SKPoint[][] figures =
        [
            [new(110, 150), new(170, 120), new(230, 160), new(260, 230)],
            [new(380, 120), new(440, 170), new(500, 140), new(470, 240), new(400, 230)],
            [new(130, 430), new(200, 400), new(250, 470), new(180, 520)],
            [new(390, 420), new(460, 400), new(500, 470)],
        ];
        using SKPaint line = Drawing.Outline(3);
        line.Color = new SKColor(0xB8, 0xC8, 0xF0, 0xB0);
        using SKPaint star = Drawing.Solid(new SKColor(0xFF, 0xF4, 0xC8));
        foreach (SKPoint[] figure in figures)
        {
            for (int i = 1; i < figure.Length; i++)
            {
                canvas.DrawLine(figure[i - 1], figure[i], line);
            }

            foreach (SKPoint point in figure)
            {
                canvas.DrawCircle(point, 8, star);
            }
        }

        // The comet's path, dashed from the lower left to where it will stand, marked in brass.
        using SKPaint path = Drawing.Outline(4);
        path.Color = Brass;
        path.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        using var arc = new SKPath();
        arc.MoveTo(90, 560);
        arc.QuadTo(260, 330, 470, 300);
        canvas.DrawPath(arc, path);
        using var comet = new SKPath();
        comet.AddCircle(470, 300, 16);
        Drawing.Shape(canvas, comet, Brass, BrassDark, 3);
    }

    /// <summary>The inside of a box: its rim, darker walls falling away to a floor.</summary>
    private static void Box(SKCanvas canvas, SKRect outer, SKColor top, SKColor bottom)
    {
        using var rim = new SKPath();
        rim.AddRoundRect(outer, 16, 16);
        Drawing.Shape(canvas, rim, top, bottom, 6);
        SKRect inner = SKRect.Inflate(outer, -34, -34);
        using var floor = new SKPath();
        floor.AddRoundRect(inner, 8, 8);
        using SKPaint deep = Drawing.Fill(OakDeep.WithAlpha(0xB0), bottom, inner);
        canvas.DrawPath(floor, deep);
        using SKPaint edge = Drawing.Outline(3);
        canvas.DrawPath(floor, edge);
    }
}
