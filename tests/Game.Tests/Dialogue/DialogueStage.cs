using Engine.Hosting;
using Engine.Scenes;
using Game.Desktop.Scripting;
using Game.Dialogue;
using Game.Tests.Actions;
using Game.Tests.Bootstrap;

namespace Game.Tests.Dialogue;

/// <summary>
/// The real game on small dialogue and choice tables of its own, in the bare scene of <see cref="ActionStage"/>,
/// where a test places a level's dialogue machine as content writes it and taps the boxes as a player does.
/// </summary>
internal static class DialogueStage
{
    public const string Box = "VTUICanvas/DialugUI";

    // Lines 1 to 3 chain in one box; 4 and 5 end in the level's state machine; 6 opens a choice; 7 is written
    // as it stands with a portrait that is not there; 8 lacks Japanese; 9 breaks its chain; 10 ends pointing at 3.
    private const string Lines = """
        [
          {"ID": "1", "RoleName": "role_mia", "RoleUrl": "mia", "Content": "", "LangTxt": {"en": "A", "zh-cn": "甲"}, "NextType": 0, "IsSkipImm": true, "NextDialogue": "2", "Pos": 0},
          {"ID": "2", "RoleName": "Stranger", "RoleUrl": "", "Content": "", "LangTxt": {"en": "B"}, "NextType": 0, "IsSkipImm": true, "NextDialogue": "3", "Pos": 0},
          {"ID": "3", "RoleName": "role_keeper", "RoleUrl": "keeper", "Content": "", "LangTxt": {"en": "C"}, "NextType": 0, "IsSkipImm": false, "NextDialogue": "", "Pos": 0},
          {"ID": "4", "RoleName": "", "RoleUrl": "", "Content": "", "LangTxt": {"en": "Win"}, "NextType": 1, "IsSkipImm": false, "NextDialogue": "gamewin", "Pos": 0},
          {"ID": "5", "RoleName": "", "RoleUrl": "", "Content": "", "LangTxt": {"en": "Neither"}, "NextType": 1, "IsSkipImm": false, "NextDialogue": "Left", "Pos": 0},
          {"ID": "6", "RoleName": "", "RoleUrl": "", "Content": "", "LangTxt": {"en": "Ask"}, "NextType": 0, "IsSkipImm": false, "NextDialogue": "S1", "Pos": 0},
          {"ID": "7", "RoleName": "", "RoleUrl": "absent", "Content": "As written", "LangTxt": {"en": "Not this"}, "NextType": 0, "IsSkipImm": false, "NextDialogue": "", "Pos": 0},
          {"ID": "8", "RoleName": "", "RoleUrl": "mia", "Content": "", "LangTxt": {"en": "English", "zh-cn": "中文"}, "NextType": 0, "IsSkipImm": false, "NextDialogue": "", "Pos": 0},
          {"ID": "9", "RoleName": "", "RoleUrl": "", "Content": "", "LangTxt": {"en": "Broken"}, "NextType": 0, "IsSkipImm": true, "NextDialogue": "404", "Pos": 0},
          {"ID": "10", "RoleName": "", "RoleUrl": "", "Content": "", "LangTxt": {"en": "Later"}, "NextType": 0, "IsSkipImm": false, "NextDialogue": "3", "Pos": 0},
          {"ID": "11", "RoleName": "", "RoleUrl": "", "Content": "", "LangTxt": {"en": "Sure?", "jp": "本当？"}, "NextType": 0, "IsSkipImm": false, "NextDialogue": "", "Pos": 0}
        ]
        """;

    // S1 offers a line, nothing and a further choice; S2 asks the question of line 11; S3 is malformed.
    private const string Choices = """
        [
          {"ID": "S1", "Content": "Pick one", "Type": [0, 0, 1], "Result": ["3", "0", "S2"], "LangTxt": {"en": "Third|Close|More"}},
          {"ID": "S2", "Content": "11", "Type": [0], "Result": ["1"], "LangTxt": {"en": "Again", "jp": "もう一度"}},
          {"ID": "S3", "Content": "Bad", "Type": [0, 1], "Result": ["1"], "LangTxt": {"en": "One|Two"}}
        ]
        """;

    private const string BareScene = """
        { "objects": [ { "id": 1, "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] } ] }
        """;

    /// <summary>Runs <paramref name="body"/> on the fixture tables, with <paramref name="config"/> as the game's configuration when given.</summary>
    public static void Run<TOwner>(string body, string? config = null)
    {
        var files = new Dictionary<string, string>
        {
            ["Configs/DialogCfg.json"] = Lines,
            ["Configs/SelctOptionCfg.json"] = Choices,
            [Path.Combine("Scenes", ActionStage.SceneName + ".json")] = BareScene,
        };
        if (config is not null)
        {
            files["RVConfig.json"] = config;
        }

        BootedGame.RunWith<TOwner>(body, files);
    }

    /// <summary>
    /// Places a level's dialogue holder: a <see cref="DialogCtrl"/> whose machine opens the line given by its
    /// "Line" variable in "Talk", moves on to "After", and has the "gamewin" state that lines can switch to.
    /// </summary>
    public static SceneObject PlaceStory(HeadlessHost host, int line) =>
        ActionStage.Place(host, "Story", $$"""
            { "name": "Story", "components": [ { "type": "DialogCtrl" }, { "type": "StateMachine", "name": "StoryFsm",
                "variables": [ { "type": "IntVariable", "name": "Line", "value": {{line}} } ],
                "states": [
                  { "name": "Talk", "actions": [ { "type": "RvDialug", "DialugID": { "variable": "Line" } } ], "transitions": { "FINISHED": "After" } },
                  { "name": "After" },
                  { "name": "Close", "actions": [ { "type": "RvOverDialog" } ] },
                  { "name": "gamewin" } ] } ] }
            """);

    public static DialogueViewCtrl Ctrl() => DialogueViewCtrl.Instance ?? throw new InvalidOperationException("No dialogue box was made.");

    /// <summary>The id of the line on screen, or none when the box is closed.</summary>
    public static string? Showing() => DialogueViewCtrl.Instance is { } box && box.SceneObject.ActiveSelf ? box.mCurrentDialog?.ID : null;

    public static DialogueView View() => Ctrl().mDialogueView!;

    /// <summary>A finger down on the object at <paramref name="path"/> in one frame and up in the next, as a player taps it.</summary>
    public static void Tap(HeadlessHost host, string path)
    {
        SceneObject target = Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");
        host.Runtime.Input.TouchSupported = true;
        new PlayerDriver(host).Tap(target);
    }

    public static void TapLine(HeadlessHost host) => Tap(host, Box + "/ResponseImg");

    public static void TapAnswer(HeadlessHost host, int place) => Tap(host, "VTUICanvas/SelectUI/btn_root/" + SelectView.AnswerName(place));

    public static SceneObject? Find(string path)
    {
        string[] parts = path.Split('/', 2);
        SceneObject? canvas = Vantle.VTDirector.SP.UICanvas?.SceneObject;
        return canvas is not null && parts[0] == canvas.Name ? canvas.Find(parts[1]) : null;
    }

    /// <summary>The choice box's question and its answers' texts with what each does, or none when it is closed.</summary>
    public static string? Choice()
    {
        if (SelectCtrl.View is not { } view || !view.SceneObject.ActiveSelf)
        {
            return null;
        }

        var answers = new List<string>();
        foreach (SceneObject button in view.prefRoot!.Children)
        {
            SelectItem item = button.GetComponent<SelectItem>()!;
            answers.Add($"{item.mContentTxt!.Value}:{item.selectType}:{item.resultID}");
        }

        return view.content!.Value + " | " + string.Join(", ", answers);
    }

    /// <summary>Counts the heroine bus's pause and recover events from now on.</summary>
    public static (Func<int> Pauses, Func<int> Recovers) CountTimerSignals()
    {
        int pauses = 0;
        int recovers = 0;
        EventManager.Instance.AddListener(TESKEventType.PauseSendEvent_FSM, _ => pauses++);
        EventManager.Instance.AddListener(TESKEventType.RecoverSendEvent_FSM, _ => recovers++);
        return (() => pauses, () => recovers);
    }
}
