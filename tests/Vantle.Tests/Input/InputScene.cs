using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Vantle.Tests.Director;
using Vantle.Tests.Support;

namespace Vantle.Tests.Input;

/// <summary>
/// The director booted into a scene that holds only a main camera at the origin. With the 720 × 1280 screen
/// the camera shows 112.5 pixels per world unit, world (0, 0) at screen (360, 640).
/// </summary>
internal sealed class InputScene : IDisposable
{
    private readonly FrameworkContent m_content = new();
    private readonly PointerAsTouch m_finger = new();
    private Vector2 m_at;

    public InputScene(bool touch = true, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        m_content.Write("Scenes/Level.json", """
            { "objects": [ { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
            """);
        VTLaunchRegistry.Register(FrameworkContent.LaunchAssembly, FrameworkContent.LaunchClass, static () => new ProbeLaunch());
        Host = new HeadlessHost(m_content.Root, frameTime);
        Input.TouchSupported = touch;
        Input.MousePresent = true;
        Host.Boot(VTDirector.Initialize, "Level");
    }

    public HeadlessHost Host { get; }

    public InputState Input => Host.Runtime.Input;

    public static VTInputModule Module => VTDirector.SP.VTInputModule;

    public List<string> Heard { get; } = [];

    public static Vector2 Screen(float worldX, float worldY) => new(360f + (112.5f * worldX), 640f + (112.5f * worldY));

    public static SceneObject Sprite(string name, float x, float y, int sortingOrder = 0)
    {
        var sprite = new SceneObject(name);
        sprite.Transform.Position = new Vector3(x, y, 0f);
        sprite.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        sprite.AddComponent<BoxCollider2D>();
        return sprite;
    }

    public static Canvas Canvas(string name)
    {
        var canvas = RectTransform.CreateObject(name).AddComponent<Canvas>();
        return canvas;
    }

    public static RectTransform Rect(SceneObject parent, string name, Vector2 size, Vector2 at = default)
    {
        var rect = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    public T Probe<T>(SceneObject target)
        where T : Probe, new()
    {
        var probe = target.AddComponent<T>();
        probe.Heard = Heard;
        return probe;
    }

    public void Down(Vector2 at) => Report(at, down: true);

    public void MoveTo(Vector2 at) => Report(at, down: true);

    /// <summary>Lifts the finger where it is (or at <paramref name="at"/>) in the next frame; the frame after has no touch.</summary>
    public void Up(Vector2? at = null)
    {
        Report(at ?? m_at, down: false);
        m_finger.Report(Input, m_at, down: false);
    }

    public void Tap(Vector2 at)
    {
        Down(at);
        Up();
        Host.Step();
    }

    /// <summary>Moves the mouse and sets its left button for the next frame, then runs it.</summary>
    public void Mouse(Vector2 at, bool down)
    {
        Input.SetMousePosition(at);
        Input.SetMouseButton(MouseButton.Left, down);
        Host.Step();
    }

    public void Dispose() => m_content.Dispose();

    private void Report(Vector2 at, bool down)
    {
        m_at = at;
        m_finger.Report(Input, at, down);
        Host.Step();
    }
}
