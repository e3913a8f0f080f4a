using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Input;
using Engine.UI;

namespace Vantle;

/// <summary>
/// A scroll view whose content's children are whole pages: a drag ends on a page, by a quick swipe or by
/// having carried the content past half the view, and otherwise glides back to the page it left. Page i
/// lies where the content's anchored position is the negation of child i's. The mouse wheel turns no page:
/// a wheel step would leave the content between two pages.
/// </summary>
public sealed class VTPageView : ScrollView, IVTPage, IDragStartReceiver, IDragMoveReceiver, IDragEndReceiver, IReleaseReceiver, IHoverExitReceiver, IScrollReceiver
{
    /// <summary>A release this far from the press, in screen pixels, within <see cref="SwipeSeconds"/>, is a swipe.</summary>
    public const float SwipePixels = 50f;

    public const float SwipeSeconds = 0.2f;

    /// <summary>Within this distance of its page the gliding content is put on it.</summary>
    public const float ArriveDistance = 1f;

    private double m_dragTime;
    private bool m_drag;
    private Vector2 m_end;
    private int m_totalPage;
    private int m_currentPage;
    private bool _enableUpdate;
    private Vector2 m_contentPos;
    private PointerEvent? m_dragEventData;
    private bool m_isIn;

    public VTPageIndicator? pageIndicator { get; set; }

    /// <summary>The share of the remaining way the content glides each frame.</summary>
    public float pageDamp { get; set; } = 0.2f;

    public bool dragEnableOutSide { get; set; } = true;

    /// <summary>Opens page 0 on the first late frame; a scene that fills its pages at start clears it and calls <see cref="Init"/> itself.</summary>
    public bool autoInit { get; set; } = true;

    /// <summary>Run when a glide has arrived.</summary>
    public UIEvent onScrollOver { get; } = new();

    public UIEvent onPageChange { get; } = new();

    public int totalPage => m_totalPage;

    public int currentPage => m_currentPage;

    private int Axis => Horizontal ? 0 : 1;

    /// <summary>Opens <paramref name="page"/>, clamped to the pages there are, without a glide, and builds the dots for them.</summary>
    public VTPageView Init(int page)
    {
        if (Content is { } content)
        {
            content.Pivot = Horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
            content.SceneObject.GetComponent<ListLayout>()?.Arrange();
            m_totalPage = content.SceneObject.ChildCount - 1;
        }
        else
        {
            m_totalPage = -1;
        }

        m_currentPage = Math.Clamp(page, 0, Math.Max(0, m_totalPage));
        jumpTo(m_currentPage);
        if (pageIndicator is not null)
        {
            pageIndicator.iPage = this;
            pageIndicator.Build(m_totalPage + 1);
            pageIndicator.ShowPage(m_currentPage);
        }

        return this;
    }

    public void GotoPage(int pageIndex, bool anim)
    {
        m_drag = false;
        if (pageIndex == m_currentPage || pageIndex < 0 || pageIndex > m_totalPage)
        {
            return;
        }

        m_currentPage = pageIndex;
        m_end = pagePosition(pageIndex);
        _enableUpdate = true;
        onPageChange.Invoke();
        pageIndicator?.ShowPage(pageIndex);
        if (!anim)
        {
            jumpTo(pageIndex);
        }
    }

    public void ShowPage(int index) => GotoPage(index, true);

    public void NextPage()
    {
        if (HasNextPage())
        {
            GotoPage(m_currentPage + 1, true);
        }
    }

    public void PrevPage()
    {
        if (HasPrevPage())
        {
            GotoPage(m_currentPage - 1, true);
        }
    }

    public bool HasNextPage() => m_currentPage < m_totalPage;

    public bool HasPrevPage() => m_currentPage > 0;

    void IDragStartReceiver.OnDragStart(PointerEvent e)
    {
        if (!accepts(e) || !takesRays())
        {
            return;
        }

        _enableUpdate = true;
        m_drag = true;
        m_isIn = true;
        m_contentPos = Content?.AnchoredPosition ?? Vector2.Zero;
        m_dragTime = EngineRuntime.Current.Clock.UnscaledTime;
        BeginDrag();
    }

    void IDragMoveReceiver.OnDragMove(PointerEvent e)
    {
        if (EngineRuntime.Current.Input.TouchCount > 1 || (!m_isIn && !dragEnableOutSide))
        {
            return;
        }

        m_dragEventData = e;
        if (takesRays())
        {
            Drag(e.Delta, e.PressHit.Source?.EventCamera);
        }
    }

    void IDragEndReceiver.OnDragEnd(PointerEvent e) => endDrag(e);

    void IReleaseReceiver.OnRelease(PointerEvent e) => endDrag(e);

    void IHoverExitReceiver.OnHoverExit(PointerEvent e) => m_isIn = false;

    void IScrollReceiver.OnScrolled(PointerEvent e)
    {
    }

    /// <summary>Losing focus mid-drag would leave the content between pages; the drag ends where the pointer was last seen.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            return;
        }

        m_isIn = false;
        if (m_dragEventData is { } last)
        {
            endDrag(last);
        }
    }

    protected override void OnLateFrame()
    {
        if (autoInit)
        {
            autoInit = false;
            Init(0);
        }

        if (!m_drag && _enableUpdate && Content is { } content)
        {
            int axis = Axis;
            Vector2 at = content.AnchoredPosition;
            if (MathF.Abs(at[axis] - m_end[axis]) > ArriveDistance)
            {
                at[axis] += (m_end[axis] - at[axis]) * pageDamp;
                content.AnchoredPosition = at;
            }
            else
            {
                at[axis] = m_end[axis];
                content.AnchoredPosition = at;
                _enableUpdate = false;
                onScrollOver.Invoke();
            }
        }

        base.OnLateFrame();
    }

    private static bool accepts(PointerEvent e) => EngineRuntime.Current.Input.TouchCount <= 1 && e.Button == MouseButton.Left;

    private bool takesRays() => GetComponent<Graphic>() is { RaycastTarget: true };

    /// <summary>Chooses the page the drag ends on; see the type's summary.</summary>
    private void endDrag(PointerEvent e)
    {
        if (!m_drag || !takesRays() || e.Button != MouseButton.Left)
        {
            return;
        }

        m_drag = false;
        m_dragEventData = null;
        EndDrag();
        int axis = Axis;
        float d = e.Position[axis] - e.PressPosition[axis];

        // Up the screen is a larger y, so a vertical list turns on as a horizontal one turns back.
        int towardsNext = Horizontal ? -1 : 1;
        double seconds = EngineRuntime.Current.Clock.UnscaledTime - m_dragTime;
        if (MathF.Abs(d) > SwipePixels && seconds < SwipeSeconds)
        {
            turn(MathF.Sign(d) == towardsNext);
            return;
        }

        float travel = (Content?.AnchoredPosition ?? m_contentPos)[axis] - m_contentPos[axis];
        float half = (ViewRect?.Rect.Size[axis] ?? 0f) * 0.5f;
        if (travel > half)
        {
            turn(!Horizontal);
        }
        else if (travel < -half)
        {
            turn(Horizontal);
        }
        else
        {
            // Gliding was switched on when the drag began, so the content returns to the current page.
            m_end = pagePosition(m_currentPage);
        }
    }

    private void turn(bool next)
    {
        m_end = pagePosition(m_currentPage);
        if (next)
        {
            NextPage();
        }
        else
        {
            PrevPage();
        }
    }

    private Vector2 pagePosition(int page)
    {
        if (Content is not { } content || page < 0 || page >= content.SceneObject.ChildCount
            || content.SceneObject.GetChild(page).Transform is not RectTransform child)
        {
            return Content?.AnchoredPosition ?? Vector2.Zero;
        }

        Vector2 at = content.AnchoredPosition;
        at[Axis] = -child.AnchoredPosition[Axis];
        return at;
    }

    private void jumpTo(int page)
    {
        if (Content is { } content)
        {
            m_end = pagePosition(page);
            content.AnchoredPosition = m_end;
        }

        _enableUpdate = false;
    }
}
