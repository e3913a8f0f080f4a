/*
 * Checks how the UI canvas orders, draws and scales its views, follows the main camera and keeps
 * clear of the unsafe screen margins. Each public test passes the name of a private static body to
 * Isolated.Run. A body boots a UIContent, registers RecordingCtrl controllers, raises VTUIEvent
 * tags and compares the canvas, its views or the draw list with expected values. The event manager
 * and the director are reached through static SP members, so a body must boot its content before
 * it raises an event or reads the canvas.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Tests.Shared;

namespace Vantle.Tests.UI;

public sealed class VTUICanvasTests
{
    [Fact]
    public void Views_take_sibling_places_by_order_and_draw_above_the_scene_lowest_order_first() =>
        Isolated.Run<VTUICanvasTests>(nameof(OrderAndDrawing));

    [Fact]
    public void Each_scene_change_hands_its_main_camera_to_the_canvas_which_survives_with_its_views() =>
        Isolated.Run<VTUICanvasTests>(nameof(CameraPerScene));

    [Fact]
    public void Without_a_UI_sorting_layer_the_canvas_draws_last_on_the_default_layer() =>
        Isolated.Run<VTUICanvasTests>(nameof(NoUILayer));

    [Fact]
    public void Adopting_something_that_is_not_a_view_throws_and_forgetting_it_does_nothing() =>
        Isolated.Run<VTUICanvasTests>(nameof(ArgumentsThatAreNotViews));

    /// <summary>
    /// The rows carry body names instead of screen sizes, because a name is what Isolated.Run is
    /// given here; the sizes and expected results sit in the bodies.
    /// </summary>
    [Theory]
    [InlineData(nameof(ScalerOnANarrowScreen))]
    [InlineData(nameof(ScalerOnAWideScreen))]
    public void The_director_s_screen_adaptation_reaches_the_canvas_scaler(string body) =>
        Isolated.Run<VTUICanvasTests>(body);

    [Theory]
    [InlineData(nameof(SafeAreaBelowANotch))]
    [InlineData(nameof(SafeAreaInsetOnEverySide))]
    public void The_safe_area_insets_the_rectangle_by_the_unsafe_margins_in_reference_pixels(string body) =>
        Isolated.Run<VTUICanvasTests>(body);

    /// <summary>
    /// With no arguments after the tag, params supplies an empty array, which is how a body raises
    /// an event that lacks its view. An exception from a handler comes back through this call, and
    /// the Assert.Throws checks depend on that.
    /// </summary>
    private static void Raise(string tag, params object?[] args) => VTEventManager.SP.ExecuteEvent(tag, args);

    /// <summary>
    /// Read from the director at each use. The null-forgiving mark checks nothing at run time, so a
    /// use while the director has no canvas fails with a null reference.
    /// </summary>
    private static VTUICanvas Canvas => VTDirector.SP.UICanvas!;

    /// <summary>The index of the first command drawn by <paramref name="view"/>'s subtree, or -1.</summary>
    private static int FirstCommandOf(HeadlessHost host, VTUIBaseView view)
    {
        DrawList list = host.Runtime.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            // Commands without an owner are passed over. The list is walked in draw order, so the
            // first match is the earliest thing the view's objects draw.
            if (list[i].Owner is { } owner && owner.SceneObject.IsDescendantOf(view.SceneObject))
            {
                return i;
            }
        }

        return -1;
    }

    private static void AssertSpritesDrawBelowTheUI(HeadlessHost host)
    {
        DrawList list = host.Runtime.DrawList;
        // Commands that are not sprites count as -1, so a list without sprites gives -1 and fails
        // the range check, which starts at 0. An empty list makes Max throw.
        int lastSprite = list.Select((c, i) => c.Kind == DrawCommandKind.Sprite ? i : -1).Max();
        // Other commands count as int.MaxValue, so they cannot win the minimum. With sprites at 0
        // and 1 and the first image at 2, the check is that 1 lies between 0 and 1.
        int firstUI = list.Select((c, i) => c.Kind == DrawCommandKind.Image ? i : int.MaxValue).Min();
        Assert.InRange(lastSprite, 0, firstUI - 1);
    }

    private static void OrderAndDrawing()
    {
        using var content = new UIContent();
        HeadlessHost host = content.Boot();
        var calls = new List<string>();
        // Ids, show order and sort order all disagree on purpose. By id the row would be hud, win,
        // guide and by time of showing win, hud, guide; only sorting by order (0, 1, 10) gives
        // hud, guide, win.
        RecordingCtrl win = RecordingCtrl.Register(3, calls, order: 10);
        RecordingCtrl hud = RecordingCtrl.Register(1, calls, order: 0);
        RecordingCtrl guide = RecordingCtrl.Register(9, calls, order: 1);

        foreach (int id in (int[])[3, 1, 9])
        {
            Raise(VTUIEvent.UIShow, id);
        }

        host.Step();
        Assert.Equal([0, 1, 2], ((RecordingCtrl[])[hud, guide, win]).Select(c => c.View!.SceneObject.SiblingIndex));
        Assert.Equal([hud.View!, guide.View!, win.View!], Canvas.Views);
        int[] firsts = [.. ((RecordingCtrl[])[hud, guide, win]).Select(c => FirstCommandOf(host, c.View!))];
        // The first index must be at least 0, since -1 would mean that the view drew nothing yet
        // still compare as lowest. The joined indexes are the failure message.
        Assert.True(firsts[0] >= 0 && firsts[0] < firsts[1] && firsts[1] < firsts[2], string.Join(", ", firsts));
        AssertSpritesDrawBelowTheUI(host);

        // A hidden view must leave the draw list but keep its place: shown again, the guide is
        // still sibling 1 and draws after the first command of the HUD.
        Raise(VTUIEvent.UIHide, 9);
        host.Step();
        Assert.Equal(-1, FirstCommandOf(host, guide.View!));
        Raise(VTUIEvent.UIShow, 9);
        host.Step();
        Assert.Equal(1, guide.View!.SceneObject.SiblingIndex);
        Assert.InRange(FirstCommandOf(host, guide.View), firsts[0] + 1, int.MaxValue);

        Raise(VTUIEvent.UIDestory, 1);
        host.Step();
        // Order 5 falls between the guide's 1 and the window's 10, so the new view has to be
        // inserted in the middle, not appended. With the HUD gone, the sibling places must close
        // up to 0, 1, 2.
        RecordingCtrl later = RecordingCtrl.Register(4, calls, order: 5);
        Raise(VTUIEvent.UIShow, 4);
        Assert.Equal([guide.View!, later.View!, win.View!], Canvas.Views);
        Assert.Equal([0, 1, 2], ((RecordingCtrl[])[guide, later, win]).Select(c => c.View!.SceneObject.SiblingIndex));
    }

    private static void CameraPerScene()
    {
        using var content = new UIContent();
        HeadlessHost host = content.Boot();
        Canvas canvas = Canvas.Canvas;
        Camera room = VTDirector.SP.MainCamera!;
        Assert.Same(room, Canvas.Camera);
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Equal(VTEngineConfig.VTUICanavsSortingLayer, canvas.SortingLayer);

        // A second hand-over of the same camera must leave a layer set since then alone.
        canvas.SortingLayer = SortingLayerSettings.DefaultLayer;
        // 7 is a marker: it must still be there after the scene change, which shows that a new
        // camera resets the sorting layer but not the order.
        canvas.SortingOrder = 7;
        Canvas.Camera = room;
        Assert.Equal(SortingLayerSettings.DefaultLayer, canvas.SortingLayer);

        RecordingCtrl hud = RecordingCtrl.Register(1, []);
        Raise(VTUIEvent.UIShow, 1);
        // The new scene is looked at only after a frame has run. Its main camera must be a
        // different object from the room's, or the hand-over would not be put to the test.
        host.Runtime.Scenes.LoadScene("Hall");
        host.Step();
        Assert.NotSame(room, VTDirector.SP.MainCamera);
        Assert.Same(VTDirector.SP.MainCamera, Canvas.Camera);
        Assert.Equal((VTEngineConfig.VTUICanavsSortingLayer, 7), (canvas.SortingLayer, canvas.SortingOrder));
        Assert.True(Canvas.SceneObject.SurvivesSceneLoads);
        Assert.False(hud.View!.SceneObject.IsDestroyed);

        host.Runtime.Scenes.LoadScene("Dark");
        host.Step();
        // A scene that leaves the canvas without a camera must clear the reference, not leave the
        // one from the previous scene in place.
        Assert.Null(Canvas.Camera);
    }

    private static void NoUILayer()
    {
        // This list has no UI layer, so the canvas has to fall back to the default layer. There it
        // shares a layer with sprites, and the order int.MaxValue is what keeps it above them.
        using var content = new UIContent(sortingLayers: """["Default", "Background"]""");
        HeadlessHost host = content.Boot();
        RecordingCtrl.Register(1, []);
        Raise(VTUIEvent.UIShow, 1);
        host.Step();

        Assert.Equal((SortingLayerSettings.DefaultLayer, int.MaxValue), (Canvas.Canvas.SortingLayer, Canvas.Canvas.SortingOrder));
        AssertSpritesDrawBelowTheUI(host);
    }

    private static void ArgumentsThatAreNotViews()
    {
        using var content = new UIContent();
        content.Boot();
        RecordingCtrl hud = RecordingCtrl.Register(1, []);
        Raise(VTUIEvent.UIShow, 1);
        // A real view that the canvas never adopted, so that forgetting it tests an unknown view
        // as well as an argument of the wrong type.
        var stranger = RectTransform.CreateObject("Stranger").AddComponent<VTUIBaseView>();

        Assert.Throws<ArgumentException>(() => Raise(VTUIEvent.UIAddCanvas, "not a view"));
        Assert.Throws<ArgumentException>(() => Raise(VTUIEvent.UIAddCanvas));
        Raise(VTUIEvent.UIRemoveCanvas, "not a view");
        Raise(VTUIEvent.UIRemoveCanvas, stranger);
        Assert.Equal([hud.View!], Canvas.Views);
    }

    /// <summary>
    /// The width ratio is 1080 / 720 = 1.5 and the height ratio 2340 / 1280 = 1.83. Match 0 takes
    /// the width, the smaller of the two.
    /// </summary>
    private static void ScalerOnANarrowScreen() => CheckScaler(1080, 2340, match: 0f, scale: 1.5f);

    /// <summary>
    /// Here 1536 / 720 = 2.13 and 2048 / 1280 = 1.6, so match 1 takes the height, again the smaller
    /// ratio.
    /// </summary>
    private static void ScalerOnAWideScreen() => CheckScaler(1536, 2048, match: 1f, scale: 1.6f);

    private static void CheckScaler(int width, int height, float match, float scale)
    {
        // A reference resolution other than the template's shows the configuration's value is the one used.
        using var content = new UIContent(referenceResolution: "[720, 1280]");
        HeadlessHost host = content.Boot(screen: new ScreenInfo(width, height));
        host.Step();

        CanvasScaler scaler = Canvas.GetComponent<CanvasScaler>()!;
        Assert.Equal(match, VTDirector.SP.MatchWidthOrHeight);
        Assert.Equal((CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight), (scaler.ScaleMode, scaler.ScreenMatchMode));
        Assert.Equal(new Vector2(720, 1280), scaler.ReferenceResolution);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal(scale, Canvas.Canvas.ScaleFactor, 0.0001f);
    }

    /// <summary>
    /// The safe area ends 2340 - 2250 = 90 pixels below the top, and 90 x 0.5926 = 53.33 reference
    /// pixels. Only the top edge moves, so the centre drops by half of that, 26.67.
    /// </summary>
    private static void SafeAreaBelowANotch() =>
        CheckSafeArea(new Rect(0, 0, 1080, 2250), new Vector2(0, 0), new Vector2(0, -53.33f), new Vector2(0, -26.67f));

    /// <summary>
    /// The margins are 40 left, 60 bottom, 1080 - 1040 = 40 right and 2340 - 2260 = 80 top. Scaled
    /// by 0.5926 they give 23.70, 35.56, 23.70 and 47.41; the centre moves by (35.56 - 47.41) / 2 =
    /// -5.93 vertically.
    /// </summary>
    private static void SafeAreaInsetOnEverySide() =>
        CheckSafeArea(new Rect(40, 60, 1000, 2200), new Vector2(23.70f, 35.56f), new Vector2(-23.70f, -47.41f), new Vector2(0, -5.93f));

    private static void CheckSafeArea(Rect safeArea, Vector2 offsetMin, Vector2 offsetMax, Vector2 centre)
    {
        using var content = new UIContent();
        var screen = new ScreenInfo(1080, 2340) { SafeArea = safeArea };
        HeadlessHost host = content.Boot(screen: screen);
        RecordingCtrl panel = RecordingCtrl.Register(1, []);
        Raise(VTUIEvent.UIShow, 1);
        host.RunFrames(3);

        // The scale is checked first because each expected offset is a screen margin multiplied by
        // it; a wrong scale would otherwise show up only as wrong offsets.
        Assert.Equal(0.5926f, VTDirector.SP.UIScale, 0.0001f);
        SceneObject fitted = panel.View!.SceneObject.Find("SafeArea")!;
        var rect = (RectTransform)fitted.Transform;
        AssertClose(offsetMin, rect.OffsetMin);
        AssertClose(offsetMax, rect.OffsetMax);
        AssertClose(centre, new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y));
        Assert.NotNull(fitted.GetComponent<VTLayoutSafeArea>());
    }

    /// <summary>
    /// Compares each axis within 0.01, as the expected values are rounded to two decimals.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }
}
