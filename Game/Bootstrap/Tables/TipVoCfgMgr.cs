using Vantle;

namespace Game.Bootstrap;

/// <summary>The levels' hints, by the level's AnswerID, from "Configs/TipCfg".</summary>
public sealed class TipVoCfgMgr : CCfg1KeyMgrTemplate<TipVoCfgMgr, int, TipVo>
{
}
