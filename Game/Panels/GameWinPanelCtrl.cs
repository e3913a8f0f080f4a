using System.Collections;
using Game.Ads;
using Game.Level;
using Vantle;

namespace Game.Panels;

/// <summary>The win panel's controller: each button starts the level manager's road and closes the panel at the end of the frame.</summary>
public sealed class GameWinPanelCtrl : VTUICtrlTemplate<GameWinPanel>
{
    public GameWinPanelCtrl(VTUIVo vo)
        : base(vo)
    {
    }

    protected override void created()
    {
        GameWinPanel view = m_view!;
        view.HomeBtn?.onClick.AddListener(onClickHome);
        view.NextBtn?.onClick.AddListener(onClickNext);
        view.ResetBtn?.onClick.AddListener(onClickReset);
    }

    protected override void showed()
    {
        GameWinPanel view = m_view!;
        LevelEndPanel.Showed(view.TagImg, m_userData, view.AdsBox, view.audioClip);
        m_userData = null;
    }

    protected override void destoryed() => RVADSManager.HideBanner(RVADSManager.RectAdsID);

    private void onClickHome()
    {
        LevelManager.BackLevelScene();
        VTDirector.SP.StartRoutine(delayClose());
    }

    /// <summary>After the last level the level manager's level-over callbacks decide; the panel closes either way.</summary>
    private void onClickNext()
    {
        LevelManager.SP.NextLevel();
        VTDirector.SP.StartRoutine(delayClose());
    }

    private void onClickReset()
    {
        LevelManager.SP.ResetLevel();
        VTDirector.SP.StartRoutine(delayClose());
    }

    private IEnumerator delayClose() => LevelEndPanel.DelayClose(m_uivo.UIID);
}
