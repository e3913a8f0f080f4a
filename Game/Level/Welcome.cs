using Engine;
using Engine.Content;
using Engine.Scenes;
using Game.Achievements;
using Game.Ads;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>
/// The start screen: the start button leads to level select, the trophy to the achievements, and the sound
/// switch mutes or restores music and sounds together.
/// </summary>
public sealed class Welcome : Component
{
    public const string SceneName = "Welcome";

    /// <summary>The volume that switching the sound on restores, whatever it was before it was switched off.</summary>
    public const int SoundOnVolume = 60;

    [ContentField]
    private readonly VTButtonToggle? m_SoundToggle = null;

    [ContentField]
    private readonly VTButtonScale? m_StartBtn = null;

    [ContentField]
    private readonly VTButtonScale? m_AchievementBtn = null;

    private readonly ScreenStanding m_standing = new(static () => "The start screen stands ready for a tap.");

    /// <summary>The layer of the achievement card, put on the root canvas once per run.</summary>
    public const string AchievementLayoutTemplate = "AchievementLayout";

    public static void ClickStart() => VTDirector.SP.LoadScene(LevelManager.StageSceneName);

    public static void ClickAchievement() => TeskAchievementScene.Open(SceneName);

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
        m_AchievementBtn?.onClick.AddListener(ClickAchievement);
        addAchievementLayout();
    }

    /// <summary>Says once a visit when the start screen's frames are back at pace after its load.</summary>
    protected override void OnFrame() => m_standing.Frame(still: true);

    /// <summary>
    /// The root canvas outlives scene loads, so the card put there now is in every later scene, levels included;
    /// a level opened without the start screen before it puts it there itself.
    /// </summary>
    internal static void addAchievementLayout()
    {
        if (VTDirector.SP.UICanvas is not { } canvas || canvas.SceneObject.GetComponentInChildren<TeskAchievementCard>(includeInactive: true) is not null)
        {
            return;
        }

        EngineRuntime.Current.Content.Load<ObjectTemplate>(AchievementLayoutTemplate)?.Instantiate(canvas.SceneObject);
    }
}
