using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Desktop.Window;

/// <summary>
/// A frame of four bars drawn round a focused object on a canvas over everything, in screen pixels, or a double
/// frame of two such, one inside the other, so frames that mean different things differ in shape and not by colour
/// alone. It is drawn by the game's own renderer, so it shows in the window and in pictures of it alike.
/// </summary>
internal sealed class FocusRing
{
    private const float DefaultThickness = 6f;
    private const float DefaultMargin = 6f;

    // The side of the frame round an object whose size is not known: a collider that is not a box.
    private const float PlainSide = 96f;

    private readonly EngineRuntime m_runtime;
    private readonly SceneObject m_root;
    private readonly float m_thickness;
    private readonly float m_margin;
    private readonly RectTransform[] m_bars;
    private bool m_shown;

    /// <summary>Makes the frame, hidden, on <paramref name="canvas"/>: bars of <paramref name="thickness"/> pixels, <paramref name="margin"/> pixels out from the object.</summary>
    /// <param name="runtime">The running game, whose main camera places scene objects.</param>
    /// <param name="canvas">The canvas over everything that the bars are drawn on.</param>
    /// <param name="name">The name of the frame's object, and its bars'.</param>
    /// <param name="color">The bars' colour.</param>
    /// <param name="thickness">The width of a bar in screen pixels.</param>
    /// <param name="margin">The room between the object and the frame.</param>
    /// <param name="frames">1 for a plain frame, 2 for a double one whose inner frame stands a bar's width inside the outer.</param>
    public FocusRing(EngineRuntime runtime, SceneObject canvas, string name, Color color, float thickness = DefaultThickness, float margin = DefaultMargin, int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        m_bars = new RectTransform[4 * frames];
        m_runtime = runtime;
        m_thickness = thickness;
        m_margin = margin;
        m_root = RectTransform.CreateObject(name, canvas);

        // Over the whole canvas, so a bar's place in it is its place on the screen.
        var whole = (RectTransform)m_root.Transform;
        whole.AnchorMin = Vector2.Zero;
        whole.AnchorMax = Vector2.One;
        whole.OffsetMin = Vector2.Zero;
        whole.OffsetMax = Vector2.Zero;
        for (int i = 0; i < m_bars.Length; i++)
        {
            SceneObject bar = RectTransform.CreateObject(name + "Bar", m_root);
            bar.AddComponent<Image>().Color = color;
            bar.GetComponent<Image>()!.RaycastTarget = false;
            var rect = (RectTransform)bar.Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            m_bars[i] = rect;
        }

        m_root.SetActive(false);
    }

    /// <summary>Frames <paramref name="target"/> where it shows now, or hides when there is none.</summary>
    public void Show(SceneObject? target)
    {
        Rect? around = target is null ? null : Bounds(target);
        if (around is not { } box)
        {
            if (m_shown)
            {
                m_shown = false;
                m_root.SetActive(false);
            }

            return;
        }

        if (!m_shown)
        {
            m_shown = true;
            m_root.SetActive(true);
        }

        for (int frame = 0; frame < m_bars.Length / 4; frame++)
        {
            float inset = frame * 2f * m_thickness;
            float left = box.X - m_margin - m_thickness + inset, bottom = box.Y - m_margin - m_thickness + inset;
            float width = box.Width + (2f * (m_margin + m_thickness - inset)), height = box.Height + (2f * (m_margin + m_thickness - inset));
            int first = frame * 4;
            Place(m_bars[first], left, bottom, width, m_thickness);
            Place(m_bars[first + 1], left, bottom + height - m_thickness, width, m_thickness);
            Place(m_bars[first + 2], left, bottom, m_thickness, height);
            Place(m_bars[first + 3], left + width - m_thickness, bottom, m_thickness, height);
        }
    }

    private static void Place(RectTransform bar, float x, float y, float width, float height)
    {
        bar.AnchoredPosition = new Vector2(x, y);
        bar.SizeDelta = new Vector2(width, height);
    }

    /// <summary>The object's rectangle on the logical screen: a UI element's own, a box collider's through the main camera.</summary>
    private Rect? Bounds(SceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return null;
        }

        if (target.Transform is RectTransform rect)
        {
            Camera? camera = rect.Canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera } canvas ? canvas.RenderCamera : null;
            Rect local = rect.Rect;
            return rect.LocalToScreen(local.Min, camera, out Vector2 low) && rect.LocalToScreen(local.Max, camera, out Vector2 high)
                ? Span(low, high)
                : null;
        }

        Camera? main = m_runtime.Scenes.FindWithTag(FrameRenderer.MainCameraTag)?.GetComponent<Camera>();
        if (main is null)
        {
            return null;
        }

        if (target.GetComponent<BoxCollider2D>() is { } box)
        {
            Vector2 half = box.Size / 2f;
            Vector2 low = main.WorldToScreen(target.Transform.TransformPoint(new Vector3(box.Offset - half, 0f)));
            Vector2 high = main.WorldToScreen(target.Transform.TransformPoint(new Vector3(box.Offset + half, 0f)));
            return Span(low, high);
        }

        Vector2 centre = main.WorldToScreen(target.Transform.Position);
        return new Rect(centre.X - (PlainSide / 2f), centre.Y - (PlainSide / 2f), PlainSide, PlainSide);
    }

    private static Rect Span(Vector2 a, Vector2 b) => Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
}
