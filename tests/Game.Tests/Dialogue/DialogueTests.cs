using Engine.Hosting;
using Engine.Scenes;
using Game.Bootstrap;
using Game.Dialogue;
using Game.Tests.Actions;
using Game.Tests.Bootstrap;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Dialogue;

public sealed class DialogueTests
{
    private const string RowSlot = "DialogueTests.Row";
    private const string ConfigWithoutLanguages = """{ "type": "RVConfig", "m_Type": "NextLevel", "m_OpenLevelNum": 3 }""";
    private const string ConfigInKorean = """{ "type": "RVConfig", "m_DialogLanguages": ["ko"] }""";

    [Theory]
    // Without the setting only simplified Chinese plays dialogues, as the game first did.
    [InlineData("default", "zh-cn", true)]
    [InlineData("default", "en", false)]
    [InlineData("default", "zh-hk", false)]
    // The shipped configuration lists every language of the table.
    [InlineData("shipped", "en", true)]
    [InlineData("shipped", "jp", true)]
    [InlineData("ko only", "ko", true)]
    [InlineData("ko only", "zh-cn", false)]
    public void A_dialogue_plays_only_in_the_configured_languages_and_its_state_moves_on_either_way(string config, string language, bool plays)
    {
        Isolated.SetData(RowSlot, $"{language}\n{plays}");
        DialogueStage.Run<DialogueTests>(nameof(PlayIn), config switch
        {
            "default" => ConfigWithoutLanguages,
            "ko only" => ConfigInKorean,
            _ => null,
        });
    }

    [Fact]
    public void A_scene_change_closes_the_dialogue_and_the_choice_even_where_no_level_holds_them() =>
        DialogueStage.Run<DialogueTests>(nameof(CloseOnSceneChange));

    [Fact]
    public void Reloaded_tables_reach_a_dialogue_box_made_before_them() =>
        DialogueStage.Run<DialogueTests>(nameof(ReloadTheLines));

    [Fact]
    public void A_chain_shows_its_lines_in_one_box_with_names_and_portraits_and_lets_timers_go_once_at_its_end() =>
        DialogueStage.Run<DialogueTests>(nameof(Chain));

    [Fact]
    public void A_game_line_switches_the_level_machine_to_its_win_and_a_line_naming_neither_only_closes_the_box() =>
        DialogueStage.Run<DialogueTests>(nameof(GameLines));

    [Fact]
    public void A_choice_shows_its_answers_in_order_and_each_kind_of_answer_does_its_part() =>
        DialogueStage.Run<DialogueTests>(nameof(Choices));

    [Fact]
    public void Faulty_lines_and_choices_show_what_they_can_and_never_leave_an_empty_box_or_held_timers() =>
        DialogueStage.Run<DialogueTests>(nameof(Faults));

    [Fact]
    public void The_level_closes_a_dialogue_opens_another_over_it_and_goes_on_from_where_one_ended() =>
        DialogueStage.Run<DialogueTests>(nameof(FromTheLevel));

    [Fact]
    public void An_animated_object_holds_still_through_dialogues_and_a_level_steps_through_its_dialogue_ids() =>
        DialogueStage.Run<DialogueTests>(nameof(HoldAndStep));

    private static HeadlessHost Open(string language = "en")
    {
        HeadlessHost host = BootedGame.Boot(language);
        VTDirector.SP.LoadScene(ActionStage.SceneName);
        host.RunFrames(2);
        return host;
    }

    private static void CloseOnSceneChange()
    {
        HeadlessHost host = Open();
        Assert.True(DialogueViewCtrl.Open("1"));
        SelectCtrl.Open("S1");
        Assert.Equal("1", DialogueStage.Showing());
        Assert.StartsWith("Pick one", DialogueStage.Choice(), StringComparison.Ordinal);

        VTDirector.SP.LoadScene(ActionStage.SceneName);
        host.RunFrames(2);

        Assert.Equal((null, null), (DialogueStage.Showing(), DialogueStage.Choice()));
    }

    private static void ReloadTheLines()
    {
        HeadlessHost host = Open();
        Assert.True(DialogueViewCtrl.Open("3"));
        DialogueStage.TapLine(host);
        string table = Path.Combine(host.Runtime.Content.RootDirectory, "Configs", "DialogCfg.json");
        File.WriteAllText(table, File.ReadAllText(table).Replace("\"en\": \"C\"", "\"en\": \"C, edited\"", StringComparison.Ordinal));

        host.Runtime.Content.Forget();
        Launch.ReloadCfg();
        Assert.True(DialogueViewCtrl.Open("3"));

        Assert.Equal("C, edited", DialogueStage.View().contentTxt!.Value);
    }

    private static void PlayIn()
    {
        string[] row = ((string)Isolated.GetData(RowSlot)!).Split('\n');
        HeadlessHost host = Open(row[0]);
        (Func<int> pauses, Func<int> _) = DialogueStage.CountTimerSignals();
        SceneObject story = DialogueStage.PlaceStory(host, 1);
        host.Step();
        host.Step();
        bool plays = bool.Parse(row[1]);
        Assert.Equal((plays ? "1" : null, plays ? 1 : 0, "After"), (DialogueStage.Showing(), pauses(), ActionStage.StateOf(story, "Story")));
    }

    private static void Chain()
    {
        HeadlessHost host = Open();
        (Func<int> pauses, Func<int> recovers) = DialogueStage.CountTimerSignals();
        SceneObject story = DialogueStage.PlaceStory(host, 1);
        host.Step();

        var seen = new List<string>();
        for (int tap = 0; tap < 3; tap++)
        {
            DialogueView view = DialogueStage.View();
            Assert.Equal(0, recovers());
            seen.Add($"{DialogueStage.Showing()} {view.nameTxt!.Value}: {(view.iconImg!.Enabled ? view.contentTxt : view.contentTxt1)!.Value} portrait={view.iconImg.Enabled} other={(view.iconImg.Enabled ? view.contentTxt1 : view.contentTxt)!.Enabled}");
            DialogueStage.TapLine(host);
        }

        // A speaker named by a screen text is said in the player's language; any other name stands as written.
        Assert.Equal(["1 Mia: A portrait=True other=False", "2 Stranger: B portrait=False other=False", "3 Keeper: C portrait=True other=False"], seen);
        Assert.Equal((null, 1, 1), (DialogueStage.Showing(), pauses(), recovers()));
        Assert.Equal("After", ActionStage.StateOf(story, "Story"));
        Assert.Equal(("3", ""), (DialogCtrl.Live!.mCurrentLogID, DialogCtrl.Live.mNextLogID));

        // A tap where the box was reaches nothing of the dialogue's any more.
        DialogueStage.TapLine(host);
        Assert.Equal((null, 1), (DialogueStage.Showing(), recovers()));
    }

    private static void GameLines()
    {
        HeadlessHost host = Open();
        SceneObject story = DialogueStage.PlaceStory(host, 4);
        host.Step();
        Assert.Equal("4", DialogueStage.Showing());
        DialogueStage.TapLine(host);
        Assert.Equal((null, "gamewin"), (DialogueStage.Showing(), ActionStage.StateOf(story, "Story")));

        ActionStage.Machine(story, "Story").SwitchState("After");
        Assert.True(DialogueViewCtrl.Open("5"));
        DialogueStage.TapLine(host);
        Assert.Equal((null, "After"), (DialogueStage.Showing(), ActionStage.StateOf(story, "Story")));
    }

    private static void Choices()
    {
        HeadlessHost host = Open();
        (Func<int> pauses, Func<int> recovers) = DialogueStage.CountTimerSignals();
        DialogueStage.PlaceStory(host, 6);
        host.Step();

        // The line's next id names a choice: the line's box closes and the choice's opens.
        DialogueStage.TapLine(host);
        Assert.Null(DialogueStage.Showing());
        Assert.Equal("Pick one | Third:0:3, Close:0:0, More:1:S2", DialogueStage.Choice());
        Assert.Equal((2, 1), (pauses(), recovers()));

        // A further choice replaces question and answers in the same box; its question is a line, in the player's language.
        SceneObject first = SelectCtrl.View!.prefRoot!.GetChild(0);
        DialogueStage.TapAnswer(host, 3);
        Assert.True(first.IsDestroyed);
        Assert.Equal("Sure? | Again:0:1", DialogueStage.Choice());

        // An answer with a line opens the dialogue box on it, holding timers again, and closes the choice.
        DialogueStage.TapAnswer(host, 1);
        Assert.Equal(("1", null, 3), (DialogueStage.Showing(), DialogueStage.Choice(), pauses()));

        // An answer of "0" closes the box and opens no line.
        EventManager.Instance.ExecuteHandler(TESKEventType.OverAllDialog, []);
        SelectCtrl.Open("S1");
        DialogueStage.TapAnswer(host, 2);
        Assert.Equal((null, null), (DialogueStage.Showing(), DialogueStage.Choice()));
    }

    private static void Faults()
    {
        HeadlessHost host = Open("jp");
        (Func<int> pauses, Func<int> recovers) = DialogueStage.CountTimerSignals();

        // A line the table lacks shows nothing, and so holds no timer.
        DialogueStage.PlaceStory(host, 404);
        host.Step();
        Assert.Equal((null, 0), (DialogueStage.Showing(), pauses()));

        // A missing portrait moves the text to the wide field; the written content wins over the table's texts.
        Assert.True(DialogueViewCtrl.Open("7"));
        DialogueView view = DialogueStage.View();
        Assert.Equal((false, "As written", false), (view.iconImg!.Enabled, view.contentTxt1!.Value, view.contentTxt!.Enabled));

        // A line without the player's language reads its English text.
        Assert.True(DialogueViewCtrl.Open("8"));
        Assert.Equal(("English", true, false), (view.contentTxt!.Value, view.iconImg.Enabled, view.contentTxt1.Enabled));

        // A chain that breaks ends where it breaks.
        Assert.True(DialogueViewCtrl.Open("9"));
        DialogueStage.TapLine(host);
        Assert.Equal((null, 1), (DialogueStage.Showing(), recovers()));

        // A missing line opened over a running one ends that one too.
        Assert.True(DialogueViewCtrl.Open("8"));
        Assert.False(DialogueViewCtrl.Open("404"));
        Assert.Equal((null, 2), (DialogueStage.Showing(), recovers()));

        // A choice whose results and kinds differ in number is not shown.
        SelectCtrl.Open("S3");
        Assert.Null(DialogueStage.Choice());
        SelectCtrl.Open("S2");
        Assert.Equal("本当？ | もう一度:0:1", DialogueStage.Choice());
        SelectCtrl.Open("S3");
        Assert.Equal("本当？ | もう一度:0:1", DialogueStage.Choice());
    }

    private static void FromTheLevel()
    {
        HeadlessHost host = Open();
        (Func<int> _, Func<int> recovers) = DialogueStage.CountTimerSignals();
        SceneObject story = DialogueStage.PlaceStory(host, 1);
        host.Step();
        DialogueViewCtrl box = DialogueStage.Ctrl();

        // Opening over a running dialogue changes the line in the same box.
        Assert.True(DialogueViewCtrl.Open("10"));
        Assert.Equal(("10", 1), (DialogueStage.Showing(), VTDirector.SP.UICanvas!.SceneObject.Children.Count(c => c.Name == "DialugUI")));
        Assert.Same(box, DialogueStage.Ctrl());

        // The level's closing action ends it at once; with nothing on screen it has nothing to end.
        ActionStage.Machine(story, "Story").SwitchState("Close");
        Assert.Equal((null, 1), (DialogueStage.Showing(), recovers()));
        ActionStage.Machine(story, "Story").SwitchState("After");
        ActionStage.Machine(story, "Story").SwitchState("Close");
        Assert.Equal(1, recovers());

        // The level remembers where the dialogue ended and goes on from there.
        Assert.Equal(("10", "3"), (DialogCtrl.Live!.mCurrentLogID, DialogCtrl.Live.mNextLogID));
        DialogCtrl.Live.ShowNextDialog();
        Assert.Equal("3", DialogueStage.Showing());
        DialogueStage.TapLine(host);
        DialogCtrl.Live.ShowCurrentDialog();
        Assert.Equal("3", DialogueStage.Showing());

        // Leaving the level takes its dialogue and choice along.
        SelectCtrl.Open("S1");
        story.Destroy();
        host.Step();
        Assert.Equal((null, null), (DialogueStage.Showing(), DialogueStage.Choice()));
    }

    private static void HoldAndStep()
    {
        HeadlessHost host = Open();
        SceneObject pendulum = ActionStage.Place(host, "Pendulum", """
            { "name": "Pendulum", "components": [ { "type": "AnimationPlayer", "speed": 1.5 }, { "type": "DialogCtrlAnimSpeed" },
              { "type": "StateMachine", "name": "SwingFsm", "states": [ { "name": "Swinging" },
                { "name": "S_PauseSpeed", "actions": [ { "type": "CallMethodAction", "component": "DialogCtrlAnimSpeed", "method": "Hold" } ] },
                { "name": "S_ReSpeed", "actions": [ { "type": "CallMethodAction", "component": "DialogCtrlAnimSpeed", "method": "Resume" } ] } ] } ] }
            """);
        SceneObject ids = ActionStage.Place(host, "Ids", """
            { "name": "Ids", "components": [ { "type": "DialogIDCtrl", "dialogIntArray": [5, 6] },
              { "type": "StateMachine", "name": "IdFsm", "variables": [ { "type": "IntVariable", "name": "DialogID" } ], "states": [ { "name": "Idle" } ] } ] }
            """);
        host.RunFrames(2);
        var animator = pendulum.GetComponent<Engine.Animation.AnimationPlayer>()!;

        // A second line opened over the first keeps the speed from before either.
        DialogueStage.PlaceStory(host, 1);
        host.Step();
        Assert.True(DialogueViewCtrl.Open("10"));
        EventManager.Instance.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        Assert.Equal(("S_PauseSpeed", 0f), (ActionStage.StateOf(pendulum, "Pendulum"), animator.Speed));
        DialogueStage.TapLine(host);
        Assert.Equal(("S_ReSpeed", 1.5f), (ActionStage.StateOf(pendulum, "Pendulum"), animator.Speed));

        // The level's machine reads the current id; each step moves on, and the last one stays.
        var step = ids.GetComponent<DialogIDCtrl>()!;
        int Read() => ActionStage.Machine(ids, "Ids").FindVariable<int>(DialogIDCtrl.DialogIDVariable)!.Value;
        Assert.Equal(5, Read());
        step.PushNext();
        Assert.Equal(6, Read());
        step.PushNext();
        Assert.Equal(6, Read());
    }
}
