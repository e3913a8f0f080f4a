/*
 * Two bodies, each handed by name to BootedGame.Run, drive the game directly through its
 * singletons and read texts from the live scene. Counters walks through four levels in a row and
 * gathers its readings into one list, compared as a whole at the end, so the order of the readings
 * is part of the check. LoseReason forces a losing state and reads the panel that follows.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Game.Tests.Bootstrap;
using Game.Tests.Panels;
using Vantle;
using static Game.Tests.Level.SelectScreenTaps;

namespace Game.Tests.Level;

/// <summary>What the HUD tells of a level's progress as it is played, and what the lose panel says when it is lost.</summary>
public sealed class LevelProgressTests
{
    [Fact]
    public void The_HUD_counts_the_crates_left_the_sparks_caught_and_the_blows_landed_and_nothing_in_a_level_that_does_not_count() =>
        BootedGame.Run<LevelProgressTests>(nameof(Counters));

    [Fact]
    public void The_lose_panel_says_in_the_players_language_why_the_level_was_lost() =>
        BootedGame.Run<LevelProgressTests>(nameof(LoseReason));

    private static void Counters()
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = true;
        LevelSceneTests.SkipGuide();
        Enter("1");
        List<string> seen = [Counter()];

        Enter("5");
        seen.Add(Counter());
        // Two taps take the count from 4 to 2; the half second after each lets the stack answer
        // before the next.
        for (int i = 0; i < 2; i++)
        {
            Tap(host, "Stage1/Stack");
            host.RunSeconds(0.5f);
        }

        seen.Add(Counter());

        Enter("6");
        seen.Add(Counter());
        StateMachine jar = Machine("Stage1/Jar", "JarFsm");
        for (int i = 0; i < 2; i++)
        {
            jar.SendEvent("SPARK");
            host.RunFrames(3);
        }

        seen.Add(Counter());

        // The sword's drop is the walkthrough's; its event stands in for it.
        Enter("4");
        seen.Add(Counter());
        Machine("Stage1/Guardian", "GuardianFsm").SendEvent("SWORD");
        host.RunSeconds(0.5f);
        seen.Add(Counter());
        // Read again a second and a half later with no further blow: the count must still be 1 of
        // 3.
        host.RunSeconds(1.5f);
        seen.Add(Counter());

        Assert.Equal(
            ["", "Crates left 4", "Crates left 2", "Sparks 0 / 3", "Sparks 2 / 3", "Blows landed 0 / 3", "Blows landed 1 / 3", "Blows landed 1 / 3"],
            seen);

        void Enter(string level)
        {
            LevelManager.SP.CreateLevel(level);
            host.RunFrames(3);
        }
    }

    private static void LoseReason()
    {
        HeadlessHost host = BootedGame.Boot("jp");
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("5");
        host.RunFrames(3);

        // The crates gone and the crystal taken without the hook on the chain: the hatch stays shut.
        RVHelpUtils.ChangeFSMState(Machine("Stage1/Stack", "StackFsm"), "S_JiaCaiFailed");
        host.RunSeconds(1f);

        GameLosePanel lose = PanelDriver.Shown<GameLosePanel>(host)!;
        // The expected text is looked up in the config table, entry lose_level5 in the language
        // the game was booted with, so rewording it there does not break the test.
        Assert.Equal(UITextVoCfgMgr.SP["lose_level5"]!.LangTxt["jp"], lose.ReasonTxt!.Value);
    }

    private static string Counter()
    {
        // Inactive objects are searched too, so a counter that is hidden is still found; in level
        // 1 it reads as an empty string.
        LevelCounter counter = VTDirector.SP.UICanvas!.SceneObject.GetComponentInChildren<LevelCounter>(includeInactive: true)
            ?? throw new InvalidOperationException("The HUD has no counter.");
        return counter.Shown;
    }

    private static StateMachine Machine(string path, string name)
    {
        SceneObject owner = Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");
        return StateMachine.Find(owner, name) ?? throw new InvalidOperationException($"'{path}' has no machine {name}.");
    }
}
