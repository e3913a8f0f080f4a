using Engine;
using Engine.Content;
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

    public override void StartUp()
    {
        // The dispatcher comes up before the player's record so that saves asked for during start-up
        // are carried out in the first late-frame phase.
        VTExecuteMgr.SP.Init(RVExecuteTag.TagMaxNum);
        _initCfg();

        // The first run opens levels from the level table, so the tables come first.
        RVUserDataManager.SP.Init(null);
    }

    /// <summary>Loads the tables; a missing table resource is only logged by its manager and start-up goes on.</summary>
    private static void _initCfg()
    {
        ContentLibrary content = EngineRuntime.Current.Content;
        BagItemVoCfgMgr.SP.Init(content.Load<TextResource>("Configs/BagItemCfg"));
        LevelVoCfgMgr.SP.Init(content.Load<TextResource>("Configs/LevelCfg"));
        TipVoCfgMgr.SP.Init(content.Load<TextResource>("Configs/TipCfg"));
        TitleVoCfgMgr.SP.Init(content.Load<TextResource>("Configs/TitleCfg"));
        AnswerVoCfgMgr.SP.Init(content.Load<TextResource>("Configs/AnswerCfg"));
        DialogueCfgMgr.SP.Init(content.Load<TextResource>("Configs/DialogCfg"));
        SelectOptionCfgMgr.SP.Init(content.Load<TextResource>("Configs/SelctOptionCfg"));
        AchievementMapCfgMgr.SP.Init(content.Load<TextResource>("Configs/AchievementCfg"));
    }
}
