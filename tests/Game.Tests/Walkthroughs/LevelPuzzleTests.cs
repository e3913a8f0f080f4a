using System.Text.Json;
using Game.Tests.Support;

namespace Game.Tests.Walkthroughs;

/// <summary>
/// The rooms' puzzles refuse the wrong moves: each case opens a level's scene, plays a few steps a player
/// might try too early or in the wrong place, and reads from the scene's state that nothing moved on.
/// </summary>
public sealed class LevelPuzzleTests
{
    private const string Ok = """{ "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFrames": 20 }""";
    private const string Slot = "BagCanvas/BagPanel/Scroll/Content/BagItem";
    private const string Line = "VTUICanvas/DialugUI/ResponseImg";

    private const string Guide = """{ "waitFor": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }, { "tap": "VTUICanvas/GuidePanel/Box/CloseBtn" }, { "waitFrames": 30 }""";

    // The tower's keeper (and the observatory's astronomer) speaks as the level opens, once the guide is closed;
    // the first answer of his question leads straight on.
    private const string Keeper = $$"""
        { "waitFor": "{{Line}}" }, { "tap": "{{Line}}" }, { "waitFrames": 5 }, { "tap": "{{Line}}" }, { "waitFrames": 5 }, { "tap": "{{Line}}" },
        { "waitFor": "VTUICanvas/SelectUI/btn_root/select_item_1" }, { "tap": "VTUICanvas/SelectUI/btn_root/select_item_1" },
        { "waitFor": "{{Line}}" }, { "tap": "{{Line}}" }, { "waitFrames": 10 }
        """;

    [Theory]
    // The piggy bank on the high shelf takes no coin before the stool stands under it; the coin goes back to the bar.
    [InlineData("Level2", $$"""
        { "tap": "Plant" }, { "waitFor": "PotCoin" }, { "waitFrames": 40 }, { "tap": "PotCoin" }, {{Ok}},
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 20 },
        { "drag": { "from": "{{Slot}}", "to": "PiggyBank", "frames": 30 } }, { "waitFrames": 30 }
        """, "Stage2/PiggyBank:PiggyFsm=High|Stage2/StoolSpot:SpotFsm=Empty|" + Slot + "=active")]
    // The key's head alone does not open the back door: dropped on it, it comes back to the bar.
    [InlineData("Level2", $$"""
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 20 },
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 20 },
        { "tap": "Painting" }, { "waitFrames": 45 }, { "tap": "KeyHead" }, {{Ok}},
        { "drag": { "from": "{{Slot}}", "to": "BackDoor", "frames": 30 } }, { "waitFrames": 30 }
        """, "Stage3/BackDoor:DoorFsm=Locked|" + Slot + "=active")]
    // The handle fits the winding box only; two turns of the crank do not wind the clock, however long one waits.
    [InlineData("Level3", $$"""
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 60 }, { "tap": "Handle" }, { "waitFrames": 20 },
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/PreStageBtn" }, { "waitFrames": 60 },
        { "drag": { "from": "{{Slot}}", "to": "RedLever", "frames": 30 } }, { "waitFrames": 30 },
        { "drag": { "from": "{{Slot}}", "to": "CrankSocket", "frames": 30 } }, { "waitFor": "CrankSocket/CrankArm" }, { "waitFrames": 10 },
        { "tap": "CrankSocket" }, { "waitFrames": 40 }, { "tap": "CrankSocket" }, { "waitSeconds": 5 }
        """, "Stage1/RedLever:LeverFsm=Up|Stage1/CrankSocket:CrankFsm=TwoTurns|Stage1/Clock:ClockFsm=Stopped|Stage2/ExitDoor:DoorFsm=Locked")]
    // The fencing master takes up no bout for a bare hilt or a tap: the bars stay hidden, the way back stays
    // open, and the hilt comes back to the bar.
    [InlineData("Level11", $$"""
        { "tap": "Mask" }, { "waitFor": "LockerKey" }, { "waitFrames": 10 }, { "tap": "LockerKey" }, {{Ok}},
        { "drag": { "from": "{{Slot}}", "to": "Locker", "frames": 30 } }, { "waitFor": "Locker/Hilt" }, { "waitFrames": 10 }, { "tap": "Locker/Hilt" }, {{Ok}},
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 60 },
        { "drag": { "from": "{{Slot}}", "to": "Master", "frames": 30 } }, { "waitFrames": 30 }, { "tap": "Master" }, { "waitSeconds": 6 }
        """, "Stage2/Master:MasterFsm=Waiting|FightCanvas=inactive|VTUICanvas/GameUI/SafeArea/StageBtnBox/PreStageBtn=active|" + Slot + "=active")]
    // The cupboard is out of reach without the steps, and a telescope with no eyepiece catches no comet, however it passes.
    [InlineData("Level12", $$"""
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 60 }, { "tap": "Cupboard" }, { "waitFrames": 40 },
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 60 }, { "tap": "Crank" },
        { "waitFor": { "object": "Sky/Comet", "frames": 600 } }, { "waitFrames": 30 }, { "tap": "Telescope" }, { "waitFrames": 10 }
        """, "Stage2/Cupboard:CupboardFsm=High|Stage2/Cupboard/Tube=inactive|Stage3/Telescope:TelescopeFsm=Bare|Stage3/Sky:SkyFsm=Fly|Story:StoryFsm=Intro")]
    // A look through the finished telescope at an empty sky sees nothing, and a missed comet comes round again to be caught.
    [InlineData("Level12", $$"""
        { "tap": "Atlases" }, { "waitFrames": 20 }, { "tap": "Atlases" }, { "waitFrames": 20 }, { "tap": "Atlases" }, { "waitFrames": 20 },
        { "tap": "Atlases" }, { "waitFor": "Atlases/Lens" }, { "waitFrames": 10 }, { "tap": "Atlases/Lens" }, {{Ok}},
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 60 },
        { "drag": { "from": "Steps", "to": "StepsSpot", "frames": 30 } }, { "waitFor": "StepsSpot/PlacedSteps" }, { "waitFrames": 10 },
        { "tap": "Cupboard" }, { "waitFor": "Cupboard/Tube" }, { "waitFrames": 10 }, { "tap": "Cupboard/Tube" }, {{Ok}}, {{Ok}},
        { "tap": "VTUICanvas/GameUI/SafeArea/StageBtnBox/NextStageBtn" }, { "waitFrames": 60 },
        { "drag": { "from": "{{Slot}}", "to": "Telescope", "frames": 30 } }, { "waitFor": "Telescope/Eyepiece" }, { "waitFrames": 20 },
        { "tap": "Crank" }, { "waitFor": { "object": "Sky/Comet", "frames": 600 } }, { "waitSeconds": 3.8 }, { "tap": "Telescope" },
        { "waitFor": { "object": "Sky/Comet", "frames": 600 } }, { "waitFrames": 5 }
        """, "Stage3/Telescope:TelescopeFsm=Sighting|Stage3/Sky:SkyFsm=Fly|Story:StoryFsm=Intro|Stage1/StudyDoor:DoorFsm=Locked")]
    public void A_wrong_or_early_move_leaves_the_puzzle_where_it_was(string level, string steps, string expected)
    {
        using var data = new TempFolder();
        string dump = Path.Combine(data.Path, "state.json");
        string script = Path.Combine(data.Path, "moves.json");
        // A fresh data folder is a first run, so the guide comes first and is closed, then the tower's dialogue.
        string opening = level is "Level3" or "Level12" ? Guide + ", " + Keeper : Guide;
        File.WriteAllText(script, $$"""
            [ {{opening}},
              {{steps}}, { "dump": {{JsonSerializer.Serialize(dump)}} } ]
            """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--data", data.Path, "--scene", level, "--script", script);

        Assert.True(exitCode == 0, output);
        using JsonDocument state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(expected.Split('|'), expected.Split('|').Select(check => Observe(state.RootElement, check)));
    }

    /// <summary>Reads "path:Machine=State" as the machine's current state, or "path=active" as whether the object is active.</summary>
    private static string Observe(JsonElement dump, string check)
    {
        string place = check[..check.IndexOf('=', StringComparison.Ordinal)];
        string[] parts = place.Split(':');
        string seen = parts.Length == 1
            ? DumpedScene.IsActive(dump, parts[0]) ? "active" : "inactive"
            : DumpedScene.StateOf(dump, parts[0], parts[1]) ?? "none";
        return $"{place}={seen}";
    }
}
