/*
 * Each test writes a list of player steps as JSON, has the game executable play it, and judges the
 * outcome from the exit code, the printed output and the scene dumps the script leaves on disk.
 * The steps are built from shared fragments: the guide is put away first, then the second stage is
 * shown, then the box is tapped to open its close-up. The nested Run owns a content copy and a
 * data folder for one test, so a second play by the same Run finds what the first one kept.
 */
using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Level;

/// <summary>
/// A close-up played through the executable's player driver on a small level of two stages: opened from the
/// second stage by a tap, acted in, put away by its back button, the back key (unless a panel covers Back) or its
/// own machine once solved, reached by a dragged item and by the keyboard, and kept and put back open with the level.
/// </summary>
public sealed class CloseUpTests
{
    /// <summary>
    /// Script steps without the enclosing brackets, so that the tests can splice them between
    /// commas into an array. The guide's button is waited for and then given thirty frames before
    /// the tap, and the level another thirty after it.
    /// </summary>
    private const string Guide = """{ "waitFor": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }""";
    private const string ToStage2 = """{ "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 30 }""";
    /// <summary>
    /// The tap sends LOOK to BoxFsm, whose Look state opens the object with id 50, BoxCloseUp, and
    /// falls back to Shut on FINISHED, ready for another tap. The wait is for the dial because it
    /// is a child of the close-up, which starts inactive.
    /// </summary>
    private const string Open = """{ "tap": "Box" }, { "waitFor": "BoxCloseUp/Dial" }, { "waitFrames": 20 }""";
    private const string Back = "VTUICanvas/GameUI/SafeArea/CloseUpBack";
    private const string Arrows = "VTUICanvas/GameUI/SafeArea/StageBtnBox";

    // The lamp of the room lies under the close-up's picture: a tap that reached it would toggle it.
    private const string Scene = """
        { "objects": [
          { "id": 1, "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera", "orthographicSize": 5.68 } ] },
          { "name": "Level",
            "components": [
              { "type": "LevelScene", "m_TotalStage": 2, "m_CurStage": 1 },
              { "type": "StateMachine", "name": "StageFsm", "globalVariables": [ { "type": "IntVariable", "name": "RVGlobalCurStage", "value": 1 } ],
                "states": [ { "name": "Idle" } ] } ] },
          { "id": 90, "name": "BagCanvas", "rect": {},
            "components": [
              { "type": "Canvas", "renderMode": "ScreenSpaceCamera", "renderCamera": { "ref": 1 }, "sortingLayer": "VTUILayer", "sortingOrder": -1 },
              { "type": "CanvasScaler", "scaleMode": "ScaleWithScreenSize", "referenceResolution": [640, 1136], "matchWidthOrHeight": 0 } ],
            "children": [ { "template": "BagPanel" } ] },
          { "name": "Stage1", "children": [ { "name": "Backdrop", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/Rooms/study" } ] } ] },
          { "name": "Stage2", "position": [8.55, 0, 0],
            "children": [
              { "name": "Backdrop", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/Rooms/study" } ] },
              { "name": "Box", "position": [1.5, -2.5, 0],
                "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#desk", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [2, 1.5] },
                  { "type": "StateMachine", "name": "BoxFsm",
                    "states": [ { "name": "Shut", "actions": [ { "type": "RVClickEvent", "Event": "LOOK" } ], "transitions": { "LOOK": "Look" } },
                                { "name": "Look", "actions": [ { "type": "RVOpenCloseUp", "CloseUp": { "ref": 50 } } ], "transitions": { "FINISHED": "Shut" } } ] } ] },
              { "name": "Lamp", "position": [-1, 0.6, 0],
                "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#clock", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [1.5, 1.5] },
                  { "type": "StateMachine", "name": "LampFsm",
                    "states": [ { "name": "Off", "actions": [ { "type": "RVClickEvent", "Event": "TAP" } ], "transitions": { "TAP": "On" } },
                                { "name": "On", "actions": [ { "type": "RVClickEvent", "Event": "TAP" } ], "transitions": { "TAP": "Off" } } ] } ] },
              { "name": "Key", "position": [-1.5, -2.5, 0],
                "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/DragItem#item_key", "sortingOrder": 2 }, { "type": "BoxCollider2D", "size": [1.2, 1.2] },
                  { "type": "StateMachine", "name": "KeyFsm",
                    "states": [ { "name": "Lying", "actions": [ { "type": "RVPickUpItem", "ItemID": 1, "PickUpEvent": "TAKEN" } ], "transitions": { "TAKEN": "Taken" } },
                                { "name": "Taken", "actions": [ { "type": "RVDestroySelf" } ] } ] } ] },
              { "id": 50, "name": "BoxCloseUp", "active": false,
                "components": [ { "type": "CloseUp" } ],
                "children": [
                  { "name": "Veil", "scale": [30, 40, 1], "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/CloseUps#veil", "sortingOrder": 40 } ] },
                  { "name": "Inside", "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/CloseUps#chest_inside", "sortingOrder": 41 } ] },
                  { "name": "Dial", "position": [1.5, 1, 0],
                    "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#crank", "sortingOrder": 42 }, { "type": "BoxCollider2D", "size": [1.4, 1.4] },
                      { "type": "StateMachine", "name": "DialFsm",
                        "states": [ { "name": "Still", "actions": [ { "type": "RVClickEvent", "Event": "TURN" } ], "transitions": { "TURN": "Turned" } },
                                    { "name": "Turned" } ] } ] },
                  { "name": "Door", "position": [1.5, -1, 0],
                    "components": [ { "type": "SpriteRenderer", "sprite": "Atlas/Rooms#marker", "sortingOrder": 42 }, { "type": "BoxCollider2D", "size": [1.2, 1.2] },
                      { "type": "StateMachine", "name": "LockFsm",
                        "states": [ { "name": "Locked", "actions": [ { "type": "RVItemDrop", "Event": "KEY" } ], "transitions": { "KEY": "Open" } },
                                    { "name": "Open", "actions": [ { "type": "RVCloseCloseUp" } ] } ] } ] } ] } ] }
        ] }
        """;

    /// <summary>
    /// The first value is only a label for failure messages, the second a script step spliced in
    /// where the close-up is to be left. With two dollar signs a single brace stays literal JSON
    /// and a double one inserts a constant.
    /// </summary>
    public static TheoryData<string, string> WaysBack => new()
    {
        { "the back button", $$"""{ "tap": "{{Back}}" }""" },
        { "the back key", """{ "key": "Escape" }""" },
    };

    /// <summary>
    /// The lamp starts Off and a tap that reaches it flips it. It is tapped once under the open
    /// close-up and once after the way back, so On at the end means one tap counted: had both got
    /// through it would read Off, and had neither, Off as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysBack))]
    public void A_close_up_takes_the_taps_over_the_room_and_goes_back_to_its_stage(string way, string back)
    {
        using var run = new Run();
        // The paths go through the JSON serializer when spliced into the script, which quotes them
        // and escapes backslashes.
        string shown = run.File("shown.json");
        string after = run.File("after.json");
        (int exitCode, string output) = run.Play($$"""
            [ {{Guide}}, {{ToStage2}}, {{Open}}, { "dump": {{JsonSerializer.Serialize(shown)}} },
              { "tap": "Stage2/Lamp" }, { "tap": "BoxCloseUp/Dial" }, { "waitFrames": 5 }, {{back}}, { "waitFrames": 20 },
              { "tap": "Stage2/Lamp" }, { "waitFrames": 5 }, { "dump": {{JsonSerializer.Serialize(after)}} } ]
            """);

        // Checked before the dumps are read, so that a failed run reports its own output instead
        // of a missing file.
        Assert.True(exitCode == 0, $"{way}: {output}");
        using (JsonDocument open = JsonDocument.Parse(File.ReadAllText(shown)))
        {
            JsonElement dump = open.RootElement;
            Assert.Equal((true, true, false), (DumpedScene.IsActive(dump, "Stage2/BoxCloseUp"), DumpedScene.IsActive(dump, Back), DumpedScene.IsActive(dump, Arrows)));
        }

        using JsonDocument closed = JsonDocument.Parse(File.ReadAllText(after));
        JsonElement room = closed.RootElement;
        Assert.False(DumpedScene.IsActive(room, "Stage2/BoxCloseUp"), way);
        Assert.False(DumpedScene.IsActive(room, Back), way);
        // The dial's machine still shows its state in the dump after the close-up is hidden, and
        // Turned proves that the tap over the room went to the dial.
        Assert.Equal("Turned", DumpedScene.StateOf(room, "Stage2/BoxCloseUp/Dial", "DialFsm"));

        // Only the tap after the close-up went reached the lamp; the arrows are back, on the second stage still.
        Assert.Equal("On", DumpedScene.StateOf(room, "Stage2/Lamp", "LampFsm"));
        // Stage 2 is the last of the level's two, so there is a way back to the first and no way
        // on.
        Assert.Equal((true, false), (DumpedScene.IsActive(room, Arrows + "/PreStageBtn"), DumpedScene.IsActive(room, Arrows + "/NextStageBtn")));
        Assert.False(DumpedScene.IsActive(room, "StandInAds/Dialog"), "the back key closed the close-up and asked nothing else");
    }

    /// <summary>
    /// The menu is opened on top of the close-up, so the key brings up the dialog and leaves the
    /// close-up alone; with no panel open, the same key closes the close-up and no dialog shows.
    /// </summary>
    [Fact]
    public void The_back_key_under_a_panel_over_a_close_up_is_the_exit_prompts_and_the_close_up_stays()
    {
        using var run = new Run();
        string after = run.File("after.json");
        (int exitCode, string output) = run.Play($$"""
            [ {{Guide}}, {{ToStage2}}, {{Open}}, { "tap": "VTUICanvas/GameUI/SafeArea/TopBar/MenuBtn" }, { "waitFrames": 30 },
              { "key": "Escape" }, { "waitFrames": 2 }, { "dump": {{JsonSerializer.Serialize(after)}} } ]
            """);

        Assert.True(exitCode == 0, output);
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(after));
        Assert.Equal((true, true), (DumpedScene.IsActive(dump.RootElement, "Stage2/BoxCloseUp"), DumpedScene.IsActive(dump.RootElement, "StandInAds/Dialog")));
    }

    /// <summary>
    /// The key must be picked up and its panel confirmed before the close-up opens, for the bag to
    /// hold something to drag. The drop on Door sends KEY, LockFsm moves from Locked to Open, and
    /// entering Open runs the action that closes the close-up, with no back step in the script. The
    /// second case plays the same steps with --by-keys.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_dragged_from_the_bag_onto_a_close_up_object_is_taken_and_the_solved_close_up_closes_itself(bool byKeys)
    {
        using var run = new Run();
        string after = run.File("after.json");
        (int exitCode, string output) = run.Play($$"""
            [ {{Guide}}, {{ToStage2}}, { "tap": "Stage2/Key" }, { "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 30 },
              { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFor": "BagCanvas/BagPanel/Scroll/Content/BagItem" }, { "waitFrames": 10 },
              {{Open}}, { "drag": { "from": "BagCanvas/BagPanel/Scroll/Content/BagItem", "to": "BoxCloseUp/Door", "frames": 30 } }, { "waitFrames": 20 },
              { "dump": {{JsonSerializer.Serialize(after)}} } ]
            """, byKeys ? ["--by-keys"] : []);

        Assert.True(exitCode == 0, output);
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(after));
        Assert.Equal("Open", DumpedScene.StateOf(dump.RootElement, "Stage2/BoxCloseUp/Door", "LockFsm"));
        Assert.False(DumpedScene.IsActive(dump.RootElement, "Stage2/BoxCloseUp"));
        Assert.True(DumpedScene.IsActive(dump.RootElement, Arrows));
    }

    /// <summary>
    /// Plays twice with one Run, so both plays share a data folder. The first turns the dial and
    /// ends with the close-up still open; the second waits for the dial at once, with no guide
    /// steps and no tap on the box, so it can only go on if the level came back with the close-up
    /// open.
    /// </summary>
    [Fact]
    public void A_level_left_with_a_close_up_open_comes_back_with_it_open_over_the_room()
    {
        using var run = new Run();
        (int exitCode, string output) = run.Play($$"""[ {{Guide}}, {{ToStage2}}, {{Open}}, { "tap": "BoxCloseUp/Dial" }, { "waitFrames": 10 } ]""");
        Assert.True(exitCode == 0, output);

        string restored = run.File("restored.json");
        string after = run.File("after.json");
        (exitCode, output) = run.Play($$"""
            [ { "waitFor": "BoxCloseUp/Dial" }, { "waitFrames": 10 }, { "dump": {{JsonSerializer.Serialize(restored)}} },
              { "tap": "Stage2/Lamp" }, { "key": "Escape" }, { "waitFrames": 20 }, { "tap": "Stage2/Lamp" }, { "waitFrames": 5 },
              { "dump": {{JsonSerializer.Serialize(after)}} } ]
            """, "--scene", "Level1");

        Assert.True(exitCode == 0, output);
        // The time played varies from run to run, so the pattern takes any number there and pins
        // only the level and the stage.
        Assert.Matches(@"Level 1 was put back as it was kept at [0-9.]+ s of play, at stage 2\.", output);
        using (JsonDocument open = JsonDocument.Parse(File.ReadAllText(restored)))
        {
            JsonElement dump = open.RootElement;
            Assert.Equal((true, true, false), (DumpedScene.IsActive(dump, "Stage2/BoxCloseUp"), DumpedScene.IsActive(dump, Back), DumpedScene.IsActive(dump, Arrows)));
            Assert.Equal("Turned", DumpedScene.StateOf(dump, "Stage2/BoxCloseUp/Dial", "DialFsm"));
        }

        using JsonDocument closed = JsonDocument.Parse(File.ReadAllText(after));
        // The lamp is tapped before Escape and again after it, so On means that the restored
        // close-up still kept the first tap from the room.
        Assert.Equal("On", DumpedScene.StateOf(closed.RootElement, "Stage2/Lamp", "LampFsm"));
        Assert.False(DumpedScene.IsActive(closed.RootElement, "Stage2/BoxCloseUp"));
    }

    /// <summary>A data folder and a copy of the content whose Level 1 is the small level above, played by the executable.</summary>
    private sealed class Run : IDisposable
    {
        private readonly TempFolder m_content = TempFolder.CopyOfContent();
        private readonly TempFolder m_data = new();
        private int m_scripts;

        /// <summary>
        /// Field initializers run before this body, so the copy already exists when its Level1 is
        /// overwritten.
        /// </summary>
        public Run() => System.IO.File.WriteAllText(Path.Combine(m_content.Path, "Scenes", "Level1.json"), Scene);

        public string File(string name) => Path.Combine(m_data.Path, name);

        public (int ExitCode, string Output) Play(string script, params string[] options)
        {
            // Numbered from script1.json up, so a second play in the same folder leaves the first
            // script in place. File here is this class's own path helper, which hides
            // System.IO.File and is why calls to that are written in full.
            string file = File($"script{++m_scripts}.json");
            System.IO.File.WriteAllText(file, script);
            bool scene = options.Contains("--scene");
            // Level1 is the default start; a caller that names a scene in its options has it
            // passed on from there, so the switch appears once.
            string[] start = scene ? [] : ["--scene", "Level1"];
            return GameProcess.Run([.. (string[])["--headless", "--no-ads", "--content", m_content.Path, "--data", m_data.Path, "--script", file], .. start, .. options]);
        }

        public void Dispose()
        {
            m_content.Dispose();
            m_data.Dispose();
        }
    }
}
