using Engine.Content;

namespace Game.Panels;

/// <summary>The components of the game's panel templates, as the templates name them.</summary>
internal static class PanelContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<GameUI>();
        ContentTypes.RegisterComponent<GameUILevelTxt>();
    }
}
