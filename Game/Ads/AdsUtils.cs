using Game.Bootstrap;
using Vantle;

namespace Game.Ads;

/// <summary>
/// The rewarded-video service of the hint buttons. Hints are free: the reward is granted at once, with no
/// video and no ad call, so a hint or an answer never waits on an ad and reopening one costs nothing.
/// </summary>
public sealed class AdsUtils : VTSingleton<AdsUtils>
{
    private bool m_IsInit;
    private string m_NoPermission = "No Permission!";
    private string m_NoReady = "No RewardedVideo!";
    private string m_CloseBtn = "close";

    /// <summary>The text for a rewarded video the SDK denies.</summary>
    public string NoPermission => m_NoPermission;

    /// <summary>The text for a rewarded video that is not filled.</summary>
    public string NoReady => m_NoReady;

    public string CloseBtn => m_CloseBtn;

    /// <summary>Grants a reward: <paramref name="handler"/> has been called with no tag and [true] when this returns.</summary>
    public static void ShowRewardedVideo(VTEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler(string.Empty, [true]);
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
}
