using Vantle;

namespace Game.Panels;

/// <summary>
/// The descriptors of the game's nine panels: the HUD at order 0, the first-time guide above it at 1, the
/// win and lose panels above both at 10; the inventory bar is placed by level content and linked. The panels
/// under the HUD take order 0, since they are ordered inside the HUD and never reach the root canvas.
/// </summary>
public static class UIConfig
{
    private static readonly SortedList<int, VTUIVo> m_UIMaps = new(16);

    /// <summary>The order the bootstrap builds and registers the panels' controllers in.</summary>
    public static readonly IReadOnlyList<int> RegistrationOrder =
    [
        RVUIConfig.GameUI,
        RVUIConfig.BagPanel,
        RVUIConfig.GameWinPanel,
        RVUIConfig.GameLosePanel,
        RVUIConfig.BagItemPanel,
        RVUIConfig.TipPanel,
        RVUIConfig.SetUpPanel,
        RVUIConfig.AnswerPanel,
        RVUIConfig.GuidePanel,
    ];

    /// <summary>Fills the table; the bootstrap calls it before it builds any controller. Calling it again changes nothing.</summary>
    public static void Init()
    {
        Put(VTUIVo.Create(RVUIConfig.GameUI, "GameUI", 0, false));
        Put(VTUIVo.Create(RVUIConfig.BagPanel, "BagPanel", 0, true));
        Put(VTUIVo.Create(RVUIConfig.GameWinPanel, "GameWinPanel", 10, false));
        Put(VTUIVo.Create(RVUIConfig.GameLosePanel, "GameLosePanel", 10, false));
        Put(VTUIVo.Create(RVUIConfig.BagItemPanel, "BagItemPanel", 0, false));
        Put(VTUIVo.Create(RVUIConfig.AnswerPanel, "AnswerPanel", 0, false));
        Put(VTUIVo.Create(RVUIConfig.SetUpPanel, "SetUpPanel", 0, false));
        Put(VTUIVo.Create(RVUIConfig.TipPanel, "TipPanel", 0, false));
        Put(VTUIVo.Create(RVUIConfig.GuidePanel, "GuidePanel", 1, false));
    }

    /// <summary>The templates of the panels made from files (the linked ones are part of a level's own content).</summary>
    public static IEnumerable<string> PanelTemplates => m_UIMaps.Values.Where(static vo => !vo.IsLink).Select(static vo => vo.Url);

    /// <summary>The descriptor of <paramref name="uiid"/>; an id without one throws, a programming error of start-up.</summary>
    public static VTUIVo GetVTUIVo(int uiid) =>
        m_UIMaps.TryGetValue(uiid, out VTUIVo? vo)
            ? vo
            : throw new KeyNotFoundException($"UI id {uiid} has no descriptor; add it to UIConfig.Init, which runs before the controllers are built.");

    private static void Put(VTUIVo vo) => m_UIMaps.TryAdd(vo.UIID, vo);
}
