using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Content;
using Game.Desktop.Editor;

namespace LevelBuild;

/// <summary>
/// Level 13, the Boathouse, as the editor's edits: open the tackle box on the jetty, take the crank handle out of
/// it, fit it to the winch by the water gate, which hauls the gate up, and row out on the lake. Each call below is
/// one edit a level maker makes with the editor's keys (N adds a sprite, F6 renames, C adds a component, S, T and A
/// build a machine, the panel sets a field), so the saved scene is what those keys would have saved.
/// </summary>
internal static class Level13Script
{
    public const string Scene = "Level13";

    private const string Atlas = "Atlas/Boathouse#";
    private const int CrankItem = 45;
    private const int EscapeAchievement = 131;

    /// <summary>Makes the level with F9's code and builds its scene; the faults the save refused, none when it saved.</summary>
    public static IReadOnlyList<ContentProblem> Build(string content, string walkthroughs)
    {
        string id = NewLevel.Create(content, walkthroughs);
        if ("Level" + id != Scene)
        {
            throw new InvalidOperationException($"The new level is level {id}, not 13: this script builds level 13 on a tree whose last level is 12. Put the tables back (git checkout) and remove Level{id}'s scene and walkthrough.");
        }

        var saver = new SceneSaver(content, Scene, walkthroughs);
        var report = new ContentReport();
        SceneDocument document = saver.Open(report) ?? throw new InvalidOperationException($"The new scene cannot be read: {string.Join("; ", report.Problems)}");
        var editor = new SceneEditor(document);
        Edit(editor);
        SaveOutcome outcome = saver.Save(document);
        return outcome.Saved ? [] : outcome.Faults;
    }

    private static void Edit(SceneEditor editor)
    {
        // The template's stand-in exit goes, and its backdrop draws the boathouse.
        Pick(editor, "Stage1/Exit");
        editor.Delete();
        JsonObject backdrop = Pick(editor, "Stage1/Backdrop");
        editor.SetField(Component(backdrop, "SpriteRenderer"), "sprite", Atlas + "boathouse");

        // Added in the order they are drawn: each new sprite goes just after the one before and over it.
        Add(editor, "gate_shut", "GateShut", 0, 0.18f);
        JsonObject gateOpen = Add(editor, "gate_open", "GateOpen", 0, 0.18f);
        editor.SetHidden(true);
        JsonObject boat = Add(editor, "boat", "Boat", 0, -3.3f);
        JsonObject winch = Add(editor, "winch", "Winch", 2.4f, -1.6f);
        JsonObject winchTurned = Add(editor, "winch_turned", "WinchTurned", 2.4f, -1.6f);
        editor.SetHidden(true);
        JsonObject box = Add(editor, "box_shut", "TackleBox", -2.3f, -3.0f);
        JsonObject boxOpen = Add(editor, "box_open", "TackleBoxOpen", -2.3f, -3.0f);
        editor.SetHidden(true);
        JsonObject crank = Add(editor, "Atlas/DragItem#item_crank_handle", "Crank", -2.3f, -2.75f);
        editor.SetScale(new Vector2(0.8f, 0.8f));
        editor.SetHidden(true);

        // The tackle box opens at a tap and shows the crank handle lying in its tray.
        editor.Select(box);
        Collider(editor, 2.0f, 1.4f);
        JsonObject boxFsm = Machine(editor, "TackleBoxFsm");
        JsonObject shut = Rename(editor, boxFsm, "Shut");
        JsonObject open = editor.AddState(boxFsm, "Open");
        Act(editor, shut, "RVClickEvent", ("Event", "OPEN"));
        editor.SetTransition(shut, "OPEN", "Open");
        Act(editor, open, "RVAudioIDPlay", ("AudioID", "drawer"));
        Show(editor, open, boxOpen);
        Show(editor, open, crank);

        // The handle is picked up into the bag.
        editor.Select(crank);
        Collider(editor, 1.1f, 1.1f);
        JsonObject crankFsm = Machine(editor, "CrankFsm");
        JsonObject lying = Rename(editor, crankFsm, "Lying");
        JsonObject taken = editor.AddState(crankFsm, "Taken");
        Act(editor, lying, "RVPickUpItem", ("ItemID", CrankItem), ("PickUpEvent", "TAKEN"));
        editor.SetTransition(lying, "TAKEN", "Taken");
        Act(editor, taken, "RVDestroySelf");

        // The boat stays tied up until the winch frees it; then a tap rows out and wins the level.
        editor.Select(boat);
        Collider(editor, 3.0f, 1.5f);
        JsonObject boatFsm = Machine(editor, "BoatFsm");
        JsonObject moored = Rename(editor, boatFsm, "Moored");
        JsonObject afloat = editor.AddState(boatFsm, "Afloat");
        JsonObject won = editor.AddState(boatFsm, "Won");
        Act(editor, moored, "RVRefuseTry", ("Line", "try_not_ready"));
        Act(editor, afloat, "RVClickEvent", ("Event", "TOUCH"));
        editor.SetTransition(afloat, "TOUCH", "Won");
        Act(editor, won, "RVAudioIDPlay", ("AudioID", "pour"));
        Act(editor, won, "RVAchievement", ("AchievementID", EscapeAchievement));
        Act(editor, won, "RVGameWin", ("sprite", "Sprites/Levels/level13"));

        // The winch takes the handle, winds, and hauls the water gate up; and lets the boat go.
        editor.Select(winch);
        Collider(editor, 1.8f, 2.6f);
        JsonObject winchFsm = Machine(editor, "WinchFsm");
        JsonObject bare = Rename(editor, winchFsm, "Bare");
        JsonObject wound = editor.AddState(winchFsm, "Wound");
        Act(editor, bare, "RVItemDrop", ("Event", "CRANK"));
        Act(editor, bare, "RVRefuseTry", ("Line", "try_not_ready"), ("TakesDrops", false));
        editor.SetTransition(bare, "CRANK", "Wound");
        Act(editor, wound, "RVAudioIDPlay", ("AudioID", "crank"));
        Show(editor, wound, winchTurned);
        Show(editor, wound, gateOpen);
        JsonObject release = Act(editor, wound, "RVFsmChangeState", ("StateName", "Afloat"));
        editor.SetReference(release, "FsmComponent", boatFsm);

        // The lake laps at the slip the whole time.
        Pick(editor, "Level");
        JsonObject ambience = Machine(editor, "LevelFsm");
        JsonObject lapping = Rename(editor, ambience, "Lapping");
        Act(editor, lapping, "RVAudioIDPlay", ("AudioID", "ambience_sea"), ("IsLoop", true));
    }

    private static JsonObject Pick(SceneEditor editor, string path) =>
        editor.SelectPath(path) ? editor.Selected! : throw new InvalidOperationException($"The scene has no {path}.");

    private static JsonObject Add(SceneEditor editor, string sprite, string name, float x, float y)
    {
        JsonObject entry = editor.AddSprite(sprite.Contains('#', StringComparison.Ordinal) ? sprite : Atlas + sprite, new Vector2(x, y));
        editor.Rename(name);
        return entry;
    }

    private static void Collider(SceneEditor editor, float width, float height)
    {
        editor.AddComponent("BoxCollider2D");
        editor.SetCollider(Vector2.Zero, new Vector2(width, height));
    }

    /// <summary>A state machine on the selected object, with the name the editor gives it, and its first state.</summary>
    private static JsonObject Machine(SceneEditor editor, string expectedName)
    {
        JsonObject machine = editor.AddComponent("StateMachine");
        if (machine["name"]?.GetValue<string>() != expectedName)
        {
            throw new InvalidOperationException($"The editor named the new machine {machine["name"]}, not {expectedName}, which the nudges name.");
        }

        return machine;
    }

    private static JsonObject Rename(SceneEditor editor, JsonObject machine, string name)
    {
        JsonObject first = SceneEditor.StatesOf(machine)[0];
        editor.RenameState(machine, first, name);
        return first;
    }

    /// <summary>Adds an action at the end of <paramref name="state"/> and sets its fields.</summary>
    private static JsonObject Act(SceneEditor editor, JsonObject state, string kind, params (string Field, JsonNode? Value)[] fields)
    {
        JsonObject action = editor.AddAction(state, kind, (state["actions"] as JsonArray)?.Count ?? 0);
        foreach ((string field, JsonNode? value) in fields)
        {
            editor.SetField(action, field, value);
        }

        return action;
    }

    /// <summary>Switches <paramref name="target"/> on when <paramref name="state"/> is entered.</summary>
    private static void Show(SceneEditor editor, JsonObject state, JsonObject target) =>
        editor.SetReference(Act(editor, state, "ActivateObjectAction"), "target", target);

    private static JsonObject Component(JsonObject entry, string type) =>
        (entry["components"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c["type"]?.GetValue<string>() == type)
        ?? throw new InvalidOperationException($"{SceneDocument.NameOf(entry)} has no {type}.");
}
