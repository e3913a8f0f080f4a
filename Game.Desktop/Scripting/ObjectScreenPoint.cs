using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Desktop.Scripting;

/// <summary>Where a scene object shows on the logical screen: a UI element's centre, or through the main camera a world object's collider centre (else its position).</summary>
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

        // A collider's centre may sit off the object's origin; a tap there is what hits the object.
        Vector3 aim = sceneObject.GetComponent<Collider2D>() is { } collider
            ? sceneObject.Transform.TransformPoint(new Vector3(collider.Offset, 0f))
            : sceneObject.Transform.Position;
        return mainCamera?.WorldToScreen(aim);
    }
}
