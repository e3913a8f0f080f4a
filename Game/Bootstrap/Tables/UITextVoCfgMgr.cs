using Vantle;

namespace Game.Bootstrap;

/// <summary>The screens' own texts, by key, from "Configs/UITextCfg".</summary>
public sealed class UITextVoCfgMgr : CCfg1KeyMgrTemplate<UITextVoCfgMgr, string, UITextVo>
{
    public const string Path = "Configs/UITextCfg";
}
