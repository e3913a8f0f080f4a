/*
 * Checks how sprites, atlases, materials and sorting layers are read from content files, and how
 * faults in them are reported. A test writes small files into temporary content and then either
 * loads one through a content library or boots a host that reads them. Problems from a direct load
 * are gathered in a ContentReport with file and place, while those met during a boot go to the
 * log, so those tests start capturing before they boot.
 */
using System.Numerics;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

[Collection(SharedEngineState.Name)]
public sealed class SpriteContentTests : IDisposable
{
    private readonly TempContent m_content = new();

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void A_png_becomes_a_centred_sprite_of_its_header_size()
    {
        m_content.Png("Sprites/door", 150, 80);

        Sprite sprite = m_content.Library().Load<Sprite>("Sprites/door")!;

        // The resource path has no extension and its last part becomes the name; the rectangle is
        // the whole picture.
        Assert.Equal(("door", "Sprites/door", new Rect(0, 0, 150, 80), new Vector2(0.5f, 0.5f)), (sprite.Name, sprite.TexturePath, sprite.TextureRect, sprite.Pivot));
        // With nothing else said, 100 pixels make a unit: 150 / 100 = 1.5 and 80 / 100 = 0.8.
        Assert.Equal(new Vector2(1.5f, 0.8f), sprite.Size);
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_reported_and_gives_no_sprite()
    {
        // The extension alone is not trusted: the bytes are looked at, and the text here does not
        // begin as a PNG does.
        m_content.Write("Sprites/fake.png", "GIF89a, not a png at all");
        var report = new ContentReport();

        Assert.Null(m_content.Library().Load(typeof(Sprite), "Sprites/fake", report));
        Assert.Contains(report.Problems, p => p.File == "content/Sprites/fake.png" && p.Message.Contains("not a PNG", StringComparison.Ordinal));
    }

    [Fact]
    public void An_atlas_names_sprites_cut_from_its_texture()
    {
        // The atlas JSON names no texture, so the PNG at its own resource path is used.
        m_content.Png("Atlas/Items", 128, 64).Write("Atlas/Items.json", """
            { "pixelsPerUnit": 64,
              "sprites": { "key": { "rect": [0, 0, 64, 64] }, "coin": { "rect": [64, 32, 32, 32], "pivot": [0.5, 0] } } }
            """);

        SpriteAtlas atlas = m_content.Library().Load<SpriteAtlas>("Atlas/Items")!;

        Assert.Equal(2, atlas.Count);
        Sprite coin = atlas.GetSprite("coin")!;
        // At 64 pixels per unit the 32 pixel wide coin is 0.5 units wide.
        Assert.Equal(("Atlas/Items", new Rect(64, 32, 32, 32), new Vector2(0.5f, 0f), 0.5f), (coin.TexturePath, coin.TextureRect, coin.Pivot, coin.Size.X));
        // Names are matched by case, and an unknown one gives null instead of an exception.
        Assert.Null(atlas.GetSprite("Coin"));
    }

    [Fact]
    public void A_packed_atlas_keeps_a_trimmed_sprites_whole_size_and_puts_a_sprite_on_a_further_page()
    {
        // "untrimmed" holds where the rect lay in the whole picture, then that picture's size.
        // Here 40 x 20 at (10, 30) ends at (50, 50), inside 64 x 64. "texture" moves a single
        // sprite to another page, so both rects may start at (0, 0).
        m_content.Png("Atlas/Items", 128, 64).Png("Atlas/Items_2", 32, 32).Write("Atlas/Items.json", """
            { "sprites": { "key": { "rect": [0, 0, 40, 20], "pivot": [0.5, 0], "untrimmed": [10, 30, 64, 64] },
                           "coin": { "rect": [0, 0, 32, 32], "texture": "Atlas/Items_2" } } }
            """);

        SpriteAtlas atlas = m_content.Library().Load<SpriteAtlas>("Atlas/Items")!;

        Sprite key = atlas.GetSprite("key")!;
        // TextureRect stays the trimmed cut, while PixelSize is the whole picture; for the
        // untrimmed coin the two sizes agree.
        Assert.Equal((new Rect(0, 0, 40, 20), new Vector2(64, 64), new Vector2(10, 30)), (key.TextureRect, key.PixelSize, key.TrimOffset));
        Assert.Equal(("Atlas/Items_2", new Vector2(32, 32)), (atlas.GetSprite("coin")!.TexturePath, atlas.GetSprite("coin")!.PixelSize));
    }

    /// <summary>
    /// The bounds cases fail by their sums: 4 + 8 = 12 exceeds the untrimmed width of 10, and 100 +
    /// 64 = 164 exceeds the texture's 128. A rect of zero width is refused as well, and a misspelt
    /// or repeated key is a fault, not something to skip.
    /// </summary>
    [Theory]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 8, 8], "untrimmed": [4, 0, 10, 8] } } }""", "sprites.a.untrimmed", "where the rect lay in it")]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 8, 8], "untrimmed": [0, 0, 8] } } }""", "sprites.a.untrimmed", "[x, y, width, height]")]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 8, 8], "texture": "Atlas/Bad_2" } } }""", "sprites.a.texture", "missing texture 'Atlas/Bad_2'")]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 8, 8], "texture": 2 } } }""", "sprites.a.texture", "resource path of a PNG")]
    [InlineData("""{ "sprites": { "a": { "rect": [100, 0, 64, 64] } } }""", "sprites.a.rect", "does not lie inside the 128 x 64 texture")]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 0, 8] } } }""", "sprites.a.rect", "does not lie inside")]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 8] } } }""", "sprites.a.rect", "array of 4 numbers")]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 8, 8], "pivto": [0, 0] } } }""", "sprites.a.pivto", "unknown key 'pivto'")]
    [InlineData("""{ "sprites": { "a": { "rect": [0, 0, 8, 8] }, "a": { "rect": [8, 0, 8, 8] } } }""", "sprites.a", "used twice")]
    [InlineData("""{ "texture": "Atlas/Nowhere", "sprites": {} }""", "texture", "missing texture 'Atlas/Nowhere'")]
    [InlineData("""{ "sprites": [ ] }""", "sprites", "expected \"sprites\"")]
    public void A_faulty_atlas_is_reported_with_the_place_of_the_fault(string json, string place, string message)
    {
        m_content.Png("Atlas/Bad", 128, 64).Write("Atlas/Bad.json", json);
        var report = new ContentReport();

        m_content.Library().Load(typeof(SpriteAtlas), "Atlas/Bad", report);

        // Exactly one problem may come out, so a fault must not draw further reports after it.
        ContentProblem problem = Assert.Single(report.Problems);
        Assert.Equal(("content/Atlas/Bad.json", place), (problem.File, problem.Place));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_material_file_sets_shader_keywords_and_properties_and_copies_are_independent()
    {
        m_content.Write("Materials/Glow.json", """
            { "shader": "VantleUI/Default", "keywords": ["GRAY_ON"], "colors": { "_EmisColor": "#FF000080" }, "floats": { "_Radius": 0.25 } }
            """);

        Material shared = m_content.Library().Load<Material>("Materials/Glow")!;
        // The copy starts with the shared material's values; the changes below must not reach back
        // into the loaded one.
        var copy = new Material(shared);
        copy.DisableKeyword("GRAY_ON");
        copy.SetFloat("_Radius", 1f);

        Assert.Equal(("VantleUI/Default", true, 0.25f), (shared.ShaderName, shared.IsKeywordEnabled("GRAY_ON"), shared.GetFloat("_Radius")));
        // The last pair of digits is alpha: hex 80 is 128, so 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), shared.GetColor("_EmisColor"));
        // The colour was not touched on the copy, so equal values show that it was carried over.
        Assert.Equal((false, 1f, shared.GetColor("_EmisColor")), (copy.IsKeywordEnabled("GRAY_ON"), copy.GetFloat("_Radius"), copy.GetColor("_EmisColor")));
    }

    [Fact]
    public void A_new_value_of_a_known_property_changes_the_revision_but_not_the_layout_a_backend_binds_to()
    {
        var material = new Material("Hidden/Probe");
        // The first value makes the property known, so the counters are read only after it.
        material.SetColor("_Tint", Color.White);
        (int revision, int layout) = (material.Revision, material.LayoutRevision);

        material.SetColor("_Tint", Color.Black);
        // Overwriting a known property raises Revision by one and leaves LayoutRevision alone, so
        // a backend can keep its binding.
        Assert.Equal((revision + 1, layout), (material.Revision, material.LayoutRevision));

        // A new property, a new keyword and another shader each change what is bound. The count is
        // read again before each change because they build on the same material.
        foreach (Action change in new Action[] { () => material.SetFloat("_Glow", 1f), () => material.EnableKeyword("ON"), () => material.ShaderName = "Hidden/Other" })
        {
            layout = material.LayoutRevision;
            change();
            Assert.Equal(layout + 1, material.LayoutRevision);
        }
    }

    [Fact]
    public void A_material_without_a_shader_or_with_a_bad_colour_is_reported()
    {
        m_content.Write("Materials/NoShader.json", """{ "keywords": [] }""")
            .Write("Materials/BadColor.json", """{ "shader": "S", "colors": { "_Tint": [1, 2] } }""");
        var report = new ContentReport();
        ContentLibrary library = m_content.Library();

        // A material without a shader cannot be made, so the result is null as well as a report.
        Assert.Null(library.Load(typeof(Material), "Materials/NoShader", report));
        library.Load(typeof(Material), "Materials/BadColor", report);

        // One report served both loads and keeps their problems in the order met. The place names
        // the very colour, which had two numbers.
        Assert.Equal([("content/Materials/NoShader.json", "shader"), ("content/Materials/BadColor.json", "colors._Tint")], report.Problems.Select(p => (p.File, p.Place)));
    }

    [Fact]
    public void A_scene_naming_a_missing_sprite_reports_the_file_and_the_field()
    {
        m_content.Scene("Room", """{ "name": "Door", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/none" } ] }""");
        using LogCapture log = Log.Capture();

        m_content.Boot("Room");

        // The place is the path through the JSON with indexes from 0, down to the field that named
        // the sprite.
        Assert.Contains(log.Errors, e => e.StartsWith("content/Scenes/Room.json at objects[0].components[0].sprite: missing resource 'Sprites/none'", StringComparison.Ordinal));
    }

    [Fact]
    public void Sorting_layers_come_from_the_settings_file_and_fall_back_when_it_is_wrong()
    {
        // "Default" is present but not first, which is enough for the file to be refused.
        m_content.Scene("Empty", "").Write("Settings/SortingLayers.json", """{ "type": "SortingLayerSettings", "layers": ["Background", "Default"] }""");
        using LogCapture log = Log.Capture();

        SortingLayerSettings wrong = m_content.Boot("Empty").Runtime.Renderer.SortingLayers;
        m_content.Write("Settings/SortingLayers.json", """{ "type": "SortingLayerSettings", "layers": ["Default", "Back", "VTUILayer"] }""");
        // The file was overwritten, and only a new boot reads it again.
        SortingLayerSettings right = m_content.Boot("Empty").Runtime.Renderer.SortingLayers;

        // The fallback replaces the whole list: "Background" from the refused file is not kept.
        Assert.Equal(["Default", "VTUILayer"], wrong.Layers);
        Assert.Contains(log.Errors, e => e.Contains("must start with \"Default\"", StringComparison.Ordinal));
        // An index is the layer's position in the file, and an unknown layer gives -1.
        Assert.Equal((0, 2, -1), (right.IndexOf("Default"), right.IndexOf("VTUILayer"), right.IndexOf("Front")));
    }
}
