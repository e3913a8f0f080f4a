/*
 * Covers how a ScrollView moves its content by drag, wheel and normalized position, when it tells
 * its listeners, and how a ListLayout sizes that content. Every test first calls MakeList, which
 * boots a host and returns a 200 x 400 view over 200 x 1000 content, so 600 units can scroll. The
 * content hangs from the top edge: its anchored Y grows from 0 to 600 as the vertical normalized
 * position falls from 1 to 0.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(SharedEngineState.Name)]
public sealed class ScrollViewTests : IDisposable
{
    private readonly TempContent m_content = new();
    /// <summary>
    /// Stays null until MakeList runs, so a test has to call that before it steps a frame.
    /// </summary>
    private HeadlessHost m_host = null!;

    public ScrollViewTests() => m_content.Scene("Empty", "");

    public void Dispose() => m_content.Dispose();

    [Theory]
    [InlineData(1, 150f, 0.75f, 150f)]
    [InlineData(2, 150f, 0.875f, 75f)]
    [InlineData(1, 2000f, 0f, 600f)]
    [InlineData(1, -50f, 1f, 0f)]
    public void A_drag_moves_the_content_within_its_bounds_and_sets_the_normalized_position(int screenScale, float dragUp, float expectedVertical, float expectedContentY)
    {
        (ScrollView view, RectTransform content) = MakeList(screenScale);
        var heard = new List<Vector2>();
        view.ValueChanged.AddListener(heard.Add);

        // Drags are given in screen pixels and divided by the canvas scale. 150 pixels move 150
        // units at scale 1, leaving 1 - 150 / 600 = 0.75, but 75 units at scale 2, leaving 0.875.
        // Drags of 2000 and -50 stop at the bounds of 600 and 0.
        view.BeginDrag();
        view.Drag(new Vector2(300, dragUp * 0.5f));
        view.Drag(new Vector2(300, dragUp * 0.5f));
        view.EndDrag();

        // 1000 units of content behind a 400-unit viewport: 600 can scroll; the content fits across.
        Assert.Equal(new Vector2(0, expectedVertical), view.NormalizedPosition);
        Assert.Equal(new Vector2(0, expectedContentY), content.AnchoredPosition);
        // Pulling down at the top changes nothing, so no listener may be called.
        if (expectedVertical == 1f)
        {
            Assert.Empty(heard);
        }
        else
        {
            Assert.Equal(new Vector2(0, expectedVertical), heard[^1]);
        }
    }

    [Fact]
    public void Setting_the_normalized_position_moves_the_content_and_moves_made_elsewhere_are_reported_in_the_late_frame()
    {
        (ScrollView view, RectTransform content) = MakeList(1);
        var heard = new List<Vector2>();
        view.ValueChanged.AddListener(heard.Add);

        view.VerticalNormalizedPosition = 0.5f;
        float contentYAtHalf = content.AnchoredPosition.Y;
        content.AnchoredPosition = new Vector2(0, 600);
        m_host.Step();
        m_host.Step();

        Assert.Equal(300f, contentYAtHalf);
        // The 0.5 is heard although the content moves on before any frame, so the setter itself
        // reports it. The direct move to 600 is found by the late frame and reported once, with
        // the second step adding nothing.
        Assert.Equal([new Vector2(0, 0.5f), new Vector2(0, 0f)], heard);
    }

    [Fact]
    public void A_drag_does_nothing_before_it_begins_or_while_the_view_is_disabled()
    {
        (ScrollView view, RectTransform content) = MakeList(1);

        view.Drag(new Vector2(0, 100));
        view.Enabled = false;
        // Beginning on a disabled view must not start a drag, or the next call would move the
        // content.
        view.BeginDrag();
        view.Drag(new Vector2(0, 100));

        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.False(view.IsDragging);
    }

    /// <summary>A notch up (positive y) brings what is above into view; a sideways-only row takes a plain wheel sideways, down as onwards.</summary>
    [Theory]
    [InlineData(false, 0f, -1f, 0f, 80f)]
    [InlineData(false, 0f, 1f, 0f, 0f)]
    [InlineData(false, 0f, -20f, 0f, 600f)]
    [InlineData(true, 0f, -1f, -80f, 0f)]
    [InlineData(true, -1f, 0f, -80f, 0f)]
    [InlineData(true, 1f, 0f, 0f, 0f)]
    public void The_wheel_moves_the_content_a_step_per_notch_within_its_bounds(bool row, float notchesX, float notchesY, float contentX, float contentY)
    {
        (ScrollView view, RectTransform content) = MakeList(1);
        if (row)
        {
            view.Horizontal = true;
            view.Vertical = false;
            content.SizeDelta = new Vector2(1000, 400);
            // Anchoring the row by its left edge makes X = 0 its beginning, with further content
            // reached at negative X.
            content.Pivot = content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        }

        view.Scroll(new Vector2(notchesX, notchesY));

        // One notch is 80 units. Twenty notches down ask for 1600 and stop at 600, and a notch
        // towards the beginning does nothing when the content is already there.
        Assert.Equal(new Vector2(contentX, contentY), content.AnchoredPosition);
    }

    [Fact]
    public void A_list_layout_stacks_active_children_and_sizes_the_content_to_them()
    {
        (ScrollView view, RectTransform content) = MakeList(1);
        var layout = content.SceneObject.AddComponent<ListLayout>();
        layout.Spacing = 20;
        layout.PaddingStart = 10;
        layout.PaddingEnd = 30;
        RectTransform[] rows = [.. Enumerable.Range(0, 4).Select(i => UIFixture.Rect(content.SceneObject, $"Row{i}", new Vector2(180, 100)))];
        rows[2].SceneObject.SetActive(false);

        layout.Arrange();

        // Three active rows of 100, the two gaps of 20 between them and the padding of 10 and 30
        // make 380; the inactive row takes neither space nor a gap.
        Assert.Equal(10 + 300 + 40 + 30, content.Size.Y);
        // The content's pivot is its top edge; each row's pivot is its centre.
        Assert.Equal([-60f, -180f, -300f], rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.LocalPosition.Y));
        // Content of 380 fits the 400-unit view, so nothing can scroll and the position reads 0
        // rather than the 1 of a list at its top.
        Assert.Equal(0f, view.VerticalNormalizedPosition);
    }

    /// <summary>A 200 x 400 scroll view with a 200 x 1000 content hanging from its top edge, on a screen <paramref name="screenScale"/> times the reference.</summary>
    private (ScrollView View, RectTransform Content) MakeList(int screenScale)
    {
        m_host = new HeadlessHost(m_content.Root, screen: new ScreenInfo(720 * screenScale, 1280 * screenScale));
        m_host.Boot(static () => { }, "Empty");
        Canvas canvas = UIFixture.Canvas();
        canvas.SceneObject.AddComponent<CanvasScaler>().ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        RectTransform viewRect = UIFixture.Rect(canvas.SceneObject, "List", new Vector2(200, 400));
        var view = viewRect.SceneObject.AddComponent<ScrollView>();
        RectTransform content = UIFixture.Rect(viewRect.SceneObject, "Content", new Vector2(200, 1000), pivot: new Vector2(0.5f, 1));
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        // No viewport is set, so the view's own 200 x 400 rectangle is what the content is
        // measured against.
        view.Content = content;
        return (view, content);
    }
}
