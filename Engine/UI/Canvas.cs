using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The root of a UI: the rectangles below it are drawn on the screen in hierarchy pre-order, each above
/// the ones before it. The canvas's own rectangle covers the screen in canvas units (screen pixels divided
/// by the scale of a <see cref="CanvasScaler"/> on the same object). A canvas inside another canvas draws as
/// part of the outer one. Its object needs a <see cref="UI.RectTransform"/>.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera it draws through in <see cref="CanvasRenderMode.ScreenSpaceCamera"/> mode.</summary>
    public Camera? RenderCamera { get; set; }

    public string SortingLayer { get; set; } = SortingLayerSettings.DefaultLayer;

    public int SortingOrder { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor =>
        GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ComputeScale(Screen.Width, Screen.Height) : 1f;

    /// <summary>Whether it is sorted among the world's sprites; otherwise it draws over them.</summary>
    internal bool DrawsThroughCamera =>
        RenderMode == CanvasRenderMode.ScreenSpaceCamera && RenderCamera is { IsActiveAndEnabled: true };

    private ScreenInfo Screen => SceneObject.Scene?.Runtime.Screen ?? EngineRuntime.Current.Screen;

    /// <summary>Sizes the canvas's rectangle to the screen in canvas units.</summary>
    internal void FitToScreen()
    {
        ScreenInfo screen = Screen;
        RectTransform?.FitAsCanvas(new Vector2(screen.Width, screen.Height) / ScaleFactor);
    }

    /// <summary>The matrix from the canvas rectangle's local plane to screen pixels.</summary>
    internal Matrix3x2 CanvasToScreen()
    {
        Rect rect = RectTransform?.Rect ?? default;
        return Matrix3x2.CreateTranslation(-rect.X, -rect.Y) * Matrix3x2.CreateScale(ScaleFactor);
    }

    protected override void OnEnabled()
    {
        if (RectTransform is null)
        {
            Log.Error($"The canvas on '{SceneObject.Path}' has a plain transform and draws nothing; give the object a \"rect\" in its file, or make it with RectTransform.CreateObject.");
            return;
        }

        FitToScreen();
    }
}
