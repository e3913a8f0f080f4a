using System.Collections.Concurrent;
using Engine.Hosting;
using Game.Desktop.Platform;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Desktop.Tests;

/// <summary>The stand-in ads' timing: on the game's clock, so a headless run meets them as the window does, and reported from a worker thread in order.</summary>
public sealed class StandInAdsTimingTests
{
    [Fact]
    public void A_load_ends_after_its_delay_of_game_time_and_a_video_reports_its_reward_before_its_close_from_a_worker() =>
        BootedGame.Run<StandInAdsTimingTests>(nameof(LoadAndWatch));

    private static void LoadAndWatch()
    {
        HeadlessHost host = BootedGame.Boot();
        var listener = new RecordingListener(Environment.CurrentManagedThreadId);
        var ads = new DesktopAdsPlugin(new StandInAdsConfig(LoadSeconds: 0.5, InterstitialCloseSeconds: 3, RewardSeconds: 2));
        VTPluginSDKMgr.ADSListener = listener;
        ads.Create("rewardedvideo");
        ads.LoadAds("rewardedvideo");

        host.RunSeconds(0.4f);
        Assert.False(ads.AdsIsReady("rewardedvideo"));
        host.RunSeconds(0.2f);
        Assert.True(ads.AdsIsReady("rewardedvideo"));
        listener.WaitFor(1);

        ads.ShowAds("rewardedvideo");
        listener.WaitFor(3);
        host.RunSeconds(2.1f);
        listener.WaitFor(5);
        Assert.Equal(["loaded", "opened", "started", "rewarded complete", "closed"], listener.Events);
        Assert.False(listener.OnMainThread);
    }

    private sealed class RecordingListener(int mainThread) : IVTADSListener
    {
        private readonly ConcurrentQueue<string> m_events = new();

        public string[] Events => [.. m_events];

        public bool OnMainThread { get; private set; }

        /// <summary>Waits for the worker threads to have reported <paramref name="count"/> events.</summary>
        public void WaitFor(int count) =>
            Assert.True(SpinWait.SpinUntil(() => m_events.Count >= count, TimeSpan.FromSeconds(10)), $"Expected {count} reported events, got: {string.Join(", ", m_events)}");

        public void onAdLoaded(string adsID) => Add("loaded");

        public void onAdFailedToLoad(string adsID, string errorReason) => Add("failed");

        public void onAdStarted(string adsID) => Add("started");

        public void onAdOpened(string adsID) => Add("opened");

        public void onAdClosed(string adsID) => Add("closed");

        public void onAdLeftApplication(string adsID) => Add("left");

        public void onAdRewarded(string adsID, string type, float amount) => Add($"rewarded {type}");

        public void onAdCompleted(string adsID) => Add("completed");

        private void Add(string name)
        {
            OnMainThread |= Environment.CurrentManagedThreadId == mainThread;
            m_events.Enqueue(name);
        }
    }
}
