using System.Globalization;
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>
/// The level select of the game: a column of doors, one made from the door template for each level of the
/// level table, the first level at the bottom, where one tap on an open level starts it; a level added to the
/// table gets its door. The column's scroll position is kept in the player's record.
/// </summary>
public sealed class TeskStageScene : Component
{
    public const string AchievementSceneName = "AchievementScene";

    /// <summary>The levels in the table's order, sorted once per run.</summary>
    private static List<LevelVo>? m_Lists;

    [ContentField]
    private readonly SceneObject? box = null;

    [ContentField]
    private readonly ObjectTemplate? doorTemplate = null;

    [ContentField]
    private readonly ScrollView? mScrollRect = null;

    [ContentField]
    private readonly VTButtonScale? m_HomeBtn = null;

    private readonly List<TeskStageItem> mItemArray = [];
    private readonly Action<Vector2> m_onScroll;
    private double mScrollPos;
    private readonly ScreenStanding m_standing;
    private float m_placeBefore = float.NaN;

    public TeskStageScene()
    {
        m_onScroll = OnScrollValueChange;
        m_standing = new ScreenStanding(() => string.Create(CultureInfo.InvariantCulture, $"Level select's list has come to rest at {m_placeBefore:0.00}."));
    }

    public static int Comparer(LevelVo x, LevelVo y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return x.Order.CompareTo(y.Order);
    }

    public static void OnSelectedHanld(TeskStageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        LevelManager.SP.CreateLevel(item.LevelID);
    }

    /// <summary>Readies the level of an open door the player presses or points at, so its tap finds it (nearly) ready.</summary>
    public static void OnChosenAhead(TeskStageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (LevelVoCfgMgr.SP.GetConfig(item.LevelID) is { } level)
        {
            VTDirector.SP.ReadyScene(level.Path);
        }
    }

    /// <summary>Keeps the list's place; the progress record ignores moves under 0.05, so small scrolls cost no save.</summary>
    public void OnScrollValueChange(Vector2 position)
    {
        if (mScrollRect is not null)
        {
            RVUserDataManager.SP.SetStageScrollPos(mScrollRect.VerticalNormalizedPosition);
        }
    }

    public static void onClickHome() => VTDirector.SP.LoadScene(Welcome.SceneName);

    public static void OnClickAchievement() => VTDirector.SP.LoadScene(AchievementSceneName);

    protected override void OnStarted()
    {
        RVADSManager.HideBanner(RVADSManager.BannerAdsID);
        m_Lists ??= [.. (LevelVoCfgMgr.SP.LevelVoLists ?? []).Order(Comparer<LevelVo>.Create(Comparer))];
        mScrollRect?.ValueChanged.AddListener(m_onScroll);
        m_HomeBtn?.onClick.AddListener(onClickHome);
        if (mItemArray.Count == 0 && box is not null && doorTemplate is not null)
        {
            fillItems(box, doorTemplate);
        }

        mScrollPos = RVUserDataManager.SP.GetStageScrollPos();
        if (mScrollRect is not null)
        {
            mScrollRect.VerticalNormalizedPosition = (float)mScrollPos;
            TeskStageItem? inView = showWins();
            if (RVUserDataManager.SP.TakeFirstStageVisit())
            {
                inView ??= newestOpen();
            }

            if (inView is { SceneObject.Transform: RectTransform tile } && placeShowing(mScrollRect, tile) is { } place)
            {
                mScrollRect.VerticalNormalizedPosition = place;
            }
        }

        // The level furthest on is the one a player most likely picks (on a first run the only one open): it is
        // readied while the list stands, and a press on another door readies that one instead.
        if (newestOpen() is { } likely)
        {
            OnChosenAhead(likely);
        }
    }

    /// <summary>
    /// The list's place that shows all of <paramref name="tile"/> with the least move from where it is, or none
    /// when it shows already or the list cannot scroll.
    /// </summary>
    private static float? placeShowing(ScrollView list, RectTransform tile)
    {
        const float Margin = 24f;
        float now = list.VerticalNormalizedPosition;
        if (list.Content is not { } content || list.ViewRect is not { } view || !Matrix3x2.Invert(view.LocalToWorld, out Matrix3x2 worldToView))
        {
            return null;
        }

        (float tileLow, float tileHigh) = spanInView(tile, worldToView);
        (float contentLow, float contentHigh) = spanInView(content, worldToView);
        Rect seen = view.Rect;
        float hidden = contentHigh - contentLow - seen.Height;
        float shift = tileLow - Margin < seen.Y ? seen.Y - (tileLow - Margin)
            : tileHigh + Margin > seen.YMax ? seen.YMax - (tileHigh + Margin)
            : 0f;
        return hidden > 0f && shift != 0f ? Math.Clamp(now - (shift / hidden), 0f, 1f) : null;
    }

    private static (float Low, float High) spanInView(RectTransform rect, Matrix3x2 worldToView)
    {
        Matrix3x2 toView = rect.LocalToWorld * worldToView;
        Rect local = rect.Rect;
        float a = Vector2.Transform(local.Min, toView).Y;
        float b = Vector2.Transform(local.Max, toView).Y;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>
    /// Animates the level won last and the levels that wins opened since start-up, each once. The list's
    /// place is the player's own and is kept between visits; only a newly opened level (or, at the first visit
    /// of a run, the newest open one) may move it, just far enough to bring that level into view, since the
    /// player has not seen it yet. Returns the newest level opened, or none.
    /// </summary>
    private TeskStageItem? showWins()
    {
        RVUserDataManager progress = RVUserDataManager.SP;
        TeskStageItem? newest = null;
        int newestPosition = -1;
        foreach (TeskStageItem item in mItemArray)
        {
            if (item.LevelID == progress.CurLevelWinAnimate)
            {
                item.PlayWon();
            }

            if (item.LockType == 1 && progress.LevelLockAnimates.Contains(item.LevelID))
            {
                item.PlayOpened();
                progress.ClearLevelLockAnimate(item.LevelID);
                int position = m_Lists!.FindIndex(level => level.ID == item.LevelID);
                if (position > newestPosition)
                {
                    (newest, newestPosition) = (item, position);
                }
            }
        }

        progress.ClearCurLevelWinAnimate();
        return newest;
    }

    /// <summary>
    /// The open level furthest on: a player back in the game after a break picks up where they were, while
    /// within a run the list stays where they left it.
    /// </summary>
    private TeskStageItem? newestOpen()
    {
        TeskStageItem? newest = null;
        int newestPosition = -1;
        foreach (TeskStageItem item in mItemArray)
        {
            int position = item.LockType == 0 ? -1 : m_Lists!.FindIndex(level => level.ID == item.LevelID);
            if (position > newestPosition)
            {
                (newest, newestPosition) = (item, position);
            }
        }

        return newest;
    }

    /// <summary>Says once a visit when the list has come to rest: still over a frame, with the scene's fade lifted.</summary>
    protected override void OnFrame()
    {
        if (mScrollRect is null || m_standing.Stood)
        {
            return;
        }

        float place = mScrollRect.VerticalNormalizedPosition;
        m_standing.Frame(place == m_placeBefore && (SceneFade.Instance?.Opacity ?? 0f) == 0f);
        m_placeBefore = place;
    }

    protected override void OnDisabled()
    {
        mScrollRect?.ValueChanged.RemoveListener(m_onScroll);
        m_HomeBtn?.onClick.RemoveListener(onClickHome);
    }

    /// <summary>
    /// The column is laid out top to bottom, so the last level's door comes first and the first level's last.
    /// Each door is named by its number ("Room1" is the first level's), which scripts and the focus ring's
    /// order go by.
    /// </summary>
    private void fillItems(SceneObject column, ObjectTemplate door)
    {
        for (int position = m_Lists!.Count - 1; position >= 0; position--)
        {
            SceneObject made = door.Instantiate(column);
            made.Name = "Room" + (position + 1).ToString(CultureInfo.InvariantCulture);
            if (made.GetComponent<TeskStageItem>() is not { } item)
            {
                continue;
            }

            LevelVo level = m_Lists[position];
            item.InitData(level.ID, position + 1, RVUserDataManager.SP.GetLevelData(level.ID)?.Type ?? 0);
            item.OnSelectedHanld = OnSelectedHanld;
            item.OnChosenAhead = OnChosenAhead;
            mItemArray.Add(item);
        }
    }
}
