using Engine.Content;
using Engine.Scenes;
using Game.Ads;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

namespace Game.Level;

/// <summary>
/// A level select built from an item template, one item per level in the table's order. The first tap on
/// an open level selects it and a second tap on the same level starts it.
/// </summary>
public sealed class StageScene : Component
{
    /// <summary>The levels in the table's order, sorted once per run.</summary>
    private static List<LevelVo>? m_Lists;

    [ContentField]
    private readonly ObjectTemplate? m_ItemTemplate = null;

    [ContentField]
    private readonly SceneObject? m_Box = null;

    private StageItem? m_SelectedItem;

    public static int Comparer(LevelVo x, LevelVo y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return x.Order.CompareTo(y.Order);
    }

    /// <summary>Selects <paramref name="item"/>, or starts its level when it is the one already selected.</summary>
    public void onSelectLevel(StageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (m_SelectedItem is not null && ReferenceEquals(m_SelectedItem, item))
        {
            LevelManager.SP.CreateLevel(item.LevelID);
            return;
        }

        if (m_SelectedItem is not null)
        {
            m_SelectedItem.SelectType = 0;
        }

        m_SelectedItem = item;
        item.SelectType = 1;
    }

    public static void onClickHome() => VTDirector.SP.LoadScene(Welcome.SceneName);

    protected override void OnStarted()
    {
        RVADSManager.HideBanner(RVADSManager.BannerAdsID);

        // Stable, so levels of the same order keep the table's order.
        m_Lists ??= [.. (LevelVoCfgMgr.SP.LevelVoLists ?? []).Order(Comparer<LevelVo>.Create(Comparer))];
        if (m_ItemTemplate is null)
        {
            return;
        }

        for (int i = 0; i < m_Lists.Count; i++)
        {
            LevelVo level = m_Lists[i];
            if (m_ItemTemplate.Instantiate(m_Box).GetComponent<StageItem>() is { } item)
            {
                item.InitData(level.ID, i + 1, RVUserDataManager.SP.GetLevelData(level.ID)?.Type ?? 0);
                item.OnSelectedHanld = onSelectLevel;
            }
        }
    }
}
