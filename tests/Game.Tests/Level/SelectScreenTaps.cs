using Engine.Hosting;
using Engine.Scenes;
using Game.Desktop.Scripting;
using Vantle;

namespace Game.Tests.Level;

/// <summary>Taps on the start and level-select screens, as a finger would: down in one frame, up in the next.</summary>
internal static class SelectScreenTaps
{
    public static void Tap(HeadlessHost host, string path) =>
        Tap(host, Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}' in the active scene."));

    public static void Tap(HeadlessHost host, SceneObject target)
    {
        host.Runtime.Input.TouchSupported = true;
        new PlayerDriver(host).Tap(target);
        host.Step();
    }

    /// <summary>The object at <paramref name="path"/> from a root of the active scene, such as "Canvas/StartButton".</summary>
    public static SceneObject? Find(string path)
    {
        string[] parts = path.Split('/', 2);
        SceneObject? root = VTDirector.SP.CurScene?.RootObjects.FirstOrDefault(r => r.Name == parts[0]);
        return parts.Length == 1 ? root : root?.Find(parts[1]);
    }

    public static T Component<T>(string path)
        where T : Component =>
        Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");
}
