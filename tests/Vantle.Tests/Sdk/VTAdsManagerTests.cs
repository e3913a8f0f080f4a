/*
 * Checks the ads manager against a platform that logs its calls. Each public fact passes the name
 * of a private static method to Isolated.Run, and that method holds the steps. Every such method
 * calls Start, which boots a headless director, installs the platform and initialises the manager,
 * and then compares return codes and the shared log. Time is moved on with host.Step and
 * host.RunSeconds, and listener callbacks are raised from worker threads.
 */
using Engine.Hosting;
using Tests.Shared;
using Vantle.Tests.Support;

namespace Vantle.Tests.Sdk;

public sealed class VTAdsManagerTests
{
    [Fact]
    public void Units_show_by_their_kind_and_an_unknown_placement_is_Null() => Isolated.Run<VTAdsManagerTests>(nameof(ShowByKind));

    [Fact]
    public void A_reward_reported_on_a_worker_thread_is_raised_on_the_main_thread_in_the_next_frame() =>
        Isolated.Run<VTAdsManagerTests>(nameof(RewardOnTheMainThread));

    [Fact]
    public void A_failed_load_is_tried_again_a_full_interval_after_each_failure_and_not_after_a_success() =>
        Isolated.Run<VTAdsManagerTests>(nameof(ReloadOnItsTimer));

    [Fact]
    public void Removing_ads_destroys_every_unit_but_the_rewarded_video_in_one_pass() => Isolated.Run<VTAdsManagerTests>(nameof(RemoveAds));

    [Fact]
    public void An_interstitial_kept_apart_by_an_interval_waits_it_out_and_a_refused_show_leaves_it_ready() =>
        Isolated.Run<VTAdsManagerTests>(nameof(InterstitialInterval));

    /// <summary>Boots the director, installs the recording platform and starts the units <paramref name="units"/> makes.</summary>
    private static (HeadlessHost Host, List<string> Log, RecordingAdsPlatform Platform, FrameworkContent Content) Start(Func<VTAdsUnit[]> units)
    {
        var content = new FrameworkContent();
        var host = new HeadlessHost(content.Root);
        // Must come before the boot, under the same two names that the content's engine
        // configuration carries.
        VTLaunchRegistry.Register(FrameworkContent.LaunchAssembly, FrameworkContent.LaunchClass, static () => new Director.ProbeLaunch());
        host.Boot(VTDirector.Initialize, "Room");
        var log = new List<string>();
        var platform = new RecordingAdsPlatform(log);
        // The platform goes in before the manager's Init, because that Init already calls it:
        // "init ads cfg", then a create and a load for each unit.
        VTPluginSDKMgr.Init(platform);
        // The units are made only here, so their constructors run in a booted framework.
        VTAdsManager.SP.Init(units(), "cfg", 1.5f);
        // The content is handed back undisposed, so that its folder lasts as long as the test; the
        // caller disposes it.
        return (host, log, platform, content);
    }

    /// <summary>
    /// With -1 the unit can be shown as soon as it is ready; a positive interval holds shows back
    /// for that many seconds.
    /// </summary>
    private static VTInterstitialUnit Interstitial(float interval)
    {
        var unit = new VTInterstitialUnit("interstitial");
        unit.Init(false, interval);
        return unit;
    }

    /// <summary>
    /// Copies before clearing, since the platform goes on writing to the same list; each call
    /// returns only the lines since the last one.
    /// </summary>
    private static string[] Take(List<string> log)
    {
        string[] taken = [.. log];
        log.Clear();
        return taken;
    }

    private static void ShowByKind()
    {
        (HeadlessHost _, List<string> log, RecordingAdsPlatform platform, FrameworkContent content) =
            Start(static () => [new VTBannerUnit("banner"), Interstitial(-1), new VTRewardedvideoUnit("rewardedvideo")]);
        using FrameworkContent _ = content;
        Assert.Equal(["init ads cfg", "create banner", "load banner", "create interstitial", "load interstitial", "create rewardedvideo", "load rewardedvideo"], Take(log));

        Assert.Equal(VTAdsCode.Null, VTAdsManager.SP.ShowAds("nothing"));
        Assert.False(VTAdsManager.SP.AdsIsReady("nothing"));
        // The banner answers None although it is not in Ready, while the two other kinds answer
        // NoReady and log nothing. The x value is cut from 540.7 to 540.
        Assert.Equal(VTAdsCode.None, VTAdsManager.SP.ShowAds("banner", new System.Numerics.Vector2(540.7f, 300.2f), null));
        Assert.Equal((VTAdsCode.NoReady, VTAdsCode.NoReady), (VTAdsManager.SP.ShowAds("interstitial"), VTAdsManager.SP.ShowAds("rewardedvideo")));
        // After the show, on the 1280-pixel-high screen: 1280 - 300.2, truncated.
        Assert.Equal(["show banner", "move banner 540 979"], Take(log));

        platform.Ready.UnionWith(["interstitial", "rewardedvideo"]);
        Assert.Equal((VTAdsCode.OK, VTAdsCode.OK), (VTAdsManager.SP.ShowAds("interstitial"), VTAdsManager.SP.ShowAds("rewardedvideo")));
        Assert.Equal(["show interstitial", "show rewardedvideo"], Take(log));
    }

    private static void RewardOnTheMainThread()
    {
        (HeadlessHost host, List<string> log, RecordingAdsPlatform _, FrameworkContent content) = Start(static () => [new VTRewardedvideoUnit("rewardedvideo")]);
        using FrameworkContent _ = content;
        // Taken on the thread that later calls host.Step, which is where the event has to arrive.
        int mainThread = Environment.CurrentManagedThreadId;
        var raised = new List<string>();
        VTEventManager.SP.AddEvent(VTAdsManager.RewardedVideoOver_ADS, (_, args) => raised.Add($"{args[0]} on {(Environment.CurrentManagedThreadId == mainThread ? "main" : "worker")}"), raised);
        log.Clear();

        // Wait returns only after all five reports are made, so the empty list that follows shows
        // that none of them raised the event on the worker.
        Task.Run(() =>
        {
            IVTADSListener listener = VTPluginSDKMgr.ADSListener!;
            listener.onAdStarted("rewardedvideo");
            listener.onAdRewarded("rewardedvideo", "complete", 1f);
            listener.onAdClosed("rewardedvideo");
            listener.onAdRewarded("rewardedvideo", "skipped", 0f);
            listener.onAdRewarded("elsewhere", "complete", 1f);
        }).Wait();
        Assert.Empty(raised);

        host.Step();
        // "complete" gives True and "skipped" gives False, in the order reported. The reward for
        // "elsewhere", which no unit here bears, raises nothing.
        Assert.Equal(["True on main", "False on main"], raised);
        Assert.Equal(["pause True", "pause False", "load rewardedvideo"], log);
    }

    private static void ReloadOnItsTimer()
    {
        (HeadlessHost host, List<string> log, RecordingAdsPlatform _, FrameworkContent content) = Start(static () => [new VTBannerUnit("banner")]);
        using FrameworkContent _ = content;
        IVTADSListener listener = VTPluginSDKMgr.ADSListener!;
        log.Clear();

        Task.Run(() => listener.onAdFailedToLoad("banner", "no fill")).Wait();
        // The step brings the queued failure to the main thread. No load has come after a further
        // 44.5 seconds, but one has after 45.5, so the interval ends between the two.
        host.Step();
        host.RunSeconds(44.5f);
        Assert.Empty(log);
        host.RunSeconds(1f);
        Assert.Equal(["load banner"], Take(log));

        // A second report while the timer runs starts its interval again.
        host.RunSeconds(30f);
        Task.Run(() => listener.onAdFailedToLoad("banner", "no fill")).Wait();
        // Had the timer simply run on from the last load, its next load would fall about 15
        // seconds into this wait, since 30 + 15 reaches the interval. The empty log shows that the
        // report restarted it.
        host.RunSeconds(44.5f);
        Assert.Empty(log);
        host.RunSeconds(1f);
        Assert.Equal(["load banner"], Take(log));

        Task.Run(() => listener.onAdLoaded("banner")).Wait();
        // 100 seconds spans more than two intervals, so a timer still running after the success
        // would show up as a load.
        host.RunSeconds(100f);
        Assert.Empty(log);
    }

    private static void RemoveAds()
    {
        (HeadlessHost _, List<string> log, RecordingAdsPlatform platform, FrameworkContent content) =
            Start(static () => [new VTBannerUnit("banner"), new VTBannerUnit("rect"), Interstitial(-1), new VTRewardedvideoUnit("rewardedvideo")]);
        using FrameworkContent _ = content;
        // Both are ready, so the Null for the interstitial below comes from its unit being gone
        // and not from the platform.
        platform.Ready.UnionWith(["interstitial", "rewardedvideo"]);
        log.Clear();

        // The event is handled before this call returns: the log is read next, with no frame
        // stepped in between.
        VTEventManager.SP.ExecuteEvent(VTAdsManager.Remove_ADS, []);

        Assert.Equal(["destroy banner", "destroy rect", "destroy interstitial"], Take(log));
        Assert.Equal((VTAdsCode.Null, VTAdsCode.Null, VTAdsCode.OK), (VTAdsManager.SP.ShowAds("banner"), VTAdsManager.SP.ShowAds("interstitial"), VTAdsManager.SP.ShowAds("rewardedvideo")));
    }

    private static void InterstitialInterval()
    {
        (HeadlessHost host, List<string> log, RecordingAdsPlatform platform, FrameworkContent content) = Start(static () => [Interstitial(60)]);
        using FrameworkContent _ = content;
        log.Clear();

        // The 60 seconds already count from start-up, before any show, so at 59 the answer is
        // None.
        host.RunSeconds(59f);
        Assert.Equal(VTAdsCode.None, VTAdsManager.SP.ShowAds("interstitial"));
        // At 61 seconds the interval is over and the platform's readiness decides. The NoReady
        // does not restart the wait, as the show right after Ready is filled succeeds.
        host.RunSeconds(2f);
        Assert.Equal(VTAdsCode.NoReady, VTAdsManager.SP.ShowAds("interstitial"));
        platform.Ready.Add("interstitial");
        Assert.Equal(VTAdsCode.OK, VTAdsManager.SP.ShowAds("interstitial"));
        // A successful show does start the interval again, so the next one is held back until
        // another 61 seconds have run.
        Assert.Equal(VTAdsCode.None, VTAdsManager.SP.ShowAds("interstitial"));
        host.RunSeconds(61f);
        Assert.Equal(VTAdsCode.OK, VTAdsManager.SP.ShowAds("interstitial"));
        Assert.Equal(["show interstitial", "show interstitial"], log);
    }
}
