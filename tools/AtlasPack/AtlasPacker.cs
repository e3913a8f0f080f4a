using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace AtlasPack;

/// <summary>
/// Packs one picture folder into the atlas the game reads: "Atlas/Name.json" beside "Atlas/Name.png", and
/// "Atlas/Name_2.png" and on when one 2048 x 2048 page is not enough. The same pictures give the same bytes:
/// files are taken in name order, nothing records when or where it ran, and the PNG encoder's settings are fixed.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>Picture folders live under content/Art, one for each atlas, named as the atlas is.</summary>
    public const string PictureRoot = "Art";

    public const string AtlasRoot = "Atlas";

    private const int PixelsPerUnit = 100;

    /// <summary>Packs <paramref name="pictureFolder"/> into <paramref name="atlasPath"/> under <paramref name="contentFolder"/>; returns the files written.</summary>
    /// <exception cref="PackingException">A picture is faulty or too large; nothing was written.</exception>
    public static IReadOnlyList<string> Pack(string pictureFolder, string contentFolder, string atlasPath, int maxPageSide = ShelfPacker.MaxPageSide)
    {
        var problems = new List<string>();
        List<Picture> pictures = PictureReader.ReadFolder(pictureFolder, problems);
        if (problems.Count > 0)
        {
            throw new PackingException(string.Join(Environment.NewLine, problems));
        }

        if (pictures.Count == 0)
        {
            throw new PackingException($"{pictureFolder} holds no PNG picture to pack");
        }

        List<Placement> placements = ShelfPacker.Place(pictures, maxPageSide);
        int pageCount = placements.Max(p => p.Page) + 1;
        var written = new List<string>();
        for (int page = 0; page < pageCount; page++)
        {
            string file = Path.Combine(contentFolder, PagePath(atlasPath, page) + ".png");
            WriteAnew(file, EncodePage(placements.Where(p => p.Page == page).ToList()));
            written.Add(file);
        }

        RemoveStalePages(contentFolder, atlasPath, pageCount);
        string description = Path.Combine(contentFolder, atlasPath + ".json");
        WriteAnew(description, Encoding.UTF8.GetBytes(Describe(placements, atlasPath)));
        written.Add(description);
        return written;
    }

    /// <summary>The first page is the atlas's own path, as the game looks for it; later ones add "_2", "_3", ...</summary>
    public static string PagePath(string atlasPath, int page) => page == 0 ? atlasPath : $"{atlasPath}_{page + 1}";

    private static byte[] EncodePage(List<Placement> placements)
    {
        int width = placements.Max(p => p.Area.X + p.Area.Width) + ShelfPacker.Padding;
        int height = placements.Max(p => p.Area.Y + p.Area.Height) + ShelfPacker.Padding;
        byte[] pixels = new byte[width * height * 4];
        foreach (Placement placement in placements)
        {
            PixelArea area = placement.Area;
            for (int y = 0; y < area.Height; y++)
            {
                Array.Copy(placement.Picture.KeptPixels, y * area.Width * 4, pixels, (((area.Y + y) * width) + area.X) * 4, area.Width * 4);
            }
        }

        // Copied, not drawn: straight alpha written back as it was read, with no blending or rounding.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        GCHandle pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pinned.AddrOfPinnedObject(), width * 4);
            using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
                ?? throw new PackingException($"the {width} x {height} page could not be encoded as PNG");
            return png.ToArray();
        }
        finally
        {
            pinned.Free();
        }
    }

    private static string Describe(List<Placement> placements, string atlasPath)
    {
        var json = new StringBuilder($"{{\n  \"pixelsPerUnit\": {PixelsPerUnit},\n  \"sprites\": {{\n");
        List<Placement> byName = [.. placements.OrderBy(p => p.Picture.Name, StringComparer.Ordinal)];
        for (int i = 0; i < byName.Count; i++)
        {
            (Picture picture, int page, PixelArea area) = byName[i];
            json.Append(CultureInfo.InvariantCulture, $"    {JsonSerializer.Serialize(picture.Name)}: {{ \"rect\": [{area.X}, {area.Y}, {area.Width}, {area.Height}], ");
            json.Append(CultureInfo.InvariantCulture, $"\"pivot\": [{Number(picture.Pivot.X)}, {Number(picture.Pivot.Y)}]");
            if (picture.IsTrimmed)
            {
                json.Append(CultureInfo.InvariantCulture, $", \"untrimmed\": [{picture.Kept.X}, {picture.Kept.Y}, {picture.Width}, {picture.Height}]");
            }

            if (page > 0)
            {
                json.Append(CultureInfo.InvariantCulture, $", \"texture\": {JsonSerializer.Serialize(PagePath(atlasPath, page))}");
            }

            json.Append(i + 1 < byName.Count ? " },\n" : " }\n");
        }

        return json.Append("  }\n}\n").ToString();
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An atlas that shrank leaves no page behind that its description no longer names.</summary>
    private static void RemoveStalePages(string contentFolder, string atlasPath, int pageCount)
    {
        for (int page = pageCount; File.Exists(Path.Combine(contentFolder, PagePath(atlasPath, page) + ".png")); page++)
        {
            File.Delete(Path.Combine(contentFolder, PagePath(atlasPath, page) + ".png"));
        }
    }

    /// <summary>Writes a new file beside the old one and moves it over, so a link at the path is replaced, never followed.</summary>
    private static void WriteAnew(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + ".packing";
        File.Delete(temporary);
        using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
        {
            file.Write(bytes);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
