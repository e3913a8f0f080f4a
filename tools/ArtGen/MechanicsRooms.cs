using SkiaSharp;

namespace ArtGen;

/// <summary>
/// The rooms of the fight, the cellar and the storm roof: "Sprites/Rooms/arena", "cellar" and "rooftop"
/// (640 x 1136 rooms, each backdrop with its bleed), the vortex "Sprites/Rooms/vortex" and "Atlas/Mechanics", the props their scenes place and animate — the heroine,
/// the stone guardian, the sword rack, the crates, the crystal and its glow, the hook's chain and the hatch,
/// the spark jar and the strike, the health bar's frame and fill, a leaf.
/// </summary>
internal sealed class MechanicsRooms : ArtSet
{
    private const int Width = 640;
    private const int Height = 1136;

    public override IEnumerable<string> Write(string contentFolder)
    {
        yield return Drawing.Backdrop(contentFolder, "arena", Arena);
        yield return Drawing.Backdrop(contentFolder, "cellar", Cellar);
        yield return Drawing.Backdrop(contentFolder, "rooftop", Rooftop);

        // The vortex is a picture of its own, not a cell of the atlas: its shader twists the texture round the
        // middle of its coordinates, which only a whole picture has.
        yield return Drawing.Picture(contentFolder, "Sprites/Rooms/vortex", 300, 300, MechanicsProps.Vortex);
        foreach (string path in new PictureFolderWriter()
            .Add("heroine", 150, 300, MechanicsProps.Heroine)
            .Add("guardian", 260, 340, MechanicsProps.Guardian)
            .Add("rack", 160, 200, MechanicsProps.Rack)
            .Add("sword", 112, 112, MechanicsIcons.Sword)
            .Add("bar_frame", 300, 40, MechanicsProps.BarFrame)
            .Add("bar_fill", 32, 32, static c => c.Clear(SKColors.White))
            .Add("crate", 200, 110, MechanicsProps.Crate)
            .Add("crystal", 110, 150, MechanicsProps.Crystal)
            .Add("glow", 200, 200, MechanicsProps.Glow)
            .Add("chain", 60, 300, MechanicsProps.Chain, pivotY: 1f)
            .Add("hook", 112, 112, MechanicsIcons.Hook)
            .Add("hatch", 280, 60, MechanicsProps.Hatch)
            .Add("jar", 120, 160, static c => MechanicsProps.Jar(c, 0))
            .Add("jar_full", 120, 160, static c => MechanicsProps.Jar(c, 3))
            .Add("strike", 120, 300, MechanicsProps.Strike, pivotY: 0f)
            .Add("leaf", 48, 32, MechanicsProps.Leaf)
            .Write(contentFolder, "Atlas/Mechanics"))
        {
            yield return path;
        }
    }

    /// <summary>A sunken ring of sand under a dusk sky, its stone wall lined with torches.</summary>
    private static void Arena(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 560), new SKColor(0x3A, 0x2C, 0x5E), new SKColor(0xE0, 0x7A, 0x5A));
        Drawing.Gradient(canvas, new SKRect(0, 520, Width, 820), new SKColor(0x8A, 0x7A, 0x6C), new SKColor(0x5E, 0x50, 0x46));
        using SKPaint joint = Drawing.Outline(3);
        joint.Color = new SKColor(0x4A, 0x3E, 0x36);
        for (float y = 560; y < 820; y += 52)
        {
            canvas.DrawLine(0, y, Width, y, joint);
            for (float x = (y / 52 % 2) * 40; x < Width; x += 80)
            {
                canvas.DrawLine(x, y, x, y + 52, joint);
            }
        }

        Drawing.Gradient(canvas, new SKRect(0, 820, Width, Height), new SKColor(0xE8, 0xC8, 0x8A), new SKColor(0xB8, 0x92, 0x5A));
        foreach (float x in (float[])[90, 320, 550])
        {
            using var torch = new SKPath();
            torch.AddRect(new SKRect(x - 8, 600, x + 8, 690));
            Drawing.Shape(canvas, torch, new SKColor(0x6E, 0x46, 0x28), new SKColor(0x4A, 0x2C, 0x18), 3);
            using var flame = new SKPath();
            flame.MoveTo(x, 548);
            flame.QuadTo(x + 24, 590, x, 604);
            flame.QuadTo(x - 24, 590, x, 548);
            Drawing.Shape(canvas, flame, new SKColor(0xFF, 0xE6, 0x7A), new SKColor(0xF0, 0x6A, 0x20), 2);
        }
    }

    /// <summary>A vaulted cellar of damp brick with a hatch of light in its ceiling.</summary>
    private static void Cellar(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 860), new SKColor(0x3C, 0x34, 0x40), new SKColor(0x5A, 0x4A, 0x48));
        using SKPaint brick = Drawing.Outline(3);
        brick.Color = new SKColor(0x2C, 0x24, 0x2C);
        for (float y = 120; y < 860; y += 44)
        {
            canvas.DrawLine(0, y, Width, y, brick);
            for (float x = (y / 44 % 2) * 45; x < Width; x += 90)
            {
                canvas.DrawLine(x, y, x, y + 44, brick);
            }
        }

        using var vault = new SKPath();
        vault.MoveTo(0, 0);
        vault.LineTo(Width, 0);
        vault.LineTo(Width, 160);
        vault.QuadTo(Width / 2f, 20, 0, 160);
        vault.Close();
        Drawing.Shape(canvas, vault, new SKColor(0x24, 0x1E, 0x28), new SKColor(0x34, 0x2C, 0x36), 4);
        Drawing.Gradient(canvas, new SKRect(0, 860, Width, Height), new SKColor(0x6A, 0x5E, 0x54), new SKColor(0x40, 0x38, 0x32));
    }

    /// <summary>A slate roof under a storm, chimneys against the clouds and the town's lights far below.</summary>
    private static void Rooftop(SKCanvas canvas)
    {
        Drawing.Gradient(canvas, new SKRect(0, 0, Width, 700), new SKColor(0x14, 0x18, 0x2E), new SKColor(0x3A, 0x44, 0x66));
        using SKPaint cloud = Drawing.Solid(new SKColor(0x50, 0x58, 0x78, 0xB0));
        foreach ((float x, float y, float r) in ((float, float, float)[])[(80, 140, 70), (170, 120, 90), (300, 160, 60), (460, 110, 95), (590, 150, 70)])
        {
            canvas.DrawCircle(x, y, r, cloud);
        }

        using SKPaint light = Drawing.Solid(new SKColor(0xFF, 0xD8, 0x6A, 0xC0));
        for (int i = 0; i < 24; i++)
        {
            canvas.DrawCircle(20 + (i * 27 % Width), 640 + (i * 37 % 50), 3, light);
        }

        using var roof = new SKPath();
        roof.MoveTo(0, 760);
        roof.LineTo(Width, 700);
        roof.LineTo(Width, Height);
        roof.LineTo(0, Height);
        roof.Close();
        Drawing.Shape(canvas, roof, new SKColor(0x4C, 0x54, 0x66), new SKColor(0x2A, 0x2E, 0x3A), 5);
        using SKPaint slate = Drawing.Outline(2);
        slate.Color = new SKColor(0x22, 0x26, 0x30);
        for (float y = 800; y < Height; y += 40)
        {
            canvas.DrawLine(0, y, Width, y - 50, slate);
        }

        foreach (float x in (float[])[70, 560])
        {
            using var chimney = new SKPath();
            chimney.AddRect(new SKRect(x - 34, 560, x + 34, 760 - (x / 12)));
            Drawing.Shape(canvas, chimney, new SKColor(0x9A, 0x4E, 0x3A), new SKColor(0x6A, 0x30, 0x22), 4);
        }
    }
}
