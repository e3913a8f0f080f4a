/*
 * Writes scene JSON into a temporary content folder, boots a headless host on it and checks the
 * machines that come out, or the errors logged on the way. The constructor registers the test
 * types before a scene is loaded, because the JSON names types by string. Each test then writes
 * its scene, opens a log capture and boots, in that order, so that load errors land in the
 * capture. Tests about running machines also step the host, since booting alone does not start a
 * machine. The class joins the shared-state collection because the type registry, the journal and
 * the machine globals are static.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;

namespace Engine.Tests.StateMachines;

/// <summary>Machines as scene files write them, and the errors that bad machine data gives.</summary>
[Collection(SharedEngineState.Name)]
public sealed class MachineDataTests : IDisposable
{
    private readonly TempContent m_content = new();

    /// <summary>
    /// Has to run before any boot: CallProbe in the scenes below is found through this
    /// registration. It also empties the static journal.
    /// </summary>
    public MachineDataTests() => Machines.RegisterTestTypes();

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// One frame carries the whole chain. Knocks is 2 and equals compareTo, so KNOCKED moves the
    /// door from Closed to Open; Open sends WAKE to the object held in Other, which is the cat, and
    /// then writes "open" over the global Mood.
    /// </summary>
    [Fact]
    public void A_machine_from_a_file_reads_its_variables_parameters_and_targets()
    {
        // The cat comes first: machines start in file order, and one that has not started yet gets no events.
        m_content.Scene("Data", """
            { "id": 2, "name": "Cat", "components": [ { "type": "StateMachine", "name": "CatFsm",
                "states": [ { "name": "Asleep", "transitions": { "WAKE": "Awake" } }, { "name": "Awake" } ] } ] },
            { "id": 1, "name": "Door", "components": [ { "type": "StateMachine", "name": "DoorFsm", "startState": "Closed", "restartOnEnable": false,
                "variables": [ { "type": "IntVariable", "name": "Knocks", "value": 2 }, { "type": "SceneObjectVariable", "name": "Other", "value": { "ref": 2 } } ],
                "globalVariables": [ { "type": "StringVariable", "name": "Mood", "value": "calm" } ],
                "globalTransitions": { "RESET": "Closed" },
                "states": [
                  { "name": "Closed", "actions": [ { "type": "CompareIntAction", "value": { "variable": "Knocks" }, "compareTo": 2, "equal": "KNOCKED" } ],
                    "transitions": { "KNOCKED": "Open" } },
                  { "name": "Open", "actions": [
                      { "type": "SendEventAction", "event": "WAKE", "target": { "kind": "AllOnObject", "sceneObject": { "variable": "Other" } } },
                      { "type": "SetStringAction", "variable": { "global": "Mood" }, "value": "open" } ] } ] } ] }
            """);
        using LogCapture log = Log.Capture();
        HeadlessHost host = m_content.Boot("Data");

        // Starts both machines, the cat first, and runs the door through to Open, as none of its
        // actions waits for a frame.
        host.Step();

        SceneObject door = host.Runtime.Scenes.FindByName("Door")!;
        StateMachine doorMachine = StateMachine.Find(door, "DoorFsm")!;
        Assert.Empty(log.Errors);
        Assert.False(doorMachine.RestartOnEnable);
        Assert.Equal(("Open", "Awake"), (doorMachine.CurrentStateName, StateMachine.Find(host.Runtime.Scenes.FindByName("Cat")!, "CatFsm")!.CurrentStateName));
        Assert.Equal("open", StateMachineGlobals.Current.Find<string>("Mood")!.Value);
        Assert.Equal(2, doorMachine.FindVariable<int>("Knocks")!.Value);

        // RESET is a global transition, so it works from Open, which lists no transitions itself.
        // Closed is entered again, Knocks is still 2, KNOCKED fires at once, and the machine is
        // back in Open before SendEvent returns.
        Assert.True(doorMachine.SendEvent("RESET"));
        Assert.Equal("Open", doorMachine.CurrentStateName);
    }

    /// <summary>
    /// A case gives the text of the states, the place of the error below the machine, and a piece
    /// of the message. A missing field is reported at the place where it should stand, as with the
    /// variable of SetIntAction, and a repeated name is reported at its second use, states[1].
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "actions": [ { "type": "NoSuchAction" } ] }""", "states[0].actions[0].type", "unknown StateAction type 'NoSuchAction'")]
    [InlineData("""{ "name": "A", "transitions": { "GO": "Nowhere" } }""", "states[0].transitions.GO", "leads to 'Nowhere'")]
    [InlineData("""{ "name": "A", "actions": [ { "type": "WaitAction", "seconds": { "variable": "Delay" } } ] }""", "states[0].actions[0].seconds", "no variable 'Delay'")]
    [InlineData("""{ "name": "A", "actions": [ { "type": "WaitAction", "seconds": { "variable": "Flag" } } ] }""", "states[0].actions[0].seconds", "holds Boolean, not Single")]
    [InlineData("""{ "name": "A", "actions": [ { "type": "SetIntAction", "value": 1 } ] }""", "states[0].actions[0].variable", "names no variable")]
    [InlineData("""{ "name": "A", "actions": [ { "type": "SendEventAction", "event": "GO", "target": { "kind": "NamedMachine" } } ] }""", "states[0].actions[0].target.machine", "names the machine")]
    [InlineData("""{ "name": "A" }, { "name": "A" }""", "states[1].name", "used twice")]
    [InlineData("""{ "name": "A", "actions": [ { "type": "CallMethodAction", "method": "Ping", "intArgument": 1, "stringArgument": "x" } ] }""", "states[0].actions[0]", "at most one argument")]
    public void Bad_machine_data_names_the_file_and_the_place(string states, string place, string message)
    {
        // The probe comes first, which makes the machine components[1] in the expected place. Flag
        // is a Boolean so that the WaitAction case finds a variable of the wrong type rather than
        // none. With two dollar signs, single braces stay JSON and the double ones insert the
        // states.
        m_content.Scene("Bad", $$"""
            { "name": "Door", "components": [ { "type": "CallProbe" }, { "type": "StateMachine", "name": "M",
                "variables": [ { "type": "BoolVariable", "name": "Flag" } ], "states": [ {{states}} ] } ] }
            """);
        using LogCapture log = Log.Capture();

        // No step follows, because these errors are logged while the scene loads.
        m_content.Boot("Bad");

        // The closing colon pins the whole place: an error reported at a parent or a deeper field
        // would not start with this text.
        string expected = $"content/Scenes/Bad.json at objects[0].components[1].{place}: ";
        Assert.Contains(log.Errors, e => e.StartsWith(expected, StringComparison.Ordinal) && e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_state_that_does_not_exist_is_reported_and_the_machine_stays_stopped()
    {
        m_content.Scene("Bad", """{ "name": "Door", "components": [ { "type": "StateMachine", "startState": "Ajar", "states": [ { "name": "Shut" } ] } ] }""");
        using LogCapture log = Log.Capture();

        HeadlessHost host = m_content.Boot("Bad");
        // Gives the machine its chance to start, so the null state below means it stayed stopped
        // and not that no frame had run yet.
        host.Step();

        Assert.Contains(log.Errors, e => e.StartsWith("content/Scenes/Bad.json at objects[0].components[0].startState:", StringComparison.Ordinal));
        Assert.Null(host.Runtime.Scenes.FindByName("Door")!.GetComponent<StateMachine>()!.CurrentStateName);
    }

    [Fact]
    public void A_sprite_variable_is_given_by_its_resource_path_and_may_be_left_empty()
    {
        // The picture is 4 pixels wide, which is the 4 that PixelSize.X must give back. Its path
        // is written without an extension in both places.
        m_content.Png("Sprites/Tag", 4, 4).Scene("Pictures", """
            { "name": "Frame", "components": [ { "type": "StateMachine", "name": "FrameFsm",
                "variables": [ { "type": "SpriteVariable", "name": "Picture", "value": "Sprites/Tag" }, { "type": "SpriteVariable", "name": "Empty" } ],
                "states": [ { "name": "Hang" } ] } ] }
            """);
        using LogCapture log = Log.Capture();

        HeadlessHost host = m_content.Boot("Pictures");
        host.Step();

        StateMachine machine = host.Runtime.Scenes.FindByName("Frame")!.GetComponent<StateMachine>()!;
        Assert.Empty(log.Errors);
        // A variable declared without a value still exists and holds null; a lookup that found
        // nothing would fail here instead.
        Assert.Equal((4f, true), (machine.FindVariable<Sprite>("Picture")!.Value.PixelSize.X, machine.FindVariable<Sprite>("Empty")!.Value is null));
    }
}
