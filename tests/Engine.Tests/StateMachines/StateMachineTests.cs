/*
 * Tests the machine itself, with states built in code by the Machines helpers rather than read
 * from JSON. A test puts its machine on a new object in an empty scene, and the next step of the
 * host starts it; after that it is driven by events, direct switches or more frames. JournalAction
 * writes its hooks to one static list, and comparing that list whole checks both the order of the
 * hooks and that no others ran. The list keeps growing through a test, so later comparisons
 * include the earlier entries.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.StateMachines;
using Engine.StateMachines.Actions;
using Engine.Tests.Support;
using static Engine.Tests.StateMachines.Machines;

namespace Engine.Tests.StateMachines;

[Collection(SharedEngineState.Name)]
public sealed class StateMachineTests : IDisposable
{
    /// <summary>
    /// Empty text gives a scene file with an empty list of objects, so the machines a test adds are
    /// alone in the host.
    /// </summary>
    private readonly TempContent m_content = new TempContent().Scene("Empty", "");
    private readonly HeadlessHost m_host;

    public StateMachineTests()
    {
        // Comes before the test body because it clears the static journal, which would otherwise
        // still hold the entries of the test before.
        RegisterTestTypes();
        m_host = m_content.Boot("Empty");
    }

    private static List<string> Journal => JournalAction.Journal;

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Actions_enter_and_exit_in_order_and_the_finished_event_waits_for_the_last_of_them()
    {
        // a1 finishes on entering and a2 in its second frame hook, so the state as a whole
        // finishes two frames after the start.
        Machine("M",
                State("A", Journal("a1", finish: true), new JournalAction { Label = "a2", FinishAfterFrames = 2 }).On(StateMachine.FinishedEvent, "B"),
                State("B", Journal("b1")))
            .PutOn("Door");

        m_host.Step();
        Assert.Equal(["a1:Enter", "a2:Enter"], Journal);

        m_host.RunFrames(2);
        // a1 has no Frame entry, because a finished action gets no more frame hooks, yet it still
        // sees the event and is exited. FINISHED is offered to the actions before its transition
        // is followed.
        Assert.Equal(["a1:Enter", "a2:Enter", "a2:Frame", "a2:Frame", "a1:Event(FINISHED)", "a2:Event(FINISHED)", "a1:Exit", "a2:Exit", "b1:Enter"], Journal);
    }

    [Fact]
    public void A_transition_fired_during_enter_leaves_the_state_before_its_later_actions_are_entered()
    {
        // a1 sends GO and then also finishes, both inside its enter hook. GO wins: the finish does
        // not lead to C, and a2, which was never entered, gets neither the event nor an exit.
        StateMachine machine = Machine("M",
                State("A", new JournalAction { Label = "a1", SendOnEnter = "GO", FinishOnEnter = true }, Journal("a2", finish: true))
                    .On("GO", "B").On(StateMachine.FinishedEvent, "C"),
                State("B", Journal("b1")),
                State("C", Journal("c1")))
            .PutOn("Door");

        m_host.Step();

        Assert.Equal("B", machine.CurrentStateName);
        Assert.Equal(["a1:Enter", "a1:Event(GO)", "a1:Exit", "b1:Enter"], Journal);
    }

    [Fact]
    public void A_running_machine_switches_from_outside_at_once_and_re_enters_its_current_state()
    {
        StateMachine machine = Machine("M", State("A", Journal("a1")), State("B", Journal("b1"))).PutOn("Door");
        // Before its first step the machine has not started, and a direct switch throws instead of
        // being kept for later. SetStartState is the call for that time.
        Assert.Throws<InvalidOperationException>(() => machine.SwitchState("B"));
        m_host.Step();

        Assert.True(machine.SwitchState("B"));
        // Switching to the current state is a real exit and entry, seen as b1:Exit and b1:Enter in
        // the journal.
        Assert.True(machine.SwitchState("B"));
        using LogCapture log = Log.Capture();
        // An unknown name is logged and answered with false, and the journal shows that B is not
        // exited for it.
        Assert.False(machine.SwitchState("Nowhere"));

        Assert.Equal(["a1:Enter", "a1:Exit", "b1:Enter", "b1:Exit", "b1:Enter"], Journal);
        Assert.Equal("B", machine.CurrentStateName);
        Assert.Contains(log.Errors, e => e.Contains("no state 'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_state_set_before_the_start_is_the_first_state_entered()
    {
        // A is first in the list and would be the start otherwise. Setting the start state does
        // not start the machine, so IsInitialized stays false until the step.
        StateMachine machine = Machine("M", State("A", Journal("a1")), State("B", Journal("b1"))).PutOn("Door");

        Assert.True(machine.SetStartState("B"));
        Assert.False(machine.IsInitialized);
        m_host.Step();

        Assert.True(machine.IsInitialized);
        Assert.Equal(["b1:Enter"], Journal);
    }

    /// <summary>
    /// With restart, the journal gains b1:Exit and a1:Enter and the machine is back in A. Without
    /// it, B is neither exited nor entered again, so the journal ends at b1:Enter.
    /// </summary>
    [Theory]
    [InlineData(true, "A", new[] { "a1:Enter", "a1:Event(GO)", "a1:Exit", "b1:Enter", "b1:Exit", "a1:Enter" })]
    [InlineData(false, "B", new[] { "a1:Enter", "a1:Event(GO)", "a1:Exit", "b1:Enter" })]
    public void Restart_on_enable_decides_whether_a_re_enabled_machine_starts_over_or_goes_on(bool restart, string stateAfter, string[] journal)
    {
        StateMachine machine = Machine("M", State("A", Journal("a1")).On("GO", "B"), State("B", new JournalAction { Label = "b1", FinishAfterFrames = 3 }).On(StateMachine.FinishedEvent, "C"), State("C"))
            .PutOn("Door");
        machine.RestartOnEnable = restart;
        m_host.Step();
        machine.SendEvent("GO");

        machine.SceneObject.SetActive(false);
        // b1 would finish after three frames and lead to C. Five frames pass while the object is
        // inactive, so ending in B shows that they are not counted.
        m_host.RunFrames(5);
        // No step follows: a restarting machine enters its start state inside this call.
        machine.SceneObject.SetActive(true);

        Assert.Equal(stateAfter, machine.CurrentStateName);
        Assert.Equal(journal, Journal);
    }

    [Fact]
    public void Switches_count_moves_from_state_to_state_and_not_a_start_or_a_restart()
    {
        StateMachine machine = Machine("M", State("A").On("GO", "B"), State("B")).PutOn("Door");
        m_host.Step();
        Assert.Equal(0, machine.Switches);

        // GO makes the first switch and re-entering B the second. Turning the object off and on
        // restarts the machine in A, which adds nothing, so both counts stay at 2.
        machine.SendEvent("GO");
        machine.SwitchState("B");
        machine.SceneObject.SetActive(false);
        machine.SceneObject.SetActive(true);

        Assert.Equal("A", machine.CurrentStateName);
        Assert.Equal(2, machine.Switches);
        Assert.Equal(2, machine.Globals.StateSwitches);
    }

    [Fact]
    public void An_action_that_consumes_an_event_keeps_the_transition_from_seeing_it()
    {
        // GO stops at a1, so a2 has no entry for it and no transition is looked up. SendEvent
        // still returns true, as consuming an event counts as taking it. OTHER passes both actions
        // and then moves the machine to C.
        StateMachine machine = Machine("M",
                State("A", new JournalAction { Label = "a1", Consume = "GO" }, Journal("a2")).On("GO", "B").On("OTHER", "C"),
                State("B"),
                State("C"))
            .PutOn("Door");
        m_host.Step();

        Assert.True(machine.SendEvent("GO"));
        Assert.Equal("A", machine.CurrentStateName);
        Assert.True(machine.SendEvent("OTHER"));

        Assert.Equal("C", machine.CurrentStateName);
        Assert.Equal(["a1:Enter", "a2:Enter", "a1:Event(GO)", "a1:Event(OTHER)", "a2:Event(OTHER)", "a1:Exit", "a2:Exit"], Journal);
    }

    [Fact]
    public void A_global_variable_written_by_one_machine_is_read_by_another()
    {
        StateMachine writer = Machine("Writer", State("Write", new SetVariableAction<int> { Variable = VariableRef<int>.OfGlobal("Shared"), Value = new(5) }));
        // Starts at 0, so the reader can find 5 only after the writer has run.
        writer.GlobalVariables.Add(new StateVariable<int>("Shared", 0));
        writer.PutOn("Left");
        // The short wait moves the comparison to a later frame, so the result does not hang on
        // which machine starts first. The reader does not declare Shared itself.
        StateMachine reader = Machine("Reader",
                State("Wait", new WaitAction { Seconds = new(0.01f) }).On(StateMachine.FinishedEvent, "Read"),
                State("Read", new CompareNumberAction<int> { Value = Parameter<int>.OfGlobal("Shared"), CompareTo = new(5), Equal = "SAME" }).On("SAME", "Same"),
                State("Same"))
            .PutOn("Right");

        m_host.RunFrames(3);

        Assert.Equal("Same", reader.CurrentStateName);
        Assert.Equal(5, StateMachineGlobals.Current.Find<int>("Shared")!.Value);
    }

    /// <summary>
    /// The states are listed for Lock, Hinge and Pane. Lock and Hinge share the object "Door" and
    /// Pane stands on "Window", so the three reaches move one, two and three machines.
    /// </summary>
    [Theory]
    [InlineData("machine", "A", "B", "A")]
    [InlineData("object", "B", "B", "A")]
    [InlineData("all", "B", "B", "B")]
    public void Events_reach_a_named_machine_the_machines_of_an_object_or_every_machine(string reach, string lockState, string hingeState, string paneState)
    {
        StateMachine lockMachine = Machine("Lock", State("A").On("GO", "B"), State("B")).PutOn("Door");
        var hinge = Machine("Hinge", State("A").On("GO", "B"), State("B"));
        // Added directly, because PutOn would make a second object.
        lockMachine.SceneObject.AddComponent(hinge);
        StateMachine pane = Machine("Pane", State("A").On("GO", "B"), State("B")).PutOn("Window");
        // Machines that have not started take no events, so all three must be running before the
        // send.
        m_host.Step();

        bool taken = reach switch
        {
            "machine" => StateMachine.SendToMachine(lockMachine.SceneObject, "Hinge", "GO"),
            "object" => StateMachine.SendToObject(lockMachine.SceneObject, "GO"),
            _ => StateMachine.SendToAll("GO"),
        };

        Assert.True(taken);
        Assert.Same(hinge, StateMachine.Find(lockMachine.SceneObject, "Hinge"));
        Assert.Equal((lockState, hingeState, paneState), (lockMachine.CurrentStateName, hinge.CurrentStateName, pane.CurrentStateName));
    }

    [Fact]
    public void States_that_finish_at_once_and_lead_to_each_other_are_stopped_with_an_error_instead_of_hanging()
    {
        // Neither state has actions, so each finishes on entering and A and B would hand over to
        // each other for ever within one frame. The machine breaks the chain and keeps a current
        // state; which of the two is left open.
        StateMachine machine = Machine("M", State("A").On(StateMachine.FinishedEvent, "B"), State("B").On(StateMachine.FinishedEvent, "A")).PutOn("Door");
        using LogCapture log = Log.Capture();

        m_host.Step();

        Assert.NotNull(machine.CurrentStateName);
        Assert.Contains(log.Errors, e => e.Contains("without waiting for a frame", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_the_object_exits_the_current_state_and_the_machine_leaves_the_global_list()
    {
        StateMachine machine = Machine("M", State("A", Journal("a1"))).PutOn("Door");
        m_host.Step();

        // The object is not gone at once: the next step still gives a1 a frame hook and then exits
        // it, as the journal shows.
        machine.SceneObject.Destroy();
        m_host.Step();

        Assert.Equal(["a1:Enter", "a1:Frame", "a1:Exit"], Journal);
        Assert.False(StateMachine.SendToAll("GO"));
    }
}
