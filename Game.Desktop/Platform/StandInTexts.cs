using Game.Bootstrap;

namespace Game.Desktop.Platform;

/// <summary>The desktop platform's words, from the screens' text table in the player's language.</summary>
internal static class StandInTexts
{
    public static string Get(string key) => UITextVoCfgMgr.SP.GetConfig(key)?.GetLang(RVHelpUtils.SystemLanguage) ?? key;
}
