/*
 * Follows the SDK start-up from its resource files to the adapter that finally answers ad calls.
 * Install must run before BootedGame.Boot, because part of the start-up happens during the boot.
 * The debug adapter answers first, and running the host past a tenth of a second lets the SDK
 * adapter take over. The interstitial result tells the two apart: OK comes from the debug adapter,
 * NoReady from the SDK adapter with nothing loaded.
 */
using Engine.Hosting;
using Engine.Input;
using Game.Ads;
using Game.Bootstrap;
using Game.Progress;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Tests.Ads;

public sealed class SdkStartUpTests
{
    [Fact]
    public void The_SDK_starts_its_areas_from_the_enciphered_resources_and_its_adapter_takes_over_after_a_tenth_of_a_second() =>
        BootedGame.Run<SdkStartUpTests>(nameof(StartEveryArea));

    [Fact]
    public void On_a_simplified_Chinese_device_every_placement_is_requested_with_zh() =>
        BootedGame.Run<SdkStartUpTests>(nameof(ChinesePlacements));

    [Fact]
    public void Without_any_SDK_resource_the_debug_adapter_stays_the_back_key_has_no_prompt_and_events_are_dropped() =>
        BootedGame.Run<SdkStartUpTests>(nameof(EveryAreaMissing));

    [Fact]
    public void A_hint_is_granted_before_the_call_returns_with_no_video_even_when_one_is_loaded() =>
        BootedGame.Run<SdkStartUpTests>(nameof(RewardAtOnce), "Level1");

    private static List<string> Install()
    {
        var log = new List<string>();
        RVPluginSDKUtil.Platform = new RecordingPlatform(log);
        Launch.Key = "plume47ledgerq";
        return log;
    }

    private static void StartEveryArea()
    {
        List<string> log = Install();
        HeadlessHost host = BootedGame.Boot();
        // Both lines are in the log as soon as Boot returns, while the ads area is still waiting.
        // Trimming keeps trailing whitespace in the resource text out of the comparison.
        Assert.Equal(["init other { \"Store\": \"desktop\" }", "init analysis { \"Sink\": \"analytics.log\" }"], [.. log.Select(line => line.TrimEnd())]);
        Assert.Equal(VTAdsCode.OK, RVADSManager.ShowInterstitial());

        host.RunSeconds(0.15f);
        // The boot wrote entries 0 and 1, so the ads configuration is entry 2 and the placements
        // start at 3. Each placement is created before it is loaded.
        Assert.StartsWith("init ads { \"LoadSeconds\"", log[2], StringComparison.Ordinal);
        Assert.Equal(["create banner", "load banner", "create rect", "load rect", "create interstitial", "load interstitial", "create rewardedvideo", "load rewardedvideo"], log[3..]);
        Assert.Equal(VTAdsCode.NoReady, RVADSManager.ShowInterstitial());
        log.Clear();

        host.Runtime.Input.SetKey(Key.Escape, true);
        // The key is held for exactly one frame, and a single prompt is expected from it.
        host.Step();
        host.Runtime.Input.SetKey(Key.Escape, false);
        RVUserDataManager.SP.ChangeLevelDataType("1");
        Assert.Equal(["exit prompt", "event 解锁关卡 1 null"], log);
        Assert.IsType<Oppo>(ChannelManager.Platform);
    }

    private static void ChinesePlacements()
    {
        List<string> log = Install();
        HeadlessHost host = BootedGame.Boot("zh-CN");
        host.RunSeconds(0.15f);
        log.Clear();

        RVADSManager.ShowBanner(RVADSManager.BannerAdsID);
        RVADSManager.HideBanner(RVADSManager.RectAdsID);
        // With no interstitial loaded, this call must leave no line between or after the two
        // banner lines.
        RVADSManager.ShowInterstitial();
        Assert.Equal(["show banner-zh", "hide rect-zh"], log);
        Assert.Equal(("interstitial-zh", "rewardedvideo-zh"), (RVADSManager.InterstitialAdsID, RVADSManager.RewardedvideoAdsID));
    }

    private static void EveryAreaMissing()
    {
        foreach (string area in new[] { RVPluginSDKUtil.OtherSDKCfg, RVPluginSDKUtil.AnalyticsCfg, RVPluginSDKUtil.ADSCfg })
        {
            // The files go before the boot that would read them, and only from this test's
            // temporary content copy.
            File.Delete(Path.Combine(BootedGame.ContentPath, area + ".bytes"));
        }

        // The platform is still installed, so an empty log shows that the missing resources alone
        // keep the areas from starting.
        List<string> log = Install();
        HeadlessHost host = BootedGame.Boot();
        // A full second is well past the usual tenth, so a late takeover would still be caught.
        host.RunSeconds(1f);
        host.Runtime.Input.SetKey(Key.Escape, true);
        host.Step();
        RVUserDataManager.SP.ChangeLevelDataType("1");

        Assert.Empty(log);
        Assert.Equal(VTAdsCode.OK, RVADSManager.ShowInterstitial());
    }

    private static void RewardAtOnce()
    {
        List<string> log = Install();
        HeadlessHost host = BootedGame.Boot();
        host.RunSeconds(0.15f);
        ((RecordingPlatform)RVPluginSDKUtil.Platform!).Ready.Add(RVADSManager.RewardedvideoAdsID);
        var rewards = new List<string>();
        log.Clear();

        // Two requests in a row must each be granted, with no frame run between them. Single also
        // makes a callback with no argument, or more than one, fail.
        AdsUtils.ShowRewardedVideo((tag, args) => rewards.Add($"'{tag}' {args.Single()}"));
        AdsUtils.ShowRewardedVideo((tag, args) => rewards.Add($"'{tag}' {args.Single()}"));

        Assert.Equal(["'' True", "'' True"], rewards);
        // The platform has a video ready, yet it must not be asked to show it.
        Assert.Empty(log);
    }
}
