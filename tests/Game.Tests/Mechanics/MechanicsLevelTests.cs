/*
 * Plays levels 4 and 5 in the booted game and checks that their mechanics work in the real scenes
 * and not only in small fixtures. Both facts go through BootedGame.Run to a private scenario,
 * which opens its level with Open and then acts by taps or state machine events. Between actions
 * it runs the host long enough for the animations to settle, and it collects what was seen after
 * each one, so that the whole course is compared at the end.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Level;
using Game.Mechanics;
using Game.Panels;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Vantle;
using static Game.Tests.Level.SelectScreenTaps;

namespace Game.Tests.Mechanics;

/// <summary>The fight and the cellar played in their own scenes, read from their bars and their pile.</summary>
public sealed class MechanicsLevelTests
{
    [Fact]
    public void In_the_fight_a_bare_handed_blow_drains_the_heroine_and_each_sword_blow_brings_the_guardians_next_colour() =>
        BootedGame.Run<MechanicsLevelTests>(nameof(Fight));

    [Fact]
    public void In_the_cellar_the_crates_come_off_from_the_top_and_the_crystal_shows_under_the_last() =>
        BootedGame.Run<MechanicsLevelTests>(nameof(Cellar));

    /// <summary>
    /// The guide is skipped after the boot, which sets up the game, and before the level is
    /// created. The five frames let the new scene settle before anything in it is looked up.
    /// </summary>
    private static HeadlessHost Open(string level)
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel(level);
        host.RunFrames(5);
        return host;
    }

    private static Color Hex(string text) => Color.TryParseHex(text, out Color color) ? color : throw new ArgumentException(text);

    private static void Fight()
    {
        HeadlessHost host = Open("4");
        SceneObject guardian = Find("Stage1/Guardian")!;
        Image heroine = Component<Image>("FightCanvas/HeroineBar/Front");
        Image heroineTrail = Component<Image>("FightCanvas/HeroineBar/Trail");

        Tap(host, guardian);
        // Stops in the middle of the drain, where the front is already moving and the trail must
        // lag behind it.
        host.RunFrames(9);
        Assert.InRange(heroine.FillAmount, 0.5f, 0.95f);
        Assert.True(heroineTrail.FillAmount > heroine.FillAmount);
        host.RunSeconds(1.2f);
        // The blow costs 50 of 100, so once both images have settled they stand at exactly one
        // half.
        Assert.Equal((0.5f, 0.5f), (heroine.FillAmount, heroineTrail.FillAmount));
        Assert.Equal("-50", Component<Text>("FightCanvas/HeroineHits/0").Value);

        // The sword's drop is the walkthrough's; here its event stands in for it, three times.
        StateMachine fight = guardian.GetComponent<StateMachine>()!;
        Image front = Component<Image>("FightCanvas/GuardianBar/Front");
        Text counter = Component<Text>("FightCanvas/GuardianBar/Count");
        (string, Color, bool)[] seen = new (string, Color, bool)[3];
        for (int blow = 0; blow < 3; blow++)
        {
            // The event is sent only from Idle, so a round that has not finished fails here and
            // not as a puzzling colour later.
            Assert.Equal("Idle", fight.CurrentStateName);
            fight.SendEvent("SWORD");
            host.RunSeconds(1.4f);
            seen[blow] = (counter.Value, front.Color, counter.SceneObject.ActiveSelf);
            // The pause lets the guardian return to Idle for the next blow; after the third there
            // is none, and the end of the fight is read at once.
            if (blow < 2)
            {
                host.RunSeconds(0.8f);
            }
        }

        // The second blow leaves the last colour with the counter hidden. Its text stays at X2
        // because it is switched off and not rewritten, and the third blow empties that layer
        // without a new colour.
        Assert.Equal([("X2", Hex("#F0902A"), true), ("X2", Hex("#F0D02A"), false), ("X2", Hex("#F0D02A"), false)], seen);
        Assert.Equal((0f, 0, 10), (front.FillAmount, guardian.GetComponent<Level21Ctrl>()!.ZhHp, guardian.GetComponent<Level21Ctrl>()!.TeskHp));
        // The heroine's 10 remaining points of 100 give 0.1, so the bar agrees with her health at
        // the end.
        Assert.Equal(0.1f, heroine.FillAmount, 3);
        host.RunSeconds(2f);
        Assert.Contains(VTDirector.SP.UICanvas!.Views, v => v is GameWinPanel && !v.IsDestroyed);
    }

    private static void Cellar()
    {
        HeadlessHost host = Open("5");
        SceneObject stack = Find("Stage1/Stack")!;
        string[] crates = ["Crate1", "Crate2", "Crate3", "Crate4"];
        // Draws the pile as one sign per crate from Crate1 to Crate4, so "##.." means that the
        // upper two are gone.
        string Shown() => string.Concat(crates.Select(c => stack.Find(c)!.ActiveSelf ? "#" : "."));

        List<string> seen = [Shown()];
        for (int i = 0; i < 4; i++)
        {
            // Checked before each tap, the last included, so the crystal may not show while even
            // one crate is left.
            Assert.False(Find("Stage1/Crystal")!.ActiveSelf);
            Tap(host, stack);
            host.RunSeconds(0.5f);
            seen.Add(Shown());
        }

        Assert.Equal(["####", "###.", "##..", "#...", "...."], seen);
        Assert.True(Find("Stage1/Crystal")!.ActiveSelf);
        // The pile was emptied without the hook being used, so its flag must still be false.
        Assert.Equal((0, false), (stack.GetComponent<Level5CaiCtrl>()!.Count, stack.GetComponent<Level5CaiCtrl>()!.IsUseGou));
    }
}
