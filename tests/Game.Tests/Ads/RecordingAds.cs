using System.Numerics;
using Engine.Rendering;
using Game.Ads;
using Vantle;

namespace Game.Tests.Ads;

/// <summary>An adapter like the SDK's with nothing loaded: it writes each call into a shared log and has no ad ready.</summary>
internal sealed class RecordingAds(List<string> log) : IADSAdapter
{
    public void ShowBanner(string adsID) => log.Add("show " + adsID);

    public void ShowBanner(string adsID, Vector2 pos, Camera camera) => log.Add("show " + adsID);

    public void HideBanner(string adsID) => log.Add("hide " + adsID);

    public void ForceUpdatePosition(string adsID, int x, int y) => log.Add("move " + adsID);

    public void PreLoadInterstitial() => log.Add("preload interstitial");

    public void PreLoadRewardedVideo() => log.Add("preload rewardedvideo");

    public VTAdsCode ShowInterstitial() => VTAdsCode.NoReady;

    public VTAdsCode ShowRewardedVideo() => VTAdsCode.NoReady;

    public bool AdsIsPermission(string adsID) => true;

    public bool AdsIsReady(string adsID) => false;
}
