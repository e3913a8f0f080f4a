using System.Globalization;
using System.Text.Json;
using Game.Actions;

namespace Game.Content;

/// <summary>
/// The achievement table as the achievement scene and the card read it: each row's badge in the achievement
/// atlas, its name ("ach_" and its id) in every language, a level that awards it, listed under that level, and
/// each level's rows side by side in id order, since the scene starts a new box wherever the level changes.
/// </summary>
public sealed partial class LevelCheck
{
    private const string AchievementTable = "content/" + RVAchievement.AchievementTable + ".json";

    /// <summary>The levels whose scenes award each achievement id.</summary>
    private readonly Dictionary<string, HashSet<string>> m_awards = new(StringComparer.Ordinal);

    private void Awarded(string achievementId, string levelId)
    {
        if (!m_awards.TryGetValue(achievementId, out HashSet<string>? levels))
        {
            m_awards[achievementId] = levels = new HashSet<string>(StringComparer.Ordinal);
        }

        levels.Add(levelId);
    }

    private void CheckAchievementTable()
    {
        JsonElement badges = Table("Atlas/Achievement").GetProperty("sprites");
        Dictionary<string, JsonElement> texts = Table("Configs/UITextCfg").EnumerateArray()
            .ToDictionary(static t => t.GetProperty("Key").GetString()!, static t => t.Clone(), StringComparer.Ordinal);
        var boxedLevels = new HashSet<int>();
        int? boxLevel = null;
        foreach (JsonElement row in Table("Configs/AchievementCfg").EnumerateArray().OrderBy(static r => r.GetProperty("ID").GetInt32()))
        {
            string id = row.GetProperty("ID").GetInt32().ToString(CultureInfo.InvariantCulture);
            int level = row.GetProperty("Level").GetInt32();
            string place = $"achievement {id}";
            if (!badges.TryGetProperty(Text(row, "Path") ?? "", out _))
            {
                Problem(AchievementTable, $"{place}.Path", $"the achievement atlas has no badge '{Text(row, "Path")}'");
            }

            string nameKey = "ach_" + id;
            if (texts.TryGetValue(nameKey, out JsonElement name))
            {
                ExpectLanguages(name, "content/Configs/UITextCfg.json", nameKey);
            }
            else
            {
                Problem(AchievementTable, place, $"the screen texts have no name '{nameKey}' for it");
            }

            string listedUnder = level.ToString(CultureInfo.InvariantCulture);
            if (!m_awards.TryGetValue(id, out HashSet<string>? awardedIn))
            {
                Problem(AchievementTable, place, "no level awards it");
            }
            else if (!awardedIn.Contains(listedUnder))
            {
                Problem(AchievementTable, place, $"it is listed under level {listedUnder}, but level {string.Join(", ", awardedIn.Order(StringComparer.Ordinal))} awards it");
            }

            if (level != boxLevel && !boxedLevels.Add(level))
            {
                Problem(AchievementTable, place, $"level {listedUnder} already has a box of achievements before another level's; its rows must be neighbours in id order");
            }

            boxLevel = level;
        }
    }
}
