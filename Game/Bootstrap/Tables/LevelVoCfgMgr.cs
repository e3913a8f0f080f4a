using Engine.Content;
using Vantle;

namespace Game.Bootstrap;

/// <summary>The levels, by id, from "Configs/LevelCfg", and in the order they are played.</summary>
public sealed class LevelVoCfgMgr : CCfg1KeyMgrTemplate<LevelVoCfgMgr, string, LevelVo>
{
    /// <summary>Every level by <see cref="LevelVo.Order"/>; none until the table has loaded.</summary>
    public IReadOnlyList<LevelVo>? LevelVoLists { get; private set; }

    /// <summary>The level whose scene is <paramref name="sceneName"/>; none for any other scene, or before the table has loaded.</summary>
    public LevelVo? LevelOfScene(string sceneName)
    {
        foreach (LevelVo level in LevelVoLists ?? [])
        {
            if (level.Path == sceneName)
            {
                return level;
            }
        }

        return null;
    }

    public override bool Init(TextResource? text)
    {
        if (!base.Init(text))
        {
            return false;
        }

        var levels = new List<LevelVo>(m_ItemTable.Values);
        levels.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        LevelVoLists = levels;
        return true;
    }
}
