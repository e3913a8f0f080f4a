/*
 * Checks the draw list that a frame makes from canvases, images, texts and scroll views: what is
 * in it, in which order, and how each command is cut and scaled. Each test writes a scene as JSON,
 * boots it, adjusts components where the scene alone is not enough, and steps a frame before
 * reading the list from the runtime. The constructor supplies only the sprite files, because every
 * test needs a scene of its own. Without a CanvasScaler the canvas has one unit per pixel on the
 * 720 x 1280 screen, which the expected coordinates rely on.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(SharedEngineState.Name)]
public sealed class UIDrawListTests : IDisposable
{
    /// <summary>
    /// A scene object as a JSON fragment, to be set into a larger scene's text next to its other
    /// objects.
    /// </summary>
    private const string Camera = """{ "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" } ] }""";

    private readonly TempContent m_content = new();

    /// <summary>
    /// The sizes matter: the fill tests expect texture rectangles cut from a bar of 200 x 20.
    /// </summary>
    public UIDrawListTests() => m_content.Png("Sprites/box", 100, 100).Png("Sprites/bar", 200, 20);

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Canvases_draw_lowest_order_first_and_their_elements_in_hierarchy_order()
    {
        m_content.Scene("Menu", """
            { "name": "Front", "rect": {}, "components": [ { "type": "Canvas", "sortingOrder": 10 } ],
              "children": [ { "name": "Win", "rect": {}, "components": [ { "type": "Image" } ] } ] },
            { "name": "Back", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [ { "name": "Hud", "rect": {}, "components": [ { "type": "Image" } ],
                              "children": [ { "name": "HintButton", "rect": {}, "components": [ { "type": "Image" }, { "type": "Text", "value": "?" } ] } ] },
                            { "name": "Guide", "rect": {}, "components": [ { "type": "Image" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Menu");

        host.Step();
        // The names are collected before the sibling order changes, so that the two frames can be
        // compared afterwards.
        List<string> first = UIFixture.DrawnNames(host.Runtime.DrawList);
        host.Runtime.Scenes.FindByName("Guide")!.SetAsFirstSibling();
        host.Step();

        // "Back" has no sorting order and comes before the 10 of "Front", although it is second in
        // the file. Within a canvas a parent precedes its children, and a child's whole branch
        // precedes the next sibling. HintButton appears twice because its image and its text each
        // make a command.
        Assert.Equal(["Hud", "HintButton", "HintButton", "Guide", "Win"], first);
        Assert.Equal(["Guide", "Hud", "HintButton", "HintButton", "Win"], UIFixture.DrawnNames(host.Runtime.DrawList));
        // After the move, Guide, Hud and the button's image take places 0 to 2, so the command at
        // 3 is the button's text, drawn over its image in component order.
        Assert.Equal(DrawCommandKind.Text, host.Runtime.DrawList[3].Kind);
    }

    [Fact]
    public void A_canvas_through_the_camera_sorts_among_sprites_by_layer_and_an_overlay_canvas_draws_over_all()
    {
        m_content.Scene("Room", $$"""
            {{Camera}},
            { "name": "Sprite", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/box", "sortingOrder": 1000 } ] },
            { "name": "Overlay", "rect": {}, "components": [ { "type": "Canvas", "sortingOrder": -50 } ],
              "children": [ { "name": "Fade", "rect": {}, "components": [ { "type": "Image" } ] } ] },
            { "name": "UI", "rect": {}, "components": [ { "type": "Canvas", "renderMode": "ScreenSpaceCamera", "sortingLayer": "VTUILayer" } ],
              "children": [ { "name": "Panel", "rect": {}, "components": [ { "type": "Image" } ] } ] },
            { "name": "Backdrop", "rect": {}, "components": [ { "type": "Canvas", "renderMode": "ScreenSpaceCamera", "sortingOrder": -1 } ],
              "children": [ { "name": "Sky", "rect": {}, "components": [ { "type": "Image" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Room");
        Camera camera = host.Runtime.Scenes.FindByName("Main Camera")!.GetComponent<Camera>()!;
        foreach (string name in (string[])["UI", "Backdrop"])
        {
            // The scene text names no camera for these two canvases, so each gets one here, before
            // the frame that draws them.
            host.Runtime.Scenes.FindByName(name)!.GetComponent<Canvas>()!.RenderCamera = camera;
        }

        host.Step();

        // Sky and Sprite share the default layer, where -1 goes before 1000. Panel follows in
        // spite of its lower order, since its layer is compared first. Fade is on an overlay
        // canvas, and its -50 counts only against other overlays.
        Assert.Equal(["Sky", "Sprite", "Panel", "Fade"], UIFixture.DrawnNames(host.Runtime.DrawList));
    }

    [Fact]
    public void A_hidden_view_a_disabled_image_and_a_disabled_canvas_draw_nothing()
    {
        m_content.Scene("Menu", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [ { "name": "Settings", "rect": {}, "active": false, "components": [ { "type": "Image" } ],
                              "children": [ { "name": "Close", "rect": {}, "components": [ { "type": "Image" } ] } ] },
                            { "name": "Dimmed", "rect": {}, "components": [ { "type": "Image" } ] },
                            { "name": "Shown", "rect": {}, "components": [ { "type": "Image" } ] } ] },
            { "name": "Other", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [ { "name": "Elsewhere", "rect": {}, "components": [ { "type": "Image" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Menu");
        // These two are switched off at the component while their objects stay active; "Settings"
        // is inactive as an object, which must hide its child "Close" too.
        host.Runtime.Scenes.FindByName("Dimmed")!.GetComponent<Image>()!.Enabled = false;
        host.Runtime.Scenes.FindByName("Other")!.GetComponent<Canvas>()!.Enabled = false;

        host.Step();

        Assert.Equal(["Shown"], UIFixture.DrawnNames(host.Runtime.DrawList));
    }

    [Fact]
    public void What_lies_wholly_off_the_screen_is_not_drawn_and_a_text_only_when_more_than_a_line_away()
    {
        // Boxes of 100 around the centre of the 720 x 1280 screen, moved right: at 410 one just touches the edge.
        m_content.Scene("Menu", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [
                { "name": "Touching", "rect": { "anchoredPosition": [410, 0], "sizeDelta": [100, 100] }, "components": [ { "type": "Image" } ] },
                { "name": "Peeking", "rect": { "anchoredPosition": [405, 0], "sizeDelta": [100, 100] }, "components": [ { "type": "Image" } ] },
                { "name": "NearText", "rect": { "anchoredPosition": [420, 0], "sizeDelta": [100, 100] }, "components": [ { "type": "Text", "value": "a", "fontSize": 20 } ] },
                { "name": "FarText", "rect": { "anchoredPosition": [431, 0], "sizeDelta": [100, 100] }, "components": [ { "type": "Text", "value": "a", "fontSize": 20 } ] },
                { "name": "Below", "rect": { "anchoredPosition": [0, -700], "sizeDelta": [100, 100] }, "components": [ { "type": "Image" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Menu");

        host.Step();

        // The right edge of the screen is 360 from the centre. Peeking starts at 405 - 50 = 355
        // and is drawn, while Touching starts exactly at 360 and is not. NearText starts 10 units
        // outside, within the margin that a text of size 20 is given; FarText starts 21 outside
        // and is dropped. Below is an image whose top, at -650, is past the lower edge at -640,
        // and images get no margin.
        Assert.Equal(["Peeking", "NearText"], UIFixture.DrawnNames(host.Runtime.DrawList));
    }

    [Fact]
    public void A_clipped_scroll_view_draws_only_what_lies_inside_its_viewport_between_clip_commands()
    {
        // Rows of 100 stacked from the top of a 200 x 250 viewport in the middle of the 720 x 1280 screen.
        m_content.Scene("Menu", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [
                { "name": "List", "rect": { "sizeDelta": [200, 250] }, "components": [ { "type": "Image" }, { "type": "ScrollView", "content": { "ref": 2 }, "viewport": { "ref": 1 } } ],
                  "children": [ { "id": 1, "name": "Viewport", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] },
                    "children": [ { "id": 2, "name": "Content", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 0] },
                                    "components": [ { "type": "ListLayout" } ],
                                    "children": [ { "name": "Row0", "rect": { "sizeDelta": [200, 100] }, "components": [ { "type": "Image" } ] },
                                                  { "name": "Row1", "rect": { "sizeDelta": [200, 100] }, "components": [ { "type": "Image" } ] },
                                                  { "name": "Row2", "rect": { "sizeDelta": [200, 100] }, "components": [ { "type": "Image" } ] },
                                                  { "name": "Row3", "rect": { "sizeDelta": [200, 100] }, "components": [ { "type": "Text", "value": "far" } ] } ] } ] } ] },
                { "name": "After", "rect": {}, "components": [ { "type": "Image" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Menu");
        ScrollView list = host.Runtime.Scenes.FindByName("List")!.GetComponent<ScrollView>()!;

        host.Step();
        List<string> atTop = UIFixture.DrawnNames(host.Runtime.DrawList);
        // Single also asserts that one clip, and no more, is opened in the frame.
        DrawCommand clip = host.Runtime.DrawList.Single(c => c.Kind == DrawCommandKind.PushClip);
        list.BeginDrag();
        // Four rows make 400 units behind a viewport of 250, so a drag of 150 goes exactly to the
        // end. The content follows while the drag is still open, without EndDrag.
        list.Drag(new(0, 150));
        host.Step();

        // The second "List" is the clip being opened, after the view's own image, and the clip
        // closes before "After" so that later elements are not cut. The viewport shows 0 to 250 at
        // first: Row2, from 200 to 300, is partly inside and kept, while Row3 starts at 300.
        Assert.Equal(["List", "List", "Row0", "Row1", "Row2", "PopClip", "After"], atTop);
        // The viewport is centred, so its corner is at ((720 - 200) / 2, (1280 - 250) / 2) = (260,
        // 515).
        Assert.Equal(new Rect(260, 515, 200, 250), clip.ClipRect);
        // Now 150 to 400 is visible, which drops Row0, ending at 100, and keeps Row1, of which the
        // lower half shows.
        Assert.Equal(["List", "List", "Row1", "Row2", "Row3", "PopClip", "After"], UIFixture.DrawnNames(host.Runtime.DrawList));
    }

    [Theory]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 0.25f, 260f, 200f, 0f, 200f, 20f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0.25f, 260f, 50f, 0f, 50f, 20f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0.25f, 260f, 200f, 15f, 200f, 5f)]
    [InlineData(ImageType.Filled, FillMethod.Radial, 0.25f, 260f, 200f, 0f, 200f, 20f)]
    public void A_filled_image_is_cut_into_its_command(
        ImageType type, FillMethod method, float amount, float left, float width, float textureY, float textureWidth, float textureHeight)
    {
        m_content.Scene("Menu", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [ { "name": "Bar", "rect": { "sizeDelta": [200, 20] }, "components": [ { "type": "Image", "sprite": "Sprites/bar" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Menu");
        Image bar = host.Runtime.Scenes.FindByName("Bar")!.GetComponent<Image>()!;
        bar.ImageType = type;
        bar.FillMethod = method;
        bar.FillAmount = amount;

        host.Step();

        DrawCommand command = Assert.Single(host.Runtime.DrawList);
        // A simple image reports a full amount whatever FillAmount holds, so the 0.25 set above
        // must not reach its command.
        Assert.Equal((type, method, type == ImageType.Filled ? amount : 1f), (command.ImageType, command.FillMethod, command.FillAmount));
        Assert.Equal((left, width), (command.Quad.Bounds.X, command.Quad.Bounds.Width));
        // Quad and texture are cut alike, so the picture is cropped and not squeezed: a quarter of
        // 200 is 50 across. A vertical fill keeps the bottom quarter, and as texture rows count
        // from the top, that is row 15 and the 5 rows from there. A radial fill leaves both whole
        // and only passes its amount on in the command.
        Assert.Equal(new Rect(0, textureY, textureWidth, textureHeight), command.TextureRect);
    }

    [Theory]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 1f, 310f, 100f, 10f, 0f, 200f, 20f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0.5f, 310f, 50f, 10f, 0f, 100f, 20f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0.5f, 310f, 100f, 5f, 10f, 200f, 10f)]
    public void A_trimmed_sprite_is_stretched_and_cut_as_its_whole_picture(
        ImageType type, FillMethod method, float amount, float left, float width, float height, float textureY, float textureWidth, float textureHeight)
    {
        m_content.Scene("Menu", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [ { "name": "Bar", "rect": { "sizeDelta": [200, 20] }, "components": [ { "type": "Image" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Menu");
        Image bar = host.Runtime.Scenes.FindByName("Bar")!.GetComponent<Image>()!;
        // A 400 x 40 picture, drawn at half size, of which only 200 x 20 at (100, 10) was kept.
        bar.Sprite = new Sprite("bar", "Atlas/Bars", new Rect(0, 0, 200, 20), new(0.5f, 0.5f), untrimmedSize: new(400, 40), trimOffset: new(100, 10));
        (bar.ImageType, bar.FillMethod, bar.FillAmount) = (type, method, amount);

        host.Step();

        DrawCommand command = Assert.Single(host.Runtime.DrawList);
        // The bar's rectangle stands for the whole picture, so the kept part begins 100 / 2 = 50
        // pixels in, at 260 + 50 = 310, and measures 100 x 10.
        Assert.Equal((left, width, height), (command.Quad.Bounds.X, command.Quad.Bounds.Width, command.Quad.Bounds.Height));
        // The amount applies to the whole picture as well. Half across covers columns 0 to 200, of
        // which 100 to 200 were kept: 100 texture pixels, drawn 50 wide. Half upwards covers rows
        // 20 to 40, of which 20 to 30 were kept: rows 10 to 20 of the trimmed texture, drawn 5
        // high.
        Assert.Equal(new Rect(0, textureY, textureWidth, textureHeight), command.TextureRect);
    }

    [Fact]
    public void An_image_draws_its_override_sprite_or_a_solid_colour_and_a_text_carries_its_scaled_font()
    {
        m_content.Scene("Menu", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" }, { "type": "CanvasScaler", "scaleMode": "ScaleWithScreenSize", "referenceResolution": [480, 640] } ],
              "children": [ { "name": "Icon", "rect": {}, "components": [ { "type": "Image", "sprite": "Sprites/box" }, { "type": "GreyOut" } ] },
                            { "name": "Panel", "rect": {}, "components": [ { "type": "Image", "color": "#00000080" } ] },
                            { "name": "Label", "rect": {}, "components": [ { "type": "Text", "value": "Level 5", "font": "Fonts/Main", "fontSize": 30, "alignment": "TopLeft" } ] } ] }
            """);
        // The scene names "GreyOut" as a component type, so it has to be registered before the
        // boot reads the scene.
        Engine.Content.ContentTypes.RegisterComponent<GreyOut>();
        HeadlessHost host = m_content.Boot("Menu");
        host.Runtime.Scenes.FindByName("Icon")!.GetComponent<Image>()!.OverrideSprite = new Sprite("pressed", "Atlas/Buttons", new Rect(0, 0, 8, 8), new(0.5f, 0.5f));

        host.Step();

        DrawList list = host.Runtime.DrawList;
        // The override's texture replaces the image's own "Sprites/box", and the material comes
        // from the GreyOut component on the same object.
        Assert.Equal(("Atlas/Buttons", "Grey"), (list[0].TexturePath, list[0].Material?.ShaderName));
        // An image without a sprite has no texture path and is drawn in its colour alone; the hex
        // alpha 80 is 128 of 255.
        Assert.Equal(((string?)null, new Color(0, 0, 0, 128 / 255f)), (list[1].TexturePath, list[1].Color));
        // A 720-pixel screen over a 480-unit reference: 1.5 pixels a unit.
        Assert.Equal(("Level 5", "Fonts/Main", 45f, TextAlignment.TopLeft), (list[2].Text, list[2].Font, list[2].FontSize, list[2].Alignment));
    }

    /// <summary>
    /// Stands beside an Image and replaces its material: whatever base material comes in, including
    /// none, the same grey one is returned, which makes the effect visible in the command.
    /// </summary>
    internal sealed class GreyOut : Component, IMaterialModifier
    {
        private readonly Material m_grey = new("Grey");

        public Material? ModifyMaterial(Material? baseMaterial) => m_grey;
    }

    /// <summary>Sizes as the estimate measures them: "Open the door" is 13 characters, about 6.6 ems wide.</summary>
    [Theory]
    [InlineData(1f, 20f, 20f)]
    [InlineData(1.5f, 30f, 28f)]
    [InlineData(2f, 40f, 28f)]
    public void The_text_scale_sets_every_text_larger_at_once_and_a_text_that_shrinks_to_fit_grows_only_as_far_as_its_box(float scale, float plain, float shrinking)
    {
        m_content.Scene("Menu", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ],
              "children": [
                { "name": "Plain", "rect": { "sizeDelta": [190, 60] }, "components": [ { "type": "Text", "value": "Open the door", "fontSize": 20, "wrap": false } ] },
                { "name": "Shrinking", "rect": { "sizeDelta": [190, 60] }, "components": [ { "type": "Text", "value": "Open the door", "fontSize": 20, "wrap": false, "shrinkToFit": true } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Menu");
        // Drawing one frame at the normal scale first shows that a later change reaches texts that
        // were already drawn.
        host.Step();

        host.Runtime.Renderer.TextScale = scale;
        host.Step();

        float[] sizes = [.. host.Runtime.DrawList.Commands.ToArray().Where(static c => c.Kind == DrawCommandKind.Text).Select(static c => c.FontSize)];
        // At 1.5 the text would need 30 * 6.6 = 198 units in a box of 190. The shrinking one stops
        // at 28, which needs about 185, since 29 would need about 191. At scale 1 it needs only
        // 132, so both texts stay at 20.
        Assert.Equal([plain, shrinking], sizes);
        // A scale of zero is refused by the setter itself, with no frame needed.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Renderer.TextScale = 0f);
    }
}
