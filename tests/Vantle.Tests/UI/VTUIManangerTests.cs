/*
 * Follows panels through creating, showing, hiding, destroying and linking, as driven by VTUIEvent
 * tags that carry a panel id. Each public test runs a private body by name through Isolated.Run.
 * The body boots a UIContent, registers RecordingCtrl controllers that write to a shared list of
 * calls, raises events and compares that list in exact order. A controller stays registered while
 * its view comes and goes, so the bodies check the loaded and shown flags apart from the
 * registration. Content has to be booted and a controller registered before its id has any effect.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Tests.Shared;

namespace Vantle.Tests.UI;

public sealed class VTUIManangerTests
{
    [Fact]
    public void Showing_loads_once_adopts_once_and_every_show_and_hide_reaches_the_controller() =>
        Isolated.Run<VTUIManangerTests>(nameof(ShowAndHide));

    [Fact]
    public void Create_loads_without_showing_and_the_canvas_adopts_the_view_at_the_first_show() =>
        Isolated.Run<VTUIManangerTests>(nameof(CreateThenShow));

    [Fact]
    public void Destroying_returns_panels_to_unloaded_and_a_later_show_loads_them_again() =>
        Isolated.Run<VTUIManangerTests>(nameof(DestroyAndReload));

    [Fact]
    public void User_data_waits_for_the_next_show_and_ids_without_a_controller_are_ignored() =>
        Isolated.Run<VTUIManangerTests>(nameof(UserDataAndUnknownIds));

    [Fact]
    public void A_broken_panel_template_is_logged_by_path_and_a_later_show_tries_again() =>
        Isolated.Run<VTUIManangerTests>(nameof(BrokenTemplates));

    [Fact]
    public void A_view_placed_in_a_scene_is_linked_to_its_controller_and_dies_with_the_scene() =>
        Isolated.Run<VTUIManangerTests>(nameof(LinkedView));

    [Fact]
    public void Destroying_the_HUD_view_unloads_the_panels_hanging_under_it() =>
        Isolated.Run<VTUIManangerTests>(nameof(ViewsUnderTheHud));

    /// <summary>
    /// The handlers run before this returns: the bodies check the calls right after it, without a
    /// frame in between. A frame is needed only where a destroyed object or a scene change must
    /// take effect.
    /// </summary>
    private static void Raise(string tag, params object?[] args) => VTEventManager.SP.ExecuteEvent(tag, args);

    private static void ShowAndHide()
    {
        using var content = new UIContent();
        content.Boot();
        var calls = new List<string>();
        RecordingCtrl ctrl = RecordingCtrl.Register(1, calls);
        int adoptions = 0;
        // A second listener on the event by which the canvas receives a view, so adoptions are
        // counted apart from the controller's own calls.
        VTEventManager.SP.AddEvent(VTUIEvent.UIAddCanvas, (_, _) => adoptions++, calls);

        // Nothing is loaded yet, so hiding must neither load the panel nor reach the controller.
        Raise(VTUIEvent.UIHide, 1);
        Assert.Empty(calls);

        // The second show finds the panel loaded and visible. It must still be reported to the
        // controller, yet neither load nor adopt again: one created, two showed, one adoption.
        Raise(VTUIEvent.UIShow, 1);
        Raise(VTUIEvent.UIShow, 1);
        VTUIBaseView view = ctrl.View!;
        Assert.Equal(["1 created", "1 showed", "1 showed"], calls);
        Assert.Equal(1, adoptions);
        Assert.Same(VTDirector.SP.UICanvas!.SceneObject, view.SceneObject.Parent);

        calls.Clear();
        Raise(VTUIEvent.UIHide, 1);
        // Hiding differs from showing here: a repeat on a hidden panel is not reported, so two
        // hides leave a single entry.
        Raise(VTUIEvent.UIHide, 1);
        Assert.Equal(["1 hided"], calls);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.False(ctrl.IsShow);

        // Hiding only deactivates the object, so this show must bring back the same view, with no
        // new created entry and the adoption count still 1.
        Raise(VTUIEvent.UIShow, 1);
        Assert.Same(view, ctrl.View);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(1, adoptions);
        Assert.Equal(["1 hided", "1 showed"], calls);
    }

    private static void CreateThenShow()
    {
        using var content = new UIContent();
        content.Boot();
        var calls = new List<string>();
        RecordingCtrl ctrl = RecordingCtrl.Register(1, calls);

        // The second create finds the panel loaded and does nothing. Until the first show the view
        // has no parent and the canvas does not list it.
        Raise(VTUIEvent.UICreate, 1);
        Raise(VTUIEvent.UICreate, 1);
        Assert.Equal(["1 created"], calls);
        Assert.True(ctrl.IsUILoaded);
        Assert.False(ctrl.IsShow);
        Assert.Null(ctrl.View!.SceneObject.Parent);
        Assert.Empty(VTDirector.SP.UICanvas!.Views);

        Raise(VTUIEvent.UIShow, 1);
        Assert.Equal(["1 created", "1 showed"], calls);
        Assert.Equal([ctrl.View!], VTDirector.SP.UICanvas.Views);
    }

    private static void DestroyAndReload()
    {
        using var content = new UIContent();
        HeadlessHost host = content.Boot();
        var calls = new List<string>();
        RecordingCtrl first = RecordingCtrl.Register(1, calls);
        RecordingCtrl second = RecordingCtrl.Register(2, calls, order: 1);

        // Destroying a panel that was never loaded must leave no trace in the calls.
        Raise(VTUIEvent.UIDestory, 1);
        Assert.Empty(calls);

        Raise(VTUIEvent.UIShow, 1);
        SceneObject former = first.View!.SceneObject;
        // Data that no show has picked up yet must be dropped with the view, or the next load
        // would receive stale data.
        Raise(VTUIEvent.UIUserData, 1, "left over");
        Raise(VTUIEvent.UIDestory, 1);
        Assert.Equal(["1 created", "1 showed", "1 destoryed"], calls);
        Assert.False(first.IsUILoaded || first.IsShow);
        Assert.Null(first.UserData);
        Assert.Empty(VTDirector.SP.UICanvas!.Views);
        // The flags, the user data and the canvas list are cleared at once, but the scene object
        // is checked only after a frame has run.
        host.Step();
        Assert.True(former.IsDestroyed);

        calls.Clear();
        Raise(VTUIEvent.UIShow, 1);
        // The second panel is created but never shown, which proves that destroying all of them
        // also covers loaded panels that are not visible.
        Raise(VTUIEvent.UICreate, 2);
        Assert.NotSame(former, first.View!.SceneObject);
        Raise(VTUIEvent.UIDestoryAll);
        Assert.Equal(["1 created", "1 showed", "2 created", "1 destoryed", "2 destoryed"], calls);
        // Destroying removes views, not controllers. Both ids still resolve to the same objects,
        // and so registering id 2 again must throw.
        Assert.Same(first, VTUIMananger.SP.GetUICtrl(1));
        Assert.Same(second, VTUIMananger.SP.GetUICtrl(2));
        Assert.Throws<ArgumentException>(() => RecordingCtrl.Register(2, calls));
    }

    private static void UserDataAndUnknownIds()
    {
        using var content = new UIContent();
        content.Boot();
        var calls = new List<string>();
        RecordingCtrl ctrl = RecordingCtrl.Register(3, calls);
        object picture = new();

        // Setting data must not load the panel. The data is held until the show, after which the
        // controller has seen the very same object.
        Raise(VTUIEvent.UIUserData, 3, picture);
        Assert.Empty(calls);
        Assert.False(ctrl.IsUILoaded);
        Raise(VTUIEvent.UIShow, 3);
        Assert.Same(picture, ctrl.SeenUserData);

        // No controller has id 42, so each event must pass without an exception or a call. The
        // extra picture argument lets one argument list serve the user data event as well as the
        // others.
        foreach (string tag in (string[])[VTUIEvent.UICreate, VTUIEvent.UIShow, VTUIEvent.UIHide, VTUIEvent.UIDestory, VTUIEvent.UIUserData])
        {
            Raise(tag, 42, picture);
        }

        Assert.Null(VTUIMananger.SP.GetUICtrl(42));
        Assert.Equal(["3 created", "3 showed"], calls);
    }

    private static void BrokenTemplates()
    {
        using var content = new UIContent();
        HeadlessHost host = content.Boot();
        var calls = new List<string>();
        using LogCapture log = Log.Capture();

        // Two ways to fail: a path with no panel behind it, and the NoView template. Both must end
        // in a logged error and an unloaded controller, not in an exception.
        foreach ((int uiid, string url) in (ReadOnlySpan<(int, string)>)[(5, "UI/NoSuchPanel"), (6, UIContent.NoView)])
        {
            RecordingCtrl ctrl = RecordingCtrl.Register(uiid, calls, url: url);
            for (int attempt = 1; attempt <= 2; attempt++)
            {
                Raise(VTUIEvent.UIShow, uiid);
                Assert.False(ctrl.IsUILoaded);
                Assert.False(ctrl.IsLoadingRes);
                // One more error per attempt proves that the second show really tried again and
                // that no attempt logs twice. Filtering on the quoted path keeps the errors of the
                // two cases apart.
                Assert.Equal(attempt, log.Errors.Count(e => e.Contains($"\"{url}\"", StringComparison.Ordinal)));
            }
        }

        host.Step();
        Assert.Empty(calls);
        // A failed load must not leave a half-made object behind in the scene.
        Assert.Null(host.Runtime.Scenes.FindByName("Bare"));
    }

    private static void LinkedView()
    {
        using var content = new UIContent();
        HeadlessHost host = content.Boot();
        var calls = new List<string>();
        RecordingCtrl bag = RecordingCtrl.Register(2, calls);

        host.Runtime.Scenes.LoadScene("Level");
        host.Step();
        SceneObject placed = host.Runtime.Scenes.FindByName("Bag")!;
        // Loading the level was enough to link the placed object: no show event was raised. It
        // counts as shown but records only a created call, and it stays at the scene's root
        // instead of moving under the canvas.
        Assert.Same(placed, bag.View!.SceneObject);
        Assert.True(bag.IsShow);
        Assert.Null(placed.Parent);
        Assert.Equal(["2 created"], calls);

        // Linking the object already held must not destroy it as if it were being replaced, though
        // the controller is told created once more.
        bag.Link(placed);
        host.Step();
        Assert.False(placed.IsDestroyed);
        Assert.Equal(["2 created", "2 created"], calls);

        SceneObject spare = host.Runtime.Scenes.FindByName("SpareBag")!;
        // A different object does replace the held one. The old view is reported destroyed before
        // the new one is reported created, and its object is gone after the frame.
        bag.Link(spare);
        host.Step();
        Assert.True(placed.IsDestroyed);
        Assert.Same(spare, bag.View!.SceneObject);
        Assert.Equal(["2 created", "2 created", "2 destoryed", "2 created"], calls);

        // No destroy event is raised here. The view dies with its scene, and the controller must
        // notice by itself and return to unloaded.
        host.Runtime.Scenes.LoadScene("Room");
        host.Step();
        Assert.False(bag.IsUILoaded || bag.IsShow);
        Assert.Equal("2 destoryed", calls[^1]);
        Assert.Empty(VTDirector.SP.UICanvas!.Views);
    }

    private static void ViewsUnderTheHud()
    {
        ContentTypes.RegisterComponent<HudChildView>();
        using var content = new UIContent();
        HeadlessHost host = content.Boot();
        var calls = new List<string>();
        RecordingCtrl hud = RecordingCtrl.Register(1, calls);
        RecordingCtrl[] children = [.. ((int[])[5, 6, 7, 8]).Select(id => RecordingCtrl.Register(id, calls, url: UIContent.HudChild))];
        // Hangs each view that announces itself under the HUD. The HUD's view is read when the
        // event fires, so the HUD has to be shown before any child. Without keepWorldTransform the
        // child keeps its local placement relative to the new parent.
        VTEventManager.SP.AddEvent(
            HudChildView.AddChildTag,
            (_, args) => ((VTUIBaseView)args[0]!).SceneObject.SetParent(hud.View!.SceneObject, keepWorldTransform: false),
            hud);

        Raise(VTUIEvent.UIShow, 1);
        for (int id = 5; id <= 8; id++)
        {
            Raise(VTUIEvent.UIShow, id);
        }

        // One child is hidden so that the later destruction covers a hidden panel as well as
        // visible ones.
        Raise(VTUIEvent.UIHide, 8);
        Assert.All(children, c => Assert.Same(hud.View!.SceneObject, c.View!.SceneObject.Parent));
        // The canvas lists the HUD alone, so the children can be unloaded only through their place
        // under it.
        Assert.Equal([hud.View!], VTDirector.SP.UICanvas!.Views);

        calls.Clear();
        Raise(VTUIEvent.UIDestory, 1);
        host.Step();
        Assert.All(children, c => Assert.False(c.IsUILoaded || c.IsShow));
        // The HUD comes first and then its children by ascending id, each reported once although
        // only id 1 was named in the event.
        Assert.Equal(["1 destoryed", "5 destoryed", "6 destoryed", "7 destoryed", "8 destoryed"], calls);
        Assert.Empty(VTDirector.SP.UICanvas.Views);
    }
}
