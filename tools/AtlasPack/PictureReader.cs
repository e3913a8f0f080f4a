using System.Text.Json;
using SkiaSharp;

namespace AtlasPack;

/// <summary>
/// Reads every PNG under one picture folder, with the pivot sidecars beside them, and trims each picture to
/// its opaque part. Files are outside input: a fault in one is reported by its path and the rest still read.
/// </summary>
internal static class PictureReader
{
    /// <summary>Beside "door.png", "door.pivot.json" holds { "pivot": [x, y] }, from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public const string PivotSuffix = ".pivot.json";

    private const long MaxPictureBytes = 64L * 1024 * 1024;
    private const int MaxPictureSide = 8192;
    private const long MaxSidecarBytes = 4096;

    public static List<Picture> ReadFolder(string folder, List<string> problems)
    {
        var pictures = new List<Picture>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in FilesIn(folder))
        {
            string relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (relative.EndsWith(PivotSuffix, StringComparison.OrdinalIgnoreCase))
            {
                string picture = relative[..^PivotSuffix.Length] + ".png";
                if (!File.Exists(Path.Combine(folder, picture)))
                {
                    problems.Add($"{file}: a pivot for {picture}, which is not there");
                }

                continue;
            }

            if (!relative.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            string name = relative[..^".png".Length];
            if (!names.Add(name))
            {
                problems.Add($"{file}: another picture already gives the sprite name '{name}' (only the extension's case differs)");
                continue;
            }

            if (Read(file, name, problems) is { } read)
            {
                pictures.Add(read);
            }
        }

        pictures.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return pictures;
    }

    private static IEnumerable<string> FilesIn(string folder)
    {
        // Hidden files are an editor's or a file manager's, not art.
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).Split(Path.DirectorySeparatorChar).Any(part => part.StartsWith('.')))
            .Order(StringComparer.Ordinal);
    }

    private static Picture? Read(string file, string name, List<string> problems)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (info.Length > MaxPictureBytes)
            {
                problems.Add($"{file}: {info.Length} bytes is larger than a picture may be ({MaxPictureBytes})");
                return null;
            }

            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{file}: cannot be read ({e.Message})");
            return null;
        }

        using SKData data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            problems.Add($"{file}: not a PNG picture");
            return null;
        }

        (int width, int height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxPictureSide || height > MaxPictureSide)
        {
            problems.Add($"{file}: a {width} x {height} picture; each side may be at most {MaxPictureSide}");
            return null;
        }

        // Straight RGBA with no colour space, so the pixels reach the atlas exactly as the PNG stored them.
        var decoded = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKCodecResult result = codec.GetPixels(decoded, out byte[] pixels);
        if (result != SKCodecResult.Success)
        {
            problems.Add($"{file}: the PNG does not decode ({result})");
            return null;
        }

        if (ReadPivot(Path.ChangeExtension(file, null) + PivotSuffix, problems) is not { } pivot)
        {
            return null;
        }

        PixelArea kept = OpaquePart(pixels, width, height);
        return new Picture(name, width, height, kept, Cut(pixels, width, kept), pivot);
    }

    private static (float X, float Y)? ReadPivot(string sidecar, List<string> problems)
    {
        if (!File.Exists(sidecar))
        {
            return (0.5f, 0.5f);
        }

        const string Expected = "expected { \"pivot\": [x, y] }, from (0, 0) at the picture's lower left to (1, 1) at its upper right";
        try
        {
            if (new FileInfo(sidecar).Length > MaxSidecarBytes)
            {
                problems.Add($"{sidecar}: larger than a pivot file may be ({MaxSidecarBytes} bytes)");
                return null;
            }

            using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(sidecar));
            JsonElement root = json.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.EnumerateObject().All(p => p.Name == "pivot")
                && root.TryGetProperty("pivot", out JsonElement pivot)
                && pivot.ValueKind == JsonValueKind.Array && pivot.GetArrayLength() == 2
                && pivot[0].ValueKind == JsonValueKind.Number && pivot[1].ValueKind == JsonValueKind.Number
                && pivot[0].TryGetSingle(out float x) && pivot[1].TryGetSingle(out float y)
                && float.IsFinite(x) && float.IsFinite(y))
            {
                return (x, y);
            }

            problems.Add($"{sidecar}: {Expected}");
        }
        catch (JsonException e)
        {
            problems.Add($"{sidecar}: not JSON ({e.Message}); {Expected}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{sidecar}: cannot be read ({e.Message})");
        }

        return null;
    }

    /// <summary>
    /// The smallest rectangle holding every pixel that is not wholly transparent, with one clear pixel more on
    /// each side where the picture has it: a filtered sprite fades out over its edge pixel into the clear one
    /// beyond, and a sprite cut flush at its last coloured pixel would lose that fade. One pixel for a blank picture.
    /// </summary>
    private static PixelArea OpaquePart(byte[] pixels, int width, int height)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                if (pixels[row + (x * 4) + 3] != 0)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        if (right < 0)
        {
            return new PixelArea(0, 0, 1, 1);
        }

        (left, top) = (Math.Max(0, left - 1), Math.Max(0, top - 1));
        (right, bottom) = (Math.Min(width - 1, right + 1), Math.Min(height - 1, bottom + 1));
        return new PixelArea(left, top, right - left + 1, bottom - top + 1);
    }

    private static byte[] Cut(byte[] pixels, int width, PixelArea area)
    {
        byte[] kept = new byte[area.Width * area.Height * 4];
        for (int y = 0; y < area.Height; y++)
        {
            Array.Copy(pixels, (((area.Y + y) * width) + area.X) * 4, kept, y * area.Width * 4, area.Width * 4);
        }

        return kept;
    }
}
