using Vantle;

namespace Game.Bootstrap;

/// <summary>A dialogue line of "Configs/DialogCfg".</summary>
public sealed class DialogueCfg : ITabItemWith1Key<string>
{
    public string ID = "";

    public string RoleName = "";

    /// <summary>The speaker's portrait under "Sprites/DialogIcons/".</summary>
    public string RoleUrl = "";

    /// <summary>The line as written; when empty, the localised text is shown.</summary>
    public string Content = "";

    public Dictionary<string, string> LangTxt = [];

    public DialogNextType NextType;

    /// <summary>With <see cref="DialogNextType.Dialog"/>: the next line follows in the same box; otherwise the dialogue ends here.</summary>
    public bool IsSkipImm;

    public string NextDialogue = "";

    public int Pos;

    public string GetKey1() => ID;

    public string GetLang(string lang) => RVLangText.Get(LangTxt, lang);
}
