using Vantle;

namespace Game.Bootstrap;

/// <summary>The levels' nudge steps, grouped by level id in file order, from "Configs/NudgeCfg"; content from before nudges has no such table.</summary>
public sealed class NudgeVoCfgMgr : CCfg1GroupMgrTemplate<NudgeVoCfgMgr, string, NudgeVo>
{
    public const string Path = "Configs/NudgeCfg";
}
