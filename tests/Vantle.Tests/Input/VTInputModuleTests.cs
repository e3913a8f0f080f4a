/*
 * Checks how touches, the mouse and keys become clicks, drags, drops and selection events. Each
 * fact or theory passes the name of a private body to Isolated.Run; the body boots an InputScene,
 * places sprites or UI with probes on them and feeds input one frame at a time. Most results are
 * read from the scene's shared Heard list, where an absent line counts as much as a present one,
 * and some from the input module or the raycaster directly.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Tests.Shared;

namespace Vantle.Tests.Input;

public sealed class VTInputModuleTests
{
    [Fact]
    public void A_tap_reaches_a_sprite_unless_a_UI_image_covers_it_and_a_vetoing_object_passes_it_behind() =>
        Isolated.Run<VTInputModuleTests>(nameof(TapsOnSprites));

    [Fact]
    public void An_object_with_any_willing_filter_is_hit_once_and_without_the_raycaster_only_the_UI_hears() =>
        Isolated.Run<VTInputModuleTests>(nameof(FiltersAndRaycaster));

    [Fact]
    public void A_touch_device_ignores_the_mouse_and_a_mouse_device_clicks_with_it() =>
        Isolated.Run<VTInputModuleTests>(nameof(TouchOrMouse));

    [Fact]
    public void A_lifted_finger_stays_readable_until_no_touch_remains() =>
        Isolated.Run<VTInputModuleTests>(nameof(ReleasedRecords));

    [Theory]
    [InlineData(nameof(QuickSecondTap))]
    [InlineData(nameof(SlowSecondTap))]
    public void Two_taps_closer_than_three_tenths_of_a_second_count_as_a_double_click(string body) =>
        Isolated.Run<VTInputModuleTests>(body);

    [Fact]
    public void A_release_elsewhere_gives_no_click_and_after_a_drag_drops_up_from_there_then_ends_the_drag() =>
        Isolated.Run<VTInputModuleTests>(nameof(ReleaseElsewhere));

    [Fact]
    public void The_ban_and_a_lost_focus_silence_the_selection_and_the_pointer() =>
        Isolated.Run<VTInputModuleTests>(nameof(BanAndFocus));

    private static void TapsOnSprites()
    {
        using var scene = new InputScene();
        SceneObject door = InputScene.Sprite("Door", 0, 0);
        var knob = new SceneObject("Knob");
        // Without keeping its world transform the knob takes the door's place, so its circle lies
        // under the tap at the door's centre.
        knob.SetParent(door, keepWorldTransform: false);
        knob.AddComponent<Engine.Physics.CircleCollider2D>().Radius = 0.2f;
        scene.Probe<ClickProbe>(door);

        // The knob has no receiver: the press goes to the nearest click receiver above it.
        scene.Tap(InputScene.Screen(0, 0));
        Assert.Equal(["click Door"], scene.Heard);

        Canvas panel = InputScene.Canvas("Panel");
        // Adding the Image returns the component, so .SceneObject leads back to the object that
        // gets the probe. The rect sits at the canvas centre, over the door.
        scene.Probe<ClickProbe>(InputScene.Rect(panel.SceneObject, "Cover", new Vector2(100, 100)).SceneObject.AddComponent<Image>().SceneObject);
        scene.Tap(InputScene.Screen(0, 0));
        Assert.Equal("click Cover", scene.Heard[^1]);
        // The panel has to go, or the cover would also take the next tap meant for the sprites.
        panel.SceneObject.SetActive(false);

        SceneObject curtain = InputScene.Sprite("Curtain", 0, 0, sortingOrder: 5);
        scene.Probe<ClickProbe>(curtain);
        // The curtain is sorted above the door (5 against 0) and would win the tap; its refusing
        // filter lets the door behind it have the click.
        curtain.AddComponent<Filter>().RaycasetValid = false;
        scene.Tap(InputScene.Screen(0, 0));
        // Comparing the whole list also proves that the curtain never heard a click.
        Assert.Equal(["click Door", "click Cover", "click Door"], scene.Heard);
    }

    private static void FiltersAndRaycaster()
    {
        using var scene = new InputScene();
        scene.Probe<ClickProbe>(InputScene.Sprite("Door", 0, 0));
        SceneObject curtain = InputScene.Sprite("Curtain", 0, 0, sortingOrder: 5);
        scene.Probe<ClickProbe>(curtain);
        curtain.AddComponent<Filter>().RaycasetValid = false;
        // This second filter keeps its default of true, and one willing filter is enough to
        // outweigh the refusing one.
        curtain.AddComponent<Filter>();
        var raycaster = VTDirector.SP.MainCamera!.GetComponent<VT2DRaycaster>()!;
        Assert.Equal(32, raycaster.MaxIntersections);

        var hits = new List<Engine.Events.PointerHit>();
        raycaster.Raycast(new Engine.Events.PointerEvent { Position = InputScene.Screen(0, 0) }, hits);
        // The raycaster keeps its own order (nearest, then oldest); sorting by sprite order is the event system's.
        Assert.Equal(["Door", "Curtain"], hits.ConvertAll(h => h.Target!.Name));
        Assert.Equal([0, 1], hits.ConvertAll(h => h.Index));

        raycaster.Enabled = false;
        // Tapped before the panel exists, so the door's silence comes from the disabled raycaster
        // and not from UI covering it.
        scene.Tap(InputScene.Screen(0, 0));
        Canvas panel = InputScene.Canvas("Panel");
        var button = InputScene.Rect(panel.SceneObject, "Close", new Vector2(100, 100)).SceneObject.AddComponent<Image>().SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // The button still gets its click, because UI hits do not depend on the 2D raycaster.
        scene.Tap(InputScene.Screen(0, 0));

        Assert.Empty(scene.Heard);
        Assert.Equal(1, clicks);
    }

    private static void TouchOrMouse()
    {
        using var scene = new InputScene(touch: true);
        scene.Probe<ClickProbe>(InputScene.Sprite("Door", 0, 0));

        // The scene reports a mouse as present in both modes, so touch support alone decides
        // whether this press counts.
        scene.Mouse(InputScene.Screen(0, 0), down: true);
        scene.Mouse(InputScene.Screen(0, 0), down: false);
        Assert.Empty(scene.Heard);

        // Switched while running, and the next press already follows it. The button was released
        // in the frame before, so what follows is a fresh press.
        scene.Input.TouchSupported = false;
        scene.Mouse(InputScene.Screen(0, 0), down: true);
        scene.Mouse(InputScene.Screen(0, 0), down: false);
        Assert.Equal(["click Door"], scene.Heard);
        // The focus stays on the door after the button is released.
        Assert.Equal("Door", InputScene.Module.GetCurrentFocusedObject()?.Name);
    }

    private static void ReleasedRecords()
    {
        using var scene = new InputScene();
        InputScene.Sprite("Bin", 0, 0);
        Vector2 bin = InputScene.Screen(0, 0);
        Vector2 away = InputScene.Screen(3, 0);

        // The touches are set by hand because the scene's Down and Up drive only one finger, and
        // this case needs a second one to stay down.
        scene.Input.SetTouches([new Touch(0, TouchPhase.Began, away, default), new Touch(1, TouchPhase.Began, away, default)]);
        scene.Host.Step();
        scene.Input.SetTouches([new Touch(0, TouchPhase.Ended, bin, default), new Touch(1, TouchPhase.Stationary, away, default)]);
        scene.Host.Step();
        // Finger 0 began away from the bin and ended on it; its record shows the object under the
        // release point.
        Assert.Equal("Bin", InputScene.Module.GetCurPointerData(0)?.CurrentHit.Target?.Name);

        scene.Input.SetTouches([new Touch(1, TouchPhase.Stationary, away, default)]);
        scene.Host.Step();
        // Finger 0 is no longer reported, but its record remains while finger 1 is still down.
        Assert.NotNull(InputScene.Module.GetCurPointerData(0));

        scene.Input.SetTouches([new Touch(1, TouchPhase.Ended, away, default)]);
        scene.Host.Step();
        Assert.NotNull(InputScene.Module.GetCurPointerData(1));

        scene.Input.SetTouches([]);
        scene.Host.Step();
        // The first frame without any touch clears both records together, including that of finger
        // 0, which was lifted two frames earlier.
        Assert.Null(InputScene.Module.GetCurPointerData(0));
        Assert.Null(InputScene.Module.GetCurPointerData(1));
    }

    private static void QuickSecondTap() => SecondTap(framesBetweenPresses: 2, expected: 2);

    private static void SlowSecondTap() => SecondTap(framesBetweenPresses: 3, expected: 1);

    /// <summary>
    /// Down and Up run one frame each, so framesBetweenPresses - 2 idle frames remain: none for 2
    /// and one for 3. The count must therefore be at least 2. At exactly 0.3 seconds the second tap
    /// counts as a new single click, so the limit is exclusive.
    /// </summary>
    private static void SecondTap(int framesBetweenPresses, int expected)
    {
        // Frames of a tenth of a second: the presses lie 0.2 or 0.3 seconds apart.
        using var scene = new InputScene(frameTime: 0.1f);
        ClickProbe door = scene.Probe<ClickProbe>(InputScene.Sprite("Door", 0, 0));
        scene.Down(InputScene.Screen(0, 0));
        scene.Up();
        scene.Host.RunFrames(framesBetweenPresses - 2);
        scene.Down(InputScene.Screen(0, 0));
        scene.Up();

        Assert.Equal(expected, door.LastClickCount);
    }

    private static void ReleaseElsewhere()
    {
        using var scene = new InputScene();
        SceneObject card = InputScene.Sprite("Card", 0, 0);
        scene.Probe<ClickProbe>(card);
        scene.Probe<DragProbe>(card);
        SceneObject bin = InputScene.Sprite("Bin", 3, 0);
        scene.Probe<ClickProbe>(bin);
        scene.Probe<DragProbe>(bin);

        scene.Down(InputScene.Screen(0, 0));
        // Press and release are on different objects with no move between them, so neither a click
        // nor a drop nor a drag end may be noted.
        scene.Up(InputScene.Screen(3, 0));
        Assert.Empty(scene.Heard);

        scene.Down(InputScene.Screen(0, 0));
        // Held moves make this a drag, unlike the jump above.
        scene.MoveTo(InputScene.Screen(1.5f, 0));
        scene.MoveTo(InputScene.Screen(3, 0));
        scene.Up();
        // The drop goes to the object under the finger, then the end goes to the object that was
        // dragged. Both also carry a click probe, and neither is clicked.
        Assert.Equal(["drop Bin", "end Card"], scene.Heard);
    }

    private static void BanAndFocus()
    {
        using var scene = new InputScene();
        scene.Probe<ClickProbe>(InputScene.Sprite("Door", 0, 0));
        SceneObject menu = new("Menu");
        scene.Probe<SelectionProbe>(menu);
        scene.Host.Step();
        VTDirector.SP.RootObject.GetComponent<Engine.Events.EventSystem>()!.SetSelected(menu);

        InputScene.Module.Ban = true;
        PressKey(scene, Key.Right);
        PressKey(scene, Key.Enter);
        scene.Tap(InputScene.Screen(0, 0));
        // The ban is lifted before the focus is taken away, so the second round of silence is due
        // to the lost focus alone.
        InputScene.Module.Ban = false;
        scene.Host.Runtime.ReportFocus(false);
        PressKey(scene, Key.Enter);
        scene.Tap(InputScene.Screen(0, 0));
        Assert.Empty(scene.Heard);

        // The menu was selected only once, at the start, so these events also show that its
        // selection outlasted the ban and the lost focus.
        scene.Host.Runtime.ReportFocus(true);
        PressKey(scene, Key.Right);
        PressKey(scene, Key.Enter);
        Assert.Contains("navigate Right Menu", scene.Heard);
        Assert.Contains("submit Menu", scene.Heard);
        // The update note may repeat over the frames the keys take, so the list is searched and
        // not compared as a whole.
        Assert.Contains("update Menu", scene.Heard);
    }

    /// <summary>
    /// Holds the key for one frame and releases it in the next, so that pressing the same key again
    /// counts as a new press.
    /// </summary>
    private static void PressKey(InputScene scene, Key key)
    {
        scene.Input.SetKey(key, true);
        scene.Host.Step();
        scene.Input.SetKey(key, false);
        scene.Host.Step();
    }
}
