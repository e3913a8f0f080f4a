using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Desktop.Scripting;

/// <summary>Where a scene object shows on the logical screen: a UI element's centre, or a world object's position through the main camera.</summary>
public static class ObjectScreenPoint
{
    public static Vector2? Of(SceneObject sceneObject, EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        ArgumentNullException.ThrowIfNull(runtime);
        Camera? mainCamera = runtime.Scenes.FindWithTag(FrameRenderer.MainCameraTag)?.GetComponent<Camera>();
        if (sceneObject.Transform is RectTransform rect)
        {
            Canvas? canvas = rect.Canvas;
            Camera? canvasCamera = canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } ? canvas.RenderCamera : null;
            return rect.LocalToScreen(rect.Rect.Center, canvasCamera, out Vector2 point) ? point : null;
        }

        return mainCamera?.WorldToScreen(sceneObject.Transform.Position);
    }
}
