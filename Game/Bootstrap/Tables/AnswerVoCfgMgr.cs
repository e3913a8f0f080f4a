using Vantle;

namespace Game.Bootstrap;

/// <summary>The levels' answer steps, grouped by the level's AnswerID, from "Configs/AnswerCfg".</summary>
public sealed class AnswerVoCfgMgr : CCfg1GroupMgrTemplate<AnswerVoCfgMgr, int, AnswerVo>
{
}
