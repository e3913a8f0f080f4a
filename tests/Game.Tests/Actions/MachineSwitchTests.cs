/*
 * Checks how one state machine's action moves another machine to a named state, directly or in
 * answer to an animation event. The test methods pass a scenario's name, plus any row values, to
 * ActionStage.Run, and the private methods hold the steps. A scenario opens a host, places a scene
 * tree written as JSON, runs frames and compares state names. A "ref" in the JSON points at the
 * component with that "id", so the two numbers must change together.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Tests.Actions;

public sealed class MachineSwitchTests
{
    [Fact]
    public void ChangeFSMState_switches_a_running_machine_at_once_and_makes_one_not_yet_started_start_there() =>
        ActionStage.Run<MachineSwitchTests>(nameof(SwitchRunningAndSleeping));

    /// <summary>
    /// Columns: event listened for, eatEvents, expected door state, expected latch state. The clip
    /// sends LATCHED in all rows. On a match the door opens, and eating decides whether the latch's
    /// own LATCHED transition still fires. With "OTHER" nothing matches, so the event reaches the
    /// latch although eatEvents is true.
    /// </summary>
    [Theory]
    [InlineData("LATCHED", false, "Opened", "Latched")]
    [InlineData("LATCHED", true, "Opened", "Swinging")]
    [InlineData("", true, "Closed", "Latched")]
    [InlineData("OTHER", true, "Closed", "Latched")]
    public void An_animation_event_switches_another_machine_and_is_eaten_only_when_asked(string listened, bool eat, string door, string latch) =>
        ActionStage.Run<MachineSwitchTests>(nameof(LatchByAnimation), listened, eat, door, latch);

    private static void SwitchRunningAndSleeping()
    {
        HeadlessHost host = ActionStage.Open();
        // Neither target machine has transitions, so only the switch actions can take them out of
        // "First".
        SceneObject root = ActionStage.Place(host, "Switch", """
            { "name": "Switches", "children": [
              { "name": "Switcher", "components": [ { "type": "StateMachine", "name": "SwitchFsm",
                  "states": [
                    { "name": "Idle", "transitions": { "GO": "Go" } },
                    { "name": "Go", "actions": [
                        { "type": "RVFsmChangeState", "fsmComponent": { "ref": 21 }, "stateName": "Second" },
                        { "type": "RVFsmChangeState", "fsmComponent": { "ref": 22 }, "stateName": "Late" },
                        { "type": "RVFsmChangeState", "stateName": "Late" } ],
                      "transitions": { "FINISHED": "Done" } },
                    { "name": "Done" } ] } ] },
              { "name": "Awake", "components": [ { "id": 21, "type": "StateMachine", "name": "AwakeFsm", "states": [ { "name": "First" }, { "name": "Second" } ] } ] },
              { "name": "Sleeper", "active": false,
                "components": [ { "id": 22, "type": "StateMachine", "name": "SleeperFsm", "states": [ { "name": "First" }, { "name": "Late" } ] } ] } ] }
            """);
        host.Step();
        StateMachine sleeper = ActionStage.Machine(root, "Sleeper");
        Assert.Equal(("First", false), (ActionStage.StateOf(root, "Awake"), sleeper.IsInitialized));

        // No frame runs between this call and the next assertion, which proves that the running
        // machine is switched inside SendEvent.
        Assert.True(ActionStage.Machine(root, "Switcher").SendEvent("GO"));

        // The machine without a target did nothing and finished, so the state moved on.
        Assert.Equal(("Done", "Second", null), (ActionStage.StateOf(root, "Switcher"), ActionStage.StateOf(root, "Awake"), sleeper.CurrentStateName));
        // The requested state outlives the wait: on activation the machine enters "Late", not
        // "First", the state it lists first.
        ActionStage.Child(root, "Sleeper").SetActive(true);
        host.Step();
        Assert.Equal("Late", sleeper.CurrentStateName);
    }

    private static void LatchByAnimation()
    {
        string[] row = ActionStage.Case();
        HeadlessHost host = ActionStage.Open();
        ActionStage.AddFile(host, "Animations/FixtureLatch", """
            { "layers": [ { "name": "Base", "states": [
                { "name": "Swing", "tracks": [ { "type": "RotationTrack", "keys": [ { "time": 0, "value": 0 }, { "time": 0.2, "value": 30 } ] } ],
                  "events": [ { "time": 0.1, "method": "SendEvent", "argument": "LATCHED" } ] } ] } ] }
            """);
        // With two dollar signs, single braces stay JSON and double braces are filled in. The flag
        // is lowercased because JSON accepts only true and false.
        SceneObject root = ActionStage.Place(host, "Latch", $$"""
            { "name": "Latches", "children": [
              { "name": "Latch", "components": [ { "type": "AnimationPlayer", "animations": "Animations/FixtureLatch" },
                { "type": "StateMachine", "name": "LatchFsm",
                  "states": [
                    { "name": "Swinging", "actions": [
                        { "type": "RVAnimatorPlay", "stateName": "Swing" },
                        { "type": "RVAnimatorEventToState", "fsmComponent": { "ref": 31 }, "stateName": "Opened",
                          "listenerEvent": "{{row[0]}}", "eatEvents": {{row[1].ToLowerInvariant()}} } ],
                      "transitions": { "LATCHED": "Latched" } },
                    { "name": "Latched" } ] } ] },
              { "name": "Door", "components": [ { "id": 31, "type": "StateMachine", "name": "DoorFsm", "states": [ { "name": "Closed" }, { "name": "Opened" } ] } ] } ] }
            """);
        // Long enough to pass the clip's event at 0.1 s.
        host.RunSeconds(0.5f);

        Assert.Equal((row[2], row[3]), (ActionStage.StateOf(root, "Door"), ActionStage.StateOf(root, "Latch")));
    }
}
