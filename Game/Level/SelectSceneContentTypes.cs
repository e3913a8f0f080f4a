using Engine.Content;

namespace Game.Level;

/// <summary>The components of the start and level-select scenes that content files may create.</summary>
public static class SelectSceneContentTypes
{
    /// <summary>Registers them; safe to call more than once.</summary>
    public static void Register()
    {
        ContentTypes.RegisterComponent<Welcome>();
        ContentTypes.RegisterComponent<TeskStageScene>();
        ContentTypes.RegisterComponent<TeskStageItem>();
        ContentTypes.RegisterComponent<StageScene>();
        ContentTypes.RegisterComponent<NumStageItem>();
    }
}
