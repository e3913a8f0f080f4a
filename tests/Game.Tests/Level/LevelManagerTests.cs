/*
 * Follows LevelManager from level to level through the scenes it loads and the progress it leaves
 * behind. The callback test uses a manager of its own, while the booted scenarios drive the shared
 * LevelManager.SP and read the results from VTDirector and RVUserDataManager. A host step comes
 * between a request for a scene and the check of its name, since the scenarios read the current
 * scene only after a frame has run.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Tests.Level;

public sealed class LevelManagerTests
{
    [Fact]
    public void Level_over_callbacks_run_in_the_order_added_and_a_removed_one_no_longer_runs()
    {
        // Without a current level there is no next one, so "next" goes straight to the callbacks.
        var manager = new LevelManager();
        var calls = new List<string>();
        // Held in a variable because -= needs an equal delegate; the lambda added below cannot be
        // removed this way.
        LevelManager.LevelOverHandle first = () => calls.Add("first");
        manager.LevelOverAction += first;
        manager.LevelOverAction += () => calls.Add("second");

        manager.NextLevel();
        manager.LevelOverAction -= first;
        manager.NextLevel();

        Assert.Equal(["first", "second", "second"], calls);
    }

    [Fact]
    public void A_player_plays_through_the_chain_of_levels_and_back_to_level_select() =>
        BootedGame.Run<LevelManagerTests>(nameof(PlayTheChain), "Level1", "Level2", "Level3", "StageScene");

    [Fact]
    public void A_transition_command_shows_its_scene_first_and_the_level_when_asked() =>
        BootedGame.Run<LevelManagerTests>(nameof(StartThroughATransition), "Loading", "Level2");

    private static void PlayTheChain()
    {
        HeadlessHost host = BootedGame.Boot();
        Assert.Null(LevelManager.SP.CurLevelVo);

        LevelManager.SP.CreateLevel("1");
        host.Step();
        Assert.Equal("Level1", Current());
        LevelVo current = LevelManager.SP.CurLevelVo!;
        // The current level must be separate from the table: after this edit, the table's level 1
        // still leads to "2".
        current.NextID = "3";
        Assert.Equal("2", LevelVoCfgMgr.SP.GetConfig("1")!.NextID);

        // The arguments of "LevelWin" play no part, and a second win of the same level changes nothing.
        VTEventManager.SP.ExecuteEvent(RVEvent.LevelWin, []);
        // Level 1 ends up passed and level 2 open, while level 3 has no record at all. So the win
        // follows the table's NextID and not the edited "3", and the repeated win does not open a
        // further level.
        VTEventManager.SP.ExecuteEvent(RVEvent.LevelWin, [42, "noise"]);
        Assert.Equal(
            (UserLevelData.Passed, UserLevelData.Open, (int?)null),
            (Level("1")?.Type, Level("2")?.Type, Level("3")?.Type));

        // An id the table lacks leaves the level as it was.
        LevelManager.SP.CreateLevel("404");
        Assert.Equal("1", LevelManager.SP.CurLevelVo?.ID);

        LevelManager.SP.CreateLevel("1");
        LevelManager.SP.NextLevel();
        host.Step();
        Assert.Equal(("Level2", "2"), (Current(), LevelManager.SP.CurLevelVo?.ID));

        Scene before = VTDirector.SP.CurScene!;
        LevelManager.SP.ResetLevel();
        host.Step();
        Assert.Equal("Level2", Current());
        // Both scenes are named Level2, so only a different Scene instance shows that the reset
        // really loaded it again.
        Assert.NotSame(before, VTDirector.SP.CurScene);

        LevelManager.SP.CreateLevel("6");
        host.Step();
        // Level 6 ends the chain, so NextLevel leads to StageScene while CurLevelVo stays at 6.
        LevelManager.SP.NextLevel();
        host.Step();
        Assert.Equal(("StageScene", "6"), (Current(), LevelManager.SP.CurLevelVo?.ID));

        LevelManager.SP.CreateLevel("2");
        host.Step();
        LevelManager.BackLevelScene();
        host.Step();
        Assert.Equal(("StageScene", "2"), (Current(), LevelManager.SP.CurLevelVo?.ID));
    }

    private static void StartThroughATransition()
    {
        HeadlessHost host = BootedGame.Boot();
        // The command has to be set before CreateLevel: with it, creating level 2 stops at
        // "Loading" until LoadLevel is called.
        LevelManager.SP.Init(new LevelTransitionSceneCommand("Loading"));

        LevelManager.SP.CreateLevel("2");
        host.Step();
        Assert.Equal("Loading", Current());

        LevelManager.SP.LoadLevel();
        host.Step();
        Assert.Equal("Level2", Current());

        // A restart skips the transition: the level is ready to load at once.
        LevelManager.SP.ResetLevel();
        host.Step();
        Assert.Equal("Level2", Current());
    }

    private static string? Current() => VTDirector.SP.CurScene?.Name;

    private static UserLevelData? Level(string id) => RVUserDataManager.SP.GetLevelData(id);
}
