/*
 * Hands the item-related state actions and scene components to the engine's content type registry
 * in one pass, starting with the inventory's registration, so that level content can create them.
 */
using Engine.Content;
using Engine.StateMachines;
using Game.Panels;

namespace Game.Actions;

/// <summary>The item actions and components level content names, with the inventory's own components they drive.</summary>
internal static class ItemActionContentTypes
{
    /// <summary>
    /// Keeps no record of having run, so the effect of a second call rests entirely on the
    /// registries it calls.
    /// </summary>
    public static void Register()
    {
        BagContentTypes.Register();
        // Actions are registered under their StateAction base, whereas the components further down
        // go through RegisterComponent, which takes no base type.
        ContentTypes.Register<StateAction, RVPickUpItem>();
        ContentTypes.Register<StateAction, RVDeleteBagItem>();
        ContentTypes.Register<StateAction, RVItemDrop>();
        ContentTypes.Register<StateAction, RVItemDropXJ>();
        ContentTypes.Register<StateAction, HideItemPanel>();
        ContentTypes.RegisterComponent<RVItemDropComponent>();
        ContentTypes.RegisterComponent<RVItemDragEntry>();
        ContentTypes.RegisterComponent<RVItemDragTriggerBase>();
        ContentTypes.RegisterComponent<RVItemDragTriggerAnimate>();
        ContentTypes.RegisterComponent<TeskDragItem>();
        ContentTypes.RegisterComponent<TeskDragCom>();
        ContentTypes.RegisterComponent<TeskDropCom>();
    }
}
