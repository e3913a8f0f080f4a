using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed against its parent's rectangle by anchors (fractions
/// of the parent, from (0, 0) at its lower left), a pivot (a fraction of its own rectangle), an anchored
/// position (from the anchors' reference point to the pivot) and a size delta (what the rectangle adds to
/// the stretch between its anchors). <see cref="Transform.LocalPosition"/> always follows from these and the
/// parent's rectangle; setting it moves the anchored position instead. Re-parenting that keeps the world
/// place rewrites the anchored position for the new parent; re-parenting that keeps the local values keeps
/// these, so the element keeps its layout relative to the new parent, and its local position follows the
/// new parent the next time the layout is read or drawn; a transform write before that counts relative to
/// the new parent, as it would for a plain transform.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 s_half = new(0.5f, 0.5f);

    private Vector2 m_anchorMin = s_half;
    private Vector2 m_anchorMax = s_half;
    private Vector2 m_pivot = s_half;
    private Vector2 m_anchoredPosition;
    private Vector2 m_sizeDelta = new(100f, 100f);

    // The parent, parent point and local position of the last placement, to tell a write of the local
    // position (or any write after a change of parent) from a scale or rotation write that keeps the layout.
    private Transform? m_placedParent;
    private Vector2 m_anchorReference;
    private Vector2 m_placedLocal;
    private bool m_placing;

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => Change(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => Change(ref m_anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => m_pivot;
        set => Change(ref m_pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set => Change(ref m_anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => Change(ref m_sizeDelta, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor; setting it keeps the upper-right corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - (m_sizeDelta * m_pivot);
        set
        {
            Vector2 max = OffsetMax;
            m_sizeDelta = max - value;
            m_anchoredPosition = value + (m_sizeDelta * m_pivot);
            Relayout();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor; setting it keeps the lower-left corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + (m_sizeDelta * (Vector2.One - m_pivot));
        set
        {
            Vector2 min = OffsetMin;
            m_sizeDelta = value - min;
            m_anchoredPosition = min + (m_sizeDelta * m_pivot);
            Relayout();
        }
    }

    /// <summary>The rectangle in its own local plane, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            FitCanvasAbove();
            return RectWithin(ParentRect());
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Creates an active UI object under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public static SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = SceneObject.CreateDetached(name, static owner => new RectTransform(owner));
        if (parent is not null)
        {
            created.SetParent(parent, keepWorldTransform: false);
        }
        else
        {
            EngineRuntime.Current.Scenes.ActiveScene.AddRoot(created);
        }

        ((RectTransform)created.Transform).Relayout();
        return created;
    }

    /// <summary>Sizes the rectangle to <paramref name="size"/> with its current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (ParentRect().Size * (m_anchorMax - m_anchorMin));

    /// <summary>
    /// Converts a screen point to a point in this rectangle's local plane. On a canvas the canvas decides
    /// the mapping and <paramref name="camera"/> is not needed; elsewhere the point goes through the camera.
    /// False when neither applies or the element is scaled to nothing.
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!TryGetScreenMatrix(camera, out Matrix3x2 toScreen) || !Matrix3x2.Invert(toScreen, out Matrix3x2 fromScreen))
        {
            return false;
        }

        localPoint = Vector2.Transform(screenPoint, fromScreen);
        return true;
    }

    /// <summary>The screen point of a point in this rectangle's local plane; see <see cref="ScreenToLocal"/>.</summary>
    public bool LocalToScreen(Vector2 localPoint, Camera? camera, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (!TryGetScreenMatrix(camera, out Matrix3x2 toScreen))
        {
            return false;
        }

        screenPoint = Vector2.Transform(localPoint, toScreen);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera) =>
        ScreenToLocal(screenPoint, camera, out Vector2 local) && Rect.Contains(local);

    /// <summary>The outermost canvas this element is drawn by, or none when it is on no canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (SceneObject? node = SceneObject; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { } canvas)
                {
                    found = canvas;
                }
            }

            return found;
        }
    }

    internal RectTransform? ParentRectTransform => Parent as RectTransform;

    internal Rect RectWithin(Rect parentRect)
    {
        Vector2 size = (parentRect.Size * (m_anchorMax - m_anchorMin)) + m_sizeDelta;
        return new Rect(-m_pivot.X * size.X, -m_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Brings the local position of this element and its ancestors in line with their parents' rectangles.</summary>
    internal void RefreshPlacementChain()
    {
        FitCanvasAbove();
        for (RectTransform? node = this; node is not null; node = node.ParentRectTransform)
        {
            node.RefreshPlacement(node.ParentRect());
        }
    }

    /// <summary>Places the local position against <paramref name="parentRect"/> if it was placed against another.</summary>
    internal void RefreshPlacement(Rect parentRect)
    {
        Vector2 reference = AnchorReference(parentRect);
        Vector3 local = LocalPosition;
        if (reference != m_anchorReference || !ReferenceEquals(Parent, m_placedParent)
            || local.X != reference.X + m_anchoredPosition.X || local.Y != reference.Y + m_anchoredPosition.Y)
        {
            Place(reference);
        }
    }

    /// <summary>Moves the element along one axis (0 for x, 1 for y) so its pivot sits at <paramref name="local"/> in the parent's plane.</summary>
    internal void SetLocalCoordinate(int axis, float local)
    {
        float reference = AnchorReference(ParentRect())[axis];
        Vector2 anchored = m_anchoredPosition;
        anchored[axis] = local - reference;
        AnchoredPosition = anchored;
    }

    /// <summary>Sizes the rectangle along one axis (0 for x, 1 for y) with its current anchors.</summary>
    internal void SetSizeAlong(int axis, float size)
    {
        Vector2 delta = m_sizeDelta;
        delta[axis] = size - (ParentRect().Size[axis] * (m_anchorMax[axis] - m_anchorMin[axis]));
        SizeDelta = delta;
    }

    /// <summary>Makes this the rectangle of a canvas covering the screen in canvas units.</summary>
    internal void FitAsCanvas(Vector2 size)
    {
        if (m_anchorMin != s_half || m_anchorMax != s_half || m_pivot != s_half || m_anchoredPosition != Vector2.Zero || m_sizeDelta != size)
        {
            m_anchorMin = m_anchorMax = m_pivot = s_half;
            m_anchoredPosition = Vector2.Zero;
            m_sizeDelta = size;
            Relayout();
        }
    }

    /// <summary>The matrix from this rectangle's local plane to screen pixels.</summary>
    internal bool TryGetScreenMatrix(Camera? camera, out Matrix3x2 toScreen)
    {
        RefreshPlacementChain();
        if (Canvas is { RectTransform: { } root } canvas)
        {
            root.RefreshPlacementChain();
            if (!Matrix3x2.Invert(root.LocalToWorld, out Matrix3x2 worldToCanvas))
            {
                toScreen = default;
                return false;
            }

            toScreen = LocalToWorld * worldToCanvas * canvas.CanvasToScreen();
            return true;
        }

        if (camera is null)
        {
            toScreen = default;
            return false;
        }

        toScreen = LocalToWorld * camera.WorldToScreenMatrix();
        return true;
    }

    /// <summary>Keeps the layout (anchors, anchored position, size) and places the element against its new parent at once.</summary>
    protected internal override void OnParentChanged() => Relayout();

    protected override void OnChanged()
    {
        if (m_placing)
        {
            return;
        }

        Vector3 local = LocalPosition;
        var written = new Vector2(local.X, local.Y);
        if (written == m_placedLocal && ReferenceEquals(Parent, m_placedParent))
        {
            return;
        }

        // The written values are relative to the parent the object has now.
        m_placedParent = Parent;
        m_anchorReference = AnchorReference(ParentRect());
        m_anchoredPosition = written - m_anchorReference;
        m_placedLocal = written;
    }

    private Rect ParentRect() => ParentRectTransform is { } parent ? parent.RectWithin(parent.ParentRect()) : default;

    /// <summary>Lets the canvas at the top of the chain size its rectangle first: every rectangle below hangs on it.</summary>
    private void FitCanvasAbove()
    {
        RectTransform top = this;
        while (top.ParentRectTransform is { } parent)
        {
            top = parent;
        }

        top.SceneObject.GetComponent<Canvas>()?.FitToScreen();
    }

    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + (parentRect.Size * (m_anchorMin + ((m_anchorMax - m_anchorMin) * m_pivot)));

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Relayout();
        }
    }

    /// <summary>Places this element and every element below it, whose rectangles hang on this one.</summary>
    private void Relayout()
    {
        Place(AnchorReference(ParentRect()));
        SceneObject owner = SceneObject;
        for (int i = 0; i < owner.ChildCount; i++)
        {
            if (owner.GetChild(i).Transform is RectTransform child)
            {
                child.Relayout();
            }
        }
    }

    private void Place(Vector2 reference)
    {
        m_placedParent = Parent;
        m_anchorReference = reference;
        m_placedLocal = reference + m_anchoredPosition;
        Vector3 local = LocalPosition;
        m_placing = true;
        try
        {
            LocalPosition = new Vector3(m_placedLocal, local.Z);
        }
        finally
        {
            m_placing = false;
        }
    }
}
