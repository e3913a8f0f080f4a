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
}
