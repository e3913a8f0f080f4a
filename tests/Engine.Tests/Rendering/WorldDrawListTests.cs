/*
 * Checks how a scene becomes draw commands: their order, their place on the screen, what is left
 * out, which image effects go along, and that a steady frame allocates nothing. Each test writes a
 * scene as JSON into temporary content, boots a headless host on it and steps a frame before
 * reading the runtime's draw list. The constructor's picture and sorting layers must be written
 * before a test boots its host. Expected pixels rest on a 720 x 1280 screen with y growing
 * upwards.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

[Collection(SharedEngineState.Name)]
public sealed class WorldDrawListTests : IDisposable
{
    /// <summary>
    /// An orthographic size of 5 is half the view's height, so 10 world units fill the screen from
    /// bottom to top. The text goes into raw strings opened with two dollar signs, where only
    /// doubled braces are placeholders and JSON's single braces stay literal.
    /// </summary>
    private const string Camera = """{ "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera", "orthographicSize": 5 } ] }""";

    private readonly TempContent m_content = new();

    public WorldDrawListTests()
    {
        // The picture's 100 pixels cover one world unit, as the 128-pixel quads below show. A
        // layer's index in this list becomes its rank in drawing: Default is 0 and Front is 1.
        m_content.Png("Sprites/box", 100, 100)
            .Write("Settings/SortingLayers.json", """{ "type": "SortingLayerSettings", "layers": ["Default", "Front", "VTUILayer"] }""");
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_hierarchy_and_an_unknown_layer_counts_as_default()
    {
        // Layer outranks order: A has the lowest order, -5, yet draws last because Front is layer
        // 1. Among the rest, C's -1 comes before E, which gives no order, and B and D tie at 3, so
        // the parent goes before its child.
        m_content.Scene("Room", $$"""
            {{Camera}},
            { "name": "A", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "sortingLayer": "Front", "sortingOrder": -5 } ] },
            { "name": "B", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "sortingOrder": 3 } ],
              "children": [ { "name": "D", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "sortingOrder": 3 } ] } ] },
            { "name": "C", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "sortingOrder": -1 } ] },
            { "name": "E", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "sortingLayer": "Nope" } ] }
            """);
        HeadlessHost host = m_content.Boot("Room");

        host.Step();

        Assert.Equal(["C", "E", "B", "D", "A"], UIFixture.DrawnNames(host.Runtime.DrawList));
        Assert.Equal([0, 0, 0, 0, 1], host.Runtime.DrawList.Select(c => c.SortingLayer));
    }

    [Fact]
    public void The_main_cameras_enabled_image_effects_reach_the_backend_in_component_order()
    {
        // The disabled Warm is skipped while its enabled twin counts, so Warm appears once. Other
        // Camera has no MainCamera tag, so its Blur adds nothing.
        m_content.Write("Materials/Warm.json", """{ "shader": "Effects/Warm" }""")
            .Write("Materials/Blur.json", """{ "shader": "Effects/Blur" }""")
            .Scene("Room", """
                { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" },
                    { "type": "ImageEffect", "material": "Materials/Blur" },
                    { "type": "ImageEffect", "material": "Materials/Warm", "enabled": false },
                    { "type": "ImageEffect", "material": "Materials/Warm" } ] },
                { "name": "Other Camera", "components": [ { "type": "Camera" }, { "type": "ImageEffect", "material": "Materials/Blur" } ] }
                """);
        HeadlessHost host = m_content.Boot("Room");

        host.Step();

        Assert.Equal(["Effects/Blur", "Effects/Warm"], host.Runtime.DrawList.Effects.Select(m => m.ShaderName));
    }

    [Fact]
    public void A_sprite_is_projected_through_the_main_camera_and_a_flip_swaps_its_corners()
    {
        m_content.Scene("Room", $$"""
            {{Camera}},
            { "name": "Plain", "position": [1, 2, 0], "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] },
            { "name": "Flipped", "position": [1, 2, 0], "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "flipX": true, "sortingOrder": 1 } ] }
            """);
        HeadlessHost host = m_content.Boot("Room");
        // Moving the camera to x = 1 puts both sprites on the screen's vertical centre line, which
        // shows that its position is subtracted from theirs.
        host.Runtime.Scenes.FindByName("Main Camera")!.Transform.Position = new Vector3(1, 0, -10);

        host.Step();

        // 1280 pixels over 10 world units: 128 pixels a unit; the camera's x is the screen's centre.
        DrawCommand plain = host.Runtime.DrawList[0];
        DrawCommand flipped = host.Runtime.DrawList[1];
        // Centre x is 720 / 2 = 360 and centre y is 640 + 2 x 128 = 896; half the 128-pixel size
        // taken from each gives 296 and 832.
        Assert.Equal(new Rect(296, 832, 128, 128), plain.Quad.Bounds);
        Assert.Equal(("Sprites/box", new Rect(0, 0, 100, 100), Color.White), (plain.TexturePath, plain.TextureRect, plain.Color));
        // The flip shows in the order of the corners, not in the area covered: the left corner of
        // one quad is the right corner of the other.
        Assert.Equal((plain.Quad.BottomRight, plain.Quad.BottomLeft), (flipped.Quad.BottomLeft, flipped.Quad.BottomRight));
    }

    [Fact]
    public void A_trimmed_sprite_draws_its_pixels_where_the_whole_picture_had_them()
    {
        m_content.Scene("Room", $$"""
            {{Camera}},
            { "name": "Whole", "position": [1, 2, 0], "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] },
            { "name": "Trimmed", "position": [1, 2, 0], "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "sortingOrder": 1 } ] }
            """);
        HeadlessHost host = m_content.Boot("Room");
        // The box's 100 x 100 picture with only a 50 x 25 part at (25, 50) from its top left left in the texture.
        host.Runtime.Scenes.FindByName("Trimmed")!.GetComponent<SpriteRenderer>()!.Sprite =
            new Sprite("part", "Atlas/Parts", new Rect(4, 4, 50, 25), new(0.5f, 0.5f), untrimmedSize: new(100, 100), trimOffset: new(25, 50));

        host.Step();

        // The 100-pixel picture fills 128 screen pixels, 1.28 each, so the trim's 25 from the left
        // becomes 32 and the part's 50 x 25 becomes 64 x 32.
        Rect whole = host.Runtime.DrawList[0].Quad.Bounds;
        DrawCommand trimmed = host.Runtime.DrawList[1];
        // Screen y grows upwards here: the part starts 64 pixels below the top, so 32 above the bottom.
        Assert.Equal(new Rect(whole.X + 32, whole.Y + 32, 64, 32), trimmed.Quad.Bounds);
        // The trim offset moves the quad only; the texture rectangle stays the part's own place in
        // the atlas.
        Assert.Equal(new Rect(4, 4, 50, 25), trimmed.TextureRect);
    }

    [Fact]
    public void Inactive_disabled_spriteless_transparent_and_off_screen_renderers_draw_nothing_and_nothing_draws_without_a_main_camera()
    {
        // Shown and HalfIn alone meet all the conditions for drawing; Child is active itself but
        // has an inactive parent. FarLeft is centred at 360 - 4 x 128 = -152, so its right edge is
        // at -88, outside the screen.
        m_content.Scene("Room", $$"""
            {{Camera}},
            { "name": "Off", "active": false, "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] },
            { "name": "Parent", "active": false, "children": [ { "name": "Child", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] } ] },
            { "name": "Clear", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "color": [1, 1, 1, 0] } ] },
            { "name": "Empty", "components": [ { "type": "SpriteRenderer" } ] },
            { "name": "Disabled", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] },
            { "name": "FarLeft", "position": [-4, 0, 0], "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] },
            { "name": "Shown", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] },
            { "name": "HalfIn", "position": [3, 0, 0], "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] }
            """);
        HeadlessHost host = m_content.Boot("Room");
        host.Runtime.Scenes.FindByName("Disabled")!.GetComponent<SpriteRenderer>()!.Enabled = false;

        host.Step();
        // The names are taken before the next step, since that step rebuilds the draw list.
        List<string> withCamera = UIFixture.DrawnNames(host.Runtime.DrawList);
        host.Runtime.Scenes.FindByName("Main Camera")!.SetActive(false);
        host.Step();

        // 128 pixels a unit from the screen's centre at 360: x = -4 ends at -12, x = 3 spans 680 to 808.
        Assert.Equal(["Shown", "HalfIn"], withCamera);
        Assert.Empty(host.Runtime.DrawList);
    }

    [Fact]
    public void A_steady_frame_builds_its_list_without_allocating()
    {
        m_content.Scene("Room", $$"""
            {{Camera}},
            { "name": "Sprite", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box" } ] },
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" }, { "type": "CanvasScaler", "scaleMode": "ScaleWithScreenSize" } ],
              "children": [
                { "name": "List", "id": 1, "rect": { "sizeDelta": [200, 100] }, "components": [ { "type": "ScrollView", "content": { "ref": 2 } } ],
                  "children": [ { "name": "Items", "id": 2, "rect": { "pivot": [0.5, 1] }, "components": [ { "type": "ListLayout", "spacing": 4 } ],
                                  "children": [ { "name": "Row1", "rect": { "sizeDelta": [200, 80] }, "components": [ { "type": "Image", "imageType": "Filled", "fillAmount": 0.5 } ] },
                                                { "name": "Row2", "rect": { "sizeDelta": [200, 80] }, "components": [ { "type": "Text", "value": "hello" } ] } ] } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Room");
        // These first passes take one-time costs, such as compiling methods and growing buffers,
        // out of the measurement.
        host.Step();
        FrameRenderer renderer = host.Runtime.Renderer;
        renderer.Render();

        // The counter covers this thread alone, and it counts memory even if that is collected at
        // once.
        long before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Render();
        renderer.Render();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against passing on an almost empty list. The message is built even when the check
        // holds, so the byte count must be taken before it.
        Assert.True(host.Runtime.DrawList.Count >= 4, string.Join(", ", host.Runtime.DrawList));
        Assert.Equal(0, allocated);
    }
}
