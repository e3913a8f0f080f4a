using System.Numerics;
using Engine.Rendering;
using Vantle;

namespace Game.Ads;

/// <summary>
/// What <see cref="RVADSManager"/> forwards to: the debug adapter until the platform SDK is up, then the SDK's
/// own adapter, which implements this against its ad units.
/// </summary>
public interface IADSAdapter
{
    void ShowBanner(string adsID);

    /// <summary>Shows the banner at <paramref name="pos"/>, a world position seen through <paramref name="camera"/>.</summary>
    void ShowBanner(string adsID, Vector2 pos, Camera camera);

    void HideBanner(string adsID);

    /// <summary>Moves the banner to screen pixels counted from the top-left corner.</summary>
    void ForceUpdatePosition(string adsID, int x, int y);

    void PreLoadInterstitial();

    void PreLoadRewardedVideo();

    VTAdsCode ShowInterstitial();

    /// <summary>Starts a rewarded video; its end is raised as <see cref="RVADSManager.RewardedVideoOver_ADS"/> with [reward earned].</summary>
    VTAdsCode ShowRewardedVideo();

    bool AdsIsPermission(string adsID);

    bool AdsIsReady(string adsID);
}
