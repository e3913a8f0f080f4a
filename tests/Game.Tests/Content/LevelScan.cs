/*
 * Cross-checks a content folder's JSON tables and level scenes, collecting a line of text for each
 * mismatch instead of stopping at the first. Run makes one scan; ScanTables reads items and
 * recipes into fields, then walks the level table and hands each level whose scene file exists to
 * ScanLevel. ScanLevel models the scene, loads its animations, checks the machines' actions, and
 * judges items and reachability last, because those need what the earlier passes gathered. A
 * missing resource or text becomes a problem, but malformed JSON, an absent table or an absent
 * required property throws and ends the scan.
 */
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>
/// Reads the levels as their author wrote them (the level table, each level's scene, its animations, and the
/// item, recipe, hint and answer tables) and names every name a level uses that leads nowhere: a state an
/// action switches to, an event an action sends its own state that no transition takes, an animation state or
/// clip event that does not exist, an item's icon or drag template, an object named as an item's use target or trigger, a scene object's drag
/// target, a state that nothing can reach, a hint or answer page missing or missing a language, a dialogue or
/// achievement id the tables lack, a level without its walkthrough; a screen text a level names, or an item's
/// name or line, missing in a language; and an achievement without its badge, its name in every language or a
/// level that awards it.
/// </summary>
internal sealed partial class LevelScan
{
    /// <summary>
    /// ExpectLanguages demands a text under each of these codes, so a code added here is at once
    /// required of every hint and answer page.
    /// </summary>
    private static readonly string[] s_languages = ["en", "zh-cn", "zh-hk", "jp", "ko"];

    /// <summary>
    /// With the default options JsonDocument throws on a comment or a trailing comma; content files
    /// may hold both.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The fields in which each action names an event it sends to its own machine.</summary>
    private static readonly Dictionary<string, string[]> s_ownEvents = new(StringComparer.Ordinal)
    {
        ["RVClickEvent"] = ["Event"],
        ["RVPickUpItem"] = ["PickUpEvent"],
        ["RVItemDrop"] = ["Event"],
        ["RVItemDropXJ"] = ["Event"],
        ["RvSendEvent"] = ["sendEvent"],
        ["WaitAction"] = ["event"],
        ["SendEventAction"] = ["event"],
        ["CompareIntAction"] = ["less", "equal", "greater"],
        ["CompareFloatAction"] = ["less", "equal", "greater"],
        ["BoolTestAction"] = ["isTrue", "isFalse"],
        ["CompareStringAction"] = ["equal", "notEqual"],
    };

    /// <summary>The actions that play a state of an animation set, with the field naming their target object.</summary>
    private static readonly Dictionary<string, string> s_animationActions = new(StringComparer.Ordinal)
    {
        ["RVAnimatorPlay"] = "gameObject",
        ["RVAnimatorStop"] = "gameObject",
        ["RVAnimatorStopStart"] = "gameObject",
        ["PlayAnimationAction"] = "target",
    };

    private readonly string m_root;
    /// <summary>
    /// Null turns the walkthrough check off: ExpectWalkthrough then reports nothing.
    /// </summary>
    private readonly string? m_walkthroughs;
    private readonly List<string> m_problems = [];
    /// <summary>
    /// Filled by ScanTables before the first level is scanned. Two items with the same ID do not
    /// throw; the later one replaces the earlier.
    /// </summary>
    private readonly Dictionary<int, JsonElement> m_items = [];
    private readonly List<(int Product, int[] Ingredients)> m_recipes = [];

    private LevelScan(string contentFolder, string? walkthroughFolder)
    {
        m_root = contentFolder;
        m_walkthroughs = walkthroughFolder;
    }

    /// <summary>Every problem found, each naming its file and place; with <paramref name="walkthroughFolder"/>, every level must have its script there.</summary>
    public static IReadOnlyList<string> Run(string contentFolder, string? walkthroughFolder = null)
    {
        var scan = new LevelScan(contentFolder, walkthroughFolder);
        scan.ScanTables();
        return scan.m_problems;
    }

    /// <summary>
    /// The order matters: items and recipes go into the fields first, the hint, title and answer
    /// tables are indexed next, and only then are the levels checked against them.
    /// </summary>
    private void ScanTables()
    {
        JsonElement icons = Table("Atlas/DragItem").GetProperty("sprites");
        foreach (JsonElement item in Table("Configs/BagItemCfg").EnumerateArray())
        {
            int id = item.GetProperty("ID").GetInt32();
            m_items[id] = item.Clone();
            string place = $"content/Configs/BagItemCfg.json at item {id}";
            if (!icons.TryGetProperty(Text(item, "IconUrl") ?? "", out _))
            {
                m_problems.Add($"{place}.IconUrl: the item atlas has no icon '{Text(item, "IconUrl")}'");
            }

            // A template is optional, so an absent or empty one is passed over; only a named one
            // must exist as a file.
            if (Text(item, "CustomTemplate") is { Length: > 0 } template)
            {
                ExpectFile(template, ".json", $"{place}.CustomTemplate");
            }

            ExpectItemTexts(item, place);
        }

        foreach (JsonElement recipe in Table("Configs/BagItemCombineCfg").EnumerateArray())
        {
            m_recipes.Add((recipe.GetProperty("ItemID").GetInt32(), [.. recipe.GetProperty("Items").EnumerateArray().Select(i => i.GetInt32())]));
        }

        // Hints are unique by LevelID: ToDictionary throws on a second record with the same
        // number.
        Dictionary<int, JsonElement> tips = Table("Configs/TipCfg").EnumerateArray().ToDictionary(t => t.GetProperty("LevelID").GetInt32(), t => t.Clone());
        HashSet<int> titles = [.. Table("Configs/TitleCfg").EnumerateArray().Select(t => t.GetProperty("LevelID").GetInt32())];
        // One answer has several rows, its pages, under the same LevelID. A lookup keeps them in
        // table order and gives an empty sequence, not an exception, for an id it lacks.
        ILookup<int, JsonElement> answers = Table("Configs/AnswerCfg").EnumerateArray().Select(a => a.Clone()).ToLookup(a => a.GetProperty("LevelID").GetInt32());
        foreach (JsonElement level in Table("Configs/LevelCfg").EnumerateArray())
        {
            string id = level.GetProperty("ID").GetString()!;
            string place = $"content/Configs/LevelCfg.json at level {id}";
            int answerId = level.GetProperty("AnswerID").GetInt32();
            ExpectFile(level.GetProperty("Img").GetString()!, ".png", $"{place}.Img");
            // Titles are numbered one above the level's Order: a level with Order 0 needs the
            // title whose LevelID is 1.
            if (!titles.Contains(level.GetProperty("Order").GetInt32() + 1))
            {
                m_problems.Add($"{place}: the title table has no title for it");
            }

            // Hints and answers are found by the level's AnswerID, although their own tables call
            // that number LevelID.
            if (tips.TryGetValue(answerId, out JsonElement tip))
            {
                ExpectLanguages(tip, $"content/Configs/TipCfg.json at LevelID {answerId}");
            }
            else
            {
                m_problems.Add($"{place}: the hint table has no hint {answerId}");
            }

            JsonElement[] pages = [.. answers[answerId]];
            // An answer missing altogether is caught here too, as one with 0 pages, and the loop
            // below then has nothing to do.
            if (pages.Length < 2)
            {
                m_problems.Add($"{place}: its answer {answerId} has {pages.Length} page(s); an answer goes step by step over several");
            }

            for (int i = 0; i < pages.Length; i++)
            {
                ExpectLanguages(pages[i], $"content/Configs/AnswerCfg.json at LevelID {answerId} page {i + 1}");
                ExpectFile(pages[i].GetProperty("TipImg").GetString()!, ".png", $"content/Configs/AnswerCfg.json at LevelID {answerId} page {i + 1}.TipImg");
            }

            if (Text(level, "LoseReason") is { Length: > 0 } reason)
            {
                ExpectScreenText(reason, $"{place}.LoseReason");
            }

            ExpectWalkthrough(level.GetProperty("Path").GetString()!, place);
            string scene = $"Scenes/{level.GetProperty("Path").GetString()}";
            // A missing scene is reported and skipped, since parsing it would throw and end the
            // scan for the levels after it.
            if (ExpectFile(scene, ".json", $"{place}.Path"))
            {
                ScanLevel(scene, id);
            }
        }

        // Comes after the last level, because CheckTableIds passes each awarded achievement to
        // Awarded while the levels are scanned.
        CheckAchievementTable();
    }

    /// <summary>
    /// Works in passes over the whole scene, since an action in one machine can concern an object
    /// or a machine that comes later in the file.
    /// </summary>
    private void ScanLevel(string scenePath, string levelId)
    {
        var level = new SceneModel($"content/{scenePath}.json");
        // The document is disposed before the machines' states are read below, so the model must
        // hold its own copies of the elements: reading an element of a disposed document throws.
        using (JsonDocument scene = Parse(scenePath))
        {
            foreach (JsonElement root in scene.RootElement.GetProperty("objects").EnumerateArray())
            {
                level.Add(root, parent: null);
            }
        }

        // Every object's animation states and clip events are loaded before any action is checked,
        // because an action may target another object than its owner.
        foreach (SceneObjectModel sceneObject in level.Objects)
        {
            LoadAnimations(sceneObject);
        }

        // Collects, per machine, the states entered by something other than its own transitions.
        // The checks below add to it and CheckReachable reads it at the end.
        var entered = new Dictionary<MachineModel, HashSet<string>>();
        var usedItems = new HashSet<int>();
        var dropTargets = new HashSet<string>(StringComparer.Ordinal);
        var teskTargets = new HashSet<string>(StringComparer.Ordinal);
        foreach (MachineModel machine in level.Machines)
        {
            foreach ((string stateName, JsonElement state) in machine.States)
            {
                string place = $"{level.File} at {machine.Owner.Path}/{machine.Name} state '{stateName}'";
                // An event has an effect in this state if the state itself or the machine's global
                // transitions take it, so both are joined before the actions are checked.
                HashSet<string> taken = [.. Transitions(state).Concat(machine.GlobalTransitions)];
                foreach (JsonElement action in Actions(state))
                {
                    string type = action.GetProperty("type").GetString()!;
                    CheckOwnEvents(action, type, taken, place);
                    CheckAnimation(level, machine, action, type, place);
                    CheckSwitch(level, action, type, place, entered);
                    CollectItems(level, machine, action, type, place, usedItems, dropTargets, teskTargets);
                    CheckTableIds(action, type, place, levelId);
                    CheckScreenTexts(action, type, place);
                }
            }
        }

        foreach (SceneObjectModel sceneObject in level.Objects)
        {
            CheckClipEvents(level, sceneObject);
            CheckDragItem(level, sceneObject, teskTargets, entered);
            CheckReportedStates(level, sceneObject, entered);
            if (sceneObject.Has("RVStageTransitionStateMachine"))
            {
                // The first machine with this state is the one that counts. It is marked as
                // entered, because no transition need lead to a state that the component starts.
                MachineModel? transition = sceneObject.Machines.FirstOrDefault(m => m.States.ContainsKey("StartStageTransform"));
                if (transition is null)
                {
                    m_problems.Add($"{level.File} at {sceneObject.Path}: the state-machine stage transition needs a machine with the state 'StartStageTransform'");
                }
                else
                {
                    Enter(entered, transition, "StartStageTransform");
                }
            }
        }

        CheckItems(level, usedItems, dropTargets);
        // Needs a loop of its own: a machine can be entered by an action of a later machine, so
        // reachability is known only once all have been read. A machine nothing enters from
        // outside gets an empty set.
        foreach (MachineModel machine in level.Machines)
        {
            CheckReachable(level, machine, entered.GetValueOrDefault(machine) ?? []);
        }
    }

    /// <summary>
    /// Resolves the object an action works on. A field that is absent or not a JSON object means
    /// the machine's owner; {"ref": 7} means the scene object with id 7. A reference that finds
    /// nothing is reported here and gives null, so a caller need not report it again.
    /// </summary>
    private SceneObjectModel? TargetObject(SceneModel level, MachineModel machine, JsonElement action, string field, string place)
    {
        if (Field(action, field) is not { ValueKind: JsonValueKind.Object } target)
        {
            return machine.Owner;
        }

        if (target.TryGetProperty("ref", out JsonElement id) && level.ObjectsById.TryGetValue(id.GetInt32(), out SceneObjectModel? found))
        {
            return found;
        }

        m_problems.Add($"{place}: {Text(action, "type")} targets {target.GetRawText()}, which is no object of this scene");
        return null;
    }

    /// <summary>
    /// Fills the object's AnimationStates and ClipEvents from its animation file. An object without
    /// a player or without a path is left alone; a path to no file is reported and leaves both
    /// empty.
    /// </summary>
    private void LoadAnimations(SceneObjectModel sceneObject)
    {
        if (sceneObject.Component("AnimationPlayer") is not { } player || Text(player, "animations") is not { } path)
        {
            return;
        }

        if (!ExpectFile(path, ".json", $"content/{path}"))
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
                    // Only clip events that send a state-machine event count: method "SendEvent"
                    // with argument "Done" records "Done", while any other method is ignored.
                    if (Text(clipEvent, "method") == "SendEvent" && Text(clipEvent, "argument") is { } sent)
                    {
                        sceneObject.ClipEvents.Add(sent);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Reports each language separately. A null or blank text counts as missing, but a record
    /// without LangTxt throws.
    /// </summary>
    private void ExpectLanguages(JsonElement record, string place)
    {
        JsonElement texts = record.GetProperty("LangTxt");
        foreach (string language in s_languages)
        {
            if (!texts.TryGetProperty(language, out JsonElement text) || string.IsNullOrWhiteSpace(text.GetString()))
            {
                m_problems.Add($"{place}: no text in '{language}'");
            }
        }
    }

    /// <summary>
    /// Takes the path as content writes it, without extension, and tells the caller whether the
    /// file can be opened, so that it can skip reading an absent one.
    /// </summary>
    private bool ExpectFile(string resourcePath, string extension, string place)
    {
        if (File.Exists(Path.Combine(m_root, resourcePath + extension)))
        {
            return true;
        }

        m_problems.Add($"{place}: '{resourcePath}' is not in the content folder");
        return false;
    }

    private JsonElement Table(string path)
    {
        using JsonDocument table = Parse(path);
        // The clone outlives the document, which is disposed on return.
        return table.RootElement.Clone();
    }

    /// <summary>
    /// The caller owns the document and must dispose it. A missing file throws here, so paths taken
    /// from content go through ExpectFile first.
    /// </summary>
    private JsonDocument Parse(string resourcePath) => JsonDocument.Parse(File.ReadAllText(Path.Combine(m_root, resourcePath + ".json")), s_options);
}
