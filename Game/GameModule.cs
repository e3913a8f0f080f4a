using Engine.Content;
using Game.Achievements;
using Game.Actions;
using Game.Ads;
using Game.Bootstrap;
using Game.Dialogue;
using Game.Level;
using Game.Mechanics;
using Game.Panels;
using Vantle;

namespace Game;

/// <summary>What the game adds to the framework before the host starts it: its launch class and the classes its content creates.</summary>
public static class GameModule
{
    /// <summary>Registers the game with the framework; call before <see cref="VTDirector.Initialize"/>. Safe to call again.</summary>
    public static void Register()
    {
        VTContentTypes.Register();
        ContentTypes.RegisterConfig<RVConfig>();
        ContentTypes.RegisterComponent<VTAudioSource>();
        ContentTypes.RegisterComponent<LangTitle>();
        ContentTypes.RegisterComponent<SceneFade>();
        ContentTypes.RegisterComponent<Progress.NoticeView>();
        LevelContentTypes.Register();
        SelectSceneContentTypes.Register();
        PanelContentTypes.Register();
        FlowActionContentTypes.Register();
        ItemActionContentTypes.Register();
        AchievementContentTypes.Register();
        AudioContentTypes.Register();
        MotionContentTypes.Register();
        LevelMechanicsContentTypes.Register();
        VTEffectContentTypes.Register();
        DialogueContentTypes.Register();
        AdsContentTypes.Register();
        VTLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, static () => new Launch());
    }
}
