using Vantle;

namespace Game.Bootstrap;

/// <summary>A text of the game's screens that belongs to no level, such as a panel's title, under a key the layouts name.</summary>
public sealed class UITextVo : ITabItemWith1Key<string>
{
    public string Key = "";

    public Dictionary<string, string> LangTxt = [];

    public string GetKey1() => Key;

    public string GetLang(string lang) => RVLangText.Get(LangTxt, lang);
}
