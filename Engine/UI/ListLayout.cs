using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// Lines up the active child rectangles of its object one after the other, top to bottom or left to right,
/// and can size its own rectangle along the line to hold them, as a scroll view's content needs. Children
/// keep their own anchors, pivot and size; only their place along the line is set. It arranges before its
/// canvas is drawn and whenever a scroll view measures it.
/// </summary>
public sealed class ListLayout : Component
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;

    /// <summary>The gap between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>The space before the first child: above it in a vertical list, left of it in a horizontal one.</summary>
    public float PaddingStart { get; set; }

    /// <summary>The space after the last child.</summary>
    public float PaddingEnd { get; set; }

    /// <summary>Whether the rectangle grows or shrinks along the line to hold exactly its children and paddings.</summary>
    public bool FitContent { get; set; } = true;

    public void Arrange()
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        int axis = Axis == LayoutAxis.Horizontal ? 0 : 1;
        SceneObject owner = SceneObject;
        if (FitContent)
        {
            float total = PaddingStart + PaddingEnd;
            int count = 0;
            for (int i = 0; i < owner.ChildCount; i++)
            {
                if (Arranged(owner.GetChild(i)) is { } child)
                {
                    total += child.Rect.Size[axis];
                    count++;
                }
            }

            rect.SetSizeAlong(axis, total + (Spacing * Math.Max(0, count - 1)));
        }

        Rendering.Rect own = rect.Rect;
        float cursor = PaddingStart;
        for (int i = 0; i < owner.ChildCount; i++)
        {
            if (Arranged(owner.GetChild(i)) is not { } child)
            {
                continue;
            }

            float size = child.Rect.Size[axis];
            float pivot = child.Pivot[axis];
            float local = axis == 1
                ? own.YMax - cursor - ((1f - pivot) * size)
                : own.X + cursor + (pivot * size);
            child.SetLocalCoordinate(axis, local);
            cursor += size + Spacing;
        }
    }

    protected override void OnEnabled() => Arrange();

    private static RectTransform? Arranged(SceneObject child) => child.ActiveSelf ? child.Transform as RectTransform : null;
}
