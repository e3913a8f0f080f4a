/*
 * Connects the hint panel's three buttons to the player's progress in the current level. On each
 * show, the level's progress goes to the ads strategy along with this controller, whose updateTip
 * and updateAnswer set what is visible. An unlock click starts a rewarded video; its handler
 * writes the progress first, then refreshes the view through the same two methods.
 */
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The hint panel's controller. It keeps no unlock state: the ads strategy sets the panel from the player's
/// progress each time it shows, and the unlock buttons write the progress through the rewarded-video service.
/// The answer can be bought only once the hint is open.
/// </summary>
public sealed class TipPanelCtrl : VTUICtrlTemplate<TipPanel>, ITipPanel
{
    private readonly VTEventHandler m_tipHandle;
    private readonly VTEventHandler m_answerHandle;
    private readonly List<VTImageGray> m_grays = [];

    public TipPanelCtrl(VTUIVo vo)
        : base(vo)
    {
        m_tipHandle = onTipHandle;
        m_answerHandle = onAnswerHandle;
    }

    /// <summary>
    /// Does nothing without a view. When isTip is false, answerID goes unused and the old text
    /// stays, hidden with its box.
    /// </summary>
    public void updateTip(bool isTip, int answerID)
    {
        if (m_view is not { } view)
        {
            return;
        }

        if (isTip && view.tipTxt is { } text)
        {
            // An answerID without a table entry gives an empty hint rather than an error.
            text.Value = TipVoCfgMgr.SP[answerID]?.GetLang(RVHelpUtils.SystemLanguage) ?? "";
        }

        view.tipBox?.SetActive(isTip);
        view.getTipBtn?.SceneObject.SetActive(!isTip);
        banAnswerBtn(isTip);
    }

    public void updateAnswer(bool isAnswer)
    {
        if (m_view is not { } view)
        {
            return;
        }

        view.getAnswerBtn?.SceneObject.SetActive(!isAnswer);
        view.showAnswerBtn?.SceneObject.SetActive(isAnswer);
    }

    protected override void created()
    {
        TipPanel view = m_view!;
        view.getTipBtn?.onClick.AddListener(onClickGetTip);
        view.getAnswerBtn?.onClick.AddListener(onClickGetAnswer);
        view.showAnswerBtn?.onClick.AddListener(onShowAnswer);
    }

    protected override void showed()
    {
        // A copy of the record, so writing to it changes no progress; null when there is no
        // current level or it is still locked.
        UserLevelData? level = LevelManager.SP.CurLevelVo is { } current ? RVUserDataManager.SP.GetLevelData(current.ID) : null;
        ADManager.Instance.TipShow([level, m_uivo, this]);

        // The strategy may have sent the player on to the answer and hidden this panel.
        if (m_isShow)
        {
            PanelPopUp.Play(m_view!.box);
        }
    }

    private void banAnswerBtn(bool isTip)
    {
        if (m_view?.getAnswerBtn is not { } button)
        {
            return;
        }

        button.interactable = isTip;
        m_grays.Clear();
        // Inactive children count too, because updateAnswer may have switched this button off.
        button.SceneObject.GetComponentsInChildren(m_grays, includeInactive: true);
        foreach (VTImageGray gray in m_grays)
        {
            gray.IsGray = !isTip;
        }
    }

    private void onClickGetTip() => AdsUtils.ShowRewardedVideo(m_tipHandle);

    private void onClickGetAnswer() => AdsUtils.ShowRewardedVideo(m_answerHandle);

    private void onTipHandle(string tag, object?[] args)
    {
        // Only a first argument of true unlocks; an empty list or false leaves everything as it
        // was. The level is the one current when the handler runs, not at the click.
        if (args is [true, ..] && LevelManager.SP.CurLevelVo is { } level)
        {
            RVUserDataManager.SP.ChangeLevelDataTip(level.ID);
            updateTip(true, level.AnswerID);
        }
    }

    private void onAnswerHandle(string tag, object?[] args)
    {
        if (args is [true, ..] && LevelManager.SP.CurLevelVo is { } level)
        {
            RVUserDataManager.SP.ChangeLevelDataAnswer(level.ID);
            updateAnswer(true);
            // Goes straight on to the answer, so the player needs no second click.
            onShowAnswer();
        }
    }

    private void onShowAnswer()
    {
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.AnswerPanel]);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [m_uivo.UIID]);
    }
}
