/*
 * Checks actions that destroy objects, measure distance and freeze or play an animation, by
 * running them inside small state machines. Each test names a private scenario, which opens a
 * host, places its JSON tree and drives it with events and frames. Assertions made straight after
 * SendEvent cover what an action does at once, while those after a step or a run of seconds cover
 * what needs time. The order of these calls is therefore part of what is tested.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Tests.Actions;

public sealed class ObjectActionTests
{
    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_or_for_its_delay_also_when_the_owner_goes_with_its_machine() =>
        ActionStage.Run<ObjectActionTests>(nameof(DestroyLater));

    [Fact]
    public void The_distance_ignores_depth_and_follows_its_points_only_every_frame() =>
        ActionStage.Run<ObjectActionTests>(nameof(MeasureDistance));

    [Fact]
    public void A_stopped_animation_holds_its_pose_until_a_play_wakes_it() =>
        ActionStage.Run<ObjectActionTests>(nameof(FreezeAndWake));

    private static void DestroyLater()
    {
        HeadlessHost host = ActionStage.Open();
        // The first action names the crate and has no delay. The second names no object, so it
        // acts on the bomb that owns the machine, after 0.25 s.
        SceneObject root = ActionStage.Place(host, "Bomb", """
            { "name": "Bombs", "children": [
              { "name": "Bomb", "components": [ { "type": "StateMachine", "name": "BombFsm",
                  "states": [
                    { "name": "Idle", "transitions": { "ARM": "Armed" } },
                    { "name": "Armed", "actions": [ { "type": "RVDestroySelf", "gameObject": { "ref": 2 } }, { "type": "RVDestroySelf", "delay": 0.25 } ] } ] } ] },
              { "id": 2, "name": "Crate" } ] }
            """);
        host.Step();
        SceneObject bomb = ActionStage.Child(root, "Bomb");
        SceneObject crate = ActionStage.Child(root, "Crate");

        ActionStage.Machine(root, "Bomb").SendEvent("ARM");
        // The action has already run here, yet the crate lives until the next step completes the
        // frame.
        Assert.False(crate.IsDestroyed);
        host.Step();
        Assert.Equal((true, false), (crate.IsDestroyed, bomb.IsDestroyed));

        // Brackets the 0.25 s delay: the bomb must outlast these 0.2 s and be gone after 0.1 s
        // more.
        host.RunSeconds(0.2f);
        Assert.False(bomb.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.True(bomb.IsDestroyed);
    }

    private static void MeasureDistance()
    {
        HeadlessHost host = ActionStage.Open();
        // The depths differ on purpose. From (0, 0, 5) to (3, 4, -7) is 5 in the plane but would
        // be 13 with z counted. In the second machine the points differ only in z, so 0 is
        // expected rather than 9, and the initial -1 shows that the result was really written.
        SceneObject root = ActionStage.Place(host, "Ruler", """
            { "name": "Ruler", "components": [
              { "type": "StateMachine", "name": "Once", "variables": [ { "type": "FloatVariable", "name": "D" } ],
                "states": [ { "name": "Measure", "actions": [ { "type": "RVVector2Distance", "oneVariable": [0, 0, 5], "towVariable": [3, 4, -7], "storeDistance": "D" } ],
                              "transitions": { "FINISHED": "Done" } }, { "name": "Done" } ] },
              { "type": "StateMachine", "name": "Always",
                "variables": [ { "type": "Vector3Variable", "name": "A", "value": [1, 1, 0] }, { "type": "Vector3Variable", "name": "B", "value": [1, 1, 9] },
                               { "type": "FloatVariable", "name": "D", "value": -1 } ],
                "states": [ { "name": "Measure", "actions": [ { "type": "RVVector2Distance", "oneVariable": { "variable": "A" }, "towVariable": { "variable": "B" },
                                                                  "storeDistance": "D", "everyFrame": true } ],
                              "transitions": { "FINISHED": "Done" } }, { "name": "Done" } ] } ] }
            """);
        host.Step();
        StateMachine once = StateMachine.Find(root, "Once")!;
        // Both machines sit on the same object, so they are looked up by machine name.
        StateMachine always = StateMachine.Find(root, "Always")!;
        Assert.Equal((5f, "Done"), (once.FindVariable<float>("D")!.Value, once.CurrentStateName));
        // With everyFrame set the action does not finish, so the FINISHED transition is not taken
        // and the machine keeps measuring.
        Assert.Equal((0f, "Measure"), (always.FindVariable<float>("D")!.Value, always.CurrentStateName));

        // Moves A to 3 across and 4 up from B, so one more frame must store 5.
        always.FindVariable<Vector3>("A")!.Value = new Vector3(4, 5, 0);
        host.Step();
        Assert.Equal(5f, always.FindVariable<float>("D")!.Value);
    }

    private static void FreezeAndWake()
    {
        HeadlessHost host = ActionStage.Open();
        // The slide covers x from 0 to 2 in one second, so x is twice the normalized time.
        ActionStage.AddFile(host, "Animations/FixtureSlide", """
            { "layers": [ { "name": "Base", "states": [
                { "name": "Slide", "tracks": [ { "type": "PositionTrack", "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 1, "value": [2, 0, 0] } ] } ] } ] } ] }
            """);
        // The three action states return to "Idle" on FINISHED, which lets one machine take STOP,
        // START and PLAY in turn.
        SceneObject root = ActionStage.Place(host, "Slider", """
            { "name": "Slider", "components": [ { "type": "AnimationPlayer", "animations": "Animations/FixtureSlide" },
              { "type": "StateMachine", "name": "SliderFsm",
                "states": [
                  { "name": "Idle", "transitions": { "STOP": "Stop", "START": "StopStart", "PLAY": "Play" } },
                  { "name": "Stop", "actions": [ { "type": "RVAnimatorStop", "stateName": "Slide", "normalizedTime": 0.5 } ], "transitions": { "FINISHED": "Idle" } },
                  { "name": "StopStart", "actions": [ { "type": "RVAnimatorStopStart", "stateName": "Slide", "layer": 0 } ], "transitions": { "FINISHED": "Idle" } },
                  { "name": "Play", "actions": [ { "type": "RVAnimatorPlay", "stateName": "Slide", "normalizedTime": 0.25 } ], "transitions": { "FINISHED": "Idle" } } ] } ] }
            """);
        host.Step();
        StateMachine machine = ActionStage.Machine(root, "Slider");
        var player = root.GetComponent<AnimationPlayer>()!;

        // The pose is there at once, before any frame advances the player, and stays.
        machine.SendEvent("STOP");
        // Normalized time 0.5 gives x = 1. The player is disabled, which is why the half second
        // that follows leaves the pose alone.
        Assert.Equal((1f, false), (X(root), player.Enabled));
        host.RunSeconds(0.5f);
        Assert.Equal(1f, X(root));

        machine.SendEvent("START");
        host.RunSeconds(0.5f);
        // This action is given no time and holds the start of the clip, so x drops from 1 to 0 and
        // stays there.
        Assert.Equal((0f, false), (X(root), player.Enabled));

        machine.SendEvent("PLAY");
        Assert.True(player.Enabled);
        host.RunSeconds(0.5f);
        // Play starts at 0.25 (x = 0.5) and half a second adds 1, giving about 1.5. The range
        // leaves room for frame rounding.
        Assert.InRange(X(root), 1.4f, 1.6f);
    }

    private static float X(SceneObject sceneObject) => sceneObject.Transform.LocalPosition.X;
}
