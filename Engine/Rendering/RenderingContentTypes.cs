using Engine.Content;

namespace Engine.Rendering;

/// <summary>The camera, sprites, image effects and the sorting layers' settings, as content files name them.</summary>
internal static class RenderingContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<Camera>();
        ContentTypes.RegisterComponent<SpriteRenderer>();
        ContentTypes.RegisterComponent<ImageEffect>();
        ContentTypes.RegisterConfig<SortingLayerSettings>();
    }
}
