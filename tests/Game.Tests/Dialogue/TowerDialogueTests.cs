/*
 * Plays level 3 in a headless host to check how its dialogue holds back the clock and the win.
 * OpenTower boots the game and enters the level, and Machine finds a state machine by object path
 * so that a scenario can force a state instead of solving the puzzle. TickAndLeave then taps
 * through the lines, while LeaveSilently follows the same exit with no lines to tap.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Game.Tests.Panels;
using Vantle;

namespace Game.Tests.Dialogue;

/// <summary>The clock tower as a player meets its keeper: the real level, its tables and its boxes.</summary>
public sealed class TowerDialogueTests
{
    [Fact]
    public void The_clock_strikes_only_after_the_line_about_its_ticking_is_read_and_the_goodbye_wins_the_level() =>
        BootedGame.Run<TowerDialogueTests>(nameof(TickAndLeave));

    /// <summary>
    /// The config lists only "zh-cn" for dialogue while LeaveSilently opens the tower in "en", so
    /// no line is expected to show.
    /// </summary>
    [Fact]
    public void Where_dialogues_do_not_play_the_tower_is_won_without_them() =>
        BootedGame.RunWith<TowerDialogueTests>(nameof(LeaveSilently), new Dictionary<string, string>
        {
            ["RVConfig.json"] = """{ "type": "RVConfig", "m_DialogLanguages": ["zh-cn"] }""",
        });

    private static HeadlessHost OpenTower(string language)
    {
        HeadlessHost host = BootedGame.Boot(language);
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("3");
        host.RunFrames(2);
        return host;
    }

    private static StateMachine Machine(string path, string name)
    {
        // The limit of 2 keeps the rest of a path whole: "A/B/C" gives the root "A" and the inner
        // path "B/C". A path without a slash means the root itself.
        string[] parts = path.Split('/', 2);
        SceneObject root = VTDirector.SP.CurScene!.RootObjects.Single(r => r.Name == parts[0]);
        return StateMachine.Find(parts.Length == 1 ? root : root.Find(parts[1])!, name)!;
    }

    private static void TickAndLeave()
    {
        HeadlessHost host = OpenTower("en");

        // The keeper's three lines, his question, the first answer and its hint.
        Assert.Equal("3001", DialogueStage.Showing());
        for (int tap = 0; tap < 3; tap++)
        {
            DialogueStage.TapLine(host);
        }

        Assert.StartsWith("What should I ask him? | How do I start the clock?:0:3004", DialogueStage.Choice(), StringComparison.Ordinal);
        DialogueStage.TapAnswer(host, 1);
        Assert.Equal("3004", DialogueStage.Showing());
        DialogueStage.TapLine(host);
        Assert.Null(DialogueStage.Showing());

        // Wound at last, the clock runs and Mia speaks: its 2.5 seconds to the strike wait for her line.
        StateMachine clock = Machine("Stage1/Clock", "ClockFsm");
        RVHelpUtils.ChangeFSMState(clock, "Running");
        host.Step();
        Assert.Equal("3020", DialogueStage.Showing());
        // Five seconds is twice the clock's delay, so a clock still running shows that the unread
        // line holds it.
        host.RunSeconds(5f);
        Assert.Equal("Running", clock.CurrentStateName);
        DialogueStage.TapLine(host);
        // 2.3 seconds after the tap is short of 2.5, and 0.4 more makes 2.7, so the two checks
        // bracket the strike.
        host.RunSeconds(2.3f);
        Assert.Equal("Running", clock.CurrentStateName);
        host.RunSeconds(0.4f);
        Assert.NotEqual("Running", clock.CurrentStateName);

        // Through the door, the keeper says goodbye and Mia's answer wins.
        RVHelpUtils.ChangeFSMState(Machine("Stage2/ExitDoor", "DoorFsm"), "Won");
        host.Step();
        Assert.Equal("3030", DialogueStage.Showing());
        // Reaching "Won" is not enough: the win panel must wait until both 3030 and 3031 are read.
        Assert.False(PanelDriver.IsShowing(RVUIConfig.GameWinPanel));
        DialogueStage.TapLine(host);
        Assert.Equal("3031", DialogueStage.Showing());
        DialogueStage.TapLine(host);
        host.RunFrames(5);
        Assert.Equal((null, true), (DialogueStage.Showing(), PanelDriver.IsShowing(RVUIConfig.GameWinPanel)));
    }

    private static void LeaveSilently()
    {
        HeadlessHost host = OpenTower("en");
        Assert.Null(DialogueStage.Showing());
        RVHelpUtils.ChangeFSMState(Machine("Stage2/ExitDoor", "DoorFsm"), "Won");
        host.RunFrames(5);
        Assert.Equal((null, true), (DialogueStage.Showing(), PanelDriver.IsShowing(RVUIConfig.GameWinPanel)));
    }
}
