using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The texture a frame is drawn into before it is shown: the host's, and a benchmark's that draws as the host does.</summary>
internal static class FrameTarget
{
    /// <summary>
    /// A render texture of <paramref name="size"/> with a colour buffer only, filtered bilinearly: the frame's draws
    /// are flat and test no depth, so the depth buffer raylib's own render textures have would only take memory
    /// and be cleared. Unloaded as any render texture is.
    /// </summary>
    public static unsafe RenderTexture2D Load((int Width, int Height) size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint color = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            // As raylib's own render textures do, it is kept all the same: the frames then show nothing.
            Log.Warning($"The driver cannot draw into a {size.Width} x {size.Height} frame; the window may stay blank.");
        }

        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = size.Width, Height = size.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }
}
