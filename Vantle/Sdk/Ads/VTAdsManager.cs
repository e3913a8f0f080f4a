using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Vantle;

/// <summary>
/// Keeps one ad unit per placement id and hears the SDK's ad events. The SDK calls from a thread of its
/// own; every event is queued to the main thread, in arrival order, because the units' handlers touch the
/// scheduler and the reward raises a game event, both main-thread structures.
/// </summary>
public sealed class VTAdsManager : IVTADSListener
{
    /// <summary>Switches every ad but the rewarded videos off for the rest of the run.</summary>
    public const string Remove_ADS = "RemoveADS";

    /// <summary>Raised when a rewarded video ends; args: [bool: it was watched to its end].</summary>
    public const string RewardedVideoOver_ADS = "RewardedVideoOverADS";

    private static VTAdsManager? _instance;

    private readonly Dictionary<string, VTAdsUnit> m_ADSUnits = new(4);
    private bool m_removeAds;
    private VTAdsUnit? m_VTAdsUnit;

    private VTAdsManager() => VTEventManager.SP.AddEvent(Remove_ADS, _onRemoveADS, this);

    public static VTAdsManager SP => _instance ??= new VTAdsManager();

    /// <summary>Starts the SDK's ads area, becomes its listener and creates and loads the units (only the rewarded ones once ads are removed).</summary>
    public void Init(IReadOnlyList<VTAdsUnit> list, string adsConfig, float scaleFactor)
    {
        ArgumentNullException.ThrowIfNull(list);
        VTPluginSDKMgr.InitADS(adsConfig, scaleFactor);
        VTPluginSDKMgr.ADSListener = this;
        Loom.Initialize();
        foreach (VTAdsUnit unit in list)
        {
            if (unit.IsRewardedVideoAds || !m_removeAds)
            {
                unit.Create();
                unit.Load();
                m_ADSUnits.Add(unit.AdsID, unit);
            }
        }
    }

    public VTAdsCode ShowAds(string adsID) => find(adsID) ? m_VTAdsUnit!.ShowAds() : VTAdsCode.Null;

    /// <summary>Shows a banner over a world point; the position follows the show request, as the SDK expects.</summary>
    public VTAdsCode ShowAds(string adsID, Vector2 pos, Camera? camera)
    {
        if (!find(adsID))
        {
            return VTAdsCode.Null;
        }

        VTAdsUnit unit = m_VTAdsUnit!;
        (int x, int y) = VTPluginSDKUtils.GetCustomBannerPosition(pos, camera);
        VTAdsCode result = unit.ShowAds();
        unit.ForceUpdatePosition(x, y);
        return result;
    }

    public void HideAds(string adsID)
    {
        if (find(adsID))
        {
            m_VTAdsUnit!.HideAds();
        }
    }

    public void ForceUpdatePosition(string adsID, int x, int y)
    {
        if (find(adsID))
        {
            m_VTAdsUnit!.ForceUpdatePosition(x, y);
        }
    }

    public bool AdsIsReady(string adsID) => find(adsID) && m_VTAdsUnit!.AdsIsReady();

    public bool AdsIsPermission(string adsID) => find(adsID) && m_VTAdsUnit!.IsPermission();

    public void onAdLoaded(string adsID) => queue(adsID, static unit => unit.onAdLoaded());

    public void onAdFailedToLoad(string adsID, string errorReason)
    {
        Log.Info($"The ad '{adsID}' failed to load: {errorReason}");
        queue(adsID, static unit => unit.onAdFailedToLoad());
    }

    public void onAdStarted(string adsID) => queue(adsID, static unit => unit.onAdStarted());

    public void onAdOpened(string adsID) => queue(adsID, static unit => unit.onAdOpened());

    public void onAdClosed(string adsID) => queue(adsID, static unit => unit.onAdClosed());

    public void onAdLeftApplication(string adsID) => queue(adsID, static unit => unit.onAdLeftApplication());

    public void onAdRewarded(string adsID, string type, float amount) => queue(adsID, unit => unit.onAdRewarded(type));

    public void onAdCompleted(string adsID) => queue(adsID, static unit => unit.onAdCompleted());

    private static void queue(string adsID, Action<VTAdsUnit> handle) =>
        Loom.QueueOnMainThread(() =>
        {
            // Looked up when it runs: ad removal may have taken the unit out in the meantime.
            if (SP.m_ADSUnits.TryGetValue(adsID, out VTAdsUnit? unit))
            {
                handle(unit);
            }
        });

    private bool find(string adsID)
    {
        m_VTAdsUnit = m_ADSUnits.GetValueOrDefault(adsID);
        return m_VTAdsUnit is not null;
    }

    private void _onRemoveADS(string tag, object?[] args)
    {
        m_removeAds = true;
        foreach (VTAdsUnit unit in m_ADSUnits.Values.ToList())
        {
            if (unit is not VTRewardedvideoUnit)
            {
                unit.Destory();
                m_ADSUnits.Remove(unit.AdsID);
            }
        }
    }
}
