/*
 * Exercises the ad layer and the hint flow that sits on top of it. Each fact hands the name of a
 * private static body to an isolated runner, because the managers and the installed adapter are
 * static and would otherwise leak from one test into the next. All bodies but the one without an
 * adapter boot the game first. The hint bodies then call Record, which sends UI events and ad
 * calls into one list, so the assertions check order across both kinds. Take empties that list
 * between steps.
 */
using Game.Ads;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Game.Tests.Bootstrap;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Ads;

public sealed class AdsTests
{
    [Fact]
    public void Without_an_adapter_every_ad_call_is_harmless_and_answers_no() =>
        Isolated.Run<AdsTests>(nameof(AskWithoutAdapter));

    [Fact]
    public void The_debug_adapter_grants_everything_until_an_adapter_installed_in_its_place_takes_the_calls() =>
        BootedGame.Run<AdsTests>(nameof(AskTheDebugThenAnInstalledAdapter));

    /// <summary>
    /// The extra argument makes the runner write a camera-only Level1 scene into the content copy
    /// before the body starts.
    /// </summary>
    [Fact]
    public void Strategy_B_unlocks_the_nudge_on_the_first_request_then_shows_what_is_open_and_opens_an_open_answer_at_once() =>
        BootedGame.Run<AdsTests>(nameof(AskForHints), "Level1");

    [Fact]
    public void Strategy_A_shows_what_is_unlocked_and_unlocks_nothing() =>
        BootedGame.Run<AdsTests>(nameof(OpenHintsFreely), "Level1");

    [Fact]
    public void The_ads_texts_follow_the_device_language_chosen_at_the_first_init() =>
        BootedGame.Run<AdsTests>(nameof(ChooseTexts));

    /// <summary>
    /// Runs without booting the game, so nothing has installed an adapter.
    /// </summary>
    private static void AskWithoutAdapter()
    {
        // These three calls have no result to check; the test fails here only if one of them
        // throws.
        RVADSManager.ShowBanner(RVADSManager.BannerAdsID);
        RVADSManager.HideBanner(RVADSManager.BannerAdsID);
        RVADSManager.PreLoadRewardedVideo();

        Assert.False(RVADSManager.AdsIsReady("banner"));
        Assert.False(RVADSManager.AdsIsPermission("banner"));
        Assert.Equal((VTAdsCode.None, VTAdsCode.None), (RVADSManager.ShowInterstitial(), RVADSManager.ShowRewardedVideo()));
    }

    private static void AskTheDebugThenAnInstalledAdapter()
    {
        BootedGame.Boot();
        var rewards = new List<object?>();
        VTEventManager.SP.AddEvent(RVADSManager.RewardedVideoOver_ADS, (_, args) => rewards.Add(args[0]), rewards);

        Assert.Equal((VTAdsCode.OK, true), (RVADSManager.ShowInterstitial(), RVADSManager.AdsIsReady(RVADSManager.RewardedvideoAdsID)));
        Assert.Equal(VTAdsCode.OK, RVADSManager.ShowRewardedVideo());
        // No frame is stepped after the request, so the reward event must have been raised before
        // ShowRewardedVideo returned.
        Assert.Equal([true], rewards);

        var log = new List<string>();
        RVADSManager.Init(new RecordingAds(log));
        RVADSManager.ShowBanner(RVADSManager.BannerAdsID);
        // RecordingAds answers these two calls without logging them, which is why the log below
        // holds just the banner line.
        Assert.Equal((VTAdsCode.NoReady, false), (RVADSManager.ShowInterstitial(), RVADSManager.AdsIsReady(RVADSManager.RewardedvideoAdsID)));
        Assert.Equal(["show banner"], log);
    }

    private static void AskForHints()
    {
        BootedGame.Boot();

        // The strategy alone: no hint or answer panel answers the tags it raises.
        VTUIMananger.SP.RemoveUICtrl(RVUIConfig.TipPanel);
        VTUIMananger.SP.RemoveUICtrl(RVUIConfig.AnswerPanel);
        // Recording starts after the boot, so start-up events stay out of the log and the
        // recording adapter replaces the one the boot installed.
        List<string> log = Record();
        var panel = new RecordingTipPanel(log);
        VTUIVo tipPanel = VTUIVo.Create(RVUIConfig.TipPanel, "", 0, false);
        LevelManager.SP.CreateLevel("1");

        // The level has a nudge where the player stands, so the first request unlocks that and offers the hint.
        ADManager.Instance.GameUITipClickFunc([]);
        // The level data is fetched again for each request, so TipShow works on the current unlock
        // state. The three panel lines can come only from this call, as the panel is passed
        // nowhere else.
        ADManager.Instance.TipShow([Progress("1"), tipPanel, panel]);
        Assert.Equal(["ui show 8", "nudge True", "tip False 1", "answer False"], Take(log));
        Assert.Equal((true, false), (Progress("1")!.IsNudge, Progress("1")!.IsTip));

        // A later request shows what is open and unlocks nothing more.
        ADManager.Instance.GameUITipClickFunc([]);
        ADManager.Instance.TipShow([Progress("1"), tipPanel, panel]);
        Assert.Equal(["ui show 8", "nudge True", "tip False 1", "answer False"], Take(log));
        Assert.False(Progress("1")!.IsTip);

        // Once the answer is open, the request goes straight to it.
        RVUserDataManager.SP.ChangeLevelDataAnswer("1");
        ADManager.Instance.TipShow([Progress("1"), tipPanel, panel]);
        Assert.Equal(["ui show 6", "ui hide 8"], Take(log));

        // From the lose panel the rectangle ad goes before the hint panel opens over its place.
        ADManager.Instance.LoseClickFunc([]);
        Assert.Equal(["hide rect", "ui show 8"], Take(log));

        // The hint panel must be shown before the panel passed in is hidden.
        ADManager.Instance.SetupClickFunc([VTUIVo.Create(RVUIConfig.SetUpPanel, "", 0, false)]);
        Assert.Equal(["ui show 8", "ui hide 7"], Take(log));
    }

    private static void OpenHintsFreely()
    {
        BootedGame.Boot();
        List<string> log = Record();
        ADManager.Instance.ADStrategy = new ADStrategyA();
        LevelManager.SP.CreateLevel("1");
        // With the answer open, the body above expects a jump to another panel. Strategy A must
        // instead stay on the hint panel and report the answer as True.
        RVUserDataManager.SP.ChangeLevelDataAnswer("1");

        ADManager.Instance.TipShow([Progress("1"), VTUIVo.Create(RVUIConfig.TipPanel, "", 0, false), new RecordingTipPanel(log)]);

        Assert.Equal(["nudge True", "tip False 1", "answer True"], Take(log));
        Assert.False(Progress("1")!.IsTip);
    }

    private static void ChooseTexts()
    {
        BootedGame.Boot("zh-CN");
        AdsUtils.SP.Init();
        // The language changes between the two calls, so an Init that read it again would replace
        // the Chinese texts expected below.
        VTApplicationInfo.DeviceLanguage = "fr-FR";
        AdsUtils.SP.Init();

        Assert.Equal(("没有权限，无法获得广告!", "视频广告未填充!", "关闭"), (AdsUtils.SP.NoPermission, AdsUtils.SP.NoReady, AdsUtils.SP.CloseBtn));
    }

    /// <summary>One log of the UI tags raised and the ad calls made, in the order they happen.</summary>
    private static List<string> Record()
    {
        var log = new List<string>();
        VTEventManager.SP.AddEvent(VTUIEvent.UIShow, (_, args) => log.Add($"ui show {args[0]}"), log);
        VTEventManager.SP.AddEvent(VTUIEvent.UIHide, (_, args) => log.Add($"ui hide {args[0]}"), log);
        RVADSManager.Init(new RecordingAds(log));
        return log;
    }

    private static string[] Take(List<string> log)
    {
        // Copied before the clear, because the handlers and the adapter keep writing to this same
        // list.
        string[] taken = [.. log];
        log.Clear();
        return taken;
    }

    private static UserLevelData? Progress(string id) => RVUserDataManager.SP.GetLevelData(id);
}
