using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Looks at the world along the z axis. An orthographic camera sees <see cref="OrthographicSize"/> world
/// units above and below its centre; sprites are 100 pixels per unit.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    /// <summary>Half of the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance from the camera beyond which nothing is drawn.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Screen pixels per world unit: the screen's height spans twice the orthographic size.</summary>
    public float PixelsPerWorldUnit => ScreenHeight / (2f * OrthographicSize);

    /// <summary>
    /// The matrix from the world plane to screen pixels (origin at the lower left). The camera looks
    /// straight along z; its rotation is not applied, as the game never turns a camera.
    /// </summary>
    public Matrix3x2 WorldToScreenMatrix()
    {
        ScreenInfo screen = Screen;
        Vector3 position = Transform.Position;
        float scale = PixelsPerWorldUnit;
        return Matrix3x2.CreateTranslation(-position.X, -position.Y)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(screen.Width / 2f, screen.Height / 2f);
    }

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix());

    /// <summary>The point of the world plane z = 0 under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        Matrix3x2.Invert(WorldToScreenMatrix(), out Matrix3x2 inverse);
        return new Vector3(Vector2.Transform(screenPoint, inverse), 0f);
    }

    private ScreenInfo Screen => SceneObject.Scene?.Runtime.Screen ?? EngineRuntime.Current.Screen;

    private float ScreenHeight => Screen.Height;
}
