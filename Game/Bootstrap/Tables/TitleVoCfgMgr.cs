using Vantle;

namespace Game.Bootstrap;

/// <summary>The levels' titles, by the level's Order + 1, from "Configs/TitleCfg".</summary>
public sealed class TitleVoCfgMgr : CCfg1KeyMgrTemplate<TitleVoCfgMgr, int, TitleVo>
{
}
