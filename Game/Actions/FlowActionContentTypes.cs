/*
 * Enters state actions in the content type registry under their base type, StateAction, which is
 * what lets content files create them; it keeps no state and runs none of the actions itself.
 */
using Engine.Content;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>The state actions with which level content ends levels, switches machines, times and clicks events and drives animations, and awards achievements.</summary>
internal static class FlowActionContentTypes
{
    public static void Register()
    {
        ContentTypes.Register<StateAction, RVGameWin>();
        ContentTypes.Register<StateAction, RVGameLose>();
        ContentTypes.Register<StateAction, RVFsmChangeState>();
        ContentTypes.Register<StateAction, RvSendEvent>();
        ContentTypes.Register<StateAction, RVClickEvent>();
        ContentTypes.Register<StateAction, RVRefuseTry>();
        ContentTypes.Register<StateAction, RVLevelCount>();
        ContentTypes.Register<StateAction, RVTouchBan>();
        ContentTypes.Register<StateAction, RVDestroySelf>();
        ContentTypes.Register<StateAction, RVVector2Distance>();
        ContentTypes.Register<StateAction, RVAnimatorPlay>();
        ContentTypes.Register<StateAction, RVAnimatorStop>();
        ContentTypes.Register<StateAction, RVAnimatorStopStart>();
        ContentTypes.Register<StateAction, RVAnimatorEventToState>();
        // This covers the awarding action alone: the card that answers its second event is a
        // component, registered by AchievementContentTypes, so content that uses both needs both
        // registrations.
        ContentTypes.Register<StateAction, RVAchievement>();
    }
}
