/*
 * Shows a rewarded video once permission and readiness are both confirmed, and turns the SDK's
 * reward callback into a game event. Closing the video requests the next load.
 */
namespace Vantle;

/// <summary>A rewarded video: its end is raised as "RewardedVideoOverADS" with [whether it was watched to its end].</summary>
public sealed class VTRewardedvideoUnit(string adsID) : VTAdsUnit(adsID, true)
{
    public override VTAdsCode ShowAds()
    {
        // Permission is tested before readiness, so a placement lacking both answers NoPermission,
        // as does a missing plugin.
        if (Plugin is not { } plugin || !plugin.IsPermission(AdsID))
        {
            return VTAdsCode.NoPermission;
        }

        if (!plugin.AdsIsReady(AdsID))
        {
            return VTAdsCode.NoReady;
        }

        plugin.ShowAds(AdsID);
        return VTAdsCode.OK;
    }

    public override void onAdStarted() => VTPluginSDKMgr.SetAppPauseOnBackground(true);

    public override void onAdClosed()
    {
        VTPluginSDKMgr.SetAppPauseOnBackground(false);
        Load();
    }

    /// <summary>
    /// The match is exact and case-sensitive: "complete" raises true, while "Complete" or an empty
    /// type raises false.
    /// </summary>
    public override void onAdRewarded(string type) => _rewardedVideoOver(type == "complete");

    private static void _rewardedVideoOver(bool isOK) =>
        VTEventManager.SP.ExecuteEvent(VTAdsManager.RewardedVideoOver_ADS, [isOK]);
}
