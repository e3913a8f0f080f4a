using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// The root UI canvas, created once by the director and kept across scene loads. It adopts each panel view
/// on its first show and keeps the adopted views as its first children sorted by order, so a view with a
/// higher order draws above one with a lower order; the whole UI draws through the current scene's main
/// camera on the UI sorting layer, above the scene's sprites.
/// </summary>
public sealed class VTUICanvas : Component
{
    private static readonly Comparison<VTUIBaseView> s_byOrder = Comparer;

    private readonly List<VTUIBaseView> m_Views = [];
    private Canvas? m_Canvas;

    /// <summary>The canvas component of the same object.</summary>
    public Canvas Canvas => m_Canvas ??= GetComponent<Canvas>()
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' has a VTUICanvas but no Canvas; the \"VTUICanvas\" template puts both on its root.");

    /// <summary>
    /// The camera the UI draws through. Giving it a new camera also puts the canvas on the UI sorting layer,
    /// or, in a project without that layer, last on "Default"; giving it the camera it has changes nothing.
    /// </summary>
    public Camera? Camera
    {
        get => Canvas.RenderCamera;
        set
        {
            Canvas canvas = Canvas;
            if (ReferenceEquals(canvas.RenderCamera, value))
            {
                return;
            }

            canvas.RenderCamera = value;
            SortingLayerSettings layers = SceneObject.Scene!.Runtime.Renderer.SortingLayers;
            if (layers.IndexOf(VTEngineConfig.VTUICanavsSortingLayer) > 0)
            {
                canvas.SortingLayer = VTEngineConfig.VTUICanavsSortingLayer;
            }
            else
            {
                canvas.SortingLayer = SortingLayerSettings.DefaultLayer;
                canvas.SortingOrder = int.MaxValue;
            }
        }
    }

    /// <summary>The views adopted so far, lowest order first; hidden views stay in it until destroyed.</summary>
    public IReadOnlyList<VTUIBaseView> Views => m_Views;

    /// <summary>Orders views by <see cref="VTUIBaseView.Oder"/>, lowest first.</summary>
    public static int Comparer(VTUIBaseView x, VTUIBaseView y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return x.Oder.CompareTo(y.Oder);
    }

    /// <summary>Called once by the director right after it creates the canvas.</summary>
    public void init()
    {
        Canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        VTEventManager.SP.AddEvent(VTUIEvent.UIAddCanvas, onAddUICanvas, this);
        VTEventManager.SP.AddEvent(VTUIEvent.UIRemoveCanvas, onRemoveCanvas, this);
    }

    /// <summary>Adopts the view in args[0], keeping its layout relative to the canvas, and re-orders the views.</summary>
    public void onAddUICanvas(string tag, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args is not [VTUIBaseView view, ..])
        {
            throw new ArgumentException($"\"{tag}\" carries the view to adopt in args[0]; it got {(args.Length == 0 ? "nothing" : args[0]?.GetType().Name ?? "null")}.", nameof(args));
        }

        view.SceneObject.SetParent(SceneObject, keepWorldTransform: false);
        ForgetDestroyedViews();
        if (!m_Views.Contains(view))
        {
            m_Views.Add(view);
        }

        m_Views.Sort(s_byOrder);
        for (int i = 0; i < m_Views.Count; i++)
        {
            m_Views[i].SceneObject.SetSiblingIndex(i);
        }
    }

    /// <summary>Forgets the view in args[0]; anything else, or a view it never adopted, changes nothing.</summary>
    public void onRemoveCanvas(string tag, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args is [VTUIBaseView view, ..])
        {
            m_Views.Remove(view);
        }
    }

    // A view destroyed without a controller never reports its removal; it must not take a sibling slot.
    private void ForgetDestroyedViews()
    {
        for (int i = m_Views.Count - 1; i >= 0; i--)
        {
            if (m_Views[i].IsDestroyed)
            {
                m_Views.RemoveAt(i);
            }
        }
    }
}
