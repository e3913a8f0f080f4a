using Engine.Content;
using Engine.Scenes;
using Game.Ads;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>The start screen: the start button leads to level select, and the sound switch mutes or restores music and sounds together.</summary>
public sealed class Welcome : Component
{
    public const string SceneName = "Welcome";

    /// <summary>The volume that switching the sound on restores, whatever it was before it was switched off.</summary>
    public const int SoundOnVolume = 60;

    [ContentField]
    private readonly VTButtonToggle? m_SoundToggle = null;

    [ContentField]
    private readonly VTButtonScale? m_StartBtn = null;

    public static void ClickStart() => VTDirector.SP.LoadScene(LevelManager.StageSceneName);

    /// <summary><paramref name="b"/> is the toggle's new state: true switches the sound off.</summary>
    public static void onClickSound(bool b)
    {
        int volume = b ? 0 : SoundOnVolume;
        RVUserDataManager.SP.IsSound = b;
        VTAudioManager.SP.MusicVolume = volume;
        VTAudioManager.SP.SoundVolume = volume;
        RVUserDataManager.SP.SoundVolume = volume;
        VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.SaveUserData);
    }

    protected override void OnStarted()
    {
        RVADSManager.HideBanner(RVADSManager.BannerAdsID);
        if (m_SoundToggle is not null)
        {
            m_SoundToggle.isDisable = RVUserDataManager.SP.IsSound;
            m_SoundToggle.onClick.AddListener(onClickSound);
        }

        m_StartBtn?.onClick.AddListener(ClickStart);
    }
}
