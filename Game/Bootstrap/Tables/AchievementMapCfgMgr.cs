using Engine.Content;
using Vantle;

namespace Game.Bootstrap;

/// <summary>The achievement cards, by id, from "Configs/AchievementCfg".</summary>
public sealed class AchievementMapCfgMgr : CCfg1KeyMgrTemplate<AchievementMapCfgMgr, int, AchievementMap>
{
    /// <summary>Every card by id; none until the table has loaded.</summary>
    public IReadOnlyList<AchievementMap>? AchievementMapLists { get; private set; }

    public override bool Init(TextResource? text)
    {
        if (!base.Init(text))
        {
            return false;
        }

        var cards = new List<AchievementMap>(m_ItemTable.Values);
        cards.Sort(static (a, b) => a.ID.CompareTo(b.ID));
        AchievementMapLists = cards;
        return true;
    }
}
