using System.Text.Json;

namespace Game.Content;

/// <summary>
/// The nudge table: every row names a level of the level table, a screen text in every language, and steps done
/// by what that level has: a machine it has exactly once, in states the machine has, or an item it hands out.
/// Content from before nudges has no such table, and then there is nothing to check.
/// </summary>
public sealed partial class LevelCheck
{
    private const string NudgeTable = "content/Configs/NudgeCfg.json";

    private static readonly string[] s_nudgeFields = ["LevelID", "Text", "DoneWhen"];
    private static readonly string[] s_conditionFields = ["Machine", "States", "Item"];

    // The rows by level id, each with its place in the table; read once, with the other tables.
    private ILookup<string, (JsonElement Row, string Place)> m_nudges = Enumerable.Empty<(JsonElement Row, string Place)>().ToLookup(_ => "", StringComparer.Ordinal);

    private void ReadNudges(HashSet<string> levels)
    {
        if (!File.Exists(Path.Combine(m_root, "Configs", "NudgeCfg.json")))
        {
            return;
        }

        var rows = new List<(string Level, JsonElement Row, string Place)>();
        JsonElement[] table = [.. Table("Configs/NudgeCfg").EnumerateArray()];
        for (int i = 0; i < table.Length; i++)
        {
            JsonElement row = table[i];
            string level = row.GetProperty("LevelID").GetString()!;
            string place = $"level {level} step {rows.Count(r => r.Level == level) + 1}";
            ExpectFields(row, s_nudgeFields, $"[{i}] ({place})");
            if (!levels.Contains(level))
            {
                Problem(NudgeTable, place, $"names level '{level}', which {LevelTable} does not have");
            }

            ExpectScreenText(Text(row, "Text") ?? "", NudgeTable, $"{place}.Text", "names");
            rows.Add((level, row.Clone(), place));
        }

        m_nudges = rows.ToLookup(r => r.Level, r => (r.Row, r.Place), StringComparer.Ordinal);
    }

    /// <summary>The conditions of the level's nudge steps, against the level as its scene and actions make it.</summary>
    private void CheckNudges(SceneModel level, string levelId, LevelFlow flow)
    {
        foreach ((JsonElement row, string place) in m_nudges[levelId])
        {
            JsonElement[] conditions = Array(row, "DoneWhen");
            for (int i = 0; i < conditions.Length; i++)
            {
                CheckCondition(level, flow, conditions[i], $"{place}.DoneWhen[{i}]");
            }
        }
    }

    private void CheckCondition(SceneModel level, LevelFlow flow, JsonElement condition, string place)
    {
        ExpectFields(condition, s_conditionFields, place);
        string machineName = Text(condition, "Machine") ?? "";
        int item = Field(condition, "Item") is { ValueKind: JsonValueKind.Number } number && number.TryGetInt32(out int id) ? id : 0;
        if ((machineName.Length > 0) == (item != 0))
        {
            Problem(NudgeTable, place, "a condition names either a machine (with its states) or an item");
            return;
        }

        if (item != 0)
        {
            if (!flow.UsedItems.Contains(item))
            {
                Problem(NudgeTable, place, $"names item {item}, which {level.File} never hands out");
            }

            return;
        }

        MachineModel[] machines = [.. level.Machines.Where(m => m.Name == machineName)];
        if (machines.Length != 1)
        {
            Problem(NudgeTable, place, machines.Length == 0
                ? $"names the machine '{machineName}', which {level.File} does not have"
                : $"names the machine '{machineName}', which {level.File} has {machines.Length} of; name a machine the level has once");
            return;
        }

        string[] states = [.. Texts(condition, "States")];
        if (states.Length == 0)
        {
            Problem(NudgeTable, place, $"names no state of '{machines[0].Owner.Path}/{machineName}'");
        }

        foreach (string state in states.Where(s => !machines[0].States.ContainsKey(s)))
        {
            Problem(NudgeTable, place, $"names the state '{state}' of '{machines[0].Owner.Path}/{machineName}', which is not one of its states");
        }
    }

    /// <summary>The game reads the table's fields by their exact names and refuses others, so the check does too.</summary>
    private void ExpectFields(JsonElement record, string[] known, string place)
    {
        foreach (JsonProperty field in record.EnumerateObject().Where(f => !known.Contains(f.Name, StringComparer.Ordinal)))
        {
            Problem(NudgeTable, place, $"unknown field '{field.Name}'; the fields are {string.Join(", ", known)}");
        }
    }
}
