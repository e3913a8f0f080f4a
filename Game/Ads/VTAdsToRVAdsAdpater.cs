using System.Numerics;
using Engine.Rendering;
using Game.Bootstrap;
using Vantle;

namespace Game.Ads;

/// <summary>
/// The adapter of the platform SDK: it builds the four ad units and forwards the game's requests to
/// <see cref="VTAdsManager"/>. Before its <see cref="Init"/> it answers false and <see cref="VTAdsCode.Error"/>.
/// </summary>
public sealed class VTAdsToRVAdsAdpater : IADSAdapter
{
    private const string ZhSuffix = "-zh";

    private bool m_Init;

    /// <summary>
    /// Starts the units once. With <paramref name="isZhAds"/> on a simplified-Chinese device the four
    /// placement ids of <see cref="RVADSManager"/> get "-zh" first, so every later request uses them.
    /// </summary>
    public void Init(string adsConfig, float scaleFactor, bool isZhAds)
    {
        if (m_Init)
        {
            return;
        }

        VTAdsManager.SP.Init(createVTAdsUnit(isZhAds), adsConfig, scaleFactor);
        m_Init = true;
    }

    public void ShowBanner(string adsID)
    {
        if (m_Init)
        {
            VTAdsManager.SP.ShowAds(adsID);
        }
    }

    public void ShowBanner(string adsID, Vector2 pos, Camera camera)
    {
        if (m_Init)
        {
            VTAdsManager.SP.ShowAds(adsID, pos, camera);
        }
    }

    public void HideBanner(string adsID)
    {
        if (m_Init)
        {
            VTAdsManager.SP.HideAds(adsID);
        }
    }

    public void ForceUpdatePosition(string adsID, int x, int y)
    {
        if (m_Init)
        {
            VTAdsManager.SP.ForceUpdatePosition(adsID, x, y);
        }
    }

    /// <summary>The units load by themselves.</summary>
    public void PreLoadInterstitial()
    {
    }

    /// <summary>The units load by themselves.</summary>
    public void PreLoadRewardedVideo()
    {
    }

    public VTAdsCode ShowInterstitial() => m_Init ? VTAdsManager.SP.ShowAds(RVADSManager.InterstitialAdsID) : VTAdsCode.Error;

    public VTAdsCode ShowRewardedVideo() => m_Init ? VTAdsManager.SP.ShowAds(RVADSManager.RewardedvideoAdsID) : VTAdsCode.Error;

    public bool AdsIsPermission(string adsID) => m_Init && VTAdsManager.SP.AdsIsPermission(adsID);

    public bool AdsIsReady(string adsID) => m_Init && VTAdsManager.SP.AdsIsReady(adsID);

    private static List<VTAdsUnit> createVTAdsUnit(bool isZhAds)
    {
        if (isZhAds && RVHelpUtils.SystemLanguage == "zh-cn")
        {
            RVADSManager.BannerAdsID += ZhSuffix;
            RVADSManager.RectAdsID += ZhSuffix;
            RVADSManager.InterstitialAdsID += ZhSuffix;
            RVADSManager.RewardedvideoAdsID += ZhSuffix;
        }

        var interstitial = new VTInterstitialUnit(RVADSManager.InterstitialAdsID);
        interstitial.Init(false, -1);
        return new List<VTAdsUnit>(4)
        {
            new VTBannerUnit(RVADSManager.BannerAdsID),
            new VTBannerUnit(RVADSManager.RectAdsID),
            interstitial,
            new VTRewardedvideoUnit(RVADSManager.RewardedvideoAdsID),
        };
    }
}
