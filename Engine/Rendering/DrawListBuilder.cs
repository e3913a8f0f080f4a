using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Fills a draw list in two steps: a walk of the scenes collects sprite renderers and outermost canvases
/// with their sorting keys (layer, order, then hierarchy pre-order), then each in sorted order emits its
/// commands; a canvas emits all of its elements in hierarchy pre-order. Its lists are kept between frames,
/// so a steady frame allocates nothing.
/// </summary>
internal sealed partial class DrawListBuilder
{
    private readonly List<Entry> m_entries = [];
    private DrawList m_list = null!;
    private Camera? m_mainCamera;
    private float m_textScale = 1f;
    private UI.ITextMeasurer m_measurer = UI.EstimatedTextMeasurer.Instance;

    public void Build(DrawList list, EngineRuntime runtime, SortingLayerSettings layers)
    {
        m_list = list;
        list.Clear();
        list.ScreenWidth = runtime.Screen.Width;
        list.ScreenHeight = runtime.Screen.Height;
        m_entries.Clear();
        m_mainCamera = null;
        m_textScale = runtime.Renderer.TextScale;
        m_measurer = runtime.Renderer.TextMeasurer;
        Collect(runtime.Scenes.ActiveScene, layers);
        Collect(runtime.Scenes.SurvivorScene, layers);
        list.ClearColor = m_mainCamera?.BackgroundColor ?? Color.Black;
        CollectEffects(list);

        // Entry compares itself, so the sort needs no comparer object or delegate.
        CollectionsMarshal.AsSpan(m_entries).Sort();
        Matrix3x2 worldToScreen = m_mainCamera?.WorldToScreenMatrix() ?? Matrix3x2.Identity;
        foreach (Entry entry in CollectionsMarshal.AsSpan(m_entries))
        {
            if (entry.Item is SpriteRenderer renderer)
            {
                if (m_mainCamera is not null)
                {
                    EmitSprite(renderer, worldToScreen, entry);
                }
            }
            else
            {
                EmitCanvas((Canvas)entry.Item, entry);
            }
        }

        m_entries.Clear();
        m_list = null!;
    }

    private void CollectEffects(DrawList list)
    {
        if (m_mainCamera is null)
        {
            return;
        }

        IReadOnlyList<Component> components = m_mainCamera.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IImageEffect effect and Component { IsActiveAndEnabled: true }
                && effect.PrepareFrame(m_mainCamera, list.ScreenWidth, list.ScreenHeight) is { } material)
            {
                list.AddEffect(material);
            }
        }
    }

    private void Collect(Scene scene, SortingLayerSettings layers)
    {
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], insideCanvas: false, layers);
        }
    }

    private void Visit(SceneObject node, bool insideCanvas, SortingLayerSettings layers)
    {
        // Only active parents are descended into, so the object's own flag decides.
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } renderer:
                    m_entries.Add(new Entry(layers.DrawIndexOf(renderer.SortingLayer), renderer.SortingOrder, m_entries.Count, renderer));
                    break;
                case Canvas { IsActiveAndEnabled: true, RectTransform: not null } canvas when !insideCanvas:
                    // A canvas without a live camera draws over everything, after every layer.
                    int layer = canvas.DrawsThroughCamera ? layers.DrawIndexOf(canvas.SortingLayer) : int.MaxValue;
                    m_entries.Add(new Entry(layer, canvas.SortingOrder, m_entries.Count, canvas));
                    insideCanvas = true;
                    break;
                case Camera { IsActiveAndEnabled: true } camera when m_mainCamera is null && node.Tag == FrameRenderer.MainCameraTag:
                    m_mainCamera = camera;
                    break;
                default:
                    break;
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), insideCanvas, layers);
        }
    }

    private void EmitSprite(SpriteRenderer renderer, Matrix3x2 worldToScreen, Entry entry)
    {
        if (renderer.Color.A <= 0f)
        {
            return;
        }

        Sprite sprite = renderer.Sprite!;
        // The pivot places the whole picture; a trimmed sprite's texture covers only part of it.
        Vector2 size = sprite.Size;
        Vector2 trimmed = sprite.TextureRect.Size / sprite.PixelsPerUnit;
        float left = (-sprite.Pivot.X * size.X) + (sprite.TrimOffset.X / sprite.PixelsPerUnit);
        float top = ((1f - sprite.Pivot.Y) * size.Y) - (sprite.TrimOffset.Y / sprite.PixelsPerUnit);
        float right = left + trimmed.X;
        float bottom = top - trimmed.Y;

        // A flip mirrors the sprite about its pivot: each texture corner lands on the opposite side.
        if (renderer.FlipX)
        {
            (left, right) = (-left, -right);
        }

        if (renderer.FlipY)
        {
            (bottom, top) = (-bottom, -top);
        }

        Matrix3x2 toScreen = renderer.Transform.LocalToWorld * worldToScreen;
        Quad quad = MakeQuad(left, bottom, right, top, toScreen);
        if (IsOffScreen(quad.Bounds, margin: 0f))
        {
            return;
        }

        ref DrawCommand command = ref m_list.Add();
        command.Kind = DrawCommandKind.Sprite;
        command.Owner = renderer;
        command.Quad = quad;
        command.TexturePath = sprite.TexturePath;
        command.TextureRect = sprite.TextureRect;
        command.Color = renderer.Color;
        command.Material = renderer.Material;
        command.FillAmount = 1f;
        command.SortingLayer = entry.Layer == int.MaxValue ? 0 : entry.Layer;
        command.SortingOrder = entry.Order;
    }

    /// <summary>Whether <paramref name="bounds"/> lie wholly outside the screen, by more than <paramref name="margin"/>, touching edges included.</summary>
    private bool IsOffScreen(Rect bounds, float margin) =>
        bounds.XMax + margin <= 0f || bounds.X - margin >= m_list.ScreenWidth || bounds.YMax + margin <= 0f || bounds.Y - margin >= m_list.ScreenHeight;

    private static Quad MakeQuad(float left, float bottom, float right, float top, Matrix3x2 toScreen) => new(
        Vector2.Transform(new Vector2(left, bottom), toScreen),
        Vector2.Transform(new Vector2(right, bottom), toScreen),
        Vector2.Transform(new Vector2(right, top), toScreen),
        Vector2.Transform(new Vector2(left, top), toScreen));

    private readonly record struct Entry(int Layer, int Order, int Sequence, Component Item) : IComparable<Entry>
    {
        public int CompareTo(Entry other)
        {
            int byLayer = Layer.CompareTo(other.Layer);
            if (byLayer != 0)
            {
                return byLayer;
            }

            int byOrder = Order.CompareTo(other.Order);
            return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
        }
    }
}
