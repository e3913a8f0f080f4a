using Vantle;

namespace Game.Bootstrap;

/// <summary>The title of a level, under the level's Order + 1.</summary>
public sealed class TitleVo : ITabItemWith1Key<int>
{
    public int LevelID;

    public Dictionary<string, string> LangTxt = [];

    public int GetKey1() => LevelID;

    public string GetLang(string lang) => RVLangText.Get(LangTxt, lang);
}
