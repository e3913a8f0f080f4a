using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The hint panel's controller. It keeps no unlock state: the ads strategy sets the panel from the player's
/// progress each time it shows, and the unlock buttons write the progress through the rewarded-video service.
/// What is offered goes in order: the hint can be bought only past the level's nudge for where the player
/// stands, and the answer only once the hint is open.
/// </summary>
public sealed class TipPanelCtrl : VTUICtrlTemplate<TipPanel>, ITipPanel
{
    private readonly VTEventHandler m_nudgeHandle;
    private readonly VTEventHandler m_tipHandle;
    private readonly VTEventHandler m_answerHandle;
    private readonly List<VTImageGray> m_grays = [];

    // The box's size as laid out, with the nudge's part; without it the box is that part shorter and wears its own frame.
    private Vector2 m_fullBox;
    private Sprite? m_shortFrame;

    public TipPanelCtrl(VTUIVo vo)
        : base(vo)
    {
        m_nudgeHandle = onNudgeHandle;
        m_tipHandle = onTipHandle;
        m_answerHandle = onAnswerHandle;
    }

    public void updateNudge(bool isNudge)
    {
        if (m_view is not { } view)
        {
            return;
        }

        NudgeVo? step = LevelManager.SP.CurLevelVo is { } level ? LevelNudges.Current(level.ID) : null;
        bool there = step is not null;
        if (view.nudgeRow is { } row)
        {
            row.SceneObject.SetActive(there);
            if (view.box is { } box)
            {
                box.SizeDelta = there ? m_fullBox : m_fullBox with { Y = m_fullBox.Y - row.SizeDelta.Y };
                box.SceneObject.GetComponent<Image>()?.Sprite = there ? view.tallFrame ?? m_shortFrame : m_shortFrame;
            }
        }

        if (step is not null && isNudge && view.nudgeTxt is { } text)
        {
            text.Value = UITextVoCfgMgr.SP[step.Text]?.GetLang(RVHelpUtils.SystemLanguage) ?? "";
        }

        view.nudgeBox?.SetActive(there && isNudge);
        view.getNudgeBtn?.SceneObject.SetActive(there && !isNudge);
        ban(view.getTipBtn, there && !isNudge);
    }

    public void updateTip(bool isTip, int answerID)
    {
        if (m_view is not { } view)
        {
            return;
        }

        if (isTip && view.tipTxt is { } text)
        {
            text.Value = TipVoCfgMgr.SP[answerID]?.GetLang(RVHelpUtils.SystemLanguage) ?? "";
        }

        view.tipBox?.SetActive(isTip);
        view.getTipBtn?.SceneObject.SetActive(!isTip);
        ban(view.getAnswerBtn, !isTip);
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
        m_fullBox = view.box?.SizeDelta ?? Vector2.Zero;
        m_shortFrame = view.box?.SceneObject.GetComponent<Image>()?.Sprite;
        view.getNudgeBtn?.onClick.AddListener(onClickGetNudge);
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

    /// <summary>A banned button is grey, its icons too, and ignores taps.</summary>
    private void ban(VTButtonScale? button, bool banned)
    {
        if (button is null)
        {
            return;
        }

        button.interactable = !banned;
        m_grays.Clear();
        button.SceneObject.GetComponentsInChildren(m_grays, includeInactive: true);
        foreach (VTImageGray gray in m_grays)
        {
            gray.IsGray = banned;
        }
    }

    private void onClickGetNudge() => AdsUtils.ShowRewardedVideo(m_nudgeHandle);

    private void onClickGetTip() => AdsUtils.ShowRewardedVideo(m_tipHandle);

    private void onClickGetAnswer() => AdsUtils.ShowRewardedVideo(m_answerHandle);

    private void onNudgeHandle(string tag, object?[] args)
    {
        if (args is [true, ..] && LevelManager.SP.CurLevelVo is { } level)
        {
            RVUserDataManager.SP.ChangeLevelDataNudge(level.ID);
            updateNudge(true);
        }
    }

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
