using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.UI;
using Game.Bootstrap;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Panels;
using Game.Progress;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Tests.Level;

public sealed class LevelSceneTests
{
    private const float Interval = 8.55f;

    [Fact]
    public void The_stage_buttons_walk_the_camera_through_a_level_and_show_only_where_they_lead() =>
        BootedGame.Run<LevelSceneTests>(nameof(WalkTheStages));

    [Fact]
    public void A_scripted_transition_keeps_the_stage_box_hidden_until_its_machine_calls_back() =>
        BootedGame.Run<LevelSceneTests>(nameof(FadeBetweenStages));

    [Fact]
    public void Level_content_jumps_are_clamped_and_a_jump_to_the_current_stage_does_nothing() =>
        BootedGame.Run<LevelSceneTests>(nameof(JumpFromContent));

    /// <summary>A finger down on <paramref name="button"/> in one frame and up in the next, as a player taps it.</summary>
    internal static void Tap(HeadlessHost host, VTButtonScale button)
    {
        host.Runtime.Input.TouchSupported = true;
        new PlayerDriver(host).Tap(button.SceneObject);
        host.Step();
    }

    /// <summary>A player who has seen the guide: the first level no longer opens it over the HUD's buttons.</summary>
    internal static void SkipGuide() => RVUserDataManager.SP.IsGuide = true;

    /// <summary>Ends the dialogue a level opens with, as the level's own closing action does, so taps reach the room.</summary>
    internal static void CloseDialogue() => Game.Dialogue.EventManager.Instance.ExecuteHandler(Game.Dialogue.TESKEventType.OverAllDialog, []);

    internal static GameUI Hud() => VTDirector.SP.UICanvas!.Views.OfType<GameUI>().Single(v => !v.IsDestroyed);

    private static void WalkTheStages()
    {
        HeadlessHost host = BootedGame.Boot();
        SkipGuide();
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(2);

        // A single stage shows the HUD without stage buttons.
        GameUI hud = Hud();
        Assert.Same(hud.Transform, RVHelpUtils.ItemDragLayer);
        Assert.Equal((false, false), Shown(hud));

        LevelManager.SP.CreateLevel("2");
        host.RunFrames(2);
        hud = Hud();
        Assert.Equal((1, 0f, (false, true)), Stage(hud));

        Tap(host, hud.NextStageBtn!);
        Assert.Equal((2, Interval, (true, true)), Stage(hud));
        Tap(host, hud.NextStageBtn!);
        Assert.Equal((3, 2 * Interval, (true, false)), Stage(hud));

        // A hidden button cannot be tapped.
        Tap(host, hud.NextStageBtn!);
        Assert.Equal(3, Global());

        Tap(host, hud.PreStageBtn!);
        Tap(host, hud.PreStageBtn!);
        Assert.Equal((1, 0f, (false, true)), Stage(hud));
        Assert.True(hud.StageBtnBox!.ActiveSelf);

        // The level is over: one frame later its canvases are gone and of the rest only the pictures are left, and the HUD goes with the level.
        VTEventManager.SP.ExecuteEvent(RVEvent.GameOver, []);
        host.RunFrames(2);
        IReadOnlyList<SceneObject> roots = VTDirector.SP.CurScene!.RootObjects;
        Assert.DoesNotContain(roots, root => root.GetComponentInChildren<Canvas>(includeInactive: true) is not null);
        var left = new List<Component>();
        foreach (SceneObject root in roots.Where(root => root.Tag != VTDirector.MainCameraTag))
        {
            root.GetComponentsInChildren(left, includeInactive: true);
        }

        Assert.Contains(left, component => component is SpriteRenderer);
        Assert.All(left, component => Assert.IsType<SpriteRenderer>(component));
        Assert.Null(RVHelpUtils.ItemDragLayer);
        Assert.False(((GameUICtrl)VTUIMananger.SP.GetUICtrl(RVUIConfig.GameUI)!).IsUILoaded);
    }

    private static void FadeBetweenStages()
    {
        HeadlessHost host = BootedGame.Boot();
        SkipGuide();
        LevelManager.SP.CreateLevel("3");
        host.RunFrames(2);
        CloseDialogue();
        GameUI hud = Hud();
        StateMachine machine = LevelObject().GetComponent<StateMachine>()!;

        Tap(host, hud.NextStageBtn!);

        // The stage is taken at once; the camera and the HUD wait for the machine's call.
        Assert.Equal(("StartStageTransform", 2, 0f, false), (machine.CurrentStateName, Global(), CameraX(), hud.StageBtnBox!.ActiveSelf));
        for (int frame = 0; frame < 120 && machine.CurrentStateName != "Idle"; frame++)
        {
            host.Step();
            Assert.Equal(machine.CurrentStateName is "StartStageTransform", !hud.StageBtnBox.ActiveSelf && CameraX() == 0f);
        }

        Assert.Equal(("Idle", Interval, true, (true, false)), (machine.CurrentStateName, CameraX(), hud.StageBtnBox.ActiveSelf, Shown(hud)));

        // A step back from the first stage clamps to it but runs the transition again.
        Tap(host, hud.PreStageBtn!);
        host.RunSeconds(2);
        Assert.Equal((1, 0f, "Idle"), (Global(), CameraX(), machine.CurrentStateName));
        VTEventManager.SP.ExecuteEvent(RVEvent.ChangeStage, [-1]);
        Assert.Equal("StartStageTransform", machine.CurrentStateName);
    }

    private static void JumpFromContent()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelManager.SP.CreateLevel("2");
        host.RunFrames(2);
        var heard = new List<object?>();
        VTEventManager.SP.AddEvent(RVEvent.RVUI_GameUI_UpdateStageBtn, (_, args) => heard.Add(args[0]), heard);

        // A machine of the level's content jumps past the last stage.
        var jumper = new SceneObject("Jumper", VTDirector.SP.CurScene!);
        jumper.SetActive(false);
        StateMachine machine = jumper.AddComponent<StateMachine>();
        machine.States.Add(new MachineState { Name = "Jump", Actions = [new RVSetStage { Stage = new Parameter<int>(5) }] });
        jumper.SetActive(true);
        host.Step();
        Assert.Equal((3, 2 * Interval, 3), (Global(), CameraX(), LevelObject().GetComponent<LevelScene>()!.CurStage));
        Assert.Equal([2], heard);

        // The stage it is on already: no camera move, no word to the HUD.
        VTEventManager.SP.ExecuteEvent(RVEvent.ChangeStage, [0, 3]);
        Assert.Single(heard);
    }

    private static SceneObject LevelObject() => VTDirector.SP.CurScene!.RootObjects.Single(r => r.Name == "Level");

    private static (bool Previous, bool Next) Shown(GameUI hud) => (hud.PreStageBtn!.SceneObject.ActiveSelf, hud.NextStageBtn!.SceneObject.ActiveSelf);

    private static (int Global, float CameraX, (bool, bool) Buttons) Stage(GameUI hud) => (Global(), CameraX(), Shown(hud));

    private static int Global() => StateMachineGlobals.Current.Find<int>(RVStageTransitionBase.GlobalCurStageName)!.Value;

    private static float CameraX() => VTDirector.SP.MainCamera!.Transform.Position.X;
}
