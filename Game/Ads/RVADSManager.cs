using System.Numerics;
using Engine.Rendering;
using Vantle;

namespace Game.Ads;

/// <summary>
/// The game's one way to the ads: every call goes to the adapter given to <see cref="Init"/> and is harmless
/// without one. The placement ids are fields, not constants, because the SDK adapter may append "-zh" to
/// them when it starts; read them at call time.
/// </summary>
public static class RVADSManager
{
    /// <summary>Raised on the event bus when a rewarded video ends; args: [bool: the reward is earned].</summary>
    public static string RewardedVideoOver_ADS = "RewardedVideoOverADS";

    /// <summary>The banner shown during a level.</summary>
    public static string BannerAdsID = "banner";

    /// <summary>The rectangle shown inside the win and lose panels.</summary>
    public static string RectAdsID = "rect";

    public static string InterstitialAdsID = "interstitial";

    public static string RewardedvideoAdsID = "rewardedvideo";

    private static IADSAdapter? m_ADSAdapter;

    /// <summary>Makes <paramref name="adapter"/> the one every call goes to, in place of any earlier one.</summary>
    public static void Init(IADSAdapter adapter)
    {
        ArgumentNullException.ThrowIfNull(adapter);
        m_ADSAdapter = adapter;
    }

    public static void ShowBanner(string adsID) => m_ADSAdapter?.ShowBanner(adsID);

    public static void ShowBanner(string adsID, Vector2 pos, Camera camera) => m_ADSAdapter?.ShowBanner(adsID, pos, camera);

    public static void HideBanner(string adsID) => m_ADSAdapter?.HideBanner(adsID);

    public static void ForceUpdatePosition(string adsID, int x, int y) => m_ADSAdapter?.ForceUpdatePosition(adsID, x, y);

    public static void PreLoadInterstitial() => m_ADSAdapter?.PreLoadInterstitial();

    public static void PreLoadRewardedVideo() => m_ADSAdapter?.PreLoadRewardedVideo();

    public static bool AdsIsPermission(string adsID) => m_ADSAdapter?.AdsIsPermission(adsID) ?? false;

    public static bool AdsIsReady(string adsID) => m_ADSAdapter?.AdsIsReady(adsID) ?? false;

    public static VTAdsCode ShowInterstitial() => m_ADSAdapter?.ShowInterstitial() ?? VTAdsCode.None;

    public static VTAdsCode ShowRewardedVideo() => m_ADSAdapter?.ShowRewardedVideo() ?? VTAdsCode.None;
}
