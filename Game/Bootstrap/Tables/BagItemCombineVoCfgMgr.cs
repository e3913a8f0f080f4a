using Vantle;

namespace Game.Bootstrap;

/// <summary>The item recipes, by id, from "Configs/BagItemCombineCfg".</summary>
public sealed class BagItemCombineVoCfgMgr : CCfg1KeyMgrTemplate<BagItemCombineVoCfgMgr, int, BagItemCombineVo>
{
}
