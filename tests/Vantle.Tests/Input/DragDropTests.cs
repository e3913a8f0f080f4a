/*
 * Checks dragging an item out of a sideways-scrolling bar: when the drag lifts the item instead of
 * scrolling, where the carried entry goes, and who is told about the release. Each public test
 * hands the name of a private static body to Isolated.Run. A body boots an InputScene, lets
 * Bag.Build lay out the bar, the drag layer and the target, then reports pointer positions frame
 * by frame. AppleSource, ProbeEntry and BoxTarget write into the scene's one Heard list, so a body
 * can compare both what was reported and in which order.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Tests.Shared;

namespace Vantle.Tests.Input;

public sealed class DragDropTests
{
    /// <summary>
    /// The bodies are given by name because attribute arguments must be constants, which rules out
    /// delegates.
    /// </summary>
    [Theory]
    [InlineData(nameof(SidewaysWithFiftyFourUp))]
    [InlineData(nameof(FiftyFiveUp))]
    [InlineData(nameof(FiftyFiveDown))]
    public void Vertical_travel_of_55_pixels_from_where_the_drag_began_lifts_the_item_and_less_scrolls(string body) =>
        Isolated.Run<DragDropTests>(body);

    [Fact]
    public void The_lifted_entry_follows_the_finger_and_drops_on_the_target_under_the_released_finger() =>
        Isolated.Run<DragDropTests>(nameof(CarryAndDrop));

    [Theory]
    [InlineData(nameof(RefusingTarget))]
    [InlineData(nameof(ChildOfTarget))]
    [InlineData(nameof(OverNothing))]
    public void A_release_without_a_willing_target_under_the_finger_tells_the_entry_no_drop(string body) =>
        Isolated.Run<DragDropTests>(body);

    [Fact]
    public void Forcing_the_drag_away_removes_the_entry_and_reports_nothing() =>
        Isolated.Run<DragDropTests>(nameof(ForceDestroy));

    [Fact]
    public void Without_touch_support_the_entry_follows_the_held_mouse_and_its_release_drops() =>
        Isolated.Run<DragDropTests>(nameof(MouseDrag));

    /// <summary>
    /// Ends 69 pixels above the press but only 54 above the point where the drag began, so it has
    /// to scroll.
    /// </summary>
    private static void SidewaysWithFiftyFourUp() => Travel(dx: -300, dy: 54, lifted: false);

    private static void FiftyFiveUp() => Travel(dx: 0, dy: 55, lifted: true);

    /// <summary>
    /// Runs from 15 pixels above the press to 40 below it: too short if measured from the press,
    /// exactly 55 from where the drag began.
    /// </summary>
    private static void FiftyFiveDown() => Travel(dx: 0, dy: -55, lifted: true);

    private static void Travel(float dx, float dy, bool lifted)
    {
        using var scene = new InputScene();
        Bag bag = Bag.Build(scene);
        Vector2 start = Bag.ItemScreen;

        // The toolkit's drag begins 15 pixels up, past its threshold; the travel counts from there.
        scene.Down(start);
        scene.MoveTo(start + new Vector2(dx / 2, 15));
        scene.MoveTo(start + new Vector2(dx, 15 + dy));

        Assert.Equal(lifted, DragManager.SP.DragDataInfo is not null);
        // A scrolling drag shifts the content by the whole dx from the press, here -300, not just
        // by the part after the drag began.
        Assert.Equal(lifted ? 0f : dx, bag.Content.AnchoredPosition.X - bag.ContentStart.X);
        scene.Up();
    }

    private static void CarryAndDrop()
    {
        using var scene = new InputScene();
        Bag bag = Bag.Build(scene);
        scene.Down(Bag.ItemScreen);
        scene.MoveTo(Bag.ItemScreen + new Vector2(0, 15));
        // This is 65 pixels past the start of the drag, over the limit of 55, so the item is
        // lifted before the finger heads for the target.
        scene.MoveTo(Bag.ItemScreen + new Vector2(0, 80));
        scene.MoveTo(Bag.TargetScreen);

        // The drag layer is centred on the 720 × 1280 screen, so the entry's local position is the
        // finger's minus (360, 640): (0, 337.5) for a target at (360, 977.5).
        Assert.Equal(Bag.TargetScreen - new Vector2(360, 640), bag.Source.Entry!.Transform.LocalPosition.AsVector2());

        scene.Up();
        // The target is told before the entry; only a list shared by both can show that order.
        Assert.Equal(["target took Apple", "entry dropped True"], scene.Heard);
        Assert.Null(DragManager.SP.DragDataInfo);
    }

    private static void RefusingTarget() => ReleaseOver(static bag => bag.Target.Accepts = false, static _ => Bag.TargetScreen);

    /// <summary>
    /// The lid lies on the box with a higher sorting order and carries no drop component, so the
    /// expected refusal shows that its parent is not asked instead.
    /// </summary>
    private static void ChildOfTarget() => ReleaseOver(static bag => InputScene.Sprite("Lid", 0, 3, sortingOrder: 2).SetParent(bag.Target.SceneObject), static _ => Bag.TargetScreen);

    private static void OverNothing() => ReleaseOver(static _ => { }, static _ => InputScene.Screen(2, 3));

    /// <summary>
    /// Lets the caller change the finished bag before the press, then lifts the item, releases it
    /// at the chosen point and expects the entry alone to be told.
    /// </summary>
    private static void ReleaseOver(Action<Bag> arrange, Func<Bag, Vector2> where)
    {
        using var scene = new InputScene();
        Bag bag = Bag.Build(scene);
        arrange(bag);
        scene.Down(Bag.ItemScreen);
        scene.MoveTo(Bag.ItemScreen + new Vector2(0, 15));
        scene.MoveTo(Bag.ItemScreen + new Vector2(0, 80));
        scene.MoveTo(where(bag));
        scene.Up();

        Assert.Equal(["entry dropped False"], scene.Heard);
    }

    private static void ForceDestroy()
    {
        using var scene = new InputScene();
        Bag bag = Bag.Build(scene);
        // No drag is under way yet, so this call must report nothing; otherwise the list below
        // would hold an extra line.
        DragManager.SP.ForceDestroy();

        scene.Down(Bag.ItemScreen);
        scene.MoveTo(Bag.ItemScreen + new Vector2(0, 15));
        scene.MoveTo(Bag.ItemScreen + new Vector2(0, 80));
        DragManager.SP.ForceDestroy();
        // The finger lifts after the entry is gone, and no "entry dropped" may follow.
        scene.Up();

        Assert.Equal(["entry destroyed"], scene.Heard);
        Assert.Null(DragManager.SP.DragDataInfo);
    }

    private static void MouseDrag()
    {
        using var scene = new InputScene(touch: false);
        Bag bag = Bag.Build(scene);
        scene.Mouse(Bag.ItemScreen, down: true);
        scene.Mouse(Bag.ItemScreen + new Vector2(0, 15), down: true);
        scene.Mouse(Bag.ItemScreen + new Vector2(0, 80), down: true);
        scene.Mouse(Bag.TargetScreen, down: true);
        Assert.Equal(Bag.TargetScreen - new Vector2(360, 640), bag.Source.Entry!.Transform.LocalPosition.AsVector2());

        // The button goes up without moving the mouse, so the drop happens where the entry was
        // last carried.
        scene.Mouse(Bag.TargetScreen, down: false);

        Assert.Equal(["target took Apple", "entry dropped True"], scene.Heard);
        Assert.Null(DragManager.SP.DragDataInfo);
    }

    /// <summary>
    /// An inventory bar: a 300-pixel viewport that scrolls sideways over 1200 pixels of content, with the
    /// item "Apple" at the screen's centre; a drag layer over the screen; a drop target sprite 3 units up.
    /// </summary>
    private sealed class Bag
    {
        public required RectTransform Content { get; init; }

        public required Vector2 ContentStart { get; init; }

        public required AppleSource Source { get; init; }

        public required BoxTarget Target { get; init; }

        public static Vector2 ItemScreen => new(360, 640);

        public static Vector2 TargetScreen => InputScene.Screen(0, 3);

        public static Bag Build(InputScene scene)
        {
            DragManager.SP.Init();
            Canvas hud = InputScene.Canvas("Hud");
            RectTransform view = InputScene.Rect(hud.SceneObject, "Bar", new Vector2(300, 120));
            view.SceneObject.AddComponent<Image>();
            var scroll = view.SceneObject.AddComponent<ScrollView>();
            scroll.Vertical = false;
            // The content is 900 pixels wider than the bar, so x = 450 lines up their left edges
            // and leaves room to scroll left. The apple at -450 inside it lands on 450 - 450 = 0,
            // the screen's centre.
            RectTransform content = InputScene.Rect(view.SceneObject, "Items", new Vector2(1200, 120), new Vector2(450, 0));
            scroll.Content = content;
            RectTransform apple = InputScene.Rect(content.SceneObject, "Apple", new Vector2(100, 100), new Vector2(-450, 0));
            apple.SceneObject.AddComponent<Image>();
            var source = apple.SceneObject.AddComponent<AppleSource>();
            // The list and the layer must be set before a drag begins, because StartDrag passes
            // the one to the entry and creates the entry under the other.
            source.Heard = scene.Heard;
            source.Layer = InputScene.Rect(hud.SceneObject, "DragLayer", new Vector2(720, 1280));
            apple.SceneObject.AddComponent<ScrollRectDragComponent>();

            SceneObject box = InputScene.Sprite("Box", 0, 3);
            var target = box.AddComponent<BoxTarget>();
            target.Heard = scene.Heard;
            // One frame runs before ContentStart is read, so a shift made in that frame is not
            // mistaken for scrolling.
            scene.Host.Step();
            return new Bag { Content = content, ContentStart = content.AnchoredPosition, Source = source, Target = target };
        }
    }

    private sealed class AppleSource : Component, IDrag
    {
        public List<string> Heard { get; set; } = [];

        public RectTransform Layer { get; set; } = null!;

        public ProbeEntry? Entry { get; private set; }

        /// <summary>
        /// Creates the entry under the drag layer and keeps it, so that a test can read its
        /// position while it is carried. The "Apple" in the returned data is what BoxTarget later
        /// prints.
        /// </summary>
        public DragDataInfo StartDrag()
        {
            Entry = RectTransform.CreateObject("Entry", Layer.SceneObject).AddComponent<ProbeEntry>();
            Entry.Heard = Heard;
            Entry.BeginDrag("Apple");
            return new DragDataInfo(Entry, "Apple");
        }
    }

    private sealed class ProbeEntry : UIDragEntry
    {
        public List<string> Heard { get; set; } = [];

        public override void OnDrop(bool isDrop, DragDataInfo dragDataInfo) => Heard.Add($"entry dropped {isDrop}");

        public override void ForceDestroy() => Heard.Add("entry destroyed");
    }

    private sealed class BoxTarget : DropComponent
    {
        public List<string> Heard { get; set; } = [];

        public bool Accepts { get; set; } = true;

        public override bool DropJudge(DragDataInfo dragDataInfo) => Accepts;

        /// <summary>
        /// Does not look at Accepts, so a drop delivered in spite of a refusal would show up in the
        /// list.
        /// </summary>
        public override void OnDrop(DragDataInfo dragDataInfo) => Heard.Add($"target took {dragDataInfo.Data}");
    }
}
