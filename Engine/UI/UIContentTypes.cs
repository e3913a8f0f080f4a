using Engine.Content;

namespace Engine.UI;

/// <summary>The canvas and its scaler, the UI toolkit's controls and the list layout, as content files name them.</summary>
internal static class UIContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<Canvas>();
        ContentTypes.RegisterComponent<CanvasScaler>();
        ContentTypes.RegisterComponent<Image>();
        ContentTypes.RegisterComponent<Text>();
        ContentTypes.RegisterComponent<Button>();
        ContentTypes.RegisterComponent<Toggle>();
        ContentTypes.RegisterComponent<Slider>();
        ContentTypes.RegisterComponent<ScrollView>();
        ContentTypes.RegisterComponent<ListLayout>();
    }
}
