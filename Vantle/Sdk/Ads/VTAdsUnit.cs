namespace Vantle;

/// <summary>
/// One placement's ad: it asks the SDK's ads plugin to create, load, show, hide and move it, and retries a
/// failed load every reload interval (45 seconds unless set) until a load succeeds. The handlers run on the main
/// thread: <see cref="VTAdsManager"/> moves the SDK's callbacks there.
/// </summary>
public class VTAdsUnit
{
    private readonly string m_AdsID;
    private readonly bool m_IsRewardedVideoAds;
    private readonly VTLoopHandler m_reloadTimer;
    private VTADSPlugin? m_VTADSPlugin;
    private float m_ReLoadTime = 45f;
    private bool m_IsFailed;

    public VTAdsUnit(string adsID, bool isRewardedvideo)
    {
        ArgumentNullException.ThrowIfNull(adsID);
        m_AdsID = adsID;
        m_IsRewardedVideoAds = isRewardedvideo;
        m_reloadTimer = _timerLoadAds;
    }

    public bool IsRewardedVideoAds => m_IsRewardedVideoAds;

    public string AdsID => m_AdsID;

    public bool IsFailed => m_IsFailed;

    /// <summary>The SDK's ads plugin, taken at <see cref="Create"/>.</summary>
    protected VTADSPlugin? Plugin => m_VTADSPlugin;

    public void Create()
    {
        m_VTADSPlugin = VTPluginSDKMgr.VTADSPlugin;
        m_VTADSPlugin?.Create(m_AdsID);
    }

    public void Load() => m_VTADSPlugin?.LoadAds(m_AdsID);

    public void SetReLoadTime(float time) => m_ReLoadTime = time;

    /// <summary>Shows nothing in the base: each kind decides what a show request does.</summary>
    public virtual VTAdsCode ShowAds() => VTAdsCode.None;

    public virtual void HideAds() => m_VTADSPlugin?.HideAds(m_AdsID);

    public virtual bool AdsIsReady() => m_VTADSPlugin?.AdsIsReady(m_AdsID) ?? false;

    public virtual void ForceUpdatePosition(int x, int y) => m_VTADSPlugin?.ForceUpdatePosition(m_AdsID, x, y);

    public virtual void Destory() => m_VTADSPlugin?.Destory(m_AdsID);

    public virtual bool IsPermission() => m_VTADSPlugin?.IsPermission(m_AdsID) ?? false;

    public virtual void onAdLoaded()
    {
        m_IsFailed = false;
        VTSchedule.SP.RemoveSchedule(m_reloadTimer, this);
    }

    /// <summary>A second failure while the timer runs restarts it, so the next try is a full interval away.</summary>
    public virtual void onAdFailedToLoad()
    {
        m_IsFailed = true;
        VTSchedule.SP.AddScheduleTimer(m_reloadTimer, this, m_ReLoadTime, false);
    }

    public virtual void onAdOpened()
    {
    }

    public virtual void onAdClosed()
    {
    }

    public virtual void onAdLeftApplication()
    {
    }

    public virtual void onAdStarted()
    {
    }

    public virtual void onAdRewarded(string type)
    {
    }

    public virtual void onAdCompleted()
    {
    }

    private void _timerLoadAds(float dlt) => Load();
}
