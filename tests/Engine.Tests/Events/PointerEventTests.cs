/*
 * Checks how pointer events travel from a touch or a direct call to the components that receive
 * them. Some tests call the router or the hover code directly; the others move a simulated finger
 * through the fixture, which steps the host a frame per report. Probes made by the fixture write
 * into one shared list, so its order shows who was told and when across several objects. Screen
 * (360, 640) is the centre, where world (0, 0) lies, and y grows upward.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Scenes;
using Engine.Tests.Fixtures;
using Engine.UI;

namespace Engine.Tests.Events;

[Collection(SharedEngineState.Name)]
public sealed class PointerEventTests : IDisposable
{
    private readonly EventFixture m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void Sending_up_reaches_the_nearest_live_receiver_and_finding_tells_nobody()
    {
        SceneObject door = EventFixture.Sprite("Door", 0, 0);
        var knob = new SceneObject("Knob");
        knob.SetParent(door);
        m_scene.Probe<ClickProbe>(door);
        ClickProbe knobProbe = m_scene.Probe<ClickProbe>(knob);
        var e = new PointerEvent();

        Assert.Same(knob, EventRouter.FindReceiver(knob, EventKind.Click));
        // A disabled component no longer counts as a receiver, so the same click now climbs from
        // Knob to its parent Door.
        knobProbe.Enabled = false;
        Assert.Same(door, EventRouter.SendUp(knob, EventKind.Click, e));
        // Neither object has a drop receiver, so the climb ends at the root with null and nothing
        // is heard.
        Assert.Null(EventRouter.SendUp(knob, EventKind.Drop, e));
        Assert.Equal(["click Door"], m_scene.Heard);
        // A click needs a PointerEvent; a plain InputEvent is refused with an exception instead of
        // being delivered.
        Assert.Throws<ArgumentException>(() => EventRouter.Send(door, EventKind.Click, new InputEvent()));
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_next_one_still_hears()
    {
        SceneObject door = EventFixture.Sprite("Door", 0, 0);
        // Added before the probe, so that the probe's turn comes after the exception.
        door.AddComponent<ThrowingClick>();
        m_scene.Probe<ClickProbe>(door);
        using LogCapture log = Log.Capture();

        // Send still answers true although one of the two receivers threw.
        Assert.True(EventRouter.Send(door, EventKind.Click, new PointerEvent()));

        Assert.Equal(["click Door"], m_scene.Heard);
        Assert.Contains(log.Errors, m => m.Contains("ThrowingClick", StringComparison.Ordinal));
    }

    [Fact]
    public void Hover_tells_only_the_objects_left_and_entered_below_the_shared_ancestor()
    {
        var room = new SceneObject("Room");
        var left = new SceneObject("Left");
        var right = new SceneObject("Right");
        left.SetParent(room);
        right.SetParent(room);
        foreach (SceneObject o in (SceneObject[])[room, left, right])
        {
            m_scene.Probe<HoverProbe>(o);
        }

        // One event serves the three calls because its HoverChain remembers what was entered
        // before.
        var e = new PointerEvent();
        TapModule.Hover(e, left);
        TapModule.Hover(e, right);
        TapModule.Hover(e, null);

        // Entering runs from the child up to Room. Going from Left to Right leaves Room untold,
        // since it is an ancestor of both; only the move to null exits it.
        Assert.Equal(["enter Left", "enter Room", "exit Left", "enter Right", "exit Right", "exit Room"], m_scene.Heard);
        Assert.Empty(e.HoverChain);
    }

    [Fact]
    public void A_tap_clicks_a_button_through_a_child_image_that_has_no_receiver()
    {
        Canvas canvas = UIFixture.Canvas();
        var button = UIFixture.Rect(canvas.SceneObject, "Play", new Vector2(200, 100)).SceneObject.AddComponent<Button>();
        // The button's object has no image of its own, so the press lands on Label and must climb
        // to the button.
        UIFixture.Image(button.SceneObject, "Label", new Vector2(100, 50));
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        m_scene.Tap(new Vector2(360, 640));
        // 260 pixels above the centre, far outside the 100 pixel high button, so this tap adds no
        // click.
        m_scene.Tap(new Vector2(360, 900));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_starts_at_the_threshold_and_the_press_loses_its_click()
    {
        SceneObject card = EventFixture.Sprite("Card", 0, 0, size: new Vector2(4, 4));
        // Face lies in front and takes the press, but only its parent Card receives drags.
        SceneObject face = EventFixture.Sprite("Face", 0, 0, sortingOrder: 1);
        face.SetParent(card);
        m_scene.Probe<DragProbe>(card);
        m_scene.Probe<ClickProbe>(face);

        m_scene.Down(new Vector2(360, 640));
        // 9 pixels from the press is still short of a drag; the next move makes it 10 and starts
        // one.
        m_scene.MoveTo(new Vector2(369, 640));
        Assert.Empty(m_scene.Heard);

        m_scene.MoveTo(new Vector2(370, 640));
        m_scene.Up();

        // The finger is lifted still over Face, 10 of 128 pixels per unit from its centre, yet no
        // click is heard: the drag took it.
        Assert.Equal(["start Card", "drag Card", "end Card"], m_scene.Heard);
    }

    [Fact]
    public void A_slider_follows_the_finger_from_the_first_pixel()
    {
        Canvas canvas = UIFixture.Canvas();
        var slider = UIFixture.Image(canvas.SceneObject, "Volume", new Vector2(200, 40)).SceneObject.AddComponent<Slider>();

        // The slider spans 260 … 460.
        m_scene.Down(new Vector2(310, 640));
        // (310 - 260) / 200 = 0.25, set by the press alone. Two pixels on it is 52 / 200 = 0.26,
        // well below the distance other drags wait for.
        Assert.Equal(0.25f, slider.Value);
        m_scene.MoveTo(new Vector2(312, 640));
        Assert.Equal(0.26f, slider.Value, 0.0001f);
        m_scene.Up();
    }

    [Fact]
    public void A_scroll_view_moves_its_content_with_a_drag()
    {
        Canvas canvas = UIFixture.Canvas();
        RectTransform view = UIFixture.Rect(canvas.SceneObject, "View", new Vector2(200, 200));
        // Gives the view something to be hit by the press; the bare rectangles draw nothing.
        view.SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Content = UIFixture.Rect(view.SceneObject, "Content", new Vector2(200, 600), pivot: new Vector2(0.5f, 1f));
        // With its pivot at the top, the content's top edge meets the view's, 100 above the
        // centre, and 400 pixels remain to scroll.
        scroll.Content.AnchoredPosition = new Vector2(0, 100);

        m_scene.Down(new Vector2(360, 640));
        m_scene.MoveTo(new Vector2(360, 700));
        m_scene.MoveTo(new Vector2(360, 800));
        m_scene.Up();

        // The finger rose 800 - 640 = 160 pixels, so 100 + 160 = 260: the stretch before the drag
        // began counts too.
        Assert.Equal(new Vector2(0, 260), scroll.Content.AnchoredPosition);
        Assert.False(scroll.IsDragging);
    }

    private sealed class ThrowingClick : Component, IClickReceiver
    {
        public void OnClick(PointerEvent e) => throw new InvalidOperationException("broken");
    }
}
