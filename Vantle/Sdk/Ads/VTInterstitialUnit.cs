namespace Vantle;

/// <summary>
/// A full-screen interstitial, optionally kept apart by a minimum interval: with the clock running a show
/// request is refused until the interval has run out, and an automatic unit shows by itself each time it does.
/// </summary>
public sealed class VTInterstitialUnit : VTAdsUnit
{
    private bool m_TimeFullAuto;
    private float m_FullTime;
    private bool m_Timing;
    private float m_CurTime;
    private bool m_TimeFull;

    public VTInterstitialUnit(string adsID)
        : base(adsID, false)
    {
    }

    /// <summary>A <paramref name="time"/> of 0 or less switches the interval off: every request goes straight to the SDK.</summary>
    public void Init(bool autoShow, float time)
    {
        m_FullTime = time;
        m_TimeFullAuto = autoShow;
        if (time > 0)
        {
            m_Timing = true;
            VTSchedule.SP.AddScheduleEntry(_interstitialTime, this, false);
        }
    }

    public override VTAdsCode ShowAds()
    {
        if (m_TimeFullAuto)
        {
            return VTAdsCode.None;
        }

        if (m_FullTime <= 0)
        {
            return _showInterstitial();
        }

        if (!m_TimeFull)
        {
            return VTAdsCode.None;
        }

        VTAdsCode shown = _showInterstitial();
        if (shown != VTAdsCode.OK)
        {
            return shown;
        }

        m_Timing = true;
        m_TimeFull = false;
        return VTAdsCode.OK;
    }

    public override void onAdOpened() => VTPluginSDKMgr.SetAppPauseOnBackground(true);

    public override void onAdClosed()
    {
        VTPluginSDKMgr.SetAppPauseOnBackground(false);
        Load();
    }

    private VTAdsCode _showInterstitial()
    {
        if (Plugin is not { } plugin || !plugin.AdsIsReady(AdsID))
        {
            return VTAdsCode.NoReady;
        }

        plugin.ShowAds(AdsID);
        return VTAdsCode.OK;
    }

    private void _interstitialTime(float dlt)
    {
        if (!m_Timing)
        {
            return;
        }

        m_CurTime += dlt;
        if (m_CurTime < m_FullTime)
        {
            return;
        }

        if (!m_TimeFullAuto)
        {
            m_Timing = false;
            m_TimeFull = true;
            m_CurTime = 0;
            return;
        }

        // An automatic unit waits with its clock run out until an ad is there to show.
        if (!IsFailed && _showInterstitial() == VTAdsCode.OK)
        {
            m_CurTime = 0;
        }
    }
}
