/*
 * Hands each listed component type to the engine's content registry through one static call,
 * keeping no state of its own.
 */
using Engine.Content;
using Game.Bootstrap;

namespace Game.Panels;

/// <summary>The components of the game's panel templates, as the templates name them.</summary>
internal static class PanelContentTypes
{
    /// <summary>
    /// No name is passed with any type, so the registry has only the type itself to go by.
    /// </summary>
    public static void Register()
    {
        ContentTypes.RegisterComponent<GameUI>();
        ContentTypes.RegisterComponent<GameUILevelTxt>();
        ContentTypes.RegisterComponent<GameUILevelImg>();
        ContentTypes.RegisterComponent<GameWinPanel>();
        ContentTypes.RegisterComponent<GameLosePanel>();
        ContentTypes.RegisterComponent<TipPanel>();
        ContentTypes.RegisterComponent<AnswerPanel>();
        ContentTypes.RegisterComponent<SetUpPanel>();
        ContentTypes.RegisterComponent<GuidePanel>();
        // This and the next two derive directly from Component and hook themselves up in
        // OnCreated, without a panel controller.
        ContentTypes.RegisterComponent<TryFeedbackLine>();
        ContentTypes.RegisterComponent<LevelCounter>();
        ContentTypes.RegisterComponent<PanelCloseButton>();
        ContentTypes.RegisterComponent<LangText>();
    }
}
