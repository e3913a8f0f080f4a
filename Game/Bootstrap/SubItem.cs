using Engine.Scenes;

namespace Game.Bootstrap;

/// <summary>One copy a pool made, and whether it is handed out.</summary>
internal sealed class SubItem(SceneObject instance)
{
    public readonly SceneObject mGo = instance;

    /// <summary>Handed out and not yet given back.</summary>
    public bool mIsUse;
}
