/*
 * Checks the order in which RVGameWin and RVGameLose shut a level down, and what they save.
 * Listeners and a recording drag entry write to one shared log as things happen, so the whole
 * sequence can be compared with the expected list. The drag and the listeners must be in place
 * before the fixture runs its action in the next step. Afterwards the saved data of levels 1 and 2
 * tells whether a win was recorded.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Tests.Actions;

public sealed class GameEndActionTests
{
    /// <summary>
    /// The second value is pasted into the action's JSON as its sprite setting: a path, nothing, a
    /// variable with a picture, or a variable without one. Where no picture results, the expected
    /// list has no VTUIUserData entry and the rest stays the same. LevelWin appears in the winning
    /// rows alone.
    /// </summary>
    [Theory]
    [InlineData("RVGameWin", """ "sprite": "Sprites/Rooms/cover" """, "drag cancelled|raycaster off|GameTouchBan False|LevelWin|VTUIUserData 3 cover|VTUIShow 3|GameOver", true)]
    [InlineData("RVGameWin", "", "drag cancelled|raycaster off|GameTouchBan False|LevelWin|VTUIShow 3|GameOver", true)]
    [InlineData("RVGameWin", """ "sprite": { "variable": "Picture" } """, "drag cancelled|raycaster off|GameTouchBan False|LevelWin|VTUIUserData 3 kitchen_door|VTUIShow 3|GameOver", true)]
    [InlineData("RVGameWin", """ "sprite": { "variable": "Nothing" } """, "drag cancelled|raycaster off|GameTouchBan False|LevelWin|VTUIShow 3|GameOver", true)]
    [InlineData("RVGameLose", """ "sprite": "Sprites/Rooms/cover" """, "drag cancelled|raycaster off|GameTouchBan False|VTUIUserData 4 cover|VTUIShow 4|GameOver", false)]
    [InlineData("RVGameLose", "", "drag cancelled|raycaster off|GameTouchBan False|VTUIShow 4|GameOver", false)]
    public void Ending_a_level_stops_touch_records_a_win_then_asks_for_its_panel_and_ends_last(string action, string sprite, string expected, bool passed)
    {
        ActionStage.Run<GameEndActionTests>(nameof(EndTheLevel), action, sprite, expected, passed);
    }

    private static void EndTheLevel()
    {
        string[] parts = ActionStage.Case();
        (string action, string sprite, string expected, bool passed) = (parts[0], parts[1], parts[2], bool.Parse(parts[3]));
        // Level 1 is made current before the bare scene opens, so the action has a level to credit
        // while the scene holds little besides the fixture.
        HeadlessHost host = ActionStage.Open("1");
        var log = new List<string>();
        Listen(log);
        var entry = new SceneObject("DragEntry", VTDirector.SP.CurScene!).AddComponent<RecordingDragEntry>();
        entry.Log = log;
        // A drag is under way when the level ends, which is what gives the action something to
        // cancel; the entry shares the log, so the cancelling takes its place in the sequence.
        DragManager.SP.StartDrag(new DragDataInfo(entry, null));

        // The comma belongs to the optional setting, because with no sprite it would be left
        // dangling after the action's type.
        string settings = sprite.Length == 0 ? "" : "," + sprite;
        ActionStage.Place(host, "End", $$"""
            { "name": "Ender", "components": [ { "type": "StateMachine", "name": "EndFsm",
                "variables": [ { "type": "SpriteVariable", "name": "Picture", "value": "Sprites/Rooms/kitchen_door" }, { "type": "SpriteVariable", "name": "Nothing" } ],
                "states": [ { "name": "End", "actions": [ { "type": "{{action}}"{{settings}} } ], "transitions": { "FINISHED": "Over" } }, { "name": "Over" } ] } ] }
            """);
        host.Step();

        Assert.Equal(expected.Split('|'), log);
        Assert.Null(DragManager.SP.DragDataInfo);
        // The action also finishes, letting its machine go on to Over within the same step.
        Assert.Equal("Over", VTDirector.SP.CurScene!.RootObjects.Single(r => r.Name == "Ender").GetComponent<Engine.StateMachines.StateMachine>()!.CurrentStateName);
        Assert.Equal(passed ? UserLevelData.Passed : UserLevelData.Open, RVUserDataManager.SP.GetLevelData("1")!.Type);
        // Winning level 1 opens level 2. After a loss the pattern must fail, which it does both
        // when level 2 has no data and when its type is something other than Open.
        Assert.Equal(passed, RVUserDataManager.SP.GetLevelData("2") is { Type: UserLevelData.Open });
    }

    /// <summary>
    /// Each handler adds its line when its event is raised, so the order of the log is the order of
    /// the events. The touch ban handler adds the raycaster's state first, showing that it was
    /// already off when the event came.
    /// </summary>
    private static void Listen(List<string> log)
    {
        VTEventManager bus = VTEventManager.SP;
        bus.AddEvent(RVEvent.GameTouchBan, (tag, args) =>
        {
            bool raycasting = VTDirector.SP.MainCamera!.SceneObject.GetComponent<VT2DRaycaster>()!.Enabled;
            log.Add(raycasting ? "raycaster on" : "raycaster off");
            log.Add($"{tag} {args[0]}");
        }, log);
        bus.AddEvent(RVEvent.LevelWin, (tag, _) => log.Add(tag), log);
        bus.AddEvent(VTUIEvent.UIUserData, (tag, args) => log.Add($"{tag} {args[0]} {((Sprite)args[1]!).Name}"), log);
        // A panel's first show loads its view and raises its own show again; the action asked once.
        bus.AddEvent(VTUIEvent.UIShow, (tag, args) =>
        {
            string shown = $"{tag} {args[0]}";
            if (log.Count == 0 || log[^1] != shown)
            {
                log.Add(shown);
            }
        }, log);
        bus.AddEvent(RVEvent.GameOver, (tag, _) => log.Add(tag), log);
    }
}
