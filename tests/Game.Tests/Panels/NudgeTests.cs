using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using Game.Bootstrap;
using Game.Desktop.Scripting;
using Game.Panels;
using Game.Progress;
using Game.Tests.Progress;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Panels;

/// <summary>The nudge before the hint: where it points as the level is played, what the record keeps of it, and content and saves from before it.</summary>
public sealed class NudgeTests : IDisposable
{
    private const string OpenDrawer = """{ "tap": "Stage1/Drawer" }, { "waitFor": "Stage1/Drawer/Key" }, { "waitSeconds": 0.6 }""";
    private const string TakeKey = """
        { "tap": "Stage1/Drawer/Key" }, { "waitFor": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitSeconds": 0.5 },
        { "tap": "VTUICanvas/GameUI/BagItemPanel/Box/OkBtn" }, { "waitFor": "BagCanvas/BagPanel/Scroll/Content/BagItem" }
        """;

    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_nudge_moves_on_as_the_level_s_steps_are_done() =>
        m_game.Run<NudgeTests>(nameof(FollowTheSteps));

    [Fact]
    public void An_unlocked_nudge_stays_open_for_free_when_the_player_comes_back_and_unlocks_nothing_more()
    {
        m_game.Run<NudgeTests>(nameof(UnlockTheNudge));
        m_game.Run<NudgeTests>(nameof(ComeBackToTheNudge));
    }

    [Fact]
    public void A_save_from_before_nudges_loads_and_its_open_hint_counts_as_past_the_nudge() =>
        m_game.Run<NudgeTests>(nameof(LoadAnOldSave));

    /// <summary>Content from before nudges (no table), and a level whose every step is done: the panel is the hint panel as it was.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""[ {"LevelID": "1", "Text": "nudge_1_1", "DoneWhen": [{"Machine": "DrawerFsm", "States": ["Open"]}]} ]""")]
    public void Without_a_nudge_for_where_the_player_stands_the_bulb_opens_the_hint_in_the_box_as_before(string? nudgeTable)
    {
        string path = Path.Combine(m_game.Content, "Configs", "NudgeCfg.json");
        if (nudgeTable is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, nudgeTable);
        }

        m_game.Run<NudgeTests>(nameof(StraightToTheHint));
    }

    public static TheoryData<string> Levels => [.. ShippedLevels.Ids];

    /// <summary>
    /// A step whose conditions miss what the level does (a machine that is gone once used, an item that leaves the
    /// bag) leaves its nudge standing after the step is done; played by its walkthrough, each level must meet its
    /// nudges in order, none twice, from the first to its last.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_played_by_its_walkthrough_moves_through_its_nudges_in_order_to_the_last(string level)
    {
        AppContext.SetData(nameof(NudgeTests), level);
        m_game.Run<NudgeTests>(nameof(PlayTheWalkthrough));
    }

    private static void PlayTheWalkthrough()
    {
        string level = (string)AppContext.GetData(nameof(NudgeTests))!;
        IReadOnlyList<ScriptStep> script = ScriptReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "walkthroughs", $"Level{level}.json")));
        int inLevel = script.ToList().FindIndex(step => step.Kind == ScriptStepKind.AssertScene && step.Text == $"Level{level}");
        Assert.True(inLevel >= 0, $"the walkthrough of level {level} asserts its scene once it is in it");

        // The first level's walkthrough closes the guide a first run opens; the others meet no guide.
        bool closesGuide = script.Skip(inLevel).Any(step => step.Target?.Contains("GuidePanel", StringComparison.Ordinal) == true);
        HeadlessHost host = PanelDriver.Enter(level, guideSeen: !closesGuide);
        host.Runtime.Input.TouchSupported = true;
        var runner = new ScriptRunner(new HeadlessTarget(host), o => ObjectScreenPoint.Of(o, host.Runtime));
        string[] steps = [.. NudgeVoCfgMgr.SP.GetGroup(level)!.Select(step => step.Text)];
        var met = new List<string> { LevelNudges.Current(level)?.Text ?? "" };
        foreach (ScriptStep step in script.Skip(inLevel + 1))
        {
            runner.Run([step]);
            if ((LevelNudges.Current(level)?.Text ?? "") is var now && now != met[^1] && !PanelDriver.IsShowing(RVUIConfig.GameWinPanel))
            {
                met.Add(now);
            }
        }

        // The last step is done by what wins the level, so the level may stand past every step before its win panel comes.
        if (met[^1].Length == 0)
        {
            met.RemoveAt(met.Count - 1);
        }

        Assert.True(PanelDriver.IsShowing(RVUIConfig.GameWinPanel), $"the walkthrough of level {level} wins it");
        int[] order = [.. met.Select(text => Array.IndexOf(steps, text))];
        Assert.True(
            order[0] == 0 && order[^1] == steps.Length - 1 && order.Zip(order.Skip(1)).All(pair => pair.First < pair.Second),
            $"level {level} met its nudges as {string.Join(", ", met)}");
    }

    private static void FollowTheSteps()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        var seen = new List<string> { ShownNudge(host) };
        Play(host, OpenDrawer);
        seen.Add(ShownNudge(host));
        Play(host, TakeKey);
        seen.Add(ShownNudge(host));

        Assert.Equal([Nudge("nudge_1_1"), Nudge("nudge_1_2"), Nudge("nudge_1_3")], seen);
        UserLevelData stored = ProgressGame.Stored().Levels["1"];
        Assert.Equal((true, false), (stored.IsNudge, stored.IsTip));
    }

    private static void UnlockTheNudge()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        Assert.Equal(Nudge("nudge_1_1"), ShownNudge(host));
    }

    private static void ComeBackToTheNudge()
    {
        HeadlessHost host = PanelDriver.Enter("1", "jp");
        GameUI hud = PanelDriver.Shown<GameUI>(host)!;
        Assert.Same(hud.TipLight, hud.TipBtn!.SceneObject.GetComponent<Image>()!.Sprite);

        // The bulb opens what the record keeps, and a later request does not spend the next unlock.
        PanelDriver.Tap(host, hud.TipBtn);
        PanelDriver.Settle(host);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        Assert.Equal(
            (true, Nudge("nudge_1_1", "jp"), false, false, true),
            (tip.nudgeBox!.ActiveSelf, tip.nudgeTxt!.Value, tip.getNudgeBtn!.SceneObject.ActiveSelf, tip.tipBox!.ActiveSelf, tip.getTipBtn!.interactable));
        Assert.Equal((new Vector2(560, 820), "frame_tall"), (tip.box!.SizeDelta, tip.box.SceneObject.GetComponent<Image>()!.Sprite?.Name));
        UserLevelData stored = ProgressGame.Stored().Levels["1"];
        Assert.Equal((true, false, false), (stored.IsNudge, stored.IsTip, stored.IsAnswer));
    }

    private static void LoadAnOldSave()
    {
        // Written before nudges and before the language choice: the level records have no IsNudge.
        const string Save = """
            {"IsFirst": false, "IsGuide": true, "StageScrollPos": 0, "SoundVolume": 60, "IsSound": false,
             "Levels": {"1": {"ID": "1", "Type": 1, "IsTip": true, "IsAnswer": false}}, "Achievements": []}
            """;
        File.WriteAllBytes(Path.Combine(ProgressGame.DataFolder, ProgressGame.SaveName), VTEncrypt.Encrypt(Save, ProgressGame.Key));
        HeadlessHost host = PanelDriver.Enter("1");
        UserLevelData loaded = RVUserDataManager.SP.GetLevelData("1")!;
        Assert.Equal((UserLevelData.Open, true, false), (loaded.Type, loaded.IsTip, loaded.IsNudge));

        PanelDriver.Tap(host, PanelDriver.Shown<GameUI>(host)!.TipBtn!);
        PanelDriver.Settle(host);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        Assert.Equal(
            (true, Nudge("nudge_1_1"), true, TipVoCfgMgr.SP[1]!.LangTxt["en"], true),
            (tip.nudgeBox!.ActiveSelf, tip.nudgeTxt!.Value, tip.tipBox!.ActiveSelf, tip.tipTxt!.Value, tip.getAnswerBtn!.interactable));
        Assert.False(RVUserDataManager.SP.GetLevelData("1")!.IsNudge);
    }

    private static void StraightToTheHint()
    {
        using LogCapture log = Log.Capture();
        HeadlessHost host = PanelDriver.Enter("1");
        Play(host, OpenDrawer);

        PanelDriver.Tap(host, PanelDriver.Shown<GameUI>(host)!.TipBtn!);
        PanelDriver.Settle(host);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        Assert.Equal(
            (false, true, TipVoCfgMgr.SP[1]!.LangTxt["en"], true),
            (tip.nudgeRow!.SceneObject.ActiveSelf, tip.tipBox!.ActiveSelf, tip.tipTxt!.Value, tip.getAnswerBtn!.interactable));
        Assert.Equal((new Vector2(560, 600), "frame"), (tip.box!.SizeDelta, tip.box.SceneObject.GetComponent<Image>()!.Sprite?.Name));
        UserLevelData stored = ProgressGame.Stored().Levels["1"];
        Assert.Equal((false, true), (stored.IsNudge, stored.IsTip));
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains(nameof(NudgeVoCfgMgr), StringComparison.Ordinal));
    }

    /// <summary>Opens the hint panel with the bulb, as a player does, and closes it again; the nudge it showed, or nothing.</summary>
    private static string ShownNudge(HeadlessHost host)
    {
        PanelDriver.Tap(host, PanelDriver.Shown<GameUI>(host)!.TipBtn!);
        PanelDriver.Settle(host);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        string shown = tip.nudgeBox!.ActiveInHierarchy ? tip.nudgeTxt!.Value : "";
        PanelDriver.Tap(host, tip.SceneObject.Find("Box/CloseBtn")!.GetComponent<VTButtonScale>()!);
        PanelDriver.Settle(host);
        Assert.False(PanelDriver.IsShowing(RVUIConfig.TipPanel), "the hint panel closes with its close button");
        return shown;
    }

    /// <summary>Plays script steps as the player's finger, the way the bulb and panels are tapped.</summary>
    private static void Play(HeadlessHost host, string steps)
    {
        host.Runtime.Input.TouchSupported = true;
        ScriptSteps.Play(host, steps);
    }

    private static string Nudge(string key, string language = "en") => UITextVoCfgMgr.SP[key]!.LangTxt[language];
}
