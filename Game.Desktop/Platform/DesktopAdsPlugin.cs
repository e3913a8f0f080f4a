using System.Collections.Concurrent;
using Engine.Diagnostics;
using Vantle;

namespace Game.Desktop.Platform;

/// <summary>
/// The stand-in of the phone's ads SDK. A load finishes after a short delay of the engine's clock (without
/// the overlay, which times it, nothing loads, as nothing could be shown); it and every other ad event are
/// reported to the SDK's listener from a worker thread, as the phone's SDK does, so the game's own move of
/// those events to the main thread is exercised. Ads are drawn by <see cref="StandInAdsView"/>.
/// </summary>
internal sealed class DesktopAdsPlugin : VTADSPlugin
{
    private readonly StandInAdsConfig m_config;
    private readonly StandInAdsView? m_view;
    /// <summary>
    /// Shared by the game's calls and the load tasks on worker threads, hence the concurrent
    /// dictionary.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> m_loaded = new(StringComparer.Ordinal);

    public DesktopAdsPlugin(StandInAdsConfig config)
    {
        m_config = config;
        m_view = StandInAdsView.Create();
        if (m_view is not null)
        {
            m_view.Ended += (id, video, watched) => Report(listener =>
            {
                if (video)
                {
                    listener.onAdRewarded(id, watched ? "complete" : "closed", watched ? 1f : 0f);
                }

                listener.onAdClosed(id);
            });
        }
    }

    /// <summary>
    /// Creating a name again changes nothing: an ad already loaded under it stays loaded.
    /// </summary>
    public override void Create(string name) => m_loaded.TryAdd(name, false);

    public override void LoadAds(string name)
    {
        if (!m_loaded.ContainsKey(name) || m_view is null)
        {
            return;
        }

        m_view.After(m_config.LoadSeconds, () =>
        {
            if (m_loaded.ContainsKey(name))
            {
                m_loaded[name] = true;
                Report(listener => listener.onAdLoaded(name));
            }
        });
    }

    public override void ShowAds(string name)
    {
        if (m_view is null)
        {
            return;
        }

        switch (KindOf(name))
        {
            case "banner":
                StandInAdsView.ShowBanner(true);
                break;
            case "rect":
                m_view.ShowRect(true);
                break;
            case "interstitial" when TakeLoaded(name) && !m_view.IsShowingFullScreen:
                m_view.ShowInterstitial(name, m_config.InterstitialCloseSeconds);
                Report(listener => listener.onAdOpened(name));
                break;
            case "rewardedvideo" when TakeLoaded(name) && !m_view.IsShowingFullScreen:
                m_view.ShowVideo(name, m_config.RewardSeconds);
                // Both calls share one task so that opened comes before started; two separate
                // reports could run in either order.
                Report(listener =>
                {
                    listener.onAdOpened(name);
                    listener.onAdStarted(name);
                });
                break;
            // Also reached by the two full-screen kinds when their guard fails, for instance when
            // nothing is loaded.
            default:
                Log.Warning($"The stand-in ads cannot show '{name}' now.");
                break;
        }
    }

    public override void HideAds(string name)
    {
        switch (KindOf(name))
        {
            case "banner":
                StandInAdsView.ShowBanner(false);
                break;
            case "rect":
                m_view?.ShowRect(false);
                break;
            default:
                break;
        }
    }

    public override bool AdsIsReady(string name) => m_loaded.TryGetValue(name, out bool loaded) && loaded;

    public override void ForceUpdatePosition(string name, int x, int y)
    {
        if (KindOf(name) == "rect")
        {
            m_view?.MoveRect(x, y);
        }
    }

    public override void Destory(string name)
    {
        HideAds(name);
        m_loaded.TryRemove(name, out _);
    }

    public override bool IsPermission(string name) => m_loaded.ContainsKey(name);

    /// <summary>The kind of a placement, whichever language suffix the game gave its id.</summary>
    private static string KindOf(string name) => name.EndsWith("-zh", StringComparison.Ordinal) ? name[..^3] : name;

    /// <summary>
    /// The listener is looked up when the task runs, not when the event happens; with none set, the
    /// event is dropped.
    /// </summary>
    private static void Report(Action<IVTADSListener> call) =>
        Task.Run(() =>
        {
            if (VTPluginSDKMgr.ADSListener is { } listener)
            {
                call(listener);
            }
        });

    /// <summary>
    /// Swaps true for false in one atomic step, so one load pays for one showing; fails when the
    /// name is unknown or not loaded.
    /// </summary>
    private bool TakeLoaded(string name) => m_loaded.TryUpdate(name, false, true);
}
