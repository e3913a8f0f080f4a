using Game.Level;
using Game.Panels;
using Game.Progress;
using Vantle;

namespace Game.Ads;

/// <summary>
/// The hint buttons go through the rewarded-video service, and opening the hint panel unlocks the first of the
/// level's help: its nudge when it has one for where the player stands, else its hint. The panel then offers the
/// rest in order through the video. What is unlocked stays free: once anything is, the HUD's bulb opens the panel
/// without a video, and once the answer is, it goes straight to the answer.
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
        var progress = _data[0] as UserLevelData;
        if (progress is { IsAnswer: true })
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

        bool nudge = progress?.IsNudgeOpen() ?? false;
        bool tip = progress?.IsTip ?? false;
        if (!nudge)
        {
            if (LevelNudges.Current(level.ID) is not null)
            {
                nudge = true;
                RVUserDataManager.SP.ChangeLevelDataNudge(level.ID);
            }
            else
            {
                nudge = tip = true;
                RVUserDataManager.SP.ChangeLevelDataTip(level.ID);
            }
        }

        panel.updateNudge(nudge);
        panel.updateTip(tip, level.AnswerID);
        panel.updateAnswer(false);
    }

    public override void GameUITipClickFunc(object?[] _data)
    {
        bool unlocked = LevelManager.SP.CurLevelVo is { } level && RVUserDataManager.SP.GetLevelData(level.ID) is { } progress && progress.IsNudgeOpen();
        if (unlocked)
        {
            ShowTipPanel();
        }
        else
        {
            AdsUtils.ShowRewardedVideo(m_tipReward);
        }
    }

    private static void ShowTipPanel() => VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.TipPanel]);
}
