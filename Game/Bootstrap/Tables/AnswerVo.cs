using Vantle;

namespace Game.Bootstrap;

/// <summary>One step of a level's full answer; the steps of a level share its AnswerID and come in file order.</summary>
public sealed class AnswerVo : ITabItemWith1Key<int>
{
    public int LevelID;

    /// <summary>The resource path of the step's picture.</summary>
    public string TipImg = "";

    public Dictionary<string, string> LangTxt = [];

    public int GetKey1() => LevelID;

    public string GetLang(string lang) => RVLangText.Get(LangTxt, lang);
}
