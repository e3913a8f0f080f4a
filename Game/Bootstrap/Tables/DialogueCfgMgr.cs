using Vantle;

namespace Game.Bootstrap;

/// <summary>The dialogue lines, by id, from "Configs/DialogCfg".</summary>
public sealed class DialogueCfgMgr : CCfg1KeyMgrTemplate<DialogueCfgMgr, string, DialogueCfg>
{
}
