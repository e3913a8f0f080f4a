using Game.Level;
using Game.Panels;
using Game.Progress;
using Vantle;

namespace Game.Ads;

/// <summary>
/// Every hint button goes through the rewarded-video service, and opening the hint panel unlocks the hint:
/// the first hint request of a level opens the hint, every later one the answer.
/// </summary>
public sealed class ADStrategyB : IADStrategy
{
    private readonly VTEventHandler m_loseReward;
    private readonly VTEventHandler m_tipReward;

    public ADStrategyB()
    {
        m_loseReward = static (_, _) =>
        {
            // The rectangle sits where the hint panel opens, so it goes first.
            RVADSManager.HideBanner(RVADSManager.RectAdsID);
            ShowTipPanel();
        };
        m_tipReward = static (_, _) => ShowTipPanel();
    }

    public override void LoseClickFunc(object?[] _data) => AdsUtils.ShowRewardedVideo(m_loseReward);

    public override void SetupClickFunc(object?[] _data)
    {
        ArgumentNullException.ThrowIfNull(_data);

        // The settings panel is taken at the click; the reward may come later.
        var settings = _data[0] as VTUIVo;
        AdsUtils.ShowRewardedVideo((_, _) =>
        {
            ShowTipPanel();
            if (settings is not null)
            {
                VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [settings.UIID]);
            }
        });
    }

    public override void TipShow(object?[] _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        if (_data[0] is UserLevelData { IsTip: true })
        {
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.AnswerPanel]);
            if (_data[1] is VTUIVo tipPanel)
            {
                VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [tipPanel.UIID]);
            }

            return;
        }

        if (_data[2] is not ITipPanel panel || LevelManager.SP.CurLevelVo is not { } level)
        {
            return;
        }

        panel.updateTip(true, level.AnswerID);
        panel.updateAnswer(false);
        RVUserDataManager.SP.ChangeLevelDataTip(level.ID);
    }

    public override void GameUITipClickFunc(object?[] _data) => AdsUtils.ShowRewardedVideo(m_tipReward);

    private static void ShowTipPanel() => VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.TipPanel]);
}
