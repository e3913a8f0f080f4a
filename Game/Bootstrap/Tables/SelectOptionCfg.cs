using Vantle;

namespace Game.Bootstrap;

/// <summary>A dialogue choice of "Configs/SelctOptionCfg". Its localised text holds the option labels joined by "|", in the order of <see cref="Type"/> and <see cref="Result"/>.</summary>
public sealed class SelectOptionCfg : ITabItemWith1Key<string>
{
    public string ID = "";

    /// <summary>The question, shown as written.</summary>
    public string Content = "";

    /// <summary>Per option: 0 plays a dialogue line or closes the box, 1 opens another choice.</summary>
    public int[]? Type;

    /// <summary>Per option: the line id ("0" for none) or the choice id.</summary>
    public string[]? Result;

    public Dictionary<string, string> LangTxt = [];

    public string GetKey1() => ID;

    public string GetLang(string lang) => RVLangText.Get(LangTxt, lang);
}
