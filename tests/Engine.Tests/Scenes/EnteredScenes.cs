using Engine.Hosting;

namespace Engine.Tests.Scenes;

/// <summary>The names of the scenes a host enters from now on, in order.</summary>
internal static class EnteredScenes
{
    public static List<string> Of(HeadlessHost host)
    {
        var entered = new List<string>();
        host.Runtime.Scenes.ActiveSceneChanged += (_, scene) => entered.Add(scene.Name);
        return entered;
    }
}
