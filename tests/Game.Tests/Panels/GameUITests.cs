using Engine.Hosting;
using Engine.UI;
using Game.Bootstrap;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Vantle;

namespace Game.Tests.Panels;

public sealed class GameUITests
{
    [Fact]
    public void The_stage_box_shows_only_once_every_reason_to_hide_it_is_lifted_and_a_touch_ban_freezes_only_the_stage_buttons() =>
        BootedGame.Run<GameUITests>(nameof(HideAndBan));

    private static void HideAndBan()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("2");
        host.RunFrames(2);
        Game.Panels.GameUI hud = LevelSceneTests.Hud();
        Image tip = hud.TipBtn!.SceneObject.GetComponent<Image>()!;
        Assert.NotSame(hud.TipLight, tip.Sprite);

        // Level content holds the camera; a switch under way comes and goes without showing the box.
        Box(false, RVHelpUtils.StageVisbleBox_Camera_Mask);
        Box(false, RVHelpUtils.StageVisbleBox_Switch_Mask);
        Box(true, RVHelpUtils.StageVisbleBox_Camera_Mask);
        Assert.False(hud.StageBtnBox!.ActiveSelf);
        Box(true, RVHelpUtils.StageVisbleBox_Switch_Mask);
        Assert.True(hud.StageBtnBox.ActiveSelf);

        // Banned: the stage buttons stay in sight and ignore taps.
        VTEventManager.SP.ExecuteEvent(RVEvent.GameTouchBan, [false]);
        LevelSceneTests.Tap(host, hud.NextStageBtn!);
        Assert.Equal((true, 1), (hud.NextStageBtn!.SceneObject.ActiveSelf, LevelObject().CurStage));
        VTEventManager.SP.ExecuteEvent(RVEvent.GameTouchBan, [true]);
        LevelSceneTests.Tap(host, hud.NextStageBtn!);
        Assert.Equal(2, LevelObject().CurStage);

        // A stage mode outside the table hides both buttons.
        VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_UpdateStageBtn, [3]);
        Assert.Equal((false, false), (hud.PreStageBtn!.SceneObject.ActiveSelf, hud.NextStageBtn.SceneObject.ActiveSelf));

        Assert.Throws<ArgumentException>(() => VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_AddChild, ["not a view"]));

        // Opening the hint of the open level 1 lights the button at once, and a new HUD of that level starts lit.
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(2);
        hud = LevelSceneTests.Hud();
        tip = hud.TipBtn!.SceneObject.GetComponent<Image>()!;
        Assert.NotSame(hud.TipLight, tip.Sprite);
        RVUserDataManager.SP.ChangeLevelDataTip("1");
        Assert.Same(hud.TipLight, tip.Sprite);
        LevelManager.SP.ResetLevel();
        host.RunFrames(2);
        Assert.Same(hud.TipLight, LevelSceneTests.Hud().TipBtn!.SceneObject.GetComponent<Image>()!.Sprite);
    }

    private static void Box(bool visible, int mask) => VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_VisbleStageBtnBox, [visible, mask]);

    private static LevelScene LevelObject() =>
        VTDirector.SP.CurScene!.RootObjects.Single(r => r.Name == "Level").GetComponent<LevelScene>()!;
}
