/*
 * Wraps RecordingAds and passes each adapter call straight on to it; only ShowInterstitial does
 * something of its own first.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Ads;
using Vantle;
using Game.Tests.Ads;

namespace Game.Tests.Panels;

/// <summary>The recording adapter, with requests for interstitials written into the same log.</summary>
internal sealed class InterstitialAds(List<string> log) : IADSAdapter
{
    /// <summary>
    /// Built on the same list that ShowInterstitial writes to, so a test can read one log in order.
    /// </summary>
    private readonly RecordingAds m_inner = new(log);

    public void ShowBanner(string adsID) => m_inner.ShowBanner(adsID);

    public void ShowBanner(string adsID, Vector2 pos, Camera camera) => m_inner.ShowBanner(adsID, pos, camera);

    public void HideBanner(string adsID) => m_inner.HideBanner(adsID);

    public void ForceUpdatePosition(string adsID, int x, int y) => m_inner.ForceUpdatePosition(adsID, x, y);

    public void PreLoadInterstitial() => m_inner.PreLoadInterstitial();

    public void PreLoadRewardedVideo() => m_inner.PreLoadRewardedVideo();

    public VTAdsCode ShowInterstitial()
    {
        // Logged before the inner call, so the request is on record whatever code comes back, and
        // ahead of anything the inner adapter adds.
        log.Add("interstitial");
        return m_inner.ShowInterstitial();
    }

    public VTAdsCode ShowRewardedVideo() => m_inner.ShowRewardedVideo();

    public bool AdsIsPermission(string adsID) => m_inner.AdsIsPermission(adsID);

    public bool AdsIsReady(string adsID) => m_inner.AdsIsReady(adsID);
}
