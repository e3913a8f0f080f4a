/*
 * Follows the nudge, hint and answer of a level from the HUD button through the hint panel to the
 * answer panel, checking both what the player sees and what the save records. The unlocking
 * scenarios tap the real buttons, one under the strategy in place after entry and one under
 * ADStrategyA, which makes the player buy in order. The paging scenarios raise the UIShow event
 * instead and read the answer panel through the Page helper. ComeBackUnlocked relies on the save
 * that UnlockBoth leaves, so those two must run in that order.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Game.Tests.Progress;
using Vantle;

namespace Game.Tests.Panels;

public sealed class HintAndAnswerTests : IDisposable
{
    private readonly PanelDriver m_game = new();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void The_HUD_opens_the_nudge_then_the_hint_then_the_answer_through_the_ads_and_all_stay_open_in_the_next_run()
    {
        // Leaves level 1 with all three flags stored; the second run asserts a lit bulb and a
        // direct way to the answer, which hold only after this.
        m_game.Run<HintAndAnswerTests>(nameof(UnlockBoth));
        m_game.Run<HintAndAnswerTests>(nameof(ComeBackUnlocked));
    }

    [Fact]
    public void Under_strategy_A_the_hint_can_be_bought_only_past_the_nudge_and_the_answer_only_once_the_hint_is_open() =>
        m_game.Run<HintAndAnswerTests>(nameof(BuyInOrder));

    [Fact]
    public void The_answer_pages_forward_and_back_and_reopens_on_the_page_last_read() =>
        m_game.Run<HintAndAnswerTests>(nameof(PageThrough));

    [Fact]
    public void An_answer_of_one_page_shows_no_arrows_and_its_picture_when_content_has_it()
    {
        // Written before the run starts so that the game loads this table. It holds a single page
        // for level 1 with English text only, which sets up both the missing arrows and the
        // language fallback.
        File.WriteAllText(Path.Combine(m_game.Content, "Configs", "AnswerCfg.json"), """
            [ {"LevelID": 1, "TipImg": "Sprites/UI/panel", "LangTxt": {"en": "All at once."}} ]
            """);
        m_game.Run<HintAndAnswerTests>(nameof(OnePage));
    }

    private static void UnlockBoth()
    {
        HeadlessHost host = PanelDriver.Enter("1", "zh-cn");
        GameUI hud = PanelDriver.Shown<GameUI>(host)!;

        // The first request of the level opens the hint panel with the nudge unlocked, and the HUD's bulb lights;
        // the hint is the next thing offered and the answer is not offered yet.
        PanelDriver.Tap(host, hud.TipBtn!);
        PanelDriver.Settle(host);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        Assert.Same(hud.SceneObject, tip.SceneObject.Parent);
        Assert.Equal("提示", tip.SceneObject.Find("Box/Ribbon/Title")!.GetComponent<Text>()!.Value);
        // Read in order: the nudge is shown with its Chinese text and its buy button is gone,
        // while the hint button is visible and enabled and the answer button is still disabled.
        Assert.Equal(
            (true, UITextVoCfgMgr.SP["nudge_1_1"]!.LangTxt["zh-cn"], false, true, true, false),
            (tip.nudgeBox!.ActiveSelf, tip.nudgeTxt!.Value, tip.getNudgeBtn!.SceneObject.ActiveSelf, tip.getTipBtn!.SceneObject.ActiveSelf, tip.getTipBtn.interactable, tip.getAnswerBtn!.interactable));
        Assert.Same(hud.TipLight, hud.TipBtn!.SceneObject.GetComponent<Image>()!.Sprite);
        // The save is read back here to show that the first request stored the nudge alone and
        // didn't open the hint with it.
        Assert.Equal((true, false), (ProgressGame.Stored().Levels["1"].IsNudge, ProgressGame.Stored().Levels["1"].IsTip));

        // The hint opens beside the nudge and lets the answer be bought.
        PanelDriver.Tap(host, tip.getTipBtn);
        // The hint's own button disappears once used, the nudge stays visible beside it, and only
        // now does the answer button become enabled.
        Assert.Equal(
            (true, TipVoCfgMgr.SP[1]!.LangTxt["zh-cn"], false, true, true),
            (tip.tipBox!.ActiveSelf, tip.tipTxt!.Value, tip.getTipBtn.SceneObject.ActiveSelf, tip.nudgeBox.ActiveSelf, tip.getAnswerBtn.interactable));

        // Buying the answer opens it in place of the hint panel.
        PanelDriver.Tap(host, tip.getAnswerBtn);
        PanelDriver.Settle(host);
        Assert.Equal((false, true), (PanelDriver.IsShowing(RVUIConfig.TipPanel), PanelDriver.IsShowing(RVUIConfig.AnswerPanel)));
        Assert.Equal(AnswerVoCfgMgr.SP.GetGroup(1)![0].LangTxt["zh-cn"], PanelDriver.Shown<AnswerPanel>(host)!.TipText!.Value);
        UserLevelData stored = ProgressGame.Stored().Levels["1"];
        // Each unlock must have reached the save, because the next run starts from these flags.
        Assert.Equal((true, true, true), (stored.IsNudge, stored.IsTip, stored.IsAnswer));
    }

    private static void ComeBackUnlocked()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        GameUI hud = PanelDriver.Shown<GameUI>(host)!;
        // Checked before any tap, so the lit bulb can only come from the stored progress.
        Assert.Same(hud.TipLight, hud.TipBtn!.SceneObject.GetComponent<Image>()!.Sprite);

        // A later request of the level goes straight to the answer.
        PanelDriver.Tap(host, hud.TipBtn);
        PanelDriver.Settle(host);
        Assert.Equal((false, true), (PanelDriver.IsShowing(RVUIConfig.TipPanel), PanelDriver.IsShowing(RVUIConfig.AnswerPanel)));
        Assert.NotNull(PanelDriver.Shown<AnswerPanel>(host));
        Assert.Null(PanelDriver.Shown<TipPanel>(host));

        // Under strategy A the hint panel shows what is open: the hint and the way to the answer.
        ADManager.Instance.ADStrategy = new ADStrategyA();
        // The HUD button now leads straight to the answer, so the hint panel has to be opened by
        // event to be looked at.
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.TipPanel]);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        Assert.Equal((true, false, false, true), (tip.tipBox!.ActiveSelf, tip.getTipBtn!.SceneObject.ActiveSelf, tip.getAnswerBtn!.SceneObject.ActiveSelf, tip.showAnswerBtn!.SceneObject.ActiveSelf));
        Assert.Equal("Show answer", tip.showAnswerBtn.SceneObject.Find("Label")!.GetComponent<Text>()!.Value);
    }

    private static void BuyInOrder()
    {
        HeadlessHost host = PanelDriver.Enter("1");
        // Set before the first tap, because under this strategy the same request opens the panel
        // with nothing unlocked instead of giving the nudge.
        ADManager.Instance.ADStrategy = new ADStrategyA();
        PanelDriver.Tap(host, PanelDriver.Shown<GameUI>(host)!.TipBtn!);
        PanelDriver.Settle(host);
        TipPanel tip = PanelDriver.Shown<TipPanel>(host)!;
        VTImageGray tipGray = tip.getTipBtn!.SceneObject.GetComponent<VTImageGray>()!;
        // For the hint the grey image sits on the button itself, whereas for the answer it is
        // looked up among the button and its children.
        VTImageGray lockIcon = tip.getAnswerBtn!.SceneObject.GetComponentInChildren<VTImageGray>()!;
        // Nothing is open yet: the nudge can be bought, the hint button is visible but disabled,
        // and the answer button is disabled with a grey lock.
        Assert.Equal(
            (false, true, false, true, false, false, true),
            (tip.nudgeBox!.ActiveSelf, tip.getNudgeBtn!.SceneObject.ActiveSelf, tip.tipBox!.ActiveSelf, tip.getTipBtn.SceneObject.ActiveSelf, tip.getTipBtn.interactable, tip.getAnswerBtn.interactable, lockIcon.IsGray));
        Assert.True(tipGray.IsGray);

        // The grey hint and answer buttons ignore taps.
        PanelDriver.Tap(host, tip.getTipBtn);
        PanelDriver.Tap(host, tip.getAnswerBtn);
        // Checks the level's flags as well as the panels, since a disabled button could leave the
        // screen unchanged and still unlock something.
        UserLevelData untouched = RVUserDataManager.SP.GetLevelData("1")!;
        Assert.Equal((false, false, false, false), (PanelDriver.IsShowing(RVUIConfig.AnswerPanel), untouched.IsNudge, untouched.IsTip, untouched.IsAnswer));

        PanelDriver.Tap(host, tip.getNudgeBtn);
        // Buying the nudge swaps its button for its text and, in the same step, enables the hint
        // button and takes away its grey.
        Assert.Equal((true, false, true, false), (tip.nudgeBox.ActiveSelf, tip.getNudgeBtn.SceneObject.ActiveSelf, tip.getTipBtn.interactable, tipGray.IsGray));
        Assert.Equal(UITextVoCfgMgr.SP["nudge_1_1"]!.LangTxt["en"], tip.nudgeTxt!.Value);
        Assert.True(RVUserDataManager.SP.GetLevelData("1")!.IsNudge);

        PanelDriver.Tap(host, tip.getTipBtn);
        // The same pattern one step on: the hint replaces its button, and the answer button loses
        // its lock.
        Assert.Equal((true, false, true, false), (tip.tipBox.ActiveSelf, tip.getTipBtn.SceneObject.ActiveSelf, tip.getAnswerBtn.interactable, lockIcon.IsGray));
        Assert.True(RVUserDataManager.SP.GetLevelData("1")!.IsTip);

        PanelDriver.Tap(host, tip.getAnswerBtn);
        // Buying the answer closes the hint panel and opens the answer panel, so the two are never
        // expected to show together.
        Assert.Equal((false, true, true), (PanelDriver.IsShowing(RVUIConfig.TipPanel), PanelDriver.IsShowing(RVUIConfig.AnswerPanel), RVUserDataManager.SP.GetLevelData("1")!.IsAnswer));
    }

    private static void PageThrough()
    {
        HeadlessHost host = PanelDriver.Enter("2");
        IReadOnlyList<AnswerVo> pages = AnswerVoCfgMgr.SP.GetGroup(2)!;
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.AnswerPanel]);
        PanelDriver.Settle(host);
        AnswerPanel answer = PanelDriver.Shown<AnswerPanel>(host)!;

        // Each page shows its picture and its text; the arrows lead as far as there are pages.
        Assert.True(pages.Count >= 3, "the second level's answer has at least three pages");
        Assert.Equal((pages[0].LangTxt["en"], true, false, true, $"1 / {pages.Count}"), Page(answer));
        // Starts at 1 because the first page is already checked. With three pages it taps twice,
        // expecting "2 / 3" with both arrows and then "3 / 3" without the next arrow.
        for (int page = 1; page < pages.Count; page++)
        {
            PanelDriver.Tap(host, answer.NextBtn!);
            Assert.Equal((pages[page].LangTxt["en"], true, true, page < pages.Count - 1, $"{page + 1} / {pages.Count}"), Page(answer));
        }

        PanelDriver.Tap(host, answer.PreBtn!);
        // One step back from the last page is the last but one. At least three pages are required
        // so that this isn't also the first page; with two, reopening here would look the same as
        // starting over.
        Assert.Equal(pages[^2].LangTxt["en"], answer.TipText!.Value);

        // Closed and opened again in the level, it shows the page last read.
        PanelDriver.Tap(host, answer.SceneObject.Find("Box/CloseBtn")!.GetComponent<VTButtonScale>()!);
        Assert.False(PanelDriver.IsShowing(RVUIConfig.AnswerPanel));
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.AnswerPanel]);
        Assert.Equal((pages[^2].LangTxt["en"], true, true, true, $"{pages.Count - 1} / {pages.Count}"), Page(answer));

        // A new HUD brings a new panel, which starts at the first page.
        LevelManager.SP.ResetLevel();
        // The reset needs frames to build the new HUD before the panel is shown on it.
        host.RunFrames(2);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.AnswerPanel]);
        Assert.Equal(pages[0].LangTxt["en"], PanelDriver.Shown<AnswerPanel>(host)!.TipText!.Value);
    }

    private static void OnePage()
    {
        HeadlessHost host = PanelDriver.Enter("1", "ko");
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.AnswerPanel]);
        AnswerPanel answer = PanelDriver.Shown<AnswerPanel>(host)!;

        // A language the page lacks reads the English text.
        Assert.Equal(("All at once.", true, false, false, ""), Page(answer));
        // The sprite is named after the last part of its path, so "Sprites/UI/panel" gives
        // "panel".
        Assert.Equal("panel", answer.TipImg!.Sprite?.Name);
    }

    /// <summary>
    /// Gathers all that a page shows into one tuple, so a single assertion covers text, picture,
    /// both arrows and the page number, which is empty when there is only one page.
    /// </summary>
    private static (string Text, bool Picture, bool Previous, bool Next, string Number) Page(AnswerPanel answer) =>
        (answer.TipText!.Value, answer.TipImg!.Enabled, answer.PreBtn!.SceneObject.ActiveSelf, answer.NextBtn!.SceneObject.ActiveSelf, answer.PageTxt!.Value);
}
