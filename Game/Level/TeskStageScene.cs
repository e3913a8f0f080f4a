using System.Numerics;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>
/// The level select of the game: a fixed column of tiles placed in the scene, the first level at the bottom,
/// where one tap on an open level starts it. The column's scroll position is kept in the player's record.
/// </summary>
public sealed class TeskStageScene : Component
{
    public const string AchievementSceneName = "AchievementScene";

    /// <summary>The levels in the table's order, sorted once per run.</summary>
    private static List<LevelVo>? m_Lists;

    [ContentField]
    private readonly SceneObject? box = null;

    [ContentField]
    private readonly ScrollView? mScrollRect = null;

    [ContentField]
    private readonly VTButtonScale? m_HomeBtn = null;

    private readonly List<TeskStageItem> mItemArray = [];
    private readonly Action<Vector2> m_onScroll;
    private double mScrollPos;

    public TeskStageScene() => m_onScroll = OnScrollValueChange;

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
        if (mItemArray.Count == 0 && box is not null)
        {
            fillItems(box);
        }

        mScrollPos = RVUserDataManager.SP.GetStageScrollPos();
        if (mScrollRect is not null)
        {
            mScrollRect.VerticalNormalizedPosition = (float)mScrollPos;
        }
    }

    protected override void OnDisabled()
    {
        mScrollRect?.ValueChanged.RemoveListener(m_onScroll);
        m_HomeBtn?.onClick.RemoveListener(onClickHome);
    }

    /// <summary>
    /// The column is laid out top to bottom, so its last child is the first level. Tiles beyond the level
    /// table's end would pair with no level; they are hidden rather than left showing nothing.
    /// </summary>
    private void fillItems(SceneObject column)
    {
        int count = column.ChildCount;
        for (int k = 0; k < count; k++)
        {
            SceneObject child = column.GetChild(k);
            int position = count - 1 - k;
            if (position >= m_Lists!.Count)
            {
                child.SetActive(false);
                continue;
            }

            if (child.GetComponent<TeskStageItem>() is not { } item)
            {
                continue;
            }

            LevelVo level = m_Lists[position];
            item.InitData(level.ID, position + 1, RVUserDataManager.SP.GetLevelData(level.ID)?.Type ?? 0);
            item.OnSelectedHanld = OnSelectedHanld;
            mItemArray.Add(item);
        }
    }
}
