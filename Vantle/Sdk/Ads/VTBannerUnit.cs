namespace Vantle;

/// <summary>A banner or rectangle placement: shown and hidden on request, never reloaded after closing.</summary>
public sealed class VTBannerUnit(string adsID) : VTAdsUnit(adsID, false)
{
    /// <summary>Banners do not report whether they showed.</summary>
    public override VTAdsCode ShowAds()
    {
        Plugin?.ShowAds(AdsID);
        return VTAdsCode.None;
    }
}
