using Vantle;

namespace Game.Bootstrap;

/// <summary>The dialogue choices, by id, from "Configs/SelctOptionCfg".</summary>
public sealed class SelectOptionCfgMgr : CCfg1KeyMgrTemplate<SelectOptionCfgMgr, string, SelectOptionCfg>
{
}
