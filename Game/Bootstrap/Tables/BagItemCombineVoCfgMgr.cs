using Vantle;

namespace Game.Bootstrap;

/// <summary>The item recipes, by id; start-up loads no resource into it, so it stays empty.</summary>
public sealed class BagItemCombineVoCfgMgr : CCfg1KeyMgrTemplate<BagItemCombineVoCfgMgr, int, BagItemCombineVo>
{
}
