/*
 * Reports screen texts and item texts that are absent or blank in a checked language.
 * CheckScreenTexts takes each key from an action's JSON, or from the built action when the JSON
 * holds no string, and passes it to ExpectScreenText, which looks it up in the shared ScreenTexts
 * table. ExpectItemTexts needs no table, as an item's record carries its own texts. Findings go to
 * Problem, so one gap does not hide the next.
 */
using System.Text.Json;
using Engine.Content.Binding;
using Engine.StateMachines;

namespace Game.Content;

/// <summary>The screen texts a level names (a refused try's answer, a counter's label, why it is lost) and every item's name and line, each in every language.</summary>
public sealed partial class LevelCheck
{
    private const string ScreenTextTable = "content/Configs/UITextCfg.json";

    private Dictionary<string, JsonElement>? m_screenTexts;

    /// <summary>
    /// Read on first use, then kept; rows are cloned to outlive their document. A Key given twice
    /// makes ToDictionary throw, which Guarded reports against the table.
    /// </summary>
    private Dictionary<string, JsonElement> ScreenTexts => m_screenTexts ??= Table("Configs/UITextCfg").EnumerateArray()
        .ToDictionary(static t => t.GetProperty("Key").GetString()!, static t => t.Clone(), StringComparer.Ordinal);

    private void CheckScreenTexts(SceneModel level, JsonElement action, string type, ActionNames names, StateAction? made, string place)
    {
        foreach (string field in names.ScreenTexts)
        {
            string? key = Field(action, field) is { ValueKind: JsonValueKind.String } named ? named.GetString() : Default(made, field);
            // A null or empty key names no text, so there is nothing to look up.
            if (key is { Length: > 0 })
            {
                ExpectScreenText(key, level.File, place, $"{type}.{field} names");
            }
        }
    }

    /// <summary>The text an action's field holds when a file leaves it out.</summary>
    private static string? Default(StateAction? made, string field) =>
        made is not null && ContentBindings.TryGetMembers(made.GetType(), out IReadOnlyDictionary<string, ContentMember> members)
            && members.TryGetValue(field, out ContentMember? member) ? member.Get(made) as string : null;

    private void ExpectScreenText(string key, string file, string place, string naming)
    {
        if (ScreenTexts.TryGetValue(key, out JsonElement text))
        {
            ExpectLanguages(text, ScreenTextTable, key);
        }
        else
        {
            Problem(file, place, $"{naming} the screen text '{key}', which {ScreenTextTable} does not have");
        }
    }

    private void ExpectItemTexts(JsonElement item, string file, string place)
    {
        foreach (string field in (string[])["Name", "Desc"])
        {
            // Name and Desc map languages to text directly, without LangTxt; a missing field gives
            // one problem, not five.
            if (item.TryGetProperty(field, out JsonElement texts) && texts.ValueKind == JsonValueKind.Object)
            {
                foreach (string language in s_languages)
                {
                    // The kind is tested before GetString, which throws on a number or object.
                    if (!texts.TryGetProperty(language, out JsonElement text) || text.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(text.GetString()))
                    {
                        Problem(file, $"{place}.{field}", $"no text in '{language}'");
                    }
                }
            }
            else
            {
                Problem(file, place, $"no {field} for the player to read");
            }
        }
    }
}
