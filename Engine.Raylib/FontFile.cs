using Engine.Files;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A TrueType file read once into memory that never moves, so every bake size and every worker thread
/// rasterises from the same bytes without reading the file again. Rasterising is CPU work only, safe off the
/// main thread; a large batch is split over the cores.
/// </summary>
internal sealed unsafe class FontFile
{
    // Below this a batch is quicker on one thread than handed out.
    private const int GlyphsPerWorker = 48;

    private readonly byte[] m_bytes;

    private FontFile(byte[] bytes)
    {
        m_bytes = bytes;
    }

    /// <summary>Far above any font the game ships; a larger file is not one of its fonts.</summary>
    private const long MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>
    /// The file's bytes, or none, with what is wrong in <paramref name="problem"/>, when it cannot be read, is
    /// no sound TrueType font or draws no letter.
    /// </summary>
    public static FontFile? TryRead(string file, out string problem)
    {
        try
        {
            using FileStream stream = LimitedFile.OpenRead(file, MaxFileBytes);
            byte[] bytes = GC.AllocateUninitializedArray<byte>((int)stream.Length, pinned: true);
            stream.ReadExactly(bytes);
            if (FontFileCheck.Problem(bytes) is { } damage)
            {
                problem = damage;
                return null;
            }

            var font = new FontFile(bytes);
            problem = "it draws no letter";
            return font.Rasterise(['A'], 12)[0].Coverage is null ? null : font;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read: {error.Message}";
            return null;
        }
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels, in their order.</summary>
    public RasterGlyph[] Rasterise(IReadOnlyList<int> codepoints, int size)
    {
        var glyphs = new RasterGlyph[codepoints.Count];
        int workers = Math.Clamp(codepoints.Count / GlyphsPerWorker, 1, Environment.ProcessorCount);
        if (workers == 1)
        {
            Rasterise(codepoints, size, glyphs, 0, glyphs.Length);
        }
        else
        {
            Parallel.For(0, workers, worker =>
            {
                int from = worker * glyphs.Length / workers, to = (worker + 1) * glyphs.Length / workers;
                Rasterise(codepoints, size, glyphs, from, to - from);
            });
        }

        return glyphs;
    }

    private void Rasterise(IReadOnlyList<int> codepoints, int size, RasterGlyph[] glyphs, int from, int count)
    {
        int[] wanted = new int[count];
        for (int i = 0; i < count; i++)
        {
            wanted[i] = codepoints[from + i];
        }

        GlyphInfo* rasters;
        fixed (byte* data = m_bytes)
        fixed (int* first = wanted)
        {
            rasters = LoadFontData(data, m_bytes.Length, size, first, count, FontType.Default);
        }

        if (rasters is null)
        {
            for (int i = 0; i < count; i++)
            {
                glyphs[from + i] = new RasterGlyph(wanted[i], 0, 0, 0, 0, 0, null);
            }

            return;
        }

        for (int i = 0; i < count; i++)
        {
            GlyphInfo raster = rasters[i];
            Image image = raster.Image;
            byte[]? coverage = null;
            // The space comes back as a blank box as wide as its advance; it needs no room in the atlas.
            if (image.Data is not null && raster.Value != ' ')
            {
                coverage = new Span<byte>(image.Data, image.Width * image.Height).ToArray();
            }

            glyphs[from + i] = coverage is null
                ? new RasterGlyph(wanted[i], 0, 0, 0, 0, raster.AdvanceX, null)
                : new RasterGlyph(wanted[i], image.Width, image.Height, raster.OffsetX, raster.OffsetY, raster.AdvanceX, coverage);
        }

        UnloadFontData(rasters, count);
    }
}
