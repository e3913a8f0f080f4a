using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Vantle;

public static class VTPluginSDKUtils
{
    /// <summary>
    /// Where a banner over the world point <paramref name="worldPos"/> goes, in the SDK's screen pixels
    /// (origin at the top-left, y down, truncated). Without a camera the point is taken as screen pixels.
    /// </summary>
    public static (int X, int Y) GetCustomBannerPosition(Vector2 worldPos, Camera? camera) =>
        GetCustomBannerPosition(worldPos, camera, EngineRuntime.Current.Screen.Height);

    internal static (int X, int Y) GetCustomBannerPosition(Vector2 worldPos, Camera? camera, int screenHeight)
    {
        Vector2 screen = camera is null ? worldPos : camera.WorldToScreen(new Vector3(worldPos, 0f));
        return ((int)screen.X, (int)(screenHeight - screen.Y));
    }
}
