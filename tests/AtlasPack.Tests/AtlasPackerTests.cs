/*
 * Checks the atlas packer from drawn pictures to loaded sprites. Most tests fill a temporary
 * picture folder through PictureFolderFixture, pack it, and compare the written description, the
 * page images or the thrown PackingException with literal expectations. The table-driven theory
 * also packs a reordered copy, to show that the bytes depend on the pictures alone, and loads the
 * result through the engine's ContentLibrary. The last test needs the repository on disk: it
 * repacks the real picture folders into a temporary folder and compares the outcome with the
 * atlases in content.
 */
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using SkiaSharp;

namespace AtlasPack.Tests;

public sealed class AtlasPackerTests
{
    /// <summary>How a sprite should come back out of the engine: its whole size, where the kept part lay, its pivot and its page.</summary>
    private sealed record ExpectedSprite(string Name, Vector2 Size, Vector2 TrimOffset, Vector2 Pivot, string Texture = PictureFolderFixture.AtlasPath);

    /// <summary>
    /// DescriptionLines are whole lines of the JSON without their indent, so an entry that another
    /// follows must carry its comma. Pages must be listed in the order the packer returns them,
    /// while Sprites may name only some of the sprites, as the total is checked by count.
    /// </summary>
    private sealed record PackCase(Action<PictureFolderFixture> Draw, string[] DescriptionLines, (string Page, int Width, int Height)[] Pages, ExpectedSprite[] Sprites);

    /// <summary>
    /// The pivot of a picture without a sidecar. It must stay above s_cases: static fields are
    /// initialised in textual order, and below it the cases would be built with a pivot of (0, 0).
    /// </summary>
    private static readonly Vector2 s_centre = new(0.5f, 0.5f);

    /// <summary>
    /// Rects are x, y, width, height on the page, and untrimmed is the kept part's offset followed
    /// by the whole size. The lamp's opaque block spans 10 to 40 and 20 to 60; one clear pixel
    /// around it gives 32 x 42 from (9, 19), and two pixels at each page edge make the page 36 x
    /// 46. In the second case b starts at 2 + 50 + 2 = 54 and c at 54 + 40 + 2 = 96, so the page
    /// ends at 96 + 30 + 2 = 128. Beside or below "big", "wide" would pass 2048, but "small" ends
    /// at 1504 + 500 + 2 = 2006.
    /// </summary>
    private static readonly Dictionary<string, PackCase> s_cases = new()
    {
        ["transparent borders are trimmed to one clear pixel and remembered"] = new(
            f => f.Picture("lamp", 100, 80, new SKRectI(10, 20, 40, 60)),
            ["\"lamp\": { \"rect\": [2, 2, 32, 42], \"pivot\": [0.5, 0.5], \"untrimmed\": [9, 19, 100, 80] }"],
            [("Atlas/Test", 36, 46)],
            [new("lamp", new(100, 80), new(9, 19), s_centre)]),
        ["sprites keep two clear pixels from each other and the page's edges"] = new(
            f => f.Picture("a", 50, 50).Picture("b", 40, 40).Picture("c", 40, 30),
            ["\"a\": { \"rect\": [2, 2, 50, 50], \"pivot\": [0.5, 0.5] },", "\"b\": { \"rect\": [2, 54, 40, 40], \"pivot\": [0.5, 0.5] },", "\"c\": { \"rect\": [2, 96, 40, 30], \"pivot\": [0.5, 0.5] }"],
            [("Atlas/Test", 54, 128)],
            [new("a", new(50, 50), Vector2.Zero, s_centre), new("c", new(40, 30), Vector2.Zero, s_centre)]),
        ["a long row is folded into a page no larger than its pictures need: four squares make a square"] = new(
            f => f.Picture("a", 50, 50).Picture("b", 50, 50).Picture("c", 50, 50).Picture("d", 50, 50),
            ["\"a\": { \"rect\": [2, 2, 50, 50], \"pivot\": [0.5, 0.5] },", "\"b\": { \"rect\": [54, 2, 50, 50], \"pivot\": [0.5, 0.5] },", "\"c\": { \"rect\": [2, 54, 50, 50], \"pivot\": [0.5, 0.5] },", "\"d\": { \"rect\": [54, 54, 50, 50], \"pivot\": [0.5, 0.5] }"],
            [("Atlas/Test", 106, 106)],
            [new("d", new(50, 50), Vector2.Zero, s_centre)]),
        ["what a 2048 page cannot hold goes to a second, and smaller sprites still fill the first"] = new(
            f => f.Picture("big", 1500, 1500).Picture("wide", 1200, 1000).Picture("small", 500, 500),
            ["\"small\": { \"rect\": [2, 1504, 500, 500], \"pivot\": [0.5, 0.5] },", "\"wide\": { \"rect\": [2, 2, 1200, 1000], \"pivot\": [0.5, 0.5], \"texture\": \"Atlas/Test_2\" }"],
            [("Atlas/Test", 1504, 2006), ("Atlas/Test_2", 1204, 1004)],
            [new("big", new(1500, 1500), Vector2.Zero, s_centre), new("wide", new(1200, 1000), Vector2.Zero, s_centre, "Atlas/Test_2")]),
        ["a sidecar sets the pivot"] = new(
            f => f.Picture("door", 60, 120).File("door.pivot.json", """{ "pivot": [0.5, 0] }"""),
            ["\"door\": { \"rect\": [2, 2, 60, 120], \"pivot\": [0.5, 0] }"],
            [("Atlas/Test", 64, 124)],
            [new("door", new(60, 120), Vector2.Zero, new(0.5f, 0f))]),
        ["a folder's pictures are named by their path, and a blank picture keeps one pixel"] = new(
            f => f.Picture("Badges/star", 20, 20).Picture("blank", 16, 16, SKRectI.Empty),
            ["\"Badges/star\": { \"rect\": [2, 2, 20, 20], \"pivot\": [0.5, 0.5] },", "\"blank\": { \"rect\": [2, 24, 1, 1], \"pivot\": [0.5, 0.5], \"untrimmed\": [0, 0, 16, 16] }"],
            [("Atlas/Test", 24, 27)],
            [new("Badges/star", new(20, 20), Vector2.Zero, s_centre), new("blank", new(16, 16), Vector2.Zero, s_centre)]),
    };

    /// <summary>
    /// Only the titles are handed to the theory, as plain strings the test runner can show and
    /// select one by one; the test looks the case up again, because a case holds a delegate.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_same_pictures_pack_to_the_same_bytes_and_load_in_the_engine_at_their_whole_size(string title)
    {
        // The title is the key, so a renamed case needs no change here.
        PackCase pack = s_cases[title];
        using var first = new PictureFolderFixture();
        // Gets no pictures of its own from Draw, only copies of the first folder's files, so the
        // two folders differ in nothing but place and order of creation.
        using var second = new PictureFolderFixture();
        pack.Draw(first);
        // The same files, laid down in the opposite order, so nothing may hang on the order the file system lists them in.
        foreach (string file in Directory.EnumerateFiles(first.Pictures, "*", SearchOption.AllDirectories).OrderDescending(StringComparer.Ordinal))
        {
            string copy = Path.Combine(second.Pictures, Path.GetRelativePath(first.Pictures, file));
            // Needed for names such as Badges/star, since the fixture makes only the top picture
            // folder and File.Copy does not create missing ones.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        IReadOnlyList<string> written = first.Pack();
        // The bytes are read before the next Pack, which writes to the same paths; read later, the
        // second result would be compared with itself.
        Dictionary<string, byte[]> once = Read(first.Content, written);
        first.Pack();
        second.Pack();

        // Packing over an existing atlas must give the same bytes as packing into an empty folder.
        Assert.All(once, file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(first.Content, file.Key))));
        Assert.All(once, file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(second.Content, file.Key))));
        // The indent of four spaces and the bare "\n" are part of the check, so a platform's own
        // line ending in the description would fail it.
        Assert.All(pack.DescriptionLines, line => Assert.Contains("    " + line + "\n", first.Description, StringComparison.Ordinal));
        // Compares in order, and so also fails on a page too many or too few.
        Assert.Equal(pack.Pages.Select(p => $"{p.Page}.png {p.Width}x{p.Height}"), PageSizes(first.Content, once.Keys));

        // The engine drops a sprite it finds fault with, so a full count says every description entry was sound.
        SpriteAtlas atlas = new ContentLibrary(first.Content).Load<SpriteAtlas>(PictureFolderFixture.AtlasPath)!;
        Assert.Equal(Directory.EnumerateFiles(first.Pictures, "*.png", SearchOption.AllDirectories).Count(), atlas.Count);
        Assert.All(pack.Sprites, expected =>
        {
            Sprite sprite = atlas.GetSprite(expected.Name)!;
            // Records compare by value, so this one assertion covers name, size, trim offset,
            // pivot and page together. PixelSize is expected to be the size before trimming: 100 x
            // 80 for the lamp, although 32 x 42 is stored.
            Assert.Equal(expected, new ExpectedSprite(sprite.Name, sprite.PixelSize, sprite.TrimOffset, sprite.Pivot, sprite.TexturePath));
        });
    }

    /// <summary>
    /// The first Pack needs two pages, as in the 2048 case above. Without "wide" one page is
    /// enough, and the exact file list shows that Test_2.png is gone and nothing else was left
    /// behind.
    /// </summary>
    [Fact]
    public void Pages_an_atlas_no_longer_needs_are_removed_when_it_is_packed_again()
    {
        using var folder = new PictureFolderFixture();
        folder.Picture("big", 1500, 1500).Picture("wide", 1200, 1000).Pack();
        File.Delete(Path.Combine(folder.Pictures, "wide.png"));

        folder.Pack();

        Assert.Equal(["Test.json", "Test.png"], Directory.EnumerateFiles(Path.Combine(folder.Content, "Atlas")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each row adds one faulty file beside a sound door.png, so the fault must stop the whole
    /// atlas and not just its own sprite. The gone.pivot.json row is well-formed JSON; its fault is
    /// that no picture has that name.
    /// </summary>
    [Theory]
    [InlineData("bad.png", "GIF89a, not a picture", "bad.png: not a PNG picture")]
    [InlineData("door.pivot.json", """{ "pivot": [0.5] }""", "door.pivot.json: expected { \"pivot\": [x, y] }")]
    [InlineData("door.pivot.json", """{ "pivot": [0.5, 0], "scale": 2 }""", "door.pivot.json: expected { \"pivot\": [x, y] }")]
    [InlineData("door.pivot.json", "pivot: bottom", "door.pivot.json: not JSON")]
    [InlineData("gone.pivot.json", """{ "pivot": [0, 0] }""", "a pivot for gone.png, which is not there")]
    public void A_faulty_file_is_named_and_nothing_is_written(string file, string text, string message)
    {
        using var folder = new PictureFolderFixture();
        folder.Picture("door", 60, 120).File(file, text);

        var fault = Assert.Throws<PackingException>(() => folder.Pack());

        Assert.Contains(message, fault.Message, StringComparison.Ordinal);
        // Not even the folder may exist, which holds only if the faults are found before the
        // packer starts to write.
        Assert.False(Directory.Exists(Path.Combine(folder.Content, "Atlas")));
    }

    [Fact]
    public void A_sprite_wider_than_a_page_and_an_empty_folder_are_refused()
    {
        // The limit of 2044 is the 2048 page less two clear pixels at either edge. The banner is
        // opaque over its whole width, so trimming cannot bring its 2100 pixels under it.
        using var wide = new PictureFolderFixture();
        using var empty = new PictureFolderFixture();
        wide.Picture("banner", 2100, 10);

        Assert.Contains("'banner' keeps 2100 x 10 pixels after trimming; a page holds at most 2044 a side", Assert.Throws<PackingException>(() => wide.Pack()).Message, StringComparison.Ordinal);
        Assert.Contains("holds no PNG picture", Assert.Throws<PackingException>(() => empty.Pack()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_atlas_is_what_its_picture_folder_packs_to()
    {
        // A changed picture, sidecar or packing rule makes this test fail until the atlases are
        // packed again and stored with it.
        string content = Path.Combine(RepositoryRoot(), "content");
        string[] folders = [.. Directory.EnumerateDirectories(Path.Combine(content, AtlasPacker.PictureRoot)).Order(StringComparer.Ordinal)];
        // Both lists are sorted ordinally because the file system promises no order, and the
        // comparison below is by position.
        string[] atlases = [.. Directory.EnumerateFiles(Path.Combine(content, AtlasPacker.AtlasRoot), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!];
        // Fails on an atlas without a picture folder as well as on a folder never packed, before
        // any packing is done.
        Assert.Equal(atlases, folders.Select(Path.GetFileName));
        using var repacked = new PictureFolderFixture();

        foreach (string folder in folders)
        {
            foreach (string file in AtlasPacker.Pack(folder, repacked.Content, $"{AtlasPacker.AtlasRoot}/{Path.GetFileName(folder)}"))
            {
                // The packer returns paths under the temporary content folder; the same relative
                // path leads to the stored file. If that is missing, ReadAllBytes throws.
                string shipped = Path.Combine(content, Path.GetRelativePath(repacked.Content, file));
                Assert.True(File.ReadAllBytes(shipped).AsSpan().SequenceEqual(File.ReadAllBytes(file)), $"{shipped} is not what {folder} packs to; run tools/AtlasPack.");
            }
        }
    }

    /// <summary>
    /// Keys are relative to the content folder, so the same key finds the matching file in another
    /// content folder.
    /// </summary>
    private static Dictionary<string, byte[]> Read(string content, IEnumerable<string> files) =>
        files.ToDictionary(f => Path.GetRelativePath(content, f), File.ReadAllBytes, StringComparer.Ordinal);

    /// <summary>
    /// Yields text such as "Atlas/Test.png 36x46", in the order of the given files and with forward
    /// slashes on every platform. The codec gives the size without the pixels being decoded.
    /// </summary>
    private static IEnumerable<string> PageSizes(string content, IEnumerable<string> files) =>
        files.Where(f => f.EndsWith(".png", StringComparison.Ordinal)).Select(f =>
        {
            using SKCodec codec = SKCodec.Create(Path.Combine(content, f));
            return $"{Path.ChangeExtension(f, null).Replace('\\', '/')}.png {codec.Info.Width}x{codec.Info.Height}";
        });

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so it works at
    /// any build depth. At the drive's root Parent is null, the loop ends and the method throws.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Escape.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Escape.slnx above {AppContext.BaseDirectory}.");
    }
}
