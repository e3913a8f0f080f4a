/*
 * Checks which objects lie under a screen point and in what order, across canvases and 2D
 * colliders. A test builds a small scene on the event fixture, asks it for the hits at a point and
 * compares their names, front first. Canvases have a one-to-one scale, so a rectangle at the
 * centre is measured in pixels around (360, 640).
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Fixtures;
using Engine.UI;

namespace Engine.Tests.Events;

[Collection(SharedEngineState.Name)]
public sealed class RaycastTests : IDisposable
{
    private readonly EventFixture m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Hits_of_canvases_and_sprites_come_front_first()
    {
        EventFixture.Sprite("Low", 0, 0, sortingOrder: 1);
        EventFixture.Sprite("High", 0, 0, sortingOrder: 5);
        // Keeps its collider but loses its renderer, and is expected behind the sprite of sorting
        // order 1.
        EventFixture.Sprite("Bare", 0, 0).GetComponent<SpriteRenderer>()!.DestroyImmediate();
        Canvas world = UIFixture.Canvas("World");
        world.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        world.RenderCamera = m_scene.Camera;
        // A canvas drawn through the camera sorts among the sprites: 3 falls between High at 5 and
        // Low at 1.
        world.SortingOrder = 3;
        UIFixture.Image(world.SceneObject, "Middle", new Vector2(100, 100));
        Canvas overlay = UIFixture.Canvas("Overlay");
        UIFixture.Image(overlay.SceneObject, "Back", new Vector2(100, 100));
        // Same place and size as Back, so the later sibling must win.
        UIFixture.Image(overlay.SceneObject, "Front", new Vector2(100, 100));
        UIFixture.Image(overlay.SceneObject, "Ghost", new Vector2(100, 100)).RaycastTarget = false;
        UIFixture.Image(overlay.SceneObject, "Hidden", new Vector2(100, 100)).SceneObject.SetActive(false);
        // Centred at x 660 and spanning 610 to 710, so it misses the tested point at 360.
        UIFixture.Image(overlay.SceneObject, "Aside", new Vector2(100, 100), new Vector2(300, 0));

        Assert.Equal(["Front", "Back", "High", "Middle", "Low", "Bare"], m_scene.HitsAt(EventFixture.Screen(0, 0)));

        // Turns off collider hits only; the images are found without the physics raycaster.
        m_scene.Physics.Enabled = false;
        Assert.Equal(["Front", "Back", "Middle"], m_scene.HitsAt(EventFixture.Screen(0, 0)));
    }

    [Fact]
    public void A_clipping_scroll_view_hides_its_content_outside_the_viewport()
    {
        Canvas canvas = UIFixture.Canvas();
        RectTransform view = UIFixture.Rect(canvas.SceneObject, "View", new Vector2(200, 200));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        RectTransform content = UIFixture.Rect(view.SceneObject, "Content", new Vector2(200, 600));
        scroll.Content = content;
        UIFixture.Image(content.SceneObject, "Inside", new Vector2(100, 100));
        // The view spans y 540 to 740 and this image 390 to 490, so a point at 440 lies on the
        // image but outside the view.
        UIFixture.Image(content.SceneObject, "Below", new Vector2(100, 100), new Vector2(0, -200));

        Assert.Equal(["Inside"], m_scene.HitsAt(new Vector2(360, 640)));
        Assert.Empty(m_scene.HitsAt(new Vector2(360, 440)));

        scroll.ClipContent = false;
        Assert.Equal(["Below"], m_scene.HitsAt(new Vector2(360, 440)));
    }

    [Fact]
    public void A_viewport_below_the_scroll_view_clips_as_its_own_rectangle_would()
    {
        Canvas canvas = UIFixture.Canvas();
        RectTransform root = UIFixture.Rect(canvas.SceneObject, "Scroll", new Vector2(600, 600));
        var scroll = root.SceneObject.AddComponent<ScrollView>();
        RectTransform viewport = UIFixture.Rect(root.SceneObject, "Viewport", new Vector2(200, 200));
        scroll.Viewport = viewport;
        // Spans y 440 to 540. The point at 490 is inside the 600 pixel scroll rectangle but below
        // the viewport, which ends at 540, so the viewport must do the clipping.
        UIFixture.Image(viewport.SceneObject, "Item", new Vector2(100, 100), new Vector2(0, -150));

        Assert.Empty(m_scene.HitsAt(new Vector2(360, 490)));
    }

    /// <summary>
    /// A maximum of 0 means no limit and gives all three colliders in front; 2 keeps B and C.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    public void The_physics_raycaster_takes_the_nearest_colliders_up_to_its_maximum(int max, int expected)
    {
        EventFixture.Sprite("A", 0, 0).Transform.Position = new Vector3(0, 0, 3);
        EventFixture.Sprite("B", 0, 0).Transform.Position = new Vector3(0, 0, 1);
        EventFixture.Sprite("C", 0, 0).Transform.Position = new Vector3(0, 0, 2);
        // The camera is at the origin, so a collider at z -1 lies behind it and is never a hit.
        EventFixture.Sprite("Behind", 0, 0).Transform.Position = new Vector3(0, 0, -1);
        m_scene.Physics.MaxIntersections = max;

        // The boxes reach 0.5 from their centre: 0.4 is inside, 0.6 outside. Distances 1, 2, 3
        // give the order B, C, A.
        Assert.Equal(new[] { "B", "C", "A" }[..expected], m_scene.HitsAt(EventFixture.Screen(0.4f, -0.4f)));
        Assert.Empty(m_scene.HitsAt(EventFixture.Screen(0.6f, 0)));
    }
}
