/*
 * Checks which taps reach scene objects and HUD buttons as state machines switch clicks and touch
 * bans on and off. Two scenarios place the Cabinet fixture in the bare scene and tap the spot
 * shared by its lid and drawer, reading the outcome from the state each machine ends in. The third
 * opens a real level, because it needs the HUD and a stage number that its buttons can change.
 * Machines start one step after being placed, so every scenario steps the host before it sends
 * events or taps.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Panels;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Vantle;

namespace Game.Tests.Actions;

public sealed class ClickAndTouchTests
{
    /// <summary>A lid in front of a drawer, both the size of the tap; the lid is drawn above.</summary>
    private const string Cabinet = """
        { "name": "Cabinet", "children": [
          { "id": 1, "name": "Lid", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/Rooms/cover", "sortingOrder": 5 },
              { "type": "BoxCollider2D", "size": [2, 2] },
              { "type": "StateMachine", "name": "LidFsm", "startState": "Locked",
                "states": [
                  { "name": "Locked", "transitions": { "UNLOCK": "Closed" } },
                  { "name": "Closed", "actions": [ { "type": "RVClickEvent", "eventTarget": "Self", "event": "OPEN" } ], "transitions": { "OPEN": "Open" } },
                  { "name": "Open" } ] } ] },
          { "id": 2, "name": "Drawer", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/Rooms/cover", "sortingOrder": 1 },
              { "type": "BoxCollider2D", "size": [2, 2] },
              { "type": "StateMachine", "name": "DrawerFsm",
                "states": [
                  { "name": "Shut", "actions": [ { "type": "RVClickEvent", "event": "PULL",
                      "eventTarget": { "kind": "NamedMachine", "sceneObject": { "ref": 2 }, "machine": "DrawerFsm" } } ],
                    "transitions": { "PULL": "Pulled" } },
                  { "name": "Pulled" } ] } ] } ] }
        """;

    [Fact]
    public void A_click_event_makes_its_object_clickable_only_while_its_state_is_active() =>
        ActionStage.Run<ClickAndTouchTests>(nameof(ClickThrough));

    /// <summary>
    /// The columns are the two settings of RVTouchBan, the log a local ban should leave, whether
    /// input as a whole is banned, and the lid's state after a tap. The event carries the opposite
    /// of the setting: ban true is announced as "GameTouchBan False". Global rows expect an empty
    /// log, as they raise no such event.
    /// </summary>
    [Theory]
    [InlineData(false, true, "raycaster off|GameTouchBan False", false, "Closed")]
    [InlineData(false, false, "raycaster on|GameTouchBan True", false, "Open")]
    [InlineData(true, true, "", true, "Closed")]
    [InlineData(true, false, "", false, "Open")]
    public void A_local_touch_ban_stops_the_scene_and_tells_the_hud_while_a_global_one_stops_all_input(
        bool isGlobal, bool ban, string heard, bool inputBanned, string lidAfterTap) =>
        ActionStage.Run<ClickAndTouchTests>(nameof(BanTouch), isGlobal, ban, heard, inputBanned, lidAfterTap);

    [Fact]
    public void In_a_level_a_local_ban_stops_only_the_stage_buttons_of_the_hud_and_a_global_one_every_button() =>
        ActionStage.Run<ClickAndTouchTests>(nameof(BanInALevel));

    /// <summary>
    /// Neither Locked nor Open has a click action, yet the tap ends differently. Before Closed was
    /// ever entered the lid swallows it, while after Closed has been left the tap passes to the
    /// drawer. The three taps hit the same point, so the change comes from the lid's state alone.
    /// </summary>
    private static void ClickThrough()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject root = ActionStage.Place(host, "Cabinet", Cabinet);
        host.Step();
        SceneObject lid = ActionStage.Child(root, "Lid");

        // Locked, the lid has no click: it takes the tap and nothing happens.
        SelectScreenTaps.Tap(host, lid);
        Assert.Equal(("Locked", "Shut"), States(root));

        ActionStage.Machine(root, "Lid").SendEvent("UNLOCK");
        SelectScreenTaps.Tap(host, lid);
        // Entering Closed made the lid clickable, and the tap sends OPEN to its own machine. The
        // drawer stays Shut because the lid, with sorting order 5 against 1, lies in front and
        // takes the tap.
        Assert.Equal(("Open", "Shut"), States(root));

        // Its state left, the lid lets taps through to what lies behind it.
        SelectScreenTaps.Tap(host, lid);
        Assert.Equal(("Open", "Pulled"), States(root));
    }

    private static void BanTouch()
    {
        // Empty text needs its own branch: splitting "" gives one empty string, not an empty
        // array, and that would not equal an empty log.
        string[] row = ActionStage.Case();
        (bool isGlobal, bool ban, string[] heard, bool inputBanned, string lidAfterTap) =
            (bool.Parse(row[0]), bool.Parse(row[1]), row[2].Length == 0 ? [] : row[2].Split('|'), bool.Parse(row[3]), row[4]);
        HeadlessHost host = ActionStage.Open();
        SceneObject root = ActionStage.Place(host, "Cabinet", Cabinet);
        host.Step();
        var log = new List<string>();
        VTEventManager.SP.AddEvent(RVEvent.GameTouchBan, (tag, args) =>
        {
            // The raycaster is read while the event is being handled, so the log shows that it had
            // been switched before the HUD was told, not merely by the end of the frame.
            log.Add(VTDirector.SP.MainCamera!.SceneObject.GetComponent<VT2DRaycaster>()!.Enabled ? "raycaster on" : "raycaster off");
            log.Add($"{tag} {args[0]}");
        }, log);
        // The lid must be in Closed before the tap, so that the ban is the one thing that can keep
        // it from opening.
        ActionStage.Machine(root, "Lid").SendEvent("UNLOCK");

        // The row holds "True" or "False" as .NET writes them, while JSON accepts lower case
        // alone, hence the conversion. The ban sits in a fixture of its own, so it takes effect in
        // the next step, after the listener has been added.
        ActionStage.Place(host, "Ban", $$"""
            { "name": "Ban", "components": [ { "type": "StateMachine", "name": "BanFsm",
                "states": [ { "name": "Ban", "actions": [ { "type": "RVTouchBan", "isGlobal": {{row[0].ToLowerInvariant()}}, "ban": {{row[1].ToLowerInvariant()}} } ] } ] } ] }
            """);
        host.Step();
        Assert.Equal(heard, log);
        Assert.Equal(inputBanned, VTDirector.SP.VTInputModule.Ban);

        SelectScreenTaps.Tap(host, ActionStage.Child(root, "Lid"));
        Assert.Equal(lidAfterTap, ActionStage.StateOf(root, "Lid"));
    }

    /// <summary>
    /// Uses one machine as a remote control: its global transitions answer LOCAL, GLOBAL and
    /// RELEASE from any state, so the kinds of ban can follow each other without a path between
    /// them. Release holds two actions that leave out "ban", one global and one local, and together
    /// they lift both.
    /// </summary>
    private static void BanInALevel()
    {
        // Boots directly instead of through ActionStage.Open, which would replace the level's
        // scene with the bare one and leave no HUD to tap.
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        Game.Level.LevelManager.SP.CreateLevel("2");
        host.RunFrames(2);
        var shown = new List<object?>();
        // A panel's first show loads its view and raises its own show again: count each request once.
        VTEventManager.SP.AddEvent(VTUIEvent.UIShow, (_, args) =>
        {
            if (shown.Count == 0 || !Equals(shown[^1], args[0]))
            {
                shown.Add(args[0]);
            }
        }, shown);
        SceneObject root = ActionStage.Place(host, "Bans", """
            { "name": "Bans", "components": [ { "type": "StateMachine", "name": "BanFsm",
                "globalTransitions": { "LOCAL": "Local", "GLOBAL": "Global", "RELEASE": "Release" },
                "states": [
                  { "name": "Free" },
                  { "name": "Local", "actions": [ { "type": "RVTouchBan", "ban": true } ] },
                  { "name": "Global", "actions": [ { "type": "RVTouchBan", "isGlobal": true, "ban": true } ] },
                  { "name": "Release", "actions": [ { "type": "RVTouchBan", "isGlobal": true }, { "type": "RVTouchBan" } ] } ] } ] }
            """);
        host.Step();
        StateMachine machine = ActionStage.Machine(root, "Bans");
        GameUI hud = LevelSceneTests.Hud();

        machine.SendEvent("LOCAL");
        LevelSceneTests.Tap(host, hud.NextStageBtn!);
        LevelSceneTests.Tap(host, hud.MenuBtn!);
        // Under the local ban the next-stage button does nothing and the stage remains 1, while
        // the menu button still brings up its panel.
        Assert.Equal(1, Stage());
        Assert.Equal([RVUIConfig.SetUpPanel], shown);
        // The panel is closed again before the next round of taps, and the step lets the hiding
        // run.
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [RVUIConfig.SetUpPanel]);
        host.Step();

        // Lifting the local ban first leaves the global one as the sole ban in force.
        machine.SendEvent("RELEASE");
        machine.SendEvent("GLOBAL");
        LevelSceneTests.Tap(host, hud.MenuBtn!);
        LevelSceneTests.Tap(host, hud.NextStageBtn!);
        Assert.Equal((1, 1), (Stage(), shown.Count));

        machine.SendEvent("RELEASE");
        LevelSceneTests.Tap(host, hud.NextStageBtn!);
        // The same button that was dead under both bans now moves the stage from 1 to 2, so the
        // bans were what held it.
        Assert.Equal(2, Stage());
    }

    /// <summary>
    /// Reads the stage from the global variable of the running level. It must exist by then, so a
    /// level has to be open before this is called.
    /// </summary>
    private static int Stage() => StateMachineGlobals.Current.Find<int>(Game.Level.RVStageTransitionBase.GlobalCurStageName)!.Value;

    private static (string?, string?) States(SceneObject root) => (ActionStage.StateOf(root, "Lid"), ActionStage.StateOf(root, "Drawer"));
}
