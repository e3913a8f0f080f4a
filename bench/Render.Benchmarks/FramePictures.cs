using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Render.Benchmarks;

/// <summary>Compares the engine's finished frame with the replay's pixel by pixel, to show that the replay draws what the engine drew.</summary>
internal static class FramePictures
{
    /// <summary>
    /// The share of pixels whose channels differ by more than <paramref name="tolerance"/> between the window
    /// host's last frame and <paramref name="replayed"/>; 1 when their sizes differ.
    /// </summary>
    public static unsafe double DifferingShare(Engine.Raylib.RaylibHost host, RenderTexture2D replayed, int tolerance = 8)
    {
        string file = Path.Combine(Path.GetTempPath(), $"escape-bench-frame-{Environment.ProcessId}.png");
        host.SaveScreenshot(file, asDrawn: true);
        Image engine = LoadImage(file), replay = LoadImageFromTexture(replayed.Texture);
        File.Delete(file);
        try
        {
            // Render textures are stored bottom-up; the screenshot is upright.
            ImageFlipVertical(ref replay);
            if (engine.Width != replay.Width || engine.Height != replay.Height)
            {
                return 1;
            }

            Color* x = LoadImageColors(engine), y = LoadImageColors(replay);
            int count = engine.Width * engine.Height, differing = 0;
            for (int i = 0; i < count; i++)
            {
                if (Math.Abs(x[i].R - y[i].R) > tolerance || Math.Abs(x[i].G - y[i].G) > tolerance || Math.Abs(x[i].B - y[i].B) > tolerance)
                {
                    differing++;
                }
            }

            UnloadImageColors(x);
            UnloadImageColors(y);
            return (double)differing / count;
        }
        finally
        {
            UnloadImage(engine);
            UnloadImage(replay);
        }
    }
}
