/*
 * Runs the general state actions from JSON, as a scene would hold them. Boot puts the states a
 * test gives into a fixed scene, with a "Door" that carries the machine and a child "Lamp", and
 * the test then steps the host and reads the results from the objects. The first step after
 * booting starts the machine, and waits and tweens begin to count in the step after that. Expected
 * times are therefore one frame longer than the durations in the JSON.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.Tests.Support;
using Engine.Tests.Tweening;

namespace Engine.Tests.StateMachines;

/// <summary>The general actions as level content writes them, on a host stepping a quarter second a frame.</summary>
[Collection(SharedEngineState.Name)]
public sealed class StateActionTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so sums such as 0.25 + 0.25 reach 0.5 without rounding and a
    /// wait ends on the expected frame.
    /// </summary>
    private const float Quarter = 0.25f;

    private readonly TempContent m_content = new();

    public StateActionTests() => Machines.RegisterTestTypes();

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Waits_and_delayed_events_count_scaled_time_from_the_frame_after_entering()
    {
        // Step 1 enters A, and steps 2 and 3 count its half second, so step 3 ends in B. Steps 4
        // and 5 count the delay of GO. C sends its event without a delay and passes on to D within
        // step 5, which is why C never shows up in the list.
        HeadlessHost host = Boot("""
            { "name": "A", "actions": [ { "type": "WaitAction", "seconds": 0.5 } ], "transitions": { "FINISHED": "B" } },
            { "name": "B", "actions": [ { "type": "SendEventAction", "event": "GO", "delay": 0.5 } ], "transitions": { "GO": "C" } },
            { "name": "C", "actions": [ { "type": "SendEventAction", "event": "NOW" } ], "transitions": { "NOW": "D" } },
            { "name": "D" }
            """);

        var states = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            states.Add(Fsm(host).CurrentStateName);
        }

        Assert.Equal(["A", "A", "B", "B", "D"], states);
    }

    /// <summary>
    /// Each case must end in YES; another outcome leads to the state No or sends nothing. The float
    /// case differs by 0.05, inside its tolerance of 0.1, so it counts as equal although 1.0 is
    /// less than 1.05.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "CompareIntAction", "value": 3, "compareTo": 5, "less": "YES", "equal": "NO", "greater": "NO" }""")]
    [InlineData("""{ "type": "CompareFloatAction", "value": 1.0, "compareTo": 1.05, "tolerance": 0.1, "equal": "YES", "less": "NO" }""")]
    [InlineData("""{ "type": "CompareStringAction", "value": "Key", "compareTo": "key", "ignoreCase": true, "equal": "YES", "notEqual": "NO" }""")]
    [InlineData("""{ "type": "BoolTestAction", "value": { "variable": "Flag" }, "isTrue": "YES", "isFalse": "NO" }""")]
    public void Comparisons_send_the_event_of_their_outcome(string compare)
    {
        HeadlessHost host = Boot($$"""
            { "name": "Set", "actions": [ { "type": "SetBoolAction", "variable": "Flag", "value": true } ], "transitions": { "FINISHED": "Test" } },
            { "name": "Test", "actions": [ {{compare}} ], "transitions": { "YES": "Yes", "NO": "No" } },
            { "name": "Yes" }, { "name": "No" }
            """);

        // One step is enough: setting the flag finishes at once, FINISHED leads to Test, and the
        // comparison sends its event on entering.
        host.Step();

        Assert.Equal("Yes", Fsm(host).CurrentStateName);
    }

    [Fact]
    public void Object_actions_call_methods_activate_place_and_scale_and_undo_activation_on_exit()
    {
        // Act has no FINISHED transition, so the machine rests there until LEAVE arrives. Two of
        // the calls name no component and still reach the probe. The failing call stands before
        // the object actions, so their effects show that the exception did not stop the rest.
        HeadlessHost host = Boot("""
            { "name": "Act", "actions": [
                { "type": "CallMethodAction", "component": "CallProbe", "method": "Take", "stringArgument": "key" },
                { "type": "CallMethodAction", "method": "Add", "intArgument": { "variable": "Amount" } },
                { "type": "CallMethodAction", "method": "Fail" },
                { "type": "ActivateObjectAction", "target": { "ref": 2 }, "active": false, "resetOnExit": true },
                { "type": "SetPositionAction", "position": [1, 2] },
                { "type": "SetScaleAction", "scale": [3, 3, 1] } ],
              "transitions": { "LEAVE": "Left" } },
            { "name": "Left", "transitions": { "BACK": "Act" } }
            """);
        using LogCapture log = Log.Capture();
        host.Step();
        SceneObject door = Fsm(host).SceneObject;
        SceneObject lamp = door.Find("Lamp")!;

        // Add(4) comes from the variable Amount, which Boot starts at 4. Fail is in the list
        // because the probe notes the call before it throws.
        Assert.Equal(["Take(key)", "Add(4)", "Fail"], door.GetComponent<CallProbe>()!.Calls);
        Assert.False(lamp.ActiveSelf);
        Assert.Equal((new Vector3(1, 2, 0), new Vector3(3, 3, 1)), (door.Transform.LocalPosition, door.Transform.LocalScale));

        // The switch happens inside SendEvent, with no step between, and leaving Act turns the
        // lamp back on.
        Fsm(host).SendEvent("LEAVE");
        Assert.True(lamp.ActiveSelf);

        // Entered again, the calls read their arguments afresh; a method that throws is logged each time and stops nothing.
        Fsm(host).FindVariable<int>("Amount")!.Value = 5;
        Fsm(host).SendEvent("BACK");
        Assert.Equal(["Take(key)", "Add(4)", "Fail", "Take(key)", "Add(5)", "Fail"], door.GetComponent<CallProbe>()!.Calls);
        // Act was entered twice, so there are two errors.
        Assert.Equal(2, log.Lines.Count(static l => l.Level == LogLevel.Error && l.Message.Contains("CallProbe.Fail", StringComparison.Ordinal)));
        Assert.False(lamp.ActiveSelf);
    }

    [Fact]
    public void Tween_actions_finish_when_their_tween_completes()
    {
        // The move takes 0.5 seconds and the scale 0.25 + 0.5 = 0.75, so FINISHED waits for the
        // scale. The fade lasts a full second but does not hold the state, as waitForCompletion is
        // false.
        HeadlessHost host = Boot("""
            { "name": "Move", "actions": [
                { "type": "MoveTweenAction", "to": [2, 0, 0], "duration": 0.5 },
                { "type": "FadeTweenAction", "path": "Lamp", "alpha": 0.25, "duration": 1, "waitForCompletion": false },
                { "type": "ScaleTweenAction", "to": [2, 2, 2], "duration": 0.5, "delay": 0.25, "ease": "OutBack" } ],
              "transitions": { "FINISHED": "Done" } },
            { "name": "Done" }
            """);
        StateMachine machine = Fsm(host);

        // The first frame enters the state, so three frames give the tweens half a second: the
        // move is done and the scale is not.
        host.RunFrames(3);
        Assert.Equal("Move", machine.CurrentStateName);
        host.Step();

        Assert.Equal("Done", machine.CurrentStateName);
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(2, 2, 2)), (machine.SceneObject.Transform.LocalPosition, machine.SceneObject.Transform.LocalScale));
        // Three quarters of the way from alpha 1 to 0.25 is 1 - 0.75 × 0.75 = 0.4375, so the fade
        // is still under way when the state ends.
        Assert.Equal(0.4375f, machine.SceneObject.Find("Lamp")!.GetComponent<TintProbe>()!.Color.A, 3);
    }

    [Fact]
    public void Getting_a_position_follows_a_moving_object_every_frame_or_takes_it_once()
    {
        // Where is read every frame and ends with the door at x = 2. LampAt is taken once on
        // entering, while the door still stands at the origin; the lamp is its child, so a later
        // world position would have moved with it.
        HeadlessHost host = Boot("""
            { "name": "Watch", "actions": [
                { "type": "MoveTweenAction", "to": [2, 0, 0], "duration": 1, "waitForCompletion": false },
                { "type": "GetPositionAction", "variable": "Where", "everyFrame": true },
                { "type": "GetPositionAction", "target": { "ref": 2 }, "variable": "LampAt", "world": true } ] }
            """);

        // One frame to enter and five to move make 1.25 seconds, a frame more than the tween
        // needs.
        host.RunFrames(6);

        StateMachine machine = Fsm(host);
        Assert.Equal((new Vector3(2, 0, 0), Vector3.Zero, "Watch"),
            (machine.FindVariable<Vector3>("Where")!.Value, machine.FindVariable<Vector3>("LampAt")!.Value, machine.CurrentStateName));
    }

    /// <summary>
    /// A weight of 0 rules its event out, which makes the random choice certain and the test
    /// repeatable.
    /// </summary>
    [Theory]
    [InlineData("[0, 1]", "Second")]
    [InlineData("[1, 0]", "First")]
    public void A_random_event_follows_its_weights(string weights, string expected)
    {
        HeadlessHost host = Boot($$"""
            { "name": "Roll", "actions": [ { "type": "RandomEventAction", "events": ["ONE", "TWO"], "weights": {{weights}} } ],
              "transitions": { "ONE": "First", "TWO": "Second" } },
            { "name": "First" }, { "name": "Second" }
            """);

        host.Step();

        Assert.Equal(expected, Fsm(host).CurrentStateName);
    }

    private static StateMachine Fsm(HeadlessHost host) => host.Runtime.Scenes.FindByName("Door")!.GetComponent<StateMachine>()!;

    /// <summary>Boots a scene with "Door" carrying a probe and a machine of <paramref name="states"/>, and a child "Lamp" with a tint.</summary>
    private HeadlessHost Boot(string states)
    {
        // The ids matter: tests point at the lamp with a ref of 2. The four variables are declared
        // for all tests, whether their states use them or not.
        m_content.Scene("Actions", $$"""
            { "id": 1, "name": "Door", "components": [ { "type": "CallProbe" }, { "type": "StateMachine", "name": "DoorFsm",
                "variables": [ { "type": "BoolVariable", "name": "Flag" }, { "type": "Vector3Variable", "name": "Where" }, { "type": "Vector3Variable", "name": "LampAt" }, { "type": "IntVariable", "name": "Amount", "value": 4 } ], "states": [ {{states}} ] } ],
              "children": [ { "id": 2, "name": "Lamp", "components": [ { "type": "TintProbe" } ] } ] }
            """);
        // Built here and not through TempContent.Boot, which leaves the frame length at the host's
        // default.
        var host = new HeadlessHost(m_content.Root, Quarter);
        host.Boot(static () => { }, "Actions");
        return host;
    }
}
