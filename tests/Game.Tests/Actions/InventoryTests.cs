using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Actions;
using Game.Bootstrap;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Panels;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Tests.Shared;
using Vantle;
using static Game.Tests.Actions.InventoryFixture;

namespace Game.Tests.Actions;

public sealed class InventoryTests
{
    [Fact]
    public void Picked_up_items_are_presented_one_at_a_time_pile_up_to_their_limit_and_combine() =>
        BootedGame.RunWith<InventoryTests>(nameof(PickUpPileAndCombine), Files);

    [Fact]
    public void A_lifted_item_is_used_up_only_by_a_target_that_takes_it_and_comes_back_from_anywhere_else() =>
        BootedGame.RunWith<InventoryTests>(nameof(DragItemsOntoTargets), Files);

    [Fact]
    public void A_scene_object_dragged_when_the_level_ends_is_let_go_with_it() =>
        BootedGame.RunWith<InventoryTests>(nameof(TeskDragAtTheEnd), Files);

    [Fact]
    public void A_scene_object_dragged_onto_its_target_stays_hidden_and_one_dropped_elsewhere_comes_back() =>
        BootedGame.RunWith<InventoryTests>(nameof(TeskDrag), Files);

    [Theory]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    public void A_carried_unit_counts_towards_a_recipe_and_comes_back_from_a_missed_drop_unless_the_recipe_took_it(int photos, int photosLeft)
    {
        Isolated.SetData(PhotosSlot, photos);
        Isolated.SetData(PhotosLeftSlot, photosLeft);
        BootedGame.RunWith<InventoryTests>(nameof(CombineWhileCarrying), Files);
    }

    private const string PhotosSlot = "InventoryTests.Photos";
    private const string PhotosLeftSlot = "InventoryTests.PhotosLeft";

    private static void CombineWhileCarrying()
    {
        HeadlessHost host = StartLevel();
        int photos = (int)Isolated.GetData(PhotosSlot)!;
        for (int i = 0; i < photos; i++)
        {
            Tap(host, Object("Photo"));
            Ok(host);
        }

        // One photo is lifted; the note then arrives as level content gives it, without the OK, and completes the gem's recipe.
        var finger = new PlayerDriver(host);
        Vector2 photo = SlotPoint(Photo);
        Press(finger, photo, photo + new Vector2(0, 30), photo + new Vector2(0, 120), photo + new Vector2(0, 300));
        Assert.Equal(photos - 1, Pile(Photo).Count);
        VTEventManager.SP.ExecuteEvent(RVEvent.PickUpItem, [Note]);
        VTEventManager.SP.ExecuteEvent(RVEvent.BagAddItem, []);
        host.RunFrames(2);
        Release(host, finger, new Vector2(360, 560));
        host.RunFrames(2);

        Assert.Equal("item_gem", Panel()!.itemImg!.Sprite!.Name);
        int photosLeft = (int)Isolated.GetData(PhotosLeftSlot)!;
        Assert.Equal(photosLeft, Bar().GetItem(Photo) is { IsDestroyed: false } slot && slot.SceneObject.ActiveSelf ? slot.PileNum : 0);
        Assert.Null(RVHelpUtils.ItemDragLayer!.SceneObject.GetComponentInChildren<RVItemDragEntry>());
    }

    private static void PickUpPileAndCombine()
    {
        HeadlessHost host = StartLevel();

        // The panel presents the item; it enters the bar only with the OK.
        Tap(host, Object("Shelf"));
        Assert.Equal("item_matches", Panel()!.itemImg!.Sprite!.Name);
        Assert.Null(Bar().GetItem(Matches));
        Ok(host);
        Assert.Equal((1, false), Pile(Matches));

        Tap(host, Object("Shelf"));
        Ok(host);
        Assert.Equal((2, true), Pile(Matches));
        Assert.Equal("2", CountText(Matches));
        Tap(host, Object("Shelf"));
        Ok(host);
        Assert.Equal("3", CountText(Matches));

        // A full pile is presented again but takes no fourth unit.
        Tap(host, Object("Shelf"));
        Assert.True(Panel()!.SceneObject.ActiveSelf);
        Ok(host);
        Assert.Equal((3, true), Pile(Matches));

        // A pick-up that runs at once needs no tap and installs no listener; a second key is not held.
        SceneObject gift = Object("Gift");
        gift.SetActive(true);
        host.RunFrames(2);
        Assert.Equal("item_key", Panel()!.itemImg!.Sprite!.Name);
        Assert.Null(gift.GetComponent<VTEventTriggerListener>());
        Ok(host);
        gift.SetActive(false);
        gift.SetActive(true);
        host.RunFrames(2);
        Ok(host);
        Assert.Equal((1, false), Pile(KeyItem));

        // One note and two photos make a gem: both ingredients leave, the gem is presented and enters.
        Tap(host, Object("Photo"));
        Ok(host);
        Tap(host, Object("Photo"));
        Ok(host);
        Tap(host, Object("Note"));
        Ok(host);
        Assert.Null(Bar().GetItem(Note));
        Assert.Null(Bar().GetItem(Photo));
        Assert.Equal("item_gem", Panel()!.itemImg!.Sprite!.Name);
        Ok(host);
        Assert.Equal((1, false), Pile(Gem));

        // Level content can accept an item without the player's OK: the panel never shows, the photo still enters.
        Object("Parcel").SetActive(true);
        host.RunFrames(3);
        Assert.Equal((1, false), Pile(Photo));
        Assert.False(Panel()!.SceneObject.ActiveSelf);

        // The note's state has moved on, so it no longer takes taps.
        Assert.False(Object("Note").GetComponent<VTEventTriggerListener>()!.RaycasetValid);
        Assert.Equal(4, SlotsInBar());
    }

    private static void DragItemsOntoTargets()
    {
        HeadlessHost host = StartLevel();
        Object("Gift").SetActive(true);
        host.RunFrames(2);
        Ok(host);
        for (int i = 0; i < 3; i++)
        {
            Tap(host, Object("Shelf"));
            Ok(host);
        }

        using LogCapture log = Log.Capture();

        // A sideways swipe scrolls the bar and lifts nothing.
        Vector2 key = SlotPoint(KeyItem);
        Drag(host, key, key + new Vector2(300, 40));
        Assert.Equal((1, false), Pile(KeyItem));
        Assert.Null(DragManager.SP.DragDataInfo);

        // The key's own drag template swells while it is over one of its triggers, and shrinks when it leaves.
        var finger = new PlayerDriver(host);
        key = SlotPoint(KeyItem);
        Press(finger, key, key + new Vector2(0, 30), key + new Vector2(0, 120), At("Lamp"), At("Wall"), At("Wall"), At("Wall"));
        AnimationPlayer glow = RVHelpUtils.ItemDragLayer!.SceneObject.GetComponentInChildren<AnimationPlayer>()!;
        Assert.Equal("Enter", glow.CurrentStateName());
        Press(finger, new Vector2(360, 560), new Vector2(360, 560), new Vector2(360, 560));
        Assert.Equal("Exit", glow.CurrentStateName());

        // A wall that is no use target, and empty space, both send the key back.
        Release(host, finger, At("Wall"));
        Drag(host, SlotPoint(KeyItem), At("Wall"));
        Drag(host, SlotPoint(KeyItem), new Vector2(360, 560));
        Assert.Equal((1, false), Pile(KeyItem));
        Assert.True(Bar().GetItem(KeyItem)!.SceneObject.ActiveSelf);
        Assert.Equal("Locked", Machine("Door").CurrentStateName);

        // While one match is carried the slot shows the other two; a target that gives it back restores three.
        Vector2 matches = SlotPoint(Matches);
        Press(finger, matches, matches + new Vector2(0, 30), matches + new Vector2(0, 120), matches + new Vector2(0, 300));
        Assert.Equal((2, true), Pile(Matches));
        Assert.Equal(1, Bar().GetItem(Matches)!.State);
        Assert.NotNull(RVHelpUtils.ItemDragLayer!.SceneObject.GetComponentInChildren<RVItemDragEntry>());
        Press(finger, At("Chest"));
        Release(host, finger, At("Chest"));
        Assert.Equal(("Peeked", 3, 0), (Machine("Chest").CurrentStateName, Pile(Matches).Count, Bar().GetItem(Matches)!.State));

        // A target whose machine is missing does nothing and gives the match back.
        Drag(host, SlotPoint(Matches), At("Stove"));
        Assert.Equal(("Cold", 3), (Machine("Stove").CurrentStateName, Pile(Matches).Count));
        Assert.Contains("Could not find FSM: NoSuchFsm", log.Warnings);

        // A missing variable is reported, but the drop goes on and uses the match up.
        Drag(host, SlotPoint(Matches), At("Lamp"));
        Assert.Equal(("Lit", 2), (Machine("Lamp").CurrentStateName, Pile(Matches).Count));
        Assert.Contains("Could not find variable: NoSuchVariable", log.Warnings);

        // Level content takes away the match being carried: the drop that follows gives nothing back.
        matches = SlotPoint(Matches);
        Press(finger, matches, matches + new Vector2(0, 30), matches + new Vector2(0, 120), matches + new Vector2(0, 300));
        Assert.Equal(1, Pile(Matches).Count);
        VTEventManager.SP.ExecuteEvent(RVEvent.DeleteItem, [Matches, false]);
        Release(host, finger, new Vector2(360, 560));
        Assert.Equal((1, false), Pile(Matches));

        // Two machines on one target both take the drop, in the order they began to listen; the later one keeps the match.
        Drag(host, SlotPoint(Matches), At("Altar"));
        SceneObject altar = Object("Altar");
        Assert.Equal(("Took", Matches, "Echoed"), (StateMachine.Find(altar, "AltarFsm")!.CurrentStateName, StateMachine.Find(altar, "AltarFsm")!.FindVariable<int>("Offered")!.Value, StateMachine.Find(altar, "AltarEcho")!.CurrentStateName));
        Assert.Equal(1, Pile(Matches).Count);

        // A level that ends during a drag takes the carried match away with no drop result.
        matches = SlotPoint(Matches);
        Press(finger, matches, matches + new Vector2(0, 30), matches + new Vector2(0, 120), matches + new Vector2(0, 300));
        DragManager.SP.ForceDestroy();
        Release(host, finger, At("Chest"));
        Assert.Equal(("Peeked", 0), (Machine("Chest").CurrentStateName, Pile(Matches).Count));
        Assert.Null(RVHelpUtils.ItemDragLayer!.SceneObject.GetComponentInChildren<RVItemDragEntry>());

        // The right target: its machine hears the key's id and the last key leaves the bar.
        Drag(host, SlotPoint(KeyItem), At("Door"));
        StateMachine door = Machine("Door");
        Assert.Equal(("Open", KeyItem), (door.CurrentStateName, door.FindVariable<int>("UsedItem")!.Value));
        Assert.Null(Bar().GetItem(KeyItem));
        Assert.False(Object("Door").GetComponent<RVItemDropComponent>()!.RaycasetValid);
        Assert.Null(RVHelpUtils.ItemDragLayer.SceneObject.GetComponentInChildren<RVItemDragEntry>());
    }

    private static void TeskDrag()
    {
        HeadlessHost host = StartLevel();
        SceneObject box = Object("Box");
        StateMachine hole = Machine("Hole");
        Vector2 from = At("Box");
        Vector2 target = At("Hole");

        Drag(host, from, At("Wall"));
        Assert.Equal((true, "S_JHSB", "Empty"), (box.ActiveSelf, box.GetComponent<StateMachine>()!.CurrentStateName, hole.CurrentStateName));
        Assert.Null(TeskDragManager.Instance.DragDataInfo);
        Assert.Null(VTDirector.SP.CurScene!.RootObjects.FirstOrDefault(o => o.Name == "tesk_sj" && !o.IsDestroyed));

        // The dragged box bears its target's name from the first lift on; that is how the hole knows it.
        Drag(host, from, target);
        // Hidden, its machine has left "S_KSJH" with it and was never told the drag failed.
        Assert.Equal((false, null, "Filled"), (box.ActiveSelf, box.GetComponent<StateMachine>()!.CurrentStateName, hole.CurrentStateName));
    }

    /// <summary>A level won while a scene object is dragged: the drag ends with it, and the finger lifted later drops nothing.</summary>
    private static void TeskDragAtTheEnd()
    {
        HeadlessHost host = StartLevel();
        using LogCapture log = Log.Capture();
        var finger = new PlayerDriver(host);
        Vector2 from = At("Box");
        Vector2 hole = At("Hole");
        Press(finger, from, from + new Vector2(0, 40), from + new Vector2(0, 120));
        Assert.NotNull(TeskDragManager.Instance.DragDataInfo);

        ActionStage.Place(host, "Winner", """
            { "name": "Winner", "components": [ { "type": "StateMachine", "name": "WinFsm", "states": [ { "name": "Win", "actions": [ { "type": "RVGameWin" } ] } ] } ] }
            """);
        host.RunFrames(2);
        Assert.Null(TeskDragManager.Instance.DragDataInfo);
        Assert.Null(VTDirector.SP.CurScene!.RootObjects.FirstOrDefault(o => o.Name == "tesk_sj" && !o.IsDestroyed));

        Release(host, finger, hole);
        host.RunFrames(2);
        Assert.Empty(log.Errors);
    }

    private static HeadlessHost StartLevel()
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = true;
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(3);

        // The first level ever played shows the guide; it is not what these tests look at.
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [RVUIConfig.GuidePanel]);
        return host;
    }

    private static BagPanelCtrl Bar() => (BagPanelCtrl)VTUIMananger.SP.GetUICtrl(RVUIConfig.BagPanel)!;

    private static BagItemPanel? Panel() => LevelSceneTests.Hud().SceneObject.GetComponentInChildren<BagItemPanel>(includeInactive: true);

    private static (int Count, bool CountShown) Pile(int id) =>
        Bar().GetItem(id) is { } slot ? (slot.PileNum, slot.SceneObject.Find("Count")!.ActiveSelf) : (0, false);

    private static string CountText(int id) => Bar().GetItem(id)!.SceneObject.Find("Count")!.GetComponent<Text>()!.Value;

    private static int SlotsInBar() => Bar().GetItem(KeyItem)!.SceneObject.Parent!.Children.Count(c => !c.IsDestroyed);

    private static SceneObject Object(string name) => VTDirector.SP.CurScene!.RootObjects.Single(o => o.Name == name);

    private static StateMachine Machine(string name) => Object(name).GetComponent<StateMachine>()!;

    private static Vector2 At(string name) => ObjectScreenPoint.Of(Object(name), VTDirector.SP.MainCamera!.SceneObject.Scene!.Runtime)!.Value;

    private static Vector2 SlotPoint(int id) => ObjectScreenPoint.Of(Bar().GetItem(id)!.SceneObject, VTDirector.SP.MainCamera!.SceneObject.Scene!.Runtime)!.Value;

    private static void Tap(HeadlessHost host, SceneObject target)
    {
        new PlayerDriver(host).Tap(target);
        host.Step();
    }

    /// <summary>Taps the item panel's OK and lets the bar's check run.</summary>
    private static void Ok(HeadlessHost host)
    {
        BagItemPanel panel = Panel() ?? throw new InvalidOperationException("The item panel is not open.");
        host.RunSeconds(0.4f);
        Tap(host, panel.okBtn!.SceneObject);
        host.RunFrames(2);
    }

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> in steps, as a finger swipes, then lifts.</summary>
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 12)
    {
        new PlayerDriver(host).Drag(from, to, steps);
        host.Step();
    }

    /// <summary>The finger held down over each point in turn, a frame each.</summary>
    private static void Press(PlayerDriver finger, params Vector2[] path)
    {
        foreach (Vector2 at in path)
        {
            finger.Down(at);
        }
    }

    /// <summary>The finger lifted at <paramref name="at"/>, and a frame with no finger after it.</summary>
    private static void Release(HeadlessHost host, PlayerDriver finger, Vector2 at)
    {
        finger.Up(at);
        host.Step();
    }
}
