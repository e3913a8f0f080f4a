using Vantle;

namespace Game.Bootstrap;

/// <summary>The hint of a level, under the level's AnswerID.</summary>
public sealed class TipVo : ITabItemWith1Key<int>
{
    public int LevelID;

    public Dictionary<string, string> LangTxt = [];

    public int GetKey1() => LevelID;

    public string GetLang(string lang) => RVLangText.Get(LangTxt, lang);
}
