using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A full-screen effect on the main camera: after the frame is drawn, the backend draws it once more
/// through <see cref="Material"/>'s shader, which receives the finished frame as its texture. Several
/// effects on one camera apply in the order of their components.
/// </summary>
public sealed class ImageEffect : Component, IImageEffect
{
    public Material? Material { get; set; }

    Material? IImageEffect.PrepareFrame(Camera camera, int width, int height) => Material;
}
