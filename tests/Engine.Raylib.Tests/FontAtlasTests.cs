/*
 * Tests the steps that bring glyphs into a font's atlas: ShelfPacker finds places on a page that
 * can grow, FontFile reads a font and rasterises characters, and AtlasPage stores their coverage.
 * They share one rule: whatever was placed keeps its position and pixels when the page grows.
 */
using Engine.Raylib.Tests.Support;

namespace Engine.Raylib.Tests;

/// <summary>Baking glyphs into a font's atlas, on the CPU side that needs no window.</summary>
public sealed class FontAtlasTests
{
    private static readonly string s_font = ShippedFont.Path;

    [Fact]
    public void Boxes_keep_their_place_as_the_page_grows_and_a_full_page_says_so()
    {
        var packer = new ShelfPacker(64, 64, 128);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Growing is tried only after a refusal, and then the same box again; the loop ends when
        // that fails too.
        while (packer.TryPlace(20, 30, out int x, out int y) || (packer.TryGrow() && packer.TryPlace(20, 30, out x, out y)))
        {
            placed.Add((x, y, 20, 30));
        }

        // 128 x 128 holds six boxes a row in four rows: the page grew to its largest and then refused.
        Assert.Equal((128, 128), (packer.Width, packer.Height));
        Assert.Equal(24, placed.Count);
        Assert.Equal((0, 0), (placed[0].X, placed[0].Y));
        Assert.All(placed, box => Assert.True(box.X + box.W <= 128 && box.Y + box.H <= 128, $"{box} leaves the page"));
        // Compares each box with those after it, 276 pairs for 24 boxes.
        Assert.False(placed.SelectMany((a, i) => placed.Skip(i + 1).Select(b => (a, b))).Any(pair => Overlap(pair.a, pair.b)), "two boxes overlap");
    }

    [Fact]
    public void A_much_shorter_box_starts_a_shelf_of_its_own_rather_than_wasting_a_tall_one()
    {
        var packer = new ShelfPacker(256, 256, 256);
        Assert.True(packer.TryPlace(40, 60, out _, out _));
        // Ten pixels shorter than the shelf is close enough to share it, so this box lands at x =
        // 40.
        Assert.True(packer.TryPlace(40, 50, out int sameX, out int sameY));
        Assert.True(packer.TryPlace(40, 10, out int shortX, out int shortY));

        Assert.Equal((40, 0), (sameX, sameY));
        Assert.Equal((0, 60), (shortX, shortY));
    }

    [Fact]
    public void A_glyph_already_on_a_page_keeps_its_pixels_where_they_were_when_the_page_grows()
    {
        var file = FontFile.TryRead(s_font, out _);
        Assert.NotNull(file);
        RasterGlyph[] glyphs = file.Rasterise([.. Enumerable.Range(0x4E00, 200)], 40);
        using var page = new AtlasPage(64, 4096);

        Assert.True(page.TryAdd(glyphs[0], 4, out int x, out int y));
        // Copied before the other glyphs force the page to grow, to be compared with the same
        // place afterwards.
        byte[] first = Pixels(page, x, y, glyphs[0]);
        foreach (RasterGlyph glyph in glyphs.Skip(1))
        {
            Assert.True(page.TryAdd(glyph, 4, out _, out _));
        }

        // Guards the test itself: on a page that never grew, the last comparison would prove
        // nothing.
        Assert.True(page.Size.Width * page.Size.Height > 64 * 64, "the page never grew");
        Assert.Equal(glyphs[0].Coverage, first);
        Assert.Equal(first, Pixels(page, x, y, glyphs[0]));
    }

    [Fact]
    public void A_batch_split_over_the_cores_rasterises_each_character_as_it_would_alone_and_one_the_font_lacks_comes_back_empty()
    {
        var file = FontFile.TryRead(s_font, out _);
        Assert.NotNull(file);
        // Positions 0 to 399 are ideographs, 400 is 'A' and 401 is a character the font lacks.
        int[] codepoints = [.. Enumerable.Range(0x4E00, 400), 'A', 0x1F600];

        RasterGlyph[] batch = file.Rasterise(codepoints, 27);

        Assert.Equal(codepoints, batch.Select(g => g.Codepoint));
        // Samples both ends and the middle of the ideographs, and the 'A' after them.
        foreach (int i in new[] { 0, 199, 200, 399, 400 })
        {
            RasterGlyph alone = file.Rasterise([codepoints[i]], 27)[0];
            Assert.Equal((alone.Width, alone.Height, alone.OffsetX, alone.OffsetY, alone.Advance), (batch[i].Width, batch[i].Height, batch[i].OffsetX, batch[i].OffsetY, batch[i].Advance));
            Assert.Equal(alone.Coverage, batch[i].Coverage);
        }

        Assert.Equal((0, null), (batch[^1].Advance, batch[^1].Coverage));
    }

    [Fact]
    public void A_font_file_that_cannot_be_read_or_is_no_font_is_none()
    {
        using var folder = new TempFolder();
        string broken = Path.Combine(folder.Path, "Broken.ttf"), empty = Path.Combine(folder.Path, "Empty.ttf");
        // A fixed pattern of bytes, the same on every run, that is no font.
        File.WriteAllBytes(broken, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31))]);
        File.WriteAllBytes(empty, []);

        // The second path is a folder; it too must give null and not an exception.
        Assert.All([Path.Combine(folder.Path, "Missing.ttf"), folder.Path, broken, empty], path => Assert.Null(FontFile.TryRead(path, out _)));
    }

    /// <summary>
    /// Boxes that only touch do not overlap: one ending at x = 20 and one starting there pass.
    /// </summary>
    private static bool Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    /// <summary>
    /// Reads row by row, the order of Coverage: i % Width is the column and i / Width the row.
    /// </summary>
    private static byte[] Pixels(AtlasPage page, int x, int y, RasterGlyph glyph) =>
        [.. Enumerable.Range(0, glyph.Width * glyph.Height).Select(i => page.AlphaAt(x + (i % glyph.Width), y + (i / glyph.Width)))];
}
