using System.Numerics;
using Engine.Rendering;
using Vantle;

namespace Game.Ads;

/// <summary>The adapter of a game without the platform SDK: it shows nothing and every ad succeeds, a rewarded video at once.</summary>
public sealed class AdsDebug : IADSAdapter
{
    public void ShowBanner(string adsID)
    {
    }

    public void ShowBanner(string adsID, Vector2 pos, Camera camera)
    {
    }

    public void HideBanner(string adsID)
    {
    }

    public void ForceUpdatePosition(string adsID, int x, int y)
    {
    }

    public void PreLoadInterstitial()
    {
    }

    public void PreLoadRewardedVideo()
    {
    }

    public VTAdsCode ShowInterstitial() => VTAdsCode.OK;

    public VTAdsCode ShowRewardedVideo()
    {
        VTEventManager.SP.ExecuteEvent(RVADSManager.RewardedVideoOver_ADS, [true]);
        return VTAdsCode.OK;
    }

    public bool AdsIsPermission(string adsID) => true;

    public bool AdsIsReady(string adsID) => true;
}
