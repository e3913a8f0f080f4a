using Game.Bootstrap;

namespace Game.Dialogue;

/// <summary>
/// Everything a dialogue box may show in a language: every line, its speaker's name and every choice. Handed
/// to the fonts when a dialogue opens, so the lines that follow the first find their characters baked.
/// </summary>
internal static class DialogueTexts
{
    public static IEnumerable<string> In(string language)
    {
        foreach (DialogueCfg line in DialogueCfgMgr.SP.ItemTable.Values)
        {
            yield return line.Content.Length > 0 ? line.Content : Pick(line.LangTxt, language);
            if (UITextVoCfgMgr.SP[line.RoleName] is { } name)
            {
                yield return Pick(name.LangTxt, language);
            }
        }

        foreach (SelectOptionCfg choice in SelectOptionCfgMgr.SP.ItemTable.Values)
        {
            yield return Pick(choice.LangTxt, language);
        }
    }

    // A record without the language falls back as the box does; one without English too is the box's to report.
    private static string Pick(Dictionary<string, string> texts, string language) =>
        texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault(RVLangText.Fallback) ?? "";
}
