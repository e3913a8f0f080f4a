using Vantle;

namespace Game.Bootstrap;

/// <summary>The inventory items, by id, from "Configs/BagItemCfg".</summary>
public sealed class BagItemVoCfgMgr : CCfg1KeyMgrTemplate<BagItemVoCfgMgr, int, BagItemVo>
{
}
