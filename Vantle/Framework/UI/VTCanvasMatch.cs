using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>Fits the canvas scaler on the same object to the engine configuration and the director's screen adaptation, once, when it starts.</summary>
public sealed class VTCanvasMatch : Component
{
    protected override void OnStarted()
    {
        if (GetComponent<CanvasScaler>() is not { } scaler)
        {
            Log.Error($"VTCanvasMatch on '{SceneObject.Path}' needs a CanvasScaler on the same object; the canvas keeps its scaling.");
            return;
        }

        VTDirector director = VTDirector.SP;
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.ReferenceResolution = director.EngineConfig.ReferenceResolution;
        scaler.MatchWidthOrHeight = director.MatchWidthOrHeight;
    }
}
