using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Fixtures;

/// <summary>Builds small UI trees in code for tests that need exact figures.</summary>
internal static class UIFixture
{
    /// <summary>A screen-space canvas with a one-to-one scale at the root of the active scene.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        SceneObject root = RectTransform.CreateObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle under <paramref name="parent"/> with fixed anchors at the parent's centre.</summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 size, Vector2 anchoredPosition = default, Vector2? pivot = null)
    {
        var rect = (RectTransform)RectTransform.CreateObject(name, parent).Transform;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    public static Image Image(SceneObject parent, string name, Vector2 size, Vector2 anchoredPosition = default)
    {
        RectTransform rect = Rect(parent, name, size, anchoredPosition);
        return rect.SceneObject.AddComponent<Image>();
    }

    /// <summary>The commands of the last frame drawn by images and texts, by their objects' names.</summary>
    public static List<string> DrawnNames(DrawList list, params DrawCommandKind[] kinds) =>
        list.Where(c => kinds.Length == 0 || kinds.Contains(c.Kind)).Select(c => c.Owner?.SceneObject.Name ?? c.Kind.ToString()).ToList();
}
