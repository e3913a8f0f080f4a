using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Game.Achievements;
using Game.Dialogue;
using Game.Actions;
using Game.Ads;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Vantle;

namespace Game.Bootstrap;

/// <summary>
/// The game's launch class: the director creates it by the names in the engine configuration and calls
/// <see cref="StartUp"/> once, before the first scene's components start, to bring up the game's services.
/// </summary>
public sealed class Launch : VTLaunchApp
{
    public const string AssemblyName = "Game";
    public const string ClassName = "Game.Bootstrap.Launch";

    private const string DragItemAtlas = "Atlas/DragItem";
    private const string AchievementAtlas = "Atlas/Achievement";
    private const string PanelsAtlas = "Atlas/Panels";

    private const string LevelMark = "Level";
    private const string ChannelPlatformCfg = "Configs/ChannelPlatformCfg";
    private const string QuietMusic = "bgm1";
    private const string LevelMusic = "bgm2";

    /// <summary>
    /// The key that deciphers the SDK's configuration resources. It is a setting of the build, never a
    /// constant of the program: the host sets it from its settings before start-up.
    /// </summary>
    public static string Key { get; set; } = "";

    public override void StartUp()
    {
        // Before the tables and the save are read, and here rather than at registration: making it takes some
        // milliseconds, which here are spent beside the opening window.
        VTJsonMapper.UseMetadata(GameJsonMetadata.Default);
        // The game is played with one finger: a second touch must not start a second tap or drag.
        EngineRuntime.Current.Input.MultiTouchEnabled = false;
        UIConfig.Init();
        _initUI();
        _initRavelin();

        // Subscribed after the director, so each scene's camera is set up before its music starts.
        EngineRuntime.Current.Scenes.ActiveSceneChanged += _onActiveSceneChanged;
        EngineRuntime.Current.Scenes.LoadFailed += static _ => RVNotice.SP.Show(RVNotice.SceneFailed);
        EngineRuntime.Current.Scenes.CompanionTemplates = LevelCompanions.Of;
        SceneFade.Create();
    }

    /// <summary>After the last level the player returns to level select.</summary>
    public static void Func() => VTDirector.SP.LoadScene(LevelManager.StageSceneName);

    /// <summary>Starts the music of the active scene; the track that already plays goes on.</summary>
    public static void PlayMusic() =>
        VTAudioManager.SP.PlayMusic(MusicFor(EngineRuntime.Current.Scenes.ActiveScene.Name));

    /// <summary>
    /// "bgm2" for the levels 20 to 30, "bgm1" for every other scene. A level's number is what is left of
    /// the name once every "Level" is taken out; a name with "Level" whose rest is no number plays "bgm1",
    /// as a scene that is not a level does.
    /// </summary>
    internal static string MusicFor(string sceneName)
    {
        if (!sceneName.Contains(LevelMark, StringComparison.Ordinal))
        {
            return QuietMusic;
        }

        string rest = sceneName.Replace(LevelMark, "", StringComparison.Ordinal);
        return int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level) && level is >= 20 and <= 30
            ? LevelMusic
            : QuietMusic;
    }

    /// <summary>The panels' controllers, one line each, in the order of <see cref="UIConfig.RegistrationOrder"/>.</summary>
    private static void _initUI()
    {
        register(RVUIConfig.GameUI, static vo => new GameUICtrl(vo));
        register(RVUIConfig.BagPanel, static vo => new BagPanelCtrl(vo));
        register(RVUIConfig.GameWinPanel, static vo => new GameWinPanelCtrl(vo));
        register(RVUIConfig.GameLosePanel, static vo => new GameLosePanelCtrl(vo));
        register(RVUIConfig.BagItemPanel, static vo => new BagItemPanelCtrl(vo));
        register(RVUIConfig.TipPanel, static vo => new TipPanelCtrl(vo));
        register(RVUIConfig.SetUpPanel, static vo => new SetUpPanelCtrl(vo));
        register(RVUIConfig.AnswerPanel, static vo => new AnswerPanelCtrl(vo));
        register(RVUIConfig.GuidePanel, static vo => new GuidePanelCtrl(vo));
    }

    private static void register(int uiid, Func<VTUIVo, VTUIBaseCtrl> create) =>
        VTUIMananger.SP.RegisterUICtrl(uiid, create(UIConfig.GetVTUIVo(uiid)));

    private static void _initRavelin()
    {
        RVPluginSDKUtil.Init(Key);
        LevelManager.SP.Init(null);
        LangTitle.CurrentLevel = static () => LevelManager.SP.CurLevelVo;
        DragManager.SP.Init();
        TeskDragManager.Instance.Init();

        // The dispatcher comes up before the player's record so that saves asked for during start-up
        // are carried out in the first late-frame phase.
        VTExecuteMgr.SP.Init(RVExecuteTag.TagMaxNum);
        AchievementMgr.SP.Init();
        LevelManager.SP.LevelOverAction += Func;
        _initRes();
        _initCfg();
        _initChannel();

        // The first run opens levels from the level table, so the tables come first.
        RVUserDataManager.SP.Init(null);
        RVKeptLevels.SP.Init();

        // Until the platform SDK brings its own adapter, every ad succeeds without showing anything.
        RVADSManager.Init(new AdsDebug());
    }

    private static void _initRes()
    {
        RVAtlasManager.SP.LoadAtlas(DragItemAtlas);
        RVAtlasManager.SP.LoadAtlas(AchievementAtlas);
        RVAtlasManager.SP.LoadAtlas(PanelsAtlas);
    }

    /// <summary>Loads the tables; a missing table resource is only logged by its manager and start-up goes on.</summary>
    private static void _initCfg()
    {
        ContentLibrary content = EngineRuntime.Current.Content;
        foreach ((IConfigManager manager, string path, bool optional) in Tables())
        {
            if (!optional || content.Exists(path, typeof(TextResource)))
            {
                manager.Init(content.Load<TextResource>(path));
            }
        }

        ChannelManager.SP.Init(ChannelPlatformCfg);
    }

    /// <summary>
    /// Reads the tables and the atlases again after the content has changed; a table or atlas whose file is
    /// missing or broken keeps what it held. The channel tables stay: they describe the build's platform, not the game's content.
    /// </summary>
    public static void ReloadCfg()
    {
        ContentLibrary content = EngineRuntime.Current.Content;
        foreach ((IConfigManager manager, string path, bool optional) in Tables())
        {
            if (!optional || content.Exists(path, typeof(TextResource)))
            {
                manager.Reload(content.Load<TextResource>(path));
            }
        }

        // The dialogue box keeps its own index of the lines, made when it was first opened.
        DialogueViewCtrl.Instance?.InitDic();
        RVAtlasManager.SP.ReloadAtlases();
    }

    /// <summary>
    /// The game's tables with their resources, in the order they load. An optional table may be missing from
    /// content made before it existed; it then stays empty without an error.
    /// </summary>
    private static (IConfigManager Manager, string Path, bool Optional)[] Tables() =>
    [
        (BagItemVoCfgMgr.SP, "Configs/BagItemCfg", false),

        // The recipes of combining items; the item table names them.
        (BagItemCombineVoCfgMgr.SP, "Configs/BagItemCombineCfg", false),
        (LevelVoCfgMgr.SP, "Configs/LevelCfg", false),
        (TipVoCfgMgr.SP, "Configs/TipCfg", false),
        (TitleVoCfgMgr.SP, "Configs/TitleCfg", false),
        (AnswerVoCfgMgr.SP, "Configs/AnswerCfg", false),
        (DialogueCfgMgr.SP, "Configs/DialogCfg", false),
        (SelectOptionCfgMgr.SP, "Configs/SelctOptionCfg", false),
        (AchievementMapCfgMgr.SP, "Configs/AchievementCfg", false),
        (UITextVoCfgMgr.SP, UITextVoCfgMgr.Path, false),
        (NudgeVoCfgMgr.SP, NudgeVoCfgMgr.Path, true),
    ];

    private static void _initChannel() => ChannelManager.SP.Init(ChannelCfgPath(ChannelManager.ChannelName));

    /// <summary>The channel table of a channel name; names outside the list share the default table.</summary>
    internal static string ChannelCfgPath(string channelName) => channelName switch
    {
        "appstore" => "Configs/ChannelAppStoreCfg",
        "googleplay" => "Configs/ChannelGooglePlayCfg",
        "taptap" => "Configs/ChannelTapTapCfg",
        "oppo" => "Configs/ChannelOppoCfg",
        "vivo" => "Configs/ChannelVivoCfg",
        "m233" => "Configs/ChannelM233Cfg",
        "review" => "Configs/ChannelReviewNoAdsCfg",
        _ => "Configs/ChannelDefualtCfg",
    };

    private static void _onActiveSceneChanged(Scene? current, Scene next) => PlayMusic();
}
