using Engine.Content;

namespace Vantle;

/// <summary>The image effects a scene may put on its main camera.</summary>
public static class VTEffectContentTypes
{
    /// <summary>Registers them; safe to call more than once.</summary>
    public static void Register()
    {
        ContentTypes.RegisterComponent<VTVignetteComponent>();
        ContentTypes.RegisterComponent<VTBloomComponent>();
    }
}
