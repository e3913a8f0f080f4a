using System.Globalization;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Vantle;

namespace Game.Achievements;

/// <summary>
/// The achievement scene: every achievement of the table, in its order, in one box per run of neighbouring
/// achievements of the same level. Each box is a page of <see cref="m_PageView"/>, turned by swipes, by the
/// dots and by the two page buttons.
/// </summary>
public sealed class TeskAchievementScene : Component
{
    public const string SceneName = "AchievementScene";

    /// <summary>An entry's name is this and its achievement's id, so a script or a test can find one achievement.</summary>
    public const string EntryPrefix = "Ach";

    /// <summary>An achievement's name is the screen text under this and its id ("ach_2"), in "Configs/UITextCfg".</summary>
    public const string NameKeyPrefix = "ach_";

    /// <summary>Where the player came from, which the back button returns to; the level select when the scene opens from a level.</summary>
    private static string s_backScene = LevelManager.StageSceneName;

    [ContentField]
    private readonly RectTransform? prarent = null;

    [ContentField]
    private readonly ObjectTemplate? achTemplate = null;

    [ContentField]
    private readonly ObjectTemplate? achBoxTemplate = null;

    [ContentField]
    private readonly VTPageView? m_PageView = null;

    [ContentField]
    private readonly VTButtonScale? m_BackBtn = null;

    [ContentField]
    private readonly VTButtonScale? m_PreBtn = null;

    [ContentField]
    private readonly VTButtonScale? m_NextBtn = null;

    private readonly List<SceneObject> mAchievementArray = [];
    private int mLevelInt = -1;
    private TeskAchievementBox? mBox;

    public IReadOnlyList<SceneObject> Entries => mAchievementArray;

    /// <summary>Opens the scene from <paramref name="fromScene"/>, to which its back button returns.</summary>
    public static void Open(string fromScene)
    {
        s_backScene = fromScene;
        VTDirector.SP.LoadScene(SceneName);
    }

    public static void ClickBack()
    {
        string back = s_backScene;
        s_backScene = LevelManager.StageSceneName;
        VTDirector.SP.LoadScene(back);
    }

    /// <summary>Builds the boxes the first time; false when they exist already.</summary>
    public bool InitFunc()
    {
        mLevelInt = -1;
        RVADSManager.HideBanner(RVADSManager.BannerAdsID);
        if (mAchievementArray.Count > 0 || prarent is null || achTemplate is null || achBoxTemplate is null)
        {
            return false;
        }

        foreach (AchievementMap record in AchievementMapCfgMgr.SP.AchievementMapLists ?? [])
        {
            if (record.Level != mLevelInt || mBox is null)
            {
                mLevelInt = record.Level;
                SceneObject boxObject = achBoxTemplate.Instantiate(prarent.SceneObject);
                boxObject.Name = "Level" + mLevelInt.ToString(CultureInfo.InvariantCulture);
                mBox = boxObject.GetComponent<TeskAchievementBox>() ?? boxObject.AddComponent<TeskAchievementBox>();
            }

            SceneObject entry = achTemplate.Instantiate(prarent.SceneObject);
            entry.Name = EntryPrefix + record.ID.ToString(CultureInfo.InvariantCulture);
            TeskAchievementItem item = entry.GetComponent<TeskAchievementItem>() ?? entry.AddComponent<TeskAchievementItem>();
            mBox.AddChildInBox(item, record.Level);
            item.InitFunc(record.Path, RVUserDataManager.SP.IsAchievement(record.ID));
            item.ShowName(NameKeyPrefix + record.ID.ToString(CultureInfo.InvariantCulture));
            mAchievementArray.Add(entry);
        }

        return true;
    }

    protected override void OnStarted()
    {
        InitFunc();
        m_PageView?.Init(0);
        m_BackBtn?.onClick.AddListener(ClickBack);
        m_PreBtn?.onClick.AddListener(prevPage);
        m_NextBtn?.onClick.AddListener(nextPage);
        m_PageView?.onPageChange.AddListener(showPageButtons);
        showPageButtons();
    }

    protected override void OnDisabled()
    {
        m_BackBtn?.onClick.RemoveListener(ClickBack);
        m_PreBtn?.onClick.RemoveListener(prevPage);
        m_NextBtn?.onClick.RemoveListener(nextPage);
        m_PageView?.onPageChange.RemoveListener(showPageButtons);
    }

    private void prevPage() => m_PageView?.PrevPage();

    private void nextPage() => m_PageView?.NextPage();

    /// <summary>A page button shows only where there is a page to turn to.</summary>
    private void showPageButtons()
    {
        m_PreBtn?.SceneObject.SetActive(m_PageView?.HasPrevPage() ?? false);
        m_NextBtn?.SceneObject.SetActive(m_PageView?.HasNextPage() ?? false);
    }
}
