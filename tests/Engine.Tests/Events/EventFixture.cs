using System.Numerics;
using Engine.Events;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Events;

/// <summary>
/// A booted empty scene with an event system, a small tap module and a main camera at the origin that casts
/// into 2D physics. The 720 × 1280 screen shows 128 pixels per world unit, world (0, 0) at screen (360, 640).
/// </summary>
internal sealed class EventFixture : IDisposable
{
    private readonly TempContent m_content = new();
    private readonly PointerAsTouch m_finger = new();
    private Vector2 m_at;

    public EventFixture()
    {
        Host = m_content.Scene("Empty", "").Boot("Empty");
        Host.Runtime.Input.TouchSupported = true;
        var root = new SceneObject("Events");
        Events = root.AddComponent<EventSystem>();
        root.AddComponent<TapModule>();
        var camera = new SceneObject("Main Camera") { Tag = FrameRenderer.MainCameraTag };
        Camera = camera.AddComponent<Camera>();
        Physics = camera.AddComponent<PhysicsRaycaster2D>();
    }

    public HeadlessHost Host { get; }

    public EventSystem Events { get; }

    public Camera Camera { get; }

    public PhysicsRaycaster2D Physics { get; }

    public List<string> Heard { get; } = [];

    public static Vector2 Screen(float worldX, float worldY) => new(360f + (128f * worldX), 640f + (128f * worldY));

    public static SceneObject Sprite(string name, float x, float y, int sortingOrder = 0, Vector2? size = null)
    {
        var sprite = new SceneObject(name);
        sprite.Transform.Position = new Vector3(x, y, 0f);
        sprite.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        sprite.AddComponent<BoxCollider2D>().Size = size ?? Vector2.One;
        return sprite;
    }

    public T Probe<T>(SceneObject target)
        where T : Probe, new()
    {
        var probe = target.AddComponent<T>();
        probe.Heard = Heard;
        return probe;
    }

    /// <summary>The objects under a screen point, front first.</summary>
    public List<string> HitsAt(Vector2 screen)
    {
        var hits = new List<PointerHit>();
        Events.RaycastAll(new PointerEvent { Position = screen }, hits);
        return hits.ConvertAll(h => h.Target!.Name);
    }

    public void Down(Vector2 at) => Report(at, down: true);

    public void MoveTo(Vector2 at) => Report(at, down: true);

    /// <summary>Lifts the finger in the next frame; the frame after has no touch.</summary>
    public void Up()
    {
        Report(m_at, down: false);
        m_finger.Report(Host.Runtime.Input, m_at, down: false);
    }

    public void Tap(Vector2 at)
    {
        Down(at);
        Up();
    }

    public void Dispose() => m_content.Dispose();

    private void Report(Vector2 at, bool down)
    {
        m_at = at;
        m_finger.Report(Host.Runtime.Input, at, down);
        Host.Step();
    }
}
