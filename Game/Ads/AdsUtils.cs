using Game.Bootstrap;
using Vantle;

namespace Game.Ads;

/// <summary>
/// The rewarded-video service of the hint buttons. A hint is paid for by watching a rewarded video: the
/// handler runs when the video has been watched to its end. When no video can be shown (none loaded, none
/// allowed, no ads at all) the reward is granted at once, so a hint never waits on an ad being filled; a
/// video closed early grants nothing, and the handler waits for the next video watched to its end.
/// </summary>
public sealed class AdsUtils : VTSingleton<AdsUtils>
{
    private bool m_IsInit;
    private string m_NoPermission = "No Permission!";
    private string m_NoReady = "No RewardedVideo!";
    private string m_CloseBtn = "close";
    private VTEventHandler? m_Handler;

    /// <summary>The text for a rewarded video the SDK denies.</summary>
    public string NoPermission => m_NoPermission;

    /// <summary>The text for a rewarded video that is not filled.</summary>
    public string NoReady => m_NoReady;

    public string CloseBtn => m_CloseBtn;

    /// <summary>
    /// Shows a rewarded video and calls <paramref name="handler"/> with [true] once it has been watched. With
    /// the debug adapter, whose videos end at once, the handler has run when this returns.
    /// </summary>
    public static void ShowRewardedVideo(VTEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        SP.showRewardedVideo(handler);
    }

    /// <summary>Chooses the texts by the device language; later calls keep the first choice.</summary>
    public void Init()
    {
        if (m_IsInit)
        {
            return;
        }

        m_IsInit = true;
        if (RVHelpUtils.SystemLanguage == "zh-cn")
        {
            m_NoPermission = "没有权限，无法获得广告!";
            m_NoReady = "视频广告未填充!";
            m_CloseBtn = "关闭";
        }
    }

    /// <summary>Hears the end of a video: a watched one hands the reward to the waiting handler; one closed early changes nothing.</summary>
    public void onRewardedVideoOverADS(string tag, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length == 0 || args[0] is not true)
        {
            return;
        }

        VTEventManager.SP.RemoveEvent(RVADSManager.RewardedVideoOver_ADS, this);
        VTEventHandler? handler = m_Handler;
        m_Handler = null;
        handler?.Invoke(tag, [args[0]]);
    }

    private void showRewardedVideo(VTEventHandler handler)
    {
        m_Handler = handler;
        VTEventManager.SP.AddEvent(RVADSManager.RewardedVideoOver_ADS, onRewardedVideoOverADS, this);
        if (RVADSManager.ShowRewardedVideo() == VTAdsCode.OK || m_Handler is null)
        {
            return;
        }

        VTEventManager.SP.RemoveEvent(RVADSManager.RewardedVideoOver_ADS, this);
        m_Handler = null;
        handler(string.Empty, [true]);
    }
}
