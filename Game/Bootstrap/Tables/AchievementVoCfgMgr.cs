using Engine.Content;
using Vantle;

namespace Game.Bootstrap;

/// <summary>Achievements by id; start-up loads no resource into it, so it and its list stay empty.</summary>
public sealed class AchievementVoCfgMgr : CCfg1KeyMgrTemplate<AchievementVoCfgMgr, int, AchievementVo>
{
    /// <summary>Every achievement by id; none until the table has loaded.</summary>
    public IReadOnlyList<AchievementVo>? AchievementVoLists { get; private set; }

    public override bool Init(TextResource? text)
    {
        if (!base.Init(text))
        {
            return false;
        }

        var achievements = new List<AchievementVo>(m_ItemTable.Values);
        achievements.Sort(static (a, b) => a.ID.CompareTo(b.ID));
        AchievementVoLists = achievements;
        return true;
    }
}
