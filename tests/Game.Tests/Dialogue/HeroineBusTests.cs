/*
 * Checks the EventManager bus by what its listeners record: the order of calls, the arguments
 * passed, duplicates, removals, and changes made during a run. Each test registers handlers with
 * AddListener, fires events through ExecuteHandler, then compares a list of words or the counts
 * kept by the nested Listener. xUnit builds a new instance of the class for each test, so each has
 * its own m_bus and hears nothing of another test's handlers.
 */
using Game.Dialogue;

namespace Game.Tests.Dialogue;

public sealed class HeroineBusTests
{
    private readonly EventManager m_bus = new();

    [Fact]
    public void Listeners_run_in_the_order_added_with_what_was_sent_and_an_event_nobody_hears_reaches_no_one()
    {
        var heard = new List<string>();
        m_bus.AddListener(TESKEventType.SkipDialog, p => heard.Add($"first {p[0]}"));
        m_bus.AddListener(TESKEventType.SkipDialog, p => heard.Add($"second {p[0]}"));
        m_bus.AddListener(TESKEventType.NextDialog, _ => heard.Add("other event"));

        // Nothing listens to UpdateStage, so the list must stay empty, which also shows that
        // adding a listener does not call it.
        m_bus.ExecuteHandler(TESKEventType.UpdateStage, [12]);
        Assert.Empty(heard);

        m_bus.ExecuteHandler(TESKEventType.SkipDialog, [7]);

        Assert.Equal(["first 7", "second 7"], heard);
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_each_removal_takes_one_away()
    {
        var listener = new Listener();
        m_bus.AddListener(TESKEventType.PauseSendEvent_FSM, listener.Hear);
        m_bus.AddListener(TESKEventType.PauseSendEvent_FSM, listener.Hear);

        m_bus.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        m_bus.RemoveListener(TESKEventType.PauseSendEvent_FSM, listener.Hear);
        m_bus.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        m_bus.RemoveListener(TESKEventType.PauseSendEvent_FSM, listener.Hear);
        m_bus.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);

        // The three runs find 2, 1 and 0 registrations, which makes 3 calls in all.
        Assert.Equal(3, listener.Count);

        // The event is forgotten with its last listener and starts afresh.
        m_bus.AddListener(TESKEventType.PauseSendEvent_FSM, listener.Hear);
        m_bus.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        Assert.Equal(4, listener.Count);
    }

    [Fact]
    public void Removing_takes_only_the_listener_of_the_same_object_and_event()
    {
        var leaving = new Listener();
        var staying = new Listener();
        m_bus.AddListener(TESKEventType.RecoverSendEvent_FSM, leaving.Hear);
        m_bus.AddListener(TESKEventType.RecoverSendEvent_FSM, staying.Hear);
        m_bus.AddListener(TESKEventType.OverAllDialog, leaving.Hear);

        m_bus.RemoveListener(TESKEventType.RecoverSendEvent_FSM, leaving.Hear);
        // Staying was never added under UpdateStage, so this removal must pass quietly and leave
        // its RecoverSendEvent_FSM entry alone.
        m_bus.RemoveListener(TESKEventType.UpdateStage, staying.Hear);
        m_bus.ExecuteHandler(TESKEventType.RecoverSendEvent_FSM, []);
        m_bus.ExecuteHandler(TESKEventType.OverAllDialog, []);

        Assert.Equal((1, 1), (leaving.Count, staying.Count));
    }

    [Fact]
    public void Listeners_added_or_removed_while_an_event_runs_change_the_next_run_not_this_one()
    {
        var heard = new List<string>();
        EventHander late = _ => heard.Add("late");
        EventHander removed = _ => heard.Add("removed");
        m_bus.AddListener(TESKEventType.NextDialog, _ =>
        {
            heard.Add("first");
            // On the second run this removal finds nothing left and the next line adds "late"
            // again. That run still hears "late" once, because the new entry waits for a third
            // run.
            m_bus.RemoveListener(TESKEventType.NextDialog, removed);
            m_bus.AddListener(TESKEventType.NextDialog, late);
        });
        m_bus.AddListener(TESKEventType.NextDialog, removed);

        m_bus.ExecuteHandler(TESKEventType.NextDialog, []);
        Assert.Equal(["first", "removed"], heard);

        heard.Clear();
        m_bus.ExecuteHandler(TESKEventType.NextDialog, []);
        Assert.Equal(["first", "late"], heard);
    }

    private sealed class Listener
    {
        private readonly List<object?[]> m_heard = [];

        public int Count => m_heard.Count;

        /// <summary>
        /// Each use of Hear as an argument makes a new delegate, but delegates with the same target
        /// and method are equal, so RemoveListener can match it.
        /// </summary>
        public void Hear(object?[] paras) => m_heard.Add(paras);
    }
}
