using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Desktop.Platform;

/// <summary>
/// The layer over the whole game on which the desktop draws what a phone's SDK would draw over the app:
/// the stand-in ads and the native dialogs. Made from "Desktop/StandInAds" on first use and kept across scene loads.
/// </summary>
internal static class StandInOverlay
{
    public const string TemplatePath = "Desktop/StandInAds";

    private static SceneObject? s_root;

    /// <summary>The overlay's root, or none when its template is missing (then nothing is drawn, and the log says why).</summary>
    public static SceneObject? Root
    {
        get
        {
            if (s_root is { IsDestroyed: false })
            {
                return s_root;
            }

            if (EngineRuntime.Current.Content.Load<ObjectTemplate>(TemplatePath) is not { } template)
            {
                Log.Error($"No object template at \"{TemplatePath}\"; the desktop's ads and dialogs are not drawn.");
                return null;
            }

            s_root = template.Instantiate();
            s_root.KeepAcrossSceneLoads();
            return s_root;
        }
    }

    public static SceneObject? Part(string path) => Root?.Find(path);

    public static T? Part<T>(string path)
        where T : Component => Part(path)?.GetComponent<T>();

    public static void SetText(string path, string text)
    {
        if (Part<Text>(path) is { } label)
        {
            label.Value = text;
        }
    }
}
