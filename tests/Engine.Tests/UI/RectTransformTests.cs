/*
 * Pins down the layout rules of RectTransform: how anchors, pivot, offsets and size place a
 * rectangle in its parent, and how that layout survives writes to the local position, reparenting
 * and changes higher up. It also covers the "rect" key in content files, both when it is read well
 * and when it is reported as a problem. The constructor boots an empty scene and adds one canvas
 * of 720 x 1280 units, under which the layout tests build their rectangles. Most checks need no
 * frame, since a layout is read back right after it is written.
 */
using System.Numerics;
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(SharedEngineState.Name)]
public sealed class RectTransformTests : IDisposable
{
    private readonly TempContent m_content = new();
    private readonly HeadlessHost m_host;
    private readonly Canvas m_canvas;

    public RectTransformTests()
    {
        m_host = m_content.Scene("Empty", "").Boot("Empty");
        m_canvas = UIFixture.Canvas();
    }

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the local position is the point at the
    /// pivot's fraction of that span plus anchoredPosition, measured from the canvas centre. In the
    /// third row the upper-left anchor is (-360, 640), so (15, -25) gives (-345, 615). In the last
    /// row the width is 720 - 100 = 620, and a pivot of X = 1 puts the position at the right end of
    /// the span, 360.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect around the pivot, local position in the 720 x 1280 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 50), new Rect(-50, -25, 100, 50), new(10, 20) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new Rect(-350, -620, 700, 1240), new(0, 0) },
        { new(0, 1), new(0, 1), new(0, 1), new(15, -25), new(200, 100), new Rect(0, -100, 200, 100), new(-345, 615) },
        { new(0, 0.5f), new(1, 0.5f), new(1, 0), new(0, 0), new(-100, 60), new Rect(-620, 0, 620, 60), new(360, 0) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, Rect expectedRect, Vector2 expectedLocal)
    {
        var rect = (RectTransform)RectTransform.CreateObject("Panel", m_canvas.SceneObject).Transform;

        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;

        Assert.Equal(expectedRect, rect.Rect);
        Assert.Equal(new Vector3(expectedLocal, 0), rect.LocalPosition);
    }

    [Fact]
    public void Offsets_move_one_corner_and_keep_the_other_and_children_follow_a_stretched_parent()
    {
        var panel = (RectTransform)RectTransform.CreateObject("Panel", m_canvas.SceneObject).Transform;
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        var corner = UIFixture.Rect(panel.SceneObject, "Corner", new Vector2(10, 10), pivot: Vector2.One);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;

        panel.OffsetMin = new Vector2(10, 20);
        panel.OffsetMax = new Vector2(-30, -40);
        // Writing the lower-left offset a second time shows that the upper-right one stays put:
        // the width becomes 720 - 0 - 30 = 690 and the height remains 1280 - 20 - 40 = 1220.
        panel.OffsetMin = new Vector2(0, 20);

        Assert.Equal((new Vector2(0, 20), new Vector2(-30, -40)), (panel.OffsetMin, panel.OffsetMax));
        Assert.Equal(new Vector2(690, 1220), panel.Size);
        // The canvas spans -360 … 360 and -640 … 640; the panel's upper-right corner sits 30 and 40 inside it.
        Assert.Equal(new Vector2(330, 600), new Vector2(panel.LocalPosition.X, panel.LocalPosition.Y) + panel.Rect.Max);
        // The child's anchors and pivot are all at the upper right with no offset, so its position
        // is that corner of the panel, measured from the panel's pivot.
        Assert.Equal(new Vector3(panel.Rect.Max, 0), corner.LocalPosition);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position()
    {
        RectTransform rect = UIFixture.Rect(m_canvas.SceneObject, "Panel", new Vector2(200, 100), pivot: new Vector2(0, 1));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);

        rect.LocalPosition = new Vector3(-300, 600, 5);
        rect.LocalScale = new Vector3(2, 2, 1);

        // The upper-left anchor is at (-360, 640), so a local position of (-300, 600) lies (60,
        // -40) from it. Depth has no part in the anchored position and is kept as written, and the
        // later scale write changes neither.
        Assert.Equal(new Vector2(60, -40), rect.AnchoredPosition);
        Assert.Equal(new Vector3(-300, 600, 5), rect.LocalPosition);
    }

    [Theory]
    [InlineData(false, -10f, -10f, 190f, 40f)]
    [InlineData(true, -110f, 40f, 90f, 90f)]
    public void Reparenting_keeps_the_local_layout_unless_the_world_place_is_kept(bool keepWorld, float anchoredX, float anchoredY, float localX, float localY)
    {
        RectTransform small = UIFixture.Rect(m_canvas.SceneObject, "Small", new Vector2(200, 200));
        RectTransform wide = UIFixture.Rect(m_canvas.SceneObject, "Wide", new Vector2(400, 100));
        RectTransform badge = UIFixture.Rect(small.SceneObject, "Badge", new Vector2(50, 50), new Vector2(-10, -10), pivot: Vector2.One);
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        // The upper-right corner of the 200 x 200 parent is at (100, 100), and the offset of (-10,
        // -10) leads to (90, 90). Both parents are centred on the canvas, which keeps the numbers
        // after the move comparable.
        Assert.Equal(new Vector3(90, 90, 0), badge.LocalPosition);

        badge.SceneObject.SetParent(wide.SceneObject, keepWorld);
        // A change right after the move, before any frame, must not take the old place for a new one.
        badge.LocalScale = new Vector3(2, 2, 1);
        m_host.Step();

        // The corner of the new 400 x 100 parent is at (200, 50). Keeping the layout gives (200 -
        // 10, 50 - 10) = (190, 40). Keeping the world place leaves (90, 90), so the anchored
        // position has to become (90 - 200, 90 - 50) = (-110, 40).
        Assert.Equal(new Vector2(anchoredX, anchoredY), badge.AnchoredPosition);
        Assert.Equal(new Vector3(localX, localY, 0), badge.LocalPosition);
    }

    [Fact]
    public void A_kept_world_place_follows_the_layout_of_the_rectangles_above()
    {
        var panel = UIFixture.Rect(m_canvas.SceneObject, "Panel", new Vector2(200, 100));
        var corner = UIFixture.Rect(panel.SceneObject, "Corner", new Vector2(10, 10));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        var other = UIFixture.Rect(m_canvas.SceneObject, "Other", new Vector2(50, 50), anchoredPosition: new Vector2(-300, 0));

        // Each change follows a read, so the kept value is the one that must move.
        var steps = new (string What, Action Change, Vector2 Expected)[]
        {
            ("as laid out", () => { }, new(100, 50)),
            ("parent widened", () => panel.SizeDelta = new Vector2(300, 100), new(150, 50)),
            ("parent moved", () => panel.AnchoredPosition = new Vector2(10, -20), new(160, 30)),
            ("own anchors", () => corner.AnchorMin = corner.AnchorMax = Vector2.Zero, new(-140, -70)),
            ("parent's pivot", () => panel.Pivot = Vector2.Zero, new(10, -20)),
            ("moved to another rectangle", () => corner.SceneObject.SetParent(other.SceneObject, keepWorldTransform: false), new(-325, -25)),
        };
        // Each step builds on the state left by the ones before, so their order is part of the
        // expected values. With the panel 300 x 100 at (10, -20), the lower-left anchor gives (10
        // - 150, -20 - 50) = (-140, -70). Moving the panel's pivot to that corner then puts the
        // corner itself at (10, -20). The last parent is 50 x 50 at (-300, 0), whose lower-left
        // corner is (-325, -25).
        foreach ((string what, Action change, Vector2 expected) in steps)
        {
            change();
            // Carrying the origin through LocalToWorld finds the pivot's world place, and this
            // read is also what lets the next change meet a value already worked out.
            Assert.True(expected == Vector2.Transform(Vector2.Zero, corner.LocalToWorld), $"{what}: {corner.LocalToWorld.Translation}");
        }
    }

    [Fact]
    public void A_rect_key_in_a_file_makes_a_ui_element_and_references_reach_its_rectangle()
    {
        m_content.Write("Templates/Panel.json", """
            { "objects": [ { "name": "Panel", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [10, 10], "offsetMax": [-10, -10] },
                             "components": [ { "type": "Slider", "fillRect": { "ref": 2 } } ],
                             "children": [ { "id": 2, "name": "Fill", "rect": { "anchorMax": [0, 1], "pivot": [0, 0.5] } } ] } ] }
            """);
        var template = m_host.Runtime.Content.Load<ObjectTemplate>("Templates/Panel")!;

        SceneObject panel = template.Instantiate(m_canvas.SceneObject);

        var rect = Assert.IsType<RectTransform>(panel.Transform);
        // Ten units come off each side of the stretched 720 x 1280 rectangle.
        Assert.Equal(new Vector2(700, 1260), rect.Size);
        // The slider names id 2 before the file reaches the child that has it, so the reference
        // must be resolved to the child's rectangle of this instance.
        Assert.Same(panel.Find("Fill")!.Transform, panel.GetComponent<Slider>()!.FillRect);
    }

    [Theory]
    [InlineData("""{ "name": "P", "rect": { "anchorMn": [0, 0] } }""", "objects[0].rect.anchorMn", "unknown rect key 'anchorMn'")]
    [InlineData("""{ "name": "P", "rect": { "pivot": [0, 0, 1] } }""", "objects[0].rect.pivot", "array of 2 numbers")]
    [InlineData("""{ "name": "P", "rect": [0, 0] }""", "objects[0].rect", "expected an object")]
    [InlineData("""{ "name": "P", "rect": { "sizeDelta": [1, 1], "offsetMax": [0, 0] } }""", "objects[0].rect", "not both")]
    [InlineData("""{ "name": "P", "position": [1, 2], "rect": {} }""", "objects[0].position", "placed by its rect")]
    public void Bad_rect_content_is_reported_with_file_and_place(string objectJson, string place, string message)
    {
        m_content.Scene("Bad", objectJson);
        var report = new ContentReport();

        // The scene is only loaded as content here, not entered, so the problems land in the
        // report. Exactly one is expected, placed at the offending key, or at the rect as a whole
        // when two of its keys conflict or it is no object.
        m_host.Runtime.Content.Load(typeof(SceneDefinition), "Scenes/Bad", report);

        ContentProblem problem = Assert.Single(report.Problems);
        Assert.Equal(("content/Scenes/Bad.json", place), (problem.File, problem.Place));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }
}
