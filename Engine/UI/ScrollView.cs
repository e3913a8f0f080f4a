using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Shows a part of a larger content rectangle through a viewport and moves the content by drags. The
/// content stays within its bounds: it never moves past its edges, and an axis on which it fits in the
/// viewport does not move. The normalized position is 0 with the content's left (or bottom) edge at the
/// viewport's, and 1 with its right (or top) edge there. The event system calls
/// <see cref="BeginDrag"/>, <see cref="Drag"/> and <see cref="EndDrag"/> for drags and <see cref="Scroll"/>
/// for the mouse wheel; subclasses may refine them.
/// With <see cref="ClipContent"/> the viewport clips what is drawn below it.
/// </summary>
public class ScrollView : Component, IDragStartReceiver, IDragMoveReceiver, IDragEndReceiver, IScrollReceiver
{
    /// <summary>
    /// A desktop list moves about three lines of text per notch, some 6% of its window's height; 80 is that
    /// share of the 1280-pixel logical screen, so a level card of the select list passes in five or six notches.
    /// </summary>
    public const float DefaultWheelStep = 80f;

    private Vector2 m_reported = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; by default the scroll view's own rectangle. It is that object or one below it.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool ClipContent { get; set; } = true;

    /// <summary>Logical-screen pixels the content moves per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = DefaultWheelStep;

    /// <summary>Called with the new normalized position whenever the content has moved, by a drag, by code or by anyone moving the content.</summary>
    public UIEvent<Vector2> ValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    public RectTransform? ViewRect => Viewport ?? Transform as RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            EnsureBaseline();
            MoveToNormalized(0, value.X);
            MoveToNormalized(1, value.Y);
            Report();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set
        {
            EnsureBaseline();
            MoveToNormalized(0, value);
            Report();
        }
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set
        {
            EnsureBaseline();
            MoveToNormalized(1, value);
            Report();
        }
    }

    /// <summary>Starts a drag; ignored while disabled, inactive or without content.</summary>
    public virtual void BeginDrag()
    {
        if (IsActiveAndEnabled && Content is not null)
        {
            IsDragging = true;
            EnsureBaseline();
        }
    }

    /// <summary>Moves the content with a pointer that moved by <paramref name="screenDelta"/> pixels; the camera is needed only off a canvas.</summary>
    public virtual void Drag(Vector2 screenDelta, Camera? camera = null)
    {
        if (IsDragging)
        {
            MoveByScreen(screenDelta, camera);
        }
    }

    /// <summary>
    /// Moves the content by <paramref name="notches"/> of the mouse wheel (positive y up, positive x left):
    /// up brings what is above into view. A view that scrolls only sideways takes a plain wheel sideways,
    /// up as left, as desktop lists do. Ignored while dragged, disabled or inactive.
    /// </summary>
    public virtual void Scroll(Vector2 notches, Camera? camera = null)
    {
        if (IsDragging || !IsActiveAndEnabled || Content is null)
        {
            return;
        }

        EnsureBaseline();
        Vector2 wheel = Horizontal && !Vertical && notches.X == 0f ? new Vector2(notches.Y, 0f) : notches;
        MoveByScreen(new Vector2(wheel.X, -wheel.Y) * WheelStep, camera);
    }

    public virtual void EndDrag() => IsDragging = false;

    void IDragStartReceiver.OnDragStart(PointerEvent e) => BeginDrag();

    void IDragMoveReceiver.OnDragMove(PointerEvent e) => Drag(e.Delta, e.PressHit.Source?.EventCamera);

    void IDragEndReceiver.OnDragEnd(PointerEvent e) => EndDrag();

    void IScrollReceiver.OnScrolled(PointerEvent e) => Scroll(e.ScrollDelta, e.CurrentHit.Source?.EventCamera);

    protected override void OnDisabled() => IsDragging = false;

    protected override void OnLateFrame() => Report();

    /// <summary>Moves the content by a step measured in screen pixels, as far as its bounds allow.</summary>
    private void MoveByScreen(Vector2 screenDelta, Camera? camera)
    {
        if (ViewRect is not { } view
            || !view.ScreenToLocal(Vector2.Zero, camera, out Vector2 origin) || !view.ScreenToLocal(screenDelta, camera, out Vector2 moved)
            || !TryGetBounds(out Rect viewBounds, out Rect content))
        {
            return;
        }

        Vector2 delta = moved - origin;
        Vector2 allowed = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float hidden = content.Size[axis] - viewBounds.Size[axis];
            if (Scrolls(axis) && hidden > 0f)
            {
                float min = Math.Clamp(content.Min[axis] + delta[axis], viewBounds.Min[axis] - hidden, viewBounds.Min[axis]);
                allowed[axis] = min - content.Min[axis];
            }
        }

        MoveContent(allowed);
        Report();
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private float GetNormalized(int axis)
    {
        if (!TryGetBounds(out Rect view, out Rect content))
        {
            return 0f;
        }

        float hidden = content.Size[axis] - view.Size[axis];
        return hidden > 0f ? (view.Min[axis] - content.Min[axis]) / hidden : 0f;
    }

    private void MoveToNormalized(int axis, float value)
    {
        if (!Scrolls(axis) || !TryGetBounds(out Rect view, out Rect content))
        {
            return;
        }

        float hidden = content.Size[axis] - view.Size[axis];
        if (hidden > 0f)
        {
            float target = view.Min[axis] - (Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * hidden);
            Vector2 delta = Vector2.Zero;
            delta[axis] = target - content.Min[axis];
            MoveContent(delta);
        }
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's plane.</summary>
    private bool TryGetBounds(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        if (Content is not { } contentRect || ViewRect is not { } viewRect)
        {
            return false;
        }

        contentRect.SceneObject.GetComponent<ListLayout>()?.Arrange();
        viewRect.RefreshPlacementChain();
        contentRect.RefreshPlacementChain();
        if (!Matrix3x2.Invert(viewRect.LocalToWorld, out Matrix3x2 worldToView))
        {
            return false;
        }

        Matrix3x2 toView = contentRect.LocalToWorld * worldToView;
        Rect local = contentRect.Rect;
        Vector2 a = Vector2.Transform(local.Min, toView);
        Vector2 b = Vector2.Transform(local.Max, toView);
        Vector2 c = Vector2.Transform(new Vector2(local.X, local.YMax), toView);
        Vector2 d = Vector2.Transform(new Vector2(local.XMax, local.Y), toView);
        content = Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        view = viewRect.Rect;
        return true;
    }

    /// <summary>Moves the content by a step measured in the viewport's plane.</summary>
    private void MoveContent(Vector2 viewDelta)
    {
        if (viewDelta == Vector2.Zero || Content is not { } content || ViewRect is not { } view)
        {
            return;
        }

        Matrix3x2 parentToWorld = content.Parent?.LocalToWorld ?? Matrix3x2.Identity;
        if (!Matrix3x2.Invert(view.LocalToWorld, out Matrix3x2 worldToView) || !Matrix3x2.Invert(parentToWorld * worldToView, out Matrix3x2 viewToParent))
        {
            return;
        }

        content.AnchoredPosition += Vector2.TransformNormal(viewDelta, viewToParent);
    }

    private void EnsureBaseline()
    {
        if (float.IsNaN(m_reported.X))
        {
            m_reported = NormalizedPosition;
        }
    }

    /// <summary>Tells the listeners when the position differs from the one they last heard of; the first look only takes note.</summary>
    private void Report()
    {
        Vector2 position = NormalizedPosition;
        if (float.IsNaN(m_reported.X))
        {
            m_reported = position;
        }
        else if (position != m_reported)
        {
            m_reported = position;
            ValueChanged.Invoke(position);
        }
    }
}
