/*
 * Makes the level's component and state-action classes known to the engine's content system, so
 * that level content can create them; GameModule.Register calls it while the game registers, ahead
 * of framework start-up.
 */
using Engine.Content;
using Engine.StateMachines;

namespace Game.Level;

/// <summary>The level scene's components and the state actions of stage switching, as level files name them.</summary>
internal static class LevelContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<LevelScene>();
        ContentTypes.RegisterComponent<TapRipple>();
        // LevelScene.OnStarted adds this one itself when its object carries no stage transition.
        ContentTypes.RegisterComponent<RVStageTransitionDefault>();
        ContentTypes.RegisterComponent<RVStageTransitionStateMachine>();
        ContentTypes.RegisterComponent<RVFsmController>();
        ContentTypes.RegisterComponent<CloseUp>();
        // State actions are registered against their StateAction base, unlike the components
        // above.
        ContentTypes.Register<StateAction, RVSetStage>();
        ContentTypes.Register<StateAction, RVCameraVisbleStageBox>();
        ContentTypes.Register<StateAction, RVInitState>();
        ContentTypes.Register<StateAction, RVOpenCloseUp>();
        ContentTypes.Register<StateAction, RVCloseCloseUp>();
    }
}
