using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>The lines of the screen texts a level names (a refused try's answer, a counter's label, why it is lost) and every item's name and line, each in every language.</summary>
internal sealed partial class LevelScan
{
    private const string ScreenTextTable = "content/Configs/UITextCfg.json";

    /// <summary>The actions that name a screen text, with the field, and the text the action says when the field is left out.</summary>
    private static readonly (string Action, string Field, string? Default)[] s_screenTextFields =
    [
        ("RVRefuseTry", "Line", "try_not_ready"),
        ("RVLevelCount", "Label", null),
    ];

    private Dictionary<string, JsonElement>? m_screenTexts;

    private Dictionary<string, JsonElement> ScreenTexts => m_screenTexts ??= Table("Configs/UITextCfg").EnumerateArray()
        .ToDictionary(static t => t.GetProperty("Key").GetString()!, static t => t.Clone(), StringComparer.Ordinal);

    private void CheckScreenTexts(JsonElement action, string type, string place)
    {
        foreach ((string actionType, string field, string? fallback) in s_screenTextFields)
        {
            if (type == actionType && ((Field(action, field) is { ValueKind: JsonValueKind.String } named ? named.GetString() : fallback) is { } key))
            {
                ExpectScreenText(key, $"{place}: {type}.{field}");
            }
        }
    }

    private void ExpectScreenText(string key, string place)
    {
        if (ScreenTexts.TryGetValue(key, out JsonElement text))
        {
            ExpectLanguages(text, $"{ScreenTextTable} at {key}");
        }
        else
        {
            m_problems.Add($"{place} names the screen text '{key}', which {ScreenTextTable} does not have");
        }
    }

    private void ExpectItemTexts(JsonElement item, string place)
    {
        foreach (string field in (string[])["Name", "Desc"])
        {
            if (item.TryGetProperty(field, out JsonElement texts) && texts.ValueKind == JsonValueKind.Object)
            {
                foreach (string language in s_languages)
                {
                    if (!texts.TryGetProperty(language, out JsonElement text) || string.IsNullOrWhiteSpace(text.GetString()))
                    {
                        m_problems.Add($"{place}.{field}: no text in '{language}'");
                    }
                }
            }
            else
            {
                m_problems.Add($"{place}: no {field} for the player to read");
            }
        }
    }
}
