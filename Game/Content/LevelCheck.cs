using System.Text.Json;
using Engine.Content;

namespace Game.Content;

/// <summary>
/// Reads the levels as their author wrote them (the level table, each level's scene, its animations, and the
/// item, recipe, hint and answer tables) and names every name a level uses that leads nowhere: a state an
/// action switches to, an event an action sends its own state that no transition takes, an animation state or
/// clip event that does not exist, an item's icon or drag template, an object named as an item's use target or
/// trigger, a scene object's drag target, a state that nothing can reach, a hint or answer page missing or
/// missing a language, a dialogue or achievement id the tables lack, a level without its walkthrough; a screen
/// text a level names, or an item's name or line, missing in a language; and an achievement without its badge,
/// its name in every language or a level that awards it; a nudge step naming what its level lacks; and a text
/// that runs out of its box at the largest text size. What each action's
/// fields name comes from the action itself (<see cref="Engine.StateMachines.StateAction.Names"/>).
/// </summary>
public sealed partial class LevelCheck
{
    private static readonly string[] s_languages = ["en", "zh-cn", "zh-hk", "jp", "ko"];

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The largest table or scene the check reads; the shipped ones are a few hundred kilobytes at most.</summary>
    private const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly string m_root;
    private readonly string? m_walkthroughs;
    private readonly ContentReport m_report;
    private readonly Dictionary<int, JsonElement> m_items = [];
    private readonly List<(int Product, int[] Ingredients)> m_recipes = [];

    private const string LevelTable = "content/Configs/LevelCfg.json";

    // The file last read, so a fault in following it is reported there rather than at the part that asked for it.
    private string? m_reading;

    private LevelCheck(string contentFolder, string? walkthroughFolder, ContentReport report)
    {
        m_root = contentFolder;
        m_walkthroughs = walkthroughFolder;
        m_report = report;
    }

    /// <summary>
    /// Adds every problem of the levels under <paramref name="contentFolder"/> to <paramref name="report"/>, each
    /// naming its file and place; with <paramref name="walkthroughFolder"/>, every level must have its script there.
    /// </summary>
    public static void Run(string contentFolder, string? walkthroughFolder, ContentReport report)
    {
        ArgumentNullException.ThrowIfNull(contentFolder);
        ArgumentNullException.ThrowIfNull(report);
        GameModule.Register();
        var check = new LevelCheck(contentFolder, walkthroughFolder, report);
        check.Guarded("content/Configs", check.ScanTables);
        check.Guarded("content", check.CheckTextFit);
    }

    private void Problem(string file, string place, string message) => m_report.Add(file, place, message);

    /// <summary>
    /// Runs one part of the check; a table or scene too broken to follow (a missing column, a text where a
    /// number belongs, a record given twice) is reported against the file last read, or <paramref name="file"/>,
    /// and the rest of the check goes on.
    /// </summary>
    private void Guarded(string file, Action part)
    {
        string? outer = m_reading;
        try
        {
            part();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException
            or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Problem(m_reading ?? file, "", $"the level check cannot follow it: {error.Message}");
        }
        finally
        {
            m_reading = outer;
        }
    }

    private void ScanTables()
    {
        JsonElement icons = Table("Atlas/DragItem").GetProperty("sprites");
        const string ItemTable = "content/Configs/BagItemCfg.json";
        foreach (JsonElement item in Table("Configs/BagItemCfg").EnumerateArray())
        {
            int id = item.GetProperty("ID").GetInt32();
            m_items[id] = item.Clone();
            string place = $"item {id}";
            if (!icons.TryGetProperty(Text(item, "IconUrl") ?? "", out _))
            {
                Problem(ItemTable, $"{place}.IconUrl", $"the item atlas has no icon '{Text(item, "IconUrl")}'");
            }

            if (Text(item, "CustomTemplate") is { Length: > 0 } template)
            {
                ExpectFile(template, ".json", ItemTable, $"{place}.CustomTemplate");
            }

            ExpectItemTexts(item, ItemTable, place);
        }

        foreach (JsonElement recipe in Table("Configs/BagItemCombineCfg").EnumerateArray())
        {
            m_recipes.Add((recipe.GetProperty("ItemID").GetInt32(), [.. recipe.GetProperty("Items").EnumerateArray().Select(i => i.GetInt32())]));
        }

        Dictionary<int, JsonElement> tips = Table("Configs/TipCfg").EnumerateArray().ToDictionary(t => t.GetProperty("LevelID").GetInt32(), t => t.Clone());
        HashSet<int> titles = [.. Table("Configs/TitleCfg").EnumerateArray().Select(t => t.GetProperty("LevelID").GetInt32())];
        ILookup<int, JsonElement> answers = Table("Configs/AnswerCfg").EnumerateArray().Select(a => a.Clone()).ToLookup(a => a.GetProperty("LevelID").GetInt32());
        JsonElement[] levels = [.. Table("Configs/LevelCfg").EnumerateArray()];
        Guarded(NudgeTable, () => ReadNudges(levels.Select(l => l.GetProperty("ID").GetString()!).ToHashSet(StringComparer.Ordinal)));
        foreach (JsonElement level in levels)
        {
            Guarded(LevelTable, () => ScanLevelRow(level, tips, titles, answers));
        }

        CheckAchievementTable();
    }

    /// <summary>One row of the level table: its picture, title, hint, answer pages, walkthrough and scene.</summary>
    private void ScanLevelRow(JsonElement level, Dictionary<int, JsonElement> tips, HashSet<int> titles, ILookup<int, JsonElement> answers)
    {
        string id = level.GetProperty("ID").GetString()!;
        string place = $"level {id}";
        int answerId = level.GetProperty("AnswerID").GetInt32();
        ExpectFile(level.GetProperty("Img").GetString()!, ".png", LevelTable, $"{place}.Img");
        if (!titles.Contains(level.GetProperty("Order").GetInt32() + 1))
        {
            Problem(LevelTable, place, "the title table has no title for it");
        }

        if (tips.TryGetValue(answerId, out JsonElement tip))
        {
            ExpectLanguages(tip, "content/Configs/TipCfg.json", $"LevelID {answerId}");
        }
        else
        {
            Problem(LevelTable, place, $"the hint table has no hint {answerId}");
        }

        JsonElement[] pages = [.. answers[answerId]];
        if (pages.Length < 2)
        {
            Problem(LevelTable, place, $"its answer {answerId} has {pages.Length} page(s); an answer goes step by step over several");
        }

        for (int i = 0; i < pages.Length; i++)
        {
            ExpectLanguages(pages[i], "content/Configs/AnswerCfg.json", $"LevelID {answerId} page {i + 1}");
            ExpectFile(pages[i].GetProperty("TipImg").GetString()!, ".png", "content/Configs/AnswerCfg.json", $"LevelID {answerId} page {i + 1}.TipImg");
        }

        if (Text(level, "LoseReason") is { Length: > 0 } reason)
        {
            ExpectScreenText(reason, LevelTable, $"{place}.LoseReason", "names");
        }

        string path = level.GetProperty("Path").GetString()!;
        ExpectWalkthrough(path, LevelTable, place);
        string scene = $"Scenes/{path}";
        if (ExpectFile(scene, ".json", LevelTable, $"{place}.Path"))
        {
            Guarded($"content/{scene}.json", () => ScanLevel(scene, id));
        }
    }

    private void ScanLevel(string scenePath, string levelId)
    {
        var level = new SceneModel($"content/{scenePath}.json");
        using (JsonDocument scene = Parse(scenePath))
        {
            foreach (JsonElement root in scene.RootElement.GetProperty("objects").EnumerateArray())
            {
                level.Add(root, parent: null);
            }
        }

        foreach (SceneObjectModel sceneObject in level.Objects)
        {
            LoadAnimations(level, sceneObject);
        }

        var flow = new LevelFlow();
        foreach (MachineModel machine in level.Machines)
        {
            foreach ((string stateName, JsonElement state) in machine.States)
            {
                string place = $"{machine.Owner.Path}/{machine.Name} state '{stateName}'";
                HashSet<string> taken = [.. Transitions(state).Concat(machine.GlobalTransitions)];
                foreach (JsonElement action in Actions(state))
                {
                    CheckAction(level, machine, action, place, taken, flow, levelId);
                }
            }
        }

        foreach (SceneObjectModel sceneObject in level.Objects)
        {
            CheckClipEvents(level, sceneObject);
            CheckDragItem(level, sceneObject, flow);
            CheckReportedStates(level, sceneObject, flow);

            // A close-up shown from the start would cover the room without switching its colliders off or offering Back.
            if (sceneObject.Has("CloseUp") && sceneObject.ActiveInFile)
            {
                Problem(level.File, sceneObject.Path, "a close-up starts put away: give its object \"active\": false and open it with RVOpenCloseUp");
            }
            if (sceneObject.Has("RVStageTransitionStateMachine"))
            {
                MachineModel? transition = sceneObject.Machines.FirstOrDefault(m => m.States.ContainsKey("StartStageTransform"));
                if (transition is null)
                {
                    Problem(level.File, sceneObject.Path, "the state-machine stage transition needs a machine with the state 'StartStageTransform'");
                }
                else
                {
                    flow.Enter(transition, "StartStageTransform");
                }
            }
        }

        CheckItems(level, flow);
        CheckNudges(level, levelId, flow);
        foreach (MachineModel machine in level.Machines)
        {
            CheckReachable(level, machine, flow.EnteredStates(machine));
        }
    }

    private void LoadAnimations(SceneModel level, SceneObjectModel sceneObject)
    {
        if (sceneObject.Component("AnimationPlayer") is not { } player || Text(player, "animations") is not { } path)
        {
            return;
        }

        if (!ExpectFile(path, ".json", level.File, $"{sceneObject.Path}.animations"))
        {
            return;
        }

        using JsonDocument animations = Parse(path);
        foreach (JsonElement layer in animations.RootElement.GetProperty("layers").EnumerateArray())
        {
            foreach (JsonElement state in layer.GetProperty("states").EnumerateArray())
            {
                sceneObject.AnimationStates.Add(state.GetProperty("name").GetString()!);
                foreach (JsonElement clipEvent in Array(state, "events"))
                {
                    if (Text(clipEvent, "method") == "SendEvent" && Text(clipEvent, "argument") is { } sent)
                    {
                        sceneObject.ClipEvents.Add(sent);
                    }
                }
            }
        }
    }

    private void ExpectLanguages(JsonElement record, string file, string place)
    {
        JsonElement texts = record.GetProperty("LangTxt");
        foreach (string language in s_languages)
        {
            if (!texts.TryGetProperty(language, out JsonElement text) || text.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(text.GetString()))
            {
                Problem(file, place, $"no text in '{language}'");
            }
        }
    }

    private bool ExpectFile(string resourcePath, string extension, string file, string place)
    {
        if (File.Exists(Path.Combine(m_root, resourcePath + extension)))
        {
            return true;
        }

        Problem(file, place, $"'{resourcePath}' is not in the content folder");
        return false;
    }

    private void ExpectWalkthrough(string levelPath, string file, string place)
    {
        if (m_walkthroughs is not null && !File.Exists(Path.Combine(m_walkthroughs, levelPath + ".json")))
        {
            Problem(file, place, $"walkthroughs/{levelPath}.json, the script that wins it, is missing");
        }
    }

    private JsonElement Table(string path)
    {
        using JsonDocument table = Parse(path);
        return table.RootElement.Clone();
    }

    private JsonDocument Parse(string resourcePath)
    {
        m_reading = $"content/{resourcePath}.json";
        var file = new FileInfo(Path.Combine(m_root, resourcePath + ".json"));
        if (!file.Exists || file.Length > MaxFileBytes)
        {
            throw new InvalidDataException(file.Exists ? $"it is larger than {MaxFileBytes} bytes" : "it is not in the content folder");
        }

        return JsonDocument.Parse(File.ReadAllText(file.FullName), s_options);
    }
}
