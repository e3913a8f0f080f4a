using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>
/// Reads the levels as their author wrote them (the level table, each level's scene, its animations, and the
/// item, recipe, hint and answer tables) and names every name a level uses that leads nowhere: a state an
/// action switches to, an event an action sends its own state that no transition takes, an animation state or
/// clip event that does not exist, an item's icon or drag template, an object named as an item's use target or trigger, a scene object's drag
/// target, a state that nothing can reach, a hint or answer page missing or missing a language.
/// </summary>
internal sealed class LevelScan
{
    private static readonly string[] s_languages = ["en", "zh-cn", "zh-hk", "jp", "ko"];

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
    private readonly List<string> m_problems = [];
    private readonly Dictionary<int, JsonElement> m_items = [];
    private readonly List<(int Product, int[] Ingredients)> m_recipes = [];

    private LevelScan(string contentFolder) => m_root = contentFolder;

    /// <summary>Every problem found, each naming its file and place.</summary>
    public static IReadOnlyList<string> Run(string contentFolder)
    {
        var scan = new LevelScan(contentFolder);
        scan.ScanTables();
        return scan.m_problems;
    }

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

            if (Text(item, "CustomTemplate") is { Length: > 0 } template)
            {
                ExpectFile(template, ".json", $"{place}.CustomTemplate");
            }
        }

        foreach (JsonElement recipe in Table("Configs/BagItemCombineCfg").EnumerateArray())
        {
            m_recipes.Add((recipe.GetProperty("ItemID").GetInt32(), [.. recipe.GetProperty("Items").EnumerateArray().Select(i => i.GetInt32())]));
        }

        Dictionary<int, JsonElement> tips = Table("Configs/TipCfg").EnumerateArray().ToDictionary(t => t.GetProperty("LevelID").GetInt32(), t => t.Clone());
        HashSet<int> titles = [.. Table("Configs/TitleCfg").EnumerateArray().Select(t => t.GetProperty("LevelID").GetInt32())];
        ILookup<int, JsonElement> answers = Table("Configs/AnswerCfg").EnumerateArray().Select(a => a.Clone()).ToLookup(a => a.GetProperty("LevelID").GetInt32());
        foreach (JsonElement level in Table("Configs/LevelCfg").EnumerateArray())
        {
            string id = level.GetProperty("ID").GetString()!;
            string place = $"content/Configs/LevelCfg.json at level {id}";
            int answerId = level.GetProperty("AnswerID").GetInt32();
            ExpectFile(level.GetProperty("Img").GetString()!, ".png", $"{place}.Img");
            if (!titles.Contains(level.GetProperty("Order").GetInt32() + 1))
            {
                m_problems.Add($"{place}: the title table has no title for it");
            }

            if (tips.TryGetValue(answerId, out JsonElement tip))
            {
                ExpectLanguages(tip, $"content/Configs/TipCfg.json at LevelID {answerId}");
            }
            else
            {
                m_problems.Add($"{place}: the hint table has no hint {answerId}");
            }

            JsonElement[] pages = [.. answers[answerId]];
            if (pages.Length < 2)
            {
                m_problems.Add($"{place}: its answer {answerId} has {pages.Length} page(s); an answer goes step by step over several");
            }

            for (int i = 0; i < pages.Length; i++)
            {
                ExpectLanguages(pages[i], $"content/Configs/AnswerCfg.json at LevelID {answerId} page {i + 1}");
                ExpectFile(pages[i].GetProperty("TipImg").GetString()!, ".png", $"content/Configs/AnswerCfg.json at LevelID {answerId} page {i + 1}.TipImg");
            }

            string scene = $"Scenes/{level.GetProperty("Path").GetString()}";
            if (ExpectFile(scene, ".json", $"{place}.Path"))
            {
                ScanLevel(scene);
            }
        }
    }

    private void ScanLevel(string scenePath)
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
            LoadAnimations(sceneObject);
        }

        var entered = new Dictionary<MachineModel, HashSet<string>>();
        var usedItems = new HashSet<int>();
        var dropTargets = new HashSet<string>(StringComparer.Ordinal);
        var teskTargets = new HashSet<string>(StringComparer.Ordinal);
        foreach (MachineModel machine in level.Machines)
        {
            foreach ((string stateName, JsonElement state) in machine.States)
            {
                string place = $"{level.File} at {machine.Owner.Path}/{machine.Name} state '{stateName}'";
                HashSet<string> taken = [.. Transitions(state).Concat(machine.GlobalTransitions)];
                foreach (JsonElement action in Actions(state))
                {
                    string type = action.GetProperty("type").GetString()!;
                    CheckOwnEvents(action, type, taken, place);
                    CheckAnimation(level, machine, action, type, place);
                    CheckSwitch(level, action, type, place, entered);
                    CollectItems(level, machine, action, type, place, usedItems, dropTargets, teskTargets);
                }
            }
        }

        foreach (SceneObjectModel sceneObject in level.Objects)
        {
            CheckClipEvents(level, sceneObject);
            CheckDragItem(level, sceneObject, teskTargets, entered);
            if (sceneObject.Has("RVStageTransitionStateMachine"))
            {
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
        foreach (MachineModel machine in level.Machines)
        {
            CheckReachable(level, machine, entered.GetValueOrDefault(machine) ?? []);
        }
    }

    private void CheckOwnEvents(JsonElement action, string type, HashSet<string> taken, string place)
    {
        if (!s_ownEvents.TryGetValue(type, out string[]? fields) || !SentToOwnMachine(action))
        {
            return;
        }

        foreach (string field in fields)
        {
            if (Text(action, field) is { Length: > 0 } sent && !taken.Contains(sent))
            {
                m_problems.Add($"{place}: {type} sends '{sent}', which no transition of the state takes");
            }
        }
    }

    private void CheckAnimation(SceneModel level, MachineModel machine, JsonElement action, string type, string place)
    {
        if (!s_animationActions.TryGetValue(type, out string? targetField))
        {
            return;
        }

        SceneObjectModel? target = TargetObject(level, machine, action, targetField, place);
        string? stateName = Text(action, "stateName");
        if (target is not null && stateName is not null && !target.AnimationStates.Contains(stateName))
        {
            m_problems.Add($"{place}: {type} plays '{stateName}', which the animations of '{target.Path}' do not have");
        }
    }

    private void CheckSwitch(SceneModel level, JsonElement action, string type, string place, Dictionary<MachineModel, HashSet<string>> entered)
    {
        if (type is not ("RVFsmChangeState" or "RVAnimatorEventToState"))
        {
            return;
        }

        if (Field(action, "FsmComponent") is not { } reference || !reference.TryGetProperty("ref", out JsonElement id) || !level.MachinesById.TryGetValue(id.GetInt32(), out MachineModel? target))
        {
            m_problems.Add($"{place}: {type} names no state machine of this scene in FsmComponent");
            return;
        }

        string stateName = Text(action, "StateName") ?? "";
        if (!target.States.ContainsKey(stateName))
        {
            m_problems.Add($"{place}: {type} switches '{target.Owner.Path}/{target.Name}' to '{stateName}', which is not one of its states");
        }

        Enter(entered, target, stateName);
    }

    private void CollectItems(SceneModel level, MachineModel machine, JsonElement action, string type, string place, HashSet<int> usedItems, HashSet<string> dropTargets, HashSet<string> teskTargets)
    {
        switch (type)
        {
            case "RVPickUpItem" or "RVDeleteBagItem":
                int item = Field(action, "ItemID") is { ValueKind: JsonValueKind.Number } id ? id.GetInt32() : -1;
                if (!m_items.ContainsKey(item))
                {
                    m_problems.Add($"{place}: {type} names item {item}, which the item table does not have");
                }
                else if (type == "RVPickUpItem")
                {
                    usedItems.Add(item);
                }

                break;
            case "RVItemDrop":
                dropTargets.Add(TargetObject(level, machine, action, "gameObject", place)?.Name ?? "");
                break;
            case "RVItemDropXJ":
                teskTargets.Add(TargetObject(level, machine, action, "gameObject", place)?.Name ?? "");
                break;
        }
    }

    private void CheckClipEvents(SceneModel level, SceneObjectModel sceneObject)
    {
        foreach (string clipEvent in sceneObject.ClipEvents)
        {
            bool heard = sceneObject.Machines.Any(m => m.GlobalTransitions.Contains(clipEvent)
                || m.States.Values.Any(s => Transitions(s).Contains(clipEvent)
                    || Actions(s).Any(a => Text(a, "type") == "RVAnimatorEventToState" && Text(a, "listenerEvent") == clipEvent)));
            if (!heard)
            {
                m_problems.Add($"{level.File} at {sceneObject.Path}: its animation sends '{clipEvent}', which no state machine on it takes");
            }
        }

        foreach (MachineModel machine in sceneObject.Machines)
        {
            foreach ((string stateName, JsonElement state) in machine.States)
            {
                foreach (JsonElement listener in Actions(state).Where(a => Text(a, "type") == "RVAnimatorEventToState"))
                {
                    if (Text(listener, "listenerEvent") is { } awaited && !sceneObject.ClipEvents.Contains(awaited))
                    {
                        m_problems.Add($"{level.File} at {sceneObject.Path}/{machine.Name} state '{stateName}': RVAnimatorEventToState waits for '{awaited}', which no animation of '{sceneObject.Path}' sends");
                    }
                }
            }
        }
    }

    private void CheckDragItem(SceneModel level, SceneObjectModel sceneObject, HashSet<string> teskTargets, Dictionary<MachineModel, HashSet<string>> entered)
    {
        if (sceneObject.Component("TeskDragItem") is not { } drag)
        {
            return;
        }

        string place = $"{level.File} at {sceneObject.Path}";
        string dropName = Text(drag, "dropName") ?? "";
        if (!teskTargets.Contains(dropName))
        {
            m_problems.Add($"{place}: it is dragged onto '{dropName}', but no object of that name takes it with RVItemDropXJ");
        }

        MachineModel? machine = sceneObject.Machines.FirstOrDefault();
        foreach (string state in (string[])["S_KSJH", "S_JHSB"])
        {
            if (machine is null || !machine.States.ContainsKey(state))
            {
                m_problems.Add($"{place}: a dragged scene object's state machine needs the state '{state}'");
            }
            else
            {
                Enter(entered, machine, state);
            }
        }
    }

    /// <summary>Each item the level hands out (or makes from them) must find its use targets and triggers in it; each drop target must accept some item.</summary>
    private void CheckItems(SceneModel level, HashSet<int> items, HashSet<string> dropTargets)
    {
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach ((int product, int[] ingredients) in m_recipes)
            {
                grew |= ingredients.All(items.Contains) && items.Add(product);
            }
        }

        var accepted = new HashSet<string>(StringComparer.Ordinal);
        foreach (int id in items)
        {
            JsonElement item = m_items[id];
            foreach (string target in Names(item, "UseTarget"))
            {
                accepted.Add(target);
                if (!dropTargets.Contains(target))
                {
                    m_problems.Add($"{level.File}: item {id} is used on '{target}', but no object of that name takes items with RVItemDrop");
                }
            }

            foreach (string trigger in Names(item, "Triggers"))
            {
                if (!level.Objects.Any(o => o.Name == trigger && o.HasCollider))
                {
                    m_problems.Add($"{level.File}: item {id} reacts to passing over '{trigger}', but no object of that name has a collider");
                }
            }
        }

        foreach (string target in dropTargets.Where(t => !accepted.Contains(t)))
        {
            m_problems.Add($"{level.File}: '{target}' takes dropped items, but no item the level hands out names it as a use target");
        }
    }

    private void CheckReachable(SceneModel level, MachineModel machine, HashSet<string> enteredByName)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var open = new Queue<string>();
        foreach (string start in enteredByName.Append(machine.StartState).Concat(machine.GlobalTransitionTargets))
        {
            if (reached.Add(start))
            {
                open.Enqueue(start);
            }
        }

        while (open.TryDequeue(out string? name))
        {
            if (!machine.States.TryGetValue(name, out JsonElement state))
            {
                continue;
            }

            foreach (string next in TransitionTargets(state))
            {
                if (reached.Add(next))
                {
                    open.Enqueue(next);
                }
            }
        }

        foreach (string state in machine.States.Keys.Where(s => !reached.Contains(s)))
        {
            m_problems.Add($"{level.File} at {machine.Owner.Path}/{machine.Name}: nothing leads to the state '{state}'");
        }
    }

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
                    if (Text(clipEvent, "method") == "SendEvent" && Text(clipEvent, "argument") is { } sent)
                    {
                        sceneObject.ClipEvents.Add(sent);
                    }
                }
            }
        }
    }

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
        return table.RootElement.Clone();
    }

    private JsonDocument Parse(string resourcePath) => JsonDocument.Parse(File.ReadAllText(Path.Combine(m_root, resourcePath + ".json")), s_options);

    private static void Enter(Dictionary<MachineModel, HashSet<string>> entered, MachineModel machine, string state)
    {
        if (!entered.TryGetValue(machine, out HashSet<string>? states))
        {
            entered[machine] = states = new HashSet<string>(StringComparer.Ordinal);
        }

        states.Add(state);
    }

    private static bool SentToOwnMachine(JsonElement action)
    {
        JsonElement? target = Field(action, "EventTarget") ?? Field(action, "target");
        return target is null || (target.Value.ValueKind == JsonValueKind.String && target.Value.GetString() == "Self");
    }

    private static JsonElement[] Actions(JsonElement state) => Array(state, "actions");

    private static IEnumerable<string> Transitions(JsonElement state) =>
        state.TryGetProperty("transitions", out JsonElement transitions) ? transitions.EnumerateObject().Select(t => t.Name) : [];

    private static IEnumerable<string> TransitionTargets(JsonElement state) =>
        state.TryGetProperty("transitions", out JsonElement transitions) ? transitions.EnumerateObject().Select(t => t.Value.GetString()!) : [];

    private static IEnumerable<string> Names(JsonElement record, string field) => Array(record, field).Select(n => n.GetString()!);

    private static JsonElement[] Array(JsonElement element, string field) =>
        Field(element, field) is { ValueKind: JsonValueKind.Array } array ? [.. array.EnumerateArray()] : [];

    private static string? Text(JsonElement element, string field) =>
        Field(element, field) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;

    /// <summary>A field as content writes it: by its declared name or in camel case.</summary>
    private static JsonElement? Field(JsonElement element, string field)
    {
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (string.Equals(property.Name, field, StringComparison.OrdinalIgnoreCase))
            {
                return property.Value;
            }
        }

        return null;
    }

    private sealed class SceneModel(string file)
    {
        public string File { get; } = file;

        public List<SceneObjectModel> Objects { get; } = [];

        public List<MachineModel> Machines { get; } = [];

        public Dictionary<int, SceneObjectModel> ObjectsById { get; } = [];

        public Dictionary<int, MachineModel> MachinesById { get; } = [];

        public void Add(JsonElement json, SceneObjectModel? parent)
        {
            var sceneObject = new SceneObjectModel(json.Clone(), parent);
            Objects.Add(sceneObject);
            if (json.TryGetProperty("id", out JsonElement id))
            {
                ObjectsById[id.GetInt32()] = sceneObject;
            }

            foreach (JsonElement component in Array(json, "components").Where(c => Text(c, "type") == "StateMachine"))
            {
                var machine = new MachineModel(sceneObject, component.Clone());
                sceneObject.Machines.Add(machine);
                Machines.Add(machine);
                if (component.TryGetProperty("id", out JsonElement machineId))
                {
                    MachinesById[machineId.GetInt32()] = machine;
                }
            }

            foreach (JsonElement child in Array(json, "children"))
            {
                Add(child, sceneObject);
            }
        }
    }

    private sealed class SceneObjectModel(JsonElement json, SceneObjectModel? parent)
    {
        private readonly JsonElement m_json = json;

        public string Name { get; } = Text(json, "name") ?? "";

        public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

        public SceneObjectModel? Parent { get; } = parent;

        public List<MachineModel> Machines { get; } = [];

        public HashSet<string> AnimationStates { get; } = new(StringComparer.Ordinal);

        public HashSet<string> ClipEvents { get; } = new(StringComparer.Ordinal);

        public bool HasCollider => Has("BoxCollider2D") || Has("CircleCollider2D") || Has("PolygonCollider2D");

        public bool Has(string type) => Component(type) is not null;

        public JsonElement? Component(string type) => Array(m_json, "components").Cast<JsonElement?>().FirstOrDefault(c => Text(c!.Value, "type") == type);
    }

    private sealed class MachineModel
    {
        public MachineModel(SceneObjectModel owner, JsonElement json)
        {
            Owner = owner;
            Name = Text(json, "name") ?? "";
            foreach (JsonElement state in Array(json, "states"))
            {
                States.TryAdd(Text(state, "name") ?? "", state);
            }

            StartState = Text(json, "startState") is { Length: > 0 } start ? start : States.Keys.FirstOrDefault() ?? "";
            if (Field(json, "globalTransitions") is { ValueKind: JsonValueKind.Object } global)
            {
                GlobalTransitions = [.. global.EnumerateObject().Select(t => t.Name)];
                GlobalTransitionTargets = [.. global.EnumerateObject().Select(t => t.Value.GetString()!)];
            }
        }

        public SceneObjectModel Owner { get; }

        public string Name { get; }

        public string StartState { get; }

        public Dictionary<string, JsonElement> States { get; } = new(StringComparer.Ordinal);

        public List<string> GlobalTransitions { get; } = [];

        public List<string> GlobalTransitionTargets { get; } = [];
    }
}
