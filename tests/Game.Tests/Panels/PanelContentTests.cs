/*
 * Checks the game's JSON content directly from the content folder, without booting the game. The
 * tests compare files that depend on one another: layouts with the text table, hints and answers
 * with what a room lacks, and levels with their number plates. They share Read and the language
 * list but no changing state, so they can run in any order.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Tests.Support;

namespace Game.Tests.Panels;

public sealed class PanelContentTests
{
    /// <summary>
    /// These codes are the property names looked up in each LangTxt object, so they must match the
    /// tables' spelling exactly.
    /// </summary>
    private static readonly string[] s_languages = ["en", "zh-cn", "zh-hk", "jp", "ko"];

    [Fact]
    public void Every_screen_text_a_layout_names_is_in_the_table_in_all_five_languages()
    {
        // A key that appears twice in the table makes ToDictionary throw, so duplicates fail the
        // test here.
        Dictionary<string, JsonElement> table = Read("Configs/UITextCfg.json").EnumerateArray()
            .ToDictionary(r => r.GetProperty("Key").GetString()!, r => r.GetProperty("LangTxt"));
        var problems = new List<string>();
        foreach ((string key, JsonElement texts) in table)
        {
            // A language counts as lacking when its entry is absent, null or blank.
            problems.AddRange(s_languages.Where(l => !texts.TryGetProperty(l, out JsonElement t) || string.IsNullOrWhiteSpace(t.GetString())).Select(l => $"{key} lacks {l}"));
        }

        int named = 0;
        foreach (string file in Directory.EnumerateFiles(GameProcess.ContentFolder, "*.json", SearchOption.AllDirectories))
        {
            foreach (string key in LangTextKeys(Read(Path.GetRelativePath(GameProcess.ContentFolder, file))))
            {
                // Counts uses, not distinct keys: a key named by two layouts adds two.
                named++;
                if (!table.ContainsKey(key))
                {
                    problems.Add($"{Path.GetRelativePath(GameProcess.ContentFolder, file)} names \"{key}\", which the table lacks");
                }
            }
        }

        // Guards the search itself: if LangTextKeys stopped recognising the layouts' texts, no key
        // would be checked and the test would pass emptily.
        Assert.True(named >= 10, "the layouts' screen texts were not found");
        Assert.Empty(problems);
    }

    /// <summary>What a level's room does not have, as a pattern over every language; its hint and answer must not send the player looking for it.</summary>
    [Theory]
    // The mill's door has no bar to lift: it is simply shut until the sails turn.
    [InlineData(10, @"\bbar(red|s)?\b|门闩|門閂|かんぬき|빗장")]
    public void A_level_s_hint_and_answer_name_nothing_its_room_lacks(int level, string absent)
    {
        // The word boundaries let "bar", "bars" and "barred" match but not "barrel"; the Chinese,
        // Japanese and Korean words carry none, since they can adjoin other letters.
        var pattern = new Regex(absent, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
        var found = new List<string>();
        foreach (string table in new[] { "Configs/TipCfg.json", "Configs/AnswerCfg.json" })
        {
            foreach (JsonElement row in Read(table).EnumerateArray().Where(r => r.GetProperty("LevelID").GetInt32() == level))
            {
                foreach (string language in s_languages)
                {
                    string text = row.GetProperty("LangTxt").GetProperty(language).GetString()!;
                    if (pattern.Match(text) is { Success: true } match)
                    {
                        found.Add($"{table} {language}: \"{match.Value}\" in \"{text}\"");
                    }
                }
            }
        }

        Assert.Empty(found);
    }

    [Fact]
    public void Every_level_has_its_number_plate_and_the_plates_run_well_past_the_levels_there_are()
    {
        JsonElement sprites = Read("Atlas/Panels.json").GetProperty("sprites");
        // Order counts from zero and plates from one, so the level with Order 0 needs Level_1.
        int[] numbers = Read("Configs/LevelCfg.json").EnumerateArray().Select(l => l.GetProperty("Order").GetInt32() + 1).ToArray();

        Assert.All(numbers, n => Assert.True(sprites.TryGetProperty($"Level_{n}", out _), $"no plate Level_{n}"));
        Assert.All(Enumerable.Range(1, 12), n => Assert.True(sprites.TryGetProperty($"Level_{n}", out _), $"no plate Level_{n}"));
    }

    /// <summary>
    /// The JsonDocument is left undisposed because the returned element still reads from it.
    /// </summary>
    private static JsonElement Read(string path) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(GameProcess.ContentFolder, path))).RootElement;

    /// <summary>
    /// Walks objects and arrays to any depth. A LangText object yields its own key and is not
    /// searched further, so its case must come before the general object case; the kind of "type"
    /// is checked first because GetString throws on a number or an object.
    /// </summary>
    private static IEnumerable<string> LangTextKeys(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object when element.TryGetProperty("type", out JsonElement type) && type.ValueKind == JsonValueKind.String && type.GetString() == "LangText"
            => [element.GetProperty("key").GetString()!],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => LangTextKeys(p.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(LangTextKeys),
        _ => [],
    };
}
