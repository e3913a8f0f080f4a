using Engine.Scenes;

namespace Game.Actions;

/// <summary>How the audio actions find their controller: the cached one while it lives, else the owner's, added when missing.</summary>
internal static class AudioCtrlLookup
{
    public static T Get<T>(ref T? cached, SceneObject owner)
        where T : Component, new()
    {
        if (cached is { IsDestroyed: false } live)
        {
            return live;
        }

        cached = owner.GetComponent<T>() ?? owner.AddComponent<T>();
        return cached;
    }
}
