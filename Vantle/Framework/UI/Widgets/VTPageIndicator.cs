using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// A centred row of page dots, the current page's dot in <see cref="selectedState"/>; with
/// <see cref="interactive"/> a tap on a dot turns to its page. A page view builds the dots when it opens.
/// </summary>
public sealed class VTPageIndicator : Component
{
    public const string DotName = "PageItem";

    public Sprite? defaultState { get; set; }

    public Sprite? selectedState { get; set; }

    public bool interactive { get; set; } = true;

    /// <summary>The gap between neighbouring dots.</summary>
    public float space { get; set; }

    public Material? material { get; set; }

    private readonly List<Image> m_dots = [];
    private float m_PageItemWidth;
    private float m_PageItemHeight;
    private int m_prevPage;
    private IVTPage? m_IPage;

    /// <summary>The pages the dots turn; set by the page view that owns the row.</summary>
    public IVTPage? iPage
    {
        get => m_IPage;
        set => m_IPage = value;
    }

    public int HighlightedPage => m_prevPage;

    /// <summary>Replaces the row with <paramref name="count"/> dots; without both sprites there is no row to show.</summary>
    public void Build(int count)
    {
        if (defaultState is null || selectedState is null)
        {
            return;
        }

        foreach (Image dot in m_dots)
        {
            dot.SceneObject.DestroyImmediate();
        }

        m_dots.Clear();
        m_PageItemWidth = defaultState.Size.X * Sprite.DefaultPixelsPerUnit;
        m_PageItemHeight = defaultState.Size.Y * Sprite.DefaultPixelsPerUnit;
        float step = m_PageItemWidth + space;
        for (int i = 0; i < count; i++)
        {
            SceneObject dot = RectTransform.CreateObject(DotName, SceneObject);
            Image image = dot.AddComponent<Image>();
            image.Sprite = i == m_prevPage ? selectedState : defaultState;
            if (material is not null)
            {
                image.Material = material;
            }

            if (interactive)
            {
                VTEventTriggerListener.Get(dot).OnClick += OnPageItemClick;
            }

            var rect = (RectTransform)dot.Transform;
            rect.LocalScale = Vector3.One;
            rect.SizeDelta = new Vector2(m_PageItemWidth, m_PageItemHeight);
            rect.AnchoredPosition = new Vector2((step * i) - (step * (count - 1) * 0.5f), 0f);
            m_dots.Add(image);
        }
    }

    public void ShowPage(int pageIndex)
    {
        if (pageIndex == m_prevPage)
        {
            return;
        }

        setSprite(m_prevPage, defaultState);
        setSprite(pageIndex, selectedState);
        m_prevPage = pageIndex;
    }

    public void OnPageItemClick(SceneObject dot, PointerEvent eventData)
    {
        ArgumentNullException.ThrowIfNull(dot);
        if (m_IPage is not null && Engine.EngineRuntime.Current.Input.TouchCount <= 1)
        {
            m_IPage.ShowPage(dot.SiblingIndex);
        }
    }

    private void setSprite(int index, Sprite? sprite)
    {
        if (index >= 0 && index < m_dots.Count)
        {
            m_dots[index].Sprite = sprite;
        }
    }
}
