using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The settings panel's controller. The music follows the slider at once; the volume is written to the
/// player's record only when the panel goes (hidden, or destroyed with a replayed or left level), and only
/// when it was changed since the panel was last shown.
/// </summary>
public sealed class SetUpPanelCtrl : VTUICtrlTemplate<SetUpPanel>
{
    // The screen texts that name the text sizes, in the order of RVUserDataManager.TextScales.
    private static readonly string[] s_textSizeKeys = ["text_size_normal", "text_size_large", "text_size_larger"];

    private bool m_soundDirty;
    private int m_volume;

    public SetUpPanelCtrl(VTUIVo vo)
        : base(vo)
    {
    }

    /// <summary>Stores the volume chosen on the slider and asks for the save; it is written in the dispatcher's next pass.</summary>
    public void updateUserData()
    {
        RVUserDataManager.SP.SoundVolume = m_volume;
        RVUserDataManager.SP.IsSound = m_volume <= 0;
        VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.SaveUserData);
    }

    protected override void created()
    {
        SetUpPanel view = m_view!;
        view.SoundSlider?.ValueChanged.AddListener(onSoundValueChanged);
        view.ReplayBtn?.onClick.AddListener(onClickReplay);
        view.HomeBtn?.onClick.AddListener(onClickHome);
        view.HelpBtn?.onClick.AddListener(onClickHelp);
        view.AnswerBtn?.onClick.AddListener(onClickAnswer);
        view.LanguageBtn?.onClick.AddListener(onClickLanguage);
        view.TextSizeBtn?.onClick.AddListener(onClickTextSize);
        view.MotionBtn?.onClick.AddListener(onClickMotion);
    }

    /// <summary>Setting the slider from the record may itself report a change, which then counts as one.</summary>
    protected override void showed()
    {
        SetUpPanel view = m_view!;
        m_soundDirty = false;
        if (view.SoundToggle is { } toggle)
        {
            toggle.isDisable = RVUserDataManager.SP.IsSound;
        }

        if (view.SoundSlider is { } slider)
        {
            slider.Value = RVUserDataManager.SP.SoundVolume / 100f;
        }

        showAccess();
        PanelPopUp.Play(view.Box);
    }

    protected override void hided() => saveIfChanged();

    protected override void destoryed() => saveIfChanged();

    /// <summary>Restarts the level on purpose: what was kept of it is forgotten first, so it starts from its beginning.</summary>
    private static void onClickReplay()
    {
        if (LevelManager.SP.CurLevelVo is { } level)
        {
            RVKeptLevels.SP.Discard(level.ID);
        }

        LevelManager.SP.ResetLevel();
    }

    /// <summary>Home from a level's settings is the start screen, not level select; the level is written as it stands first.</summary>
    private static void onClickHome()
    {
        RVKeptLevels.SP.KeepNow();
        VTDirector.SP.LoadScene(Welcome.SceneName);
    }

    private static void onClickHelp() => VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.GuidePanel]);

    /// <summary>Steps to the next of the five languages; the record keeps it and every text on show changes at once.</summary>
    private static void onClickLanguage()
    {
        IReadOnlyList<string> languages = RVHelpUtils.Languages;
        int current = Math.Max(0, languages.ToList().IndexOf(RVHelpUtils.SystemLanguage));
        RVUserDataManager.SP.Language = languages[(current + 1) % languages.Count];
    }

    /// <summary>Steps to the next text size; every text, this panel's among them, is set at it from the next frame.</summary>
    private void onClickTextSize()
    {
        IReadOnlyList<float> scales = RVUserDataManager.TextScales;
        int current = Math.Max(0, scales.ToList().IndexOf(RVUserDataManager.SP.TextScale));
        RVUserDataManager.SP.TextScale = scales[(current + 1) % scales.Count];
        showAccess();
    }

    private void onClickMotion()
    {
        RVUserDataManager.SP.ReduceMotion = !RVUserDataManager.SP.ReduceMotion;
        showAccess();
    }

    private void showAccess()
    {
        SetUpPanel view = m_view!;
        if (view.TextSizeTxt is { } size)
        {
            int index = Math.Max(0, RVUserDataManager.TextScales.ToList().IndexOf(RVUserDataManager.SP.TextScale));
            size.Key = s_textSizeKeys[index];
        }

        if (view.MotionTxt is { } motion)
        {
            motion.Key = RVUserDataManager.SP.ReduceMotion ? "motion_reduced" : "motion_full";
        }
    }

    private void onClickAnswer() => ADManager.Instance.SetupClickFunc([m_uivo]);

    private void onSoundValueChanged(float num)
    {
        m_soundDirty = true;
        // Rounded, not truncated: a volume shown as volume / 100 comes back a hair under itself (0.53 x 100 is 52.99...).
        m_volume = (int)MathF.Round(num * 100f, MidpointRounding.AwayFromZero);
        VTAudioManager.SP.MusicVolume = m_volume;
        if (m_view?.SoundToggle is { } toggle)
        {
            toggle.isDisable = m_volume <= 0;
        }
    }

    private void saveIfChanged()
    {
        if (m_soundDirty)
        {
            updateUserData();
        }
    }
}
