using System.Globalization;
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>The ids a level's actions name in the dialogue and achievement tables, and the walkthrough each level of the table needs.</summary>
internal sealed partial class LevelScan
{
    /// <summary>The actions that name a record of a table by number, with their field and the table.</summary>
    private static readonly (string Action, string Field, string Table)[] s_tableIds =
    [
        ("RvDialug", "DialugID", "Configs/DialogCfg"),
        ("RVAchievement", "AchievementID", "Configs/AchievementCfg"),
    ];

    private readonly Dictionary<string, HashSet<string>> m_tableIds = new(StringComparer.Ordinal);

    private void CheckTableIds(JsonElement action, string type, string place, string levelId)
    {
        foreach ((string actionType, string field, string table) in s_tableIds)
        {
            if (type != actionType || Field(action, field) is not { } value)
            {
                continue;
            }

            // A parameter that reads a machine variable is only known in play.
            string? id = value.ValueKind switch
            {
                JsonValueKind.Number => value.GetInt64().ToString(CultureInfo.InvariantCulture),
                JsonValueKind.String => value.GetString(),
                _ => null,
            };
            if (id is not null && !TableIds(table).Contains(id))
            {
                m_problems.Add($"{place}: {type} names {field} {id}, which content/{table}.json does not have");
            }
            else if (id is not null && type == "RVAchievement")
            {
                Awarded(id, levelId);
            }
        }
    }

    private HashSet<string> TableIds(string table)
    {
        if (!m_tableIds.TryGetValue(table, out HashSet<string>? ids))
        {
            ids = new HashSet<string>(StringComparer.Ordinal);
            if (File.Exists(Path.Combine(m_root, table + ".json")))
            {
                foreach (JsonElement record in Table(table).EnumerateArray())
                {
                    JsonElement id = record.GetProperty("ID");
                    ids.Add(id.ValueKind == JsonValueKind.Number ? id.GetInt64().ToString(CultureInfo.InvariantCulture) : id.GetString()!);
                }
            }

            m_tableIds[table] = ids;
        }

        return ids;
    }

    private void ExpectWalkthrough(string levelPath, string place)
    {
        if (m_walkthroughs is not null && !File.Exists(Path.Combine(m_walkthroughs, levelPath + ".json")))
        {
            m_problems.Add($"{place}: walkthroughs/{levelPath}.json, the script that wins it, is missing");
        }
    }
}
