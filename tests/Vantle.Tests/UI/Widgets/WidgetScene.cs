using System.Numerics;
using Engine.Input;
using Engine.UI;
using Vantle.Tests.Input;

namespace Vantle.Tests.UI.Widgets;

/// <summary>A booted director with one 100 × 100 image in the middle of a canvas, where taps and mouse presses land.</summary>
internal sealed class WidgetScene : IDisposable
{
    private readonly InputScene m_scene;

    public WidgetScene(bool touch = true)
    {
        m_scene = new InputScene(touch);
        Image = InputScene.Rect(InputScene.Canvas("Panel").SceneObject, "Widget", new Vector2(100, 100)).SceneObject.AddComponent<Image>();
    }

    public Image Image { get; }

    public InputScene Input => m_scene;

    public static Vector2 Middle => InputScene.Screen(0, 0);

    public void Tap() => m_scene.Tap(Middle);

    public void Down() => m_scene.Down(Middle);

    public void Up() => m_scene.Up();

    public void Step() => m_scene.Host.Step();

    /// <summary>Presses and lifts a mouse button over the image, one frame each.</summary>
    public void Click(MouseButton button)
    {
        m_scene.Input.SetMousePosition(Middle);
        m_scene.Input.SetMouseButton(button, true);
        Step();
        m_scene.Input.SetMouseButton(button, false);
        Step();
    }

    public void Dispose() => m_scene.Dispose();
}
