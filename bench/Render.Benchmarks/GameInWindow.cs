using System.Numerics;
using System.Text.Json;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game;
using Game.Bootstrap;
using Game.Level;
using Vantle;

namespace Render.Benchmarks;

/// <summary>
/// The whole game booted in a window in this process, as the executable boots it with no ads on a fresh data
/// folder (the build's content, or another folder given), into a scene of choice (a level's scene opens as that level); its frames are run one at a time
/// with no pacing and a fixed frame time, and taps are written in as the scripted runs write them. How it
/// draws is the measurement's choice (<see cref="WindowDrawing"/>).
/// </summary>
internal sealed class GameInWindow : IDisposable
{
    // Long enough for a scene's fade-in, its opening tweens and a panel's way in or out.
    private const int SettleFrames = 180;
    private const string GuidePanel = "GuidePanel";
    private const string GuideClose = "Box/CloseBtn";

    private readonly string m_data = Directory.CreateTempSubdirectory("escape-bench-").FullName;
    private readonly PointerFeed m_pointer = new();

    public GameInWindow(string scene, WindowDrawing drawing, string? content = null)
    {
        VTApplicationInfo.Identifier = "com.vantle.escape";
        VTApplicationInfo.PersistentDataPath = m_data;
        VTApplicationInfo.DeviceLanguage = "en";
        GameModule.Register();
        Host = new HeadlessHost(content ?? Content);
        Window = new RaylibHost(Host.Runtime, new RaylibHostOptions { TargetFramesPerSecond = 0, VSync = false, ScriptedInput = true, FixedFrameTime = Host.FrameTime });
        // Scripted input readies textures in the asking frame so scripts repeat; a player's window does not.
        Window.Renderer.DrawsEveryFrame = drawing == WindowDrawing.EveryFrame;
        Window.ReadiesOverFrames = drawing == WindowDrawing.AsPlayed;
        Host.Boot(() => StartUp(scene), scene);
    }

    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public HeadlessHost Host { get; }

    public RaylibHost Window { get; }

    public string ActiveScene => Host.Runtime.Scenes.ActiveScene.Name;

    /// <summary>The scenes of the start screen, level select and every level of the level table, in its order.</summary>
    public static IEnumerable<string> RealScenes()
    {
        using JsonDocument table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content, "Configs", "LevelCfg.json")));
        IEnumerable<string> levels = table.RootElement.EnumerateArray()
            .OrderBy(level => level.GetProperty("Order").GetInt32())
            .Select(level => level.GetProperty("Path").GetString() ?? throw new InvalidDataException("A level in LevelCfg.json has no Path."));
        return ["Welcome", LevelManager.StageSceneName, .. levels.ToArray()];
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Window.RunFrame();
        }
    }

    /// <summary>
    /// Puts a finger down on the UI element at <paramref name="path"/> (from a root of the active scene) for the
    /// next frame and returns where; <see cref="Lift"/> after that frame makes it a tap.
    /// </summary>
    public Vector2 Press(string path)
    {
        string[] parts = path.Split('/', 2);
        SceneObject? root = VTDirector.SP.CurScene?.RootObjects.FirstOrDefault(r => r.Name == parts[0]);
        return Press((parts.Length == 1 ? root : root?.Find(parts[1])) ?? throw new InvalidOperationException($"Nothing at '{path}' in '{ActiveScene}'."));
    }

    public Vector2 Press(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        string path = target.Path;
        var rect = (RectTransform)target.Transform;
        Camera? camera = rect.Canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } canvas ? canvas.RenderCamera : null;
        if (!rect.LocalToScreen(rect.Rect.Center, camera, out Vector2 point))
        {
            throw new InvalidOperationException($"'{path}' is not on the screen.");
        }

        m_pointer.Report(Host.Runtime.Input, new PointerReading(point, Down: true, Pressed: true));
        return point;
    }

    /// <summary>
    /// Lets the scene's opening fades, tweens and panels settle; a level on a fresh save first shows how to play,
    /// which is closed as a player closes it, so the frame measured is the room itself.
    /// </summary>
    public void Settle()
    {
        RunFrames(SettleFrames);
        if (Host.Runtime.Scenes.FindByName(GuidePanel)?.Find(GuideClose) is { ActiveInHierarchy: true } close)
        {
            Lift(Press(close));
            RunFrames(SettleFrames);
        }
    }

    public void Lift(Vector2 point) => m_pointer.Report(Host.Runtime.Input, new PointerReading(point, Down: false, Released: true));

    public void Dispose()
    {
        Window.Dispose();
        Directory.Delete(m_data, recursive: true);
    }

    private static void StartUp(string scene)
    {
        VTDirector.Initialize();
        if (LevelVoCfgMgr.SP.LevelVoLists?.FirstOrDefault(level => level.Path == scene) is { } level)
        {
            LevelManager.SP.MakeCurrent(level.ID);
        }
    }
}
