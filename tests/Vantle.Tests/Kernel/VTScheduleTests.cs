/*
 * Exercises the scheduler's three kinds of record, entries, timers and render callbacks, by
 * ticking it by hand with chosen frame times. Owners append their name and the received argument
 * to a shared list, and the frame helper clears that list, ticks once and returns the calls in
 * order. Expected strings therefore show who ran, in which order and with what value: entries and
 * render callbacks get the frame time, timers get 0. Several tests depend on a removed record
 * staying held until the purge in a tick, since adding it again before or after that purge gives
 * different results.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Vantle.Tests.Kernel;

[Collection(SharedFrameworkState.Name)]
public class VTScheduleTests
{
    private readonly VTSchedule m_schedule = new();
    private readonly List<string> m_calls = [];

    /// <summary>An owner of scheduled callbacks; each method logs the owner's name and the argument it got.</summary>
    private sealed class Owner(string name, List<string> calls)
    {
        /// <summary>
        /// Runs after the call is logged, so a callback that throws or removes itself still appears
        /// in the frame's result.
        /// </summary>
        public VTLoopHandler? OnTick { get; set; }

        public void Loop(float dlt)
        {
            calls.Add(string.Create(CultureInfo.InvariantCulture, $"{name}:{dlt}"));
            OnTick?.Invoke(dlt);
        }

        /// <summary>
        /// A second method on the same object, which lets tests tell records apart by method as
        /// well as by owner.
        /// </summary>
        public void Other(float dlt) => calls.Add(string.Create(CultureInfo.InvariantCulture, $"{name}.other:{dlt}"));
    }

    private Owner owner(string name) => new(name, m_calls);

    private string frame(float dlt = 0.5f)
    {
        m_calls.Clear();
        m_schedule.Tick(dlt);
        return string.Join(",", m_calls);
    }

    [Fact]
    public void Records_run_in_ascending_priority_and_timers_get_zero()
    {
        var (render, late, timer, entry) = (owner("render"), owner("late"), owner("timer"), owner("entry"));
        // The records are added out of order, so the expected result can only come from priority:
        // the defaults for entries and timers come before 1200, the render callback after it.
        m_schedule.AddScheduleRender(render.Loop, render, false);
        m_schedule.AddScheduleEntry(late.Loop, late, 1200, false);
        m_schedule.AddScheduleTimer(timer.Loop, timer, 0f, false);
        m_schedule.AddScheduleEntry(entry.Loop, entry, false);

        Assert.Equal("entry:0.5,timer:0,late:0.5,render:0.5", frame());
    }

    /// <summary>
    /// In the first row steps of 0.4 pass the interval of 1.0 at 1.2 in frame 3, and counting
    /// starts over, giving 6 and 9. In the second the delay of 1.0 ends in frame 2, the next shot
    /// comes three frames later and the third four after that; repeat 3 then stops it. Repeat -1
    /// and 0 set no limit in these frames. Without a delay the first shot waits a full interval, as
    /// the fifth row shows with frame 2.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f, -1, 0.4f, 9, "3,6,9")]
    [InlineData(2.0f, 1.0f, 3, 0.5f, 14, "2,5,9")]
    [InlineData(1.0f, 0.5f, 0, 0.5f, 8, "1,3,5,7")]
    [InlineData(1.0f, 0.5f, 0, 0.4f, 8, "2,4,7")]
    [InlineData(1.0f, 0f, 2, 0.5f, 8, "2,4")]
    [InlineData(5.0f, 1.0f, 1, 0.5f, 8, "2")]
    public void Timer_shoots_after_its_delay_every_interval_and_stops_after_repeat_shots(
        float interval, float delay, int repeat, float dlt, int frames, string shotFrames)
    {
        var timer = owner("t");
        m_schedule.AddScheduleTimer(timer.Loop, timer, interval, delay, repeat, 1000, false);

        var shots = new List<int>();
        for (var f = 1; f <= frames; f++)
        {
            if (frame(dlt) != "")
            {
                shots.Add(f);
                // Checks that a frame holds one shot at most and that the timer's argument is 0
                // whatever the frame time.
                Assert.Equal("t:0", string.Join(",", m_calls));
            }
        }

        Assert.Equal(shotFrames, string.Join(",", shots));
    }

    [Fact]
    public void Finished_timer_is_purged_in_the_frame_of_its_last_shot()
    {
        var t = owner("t");
        // The interval equals the default frame time of 0.5, so the single shot is due in the
        // first frame.
        m_schedule.AddScheduleTimer(t.Loop, t, 0.5f, 0f, 1, 1000, false);
        Assert.Equal("t:0", frame());

        // Were the timer still held, this add would only touch its paused flag.
        m_schedule.AddScheduleEntry(t.Loop, t, false);
        Assert.Equal("t:0.5", frame());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_with_its_owner_and_the_records_after_it_and_the_purge_still_run()
    {
        var (before, bad, after, shot) = (owner("before"), owner("bad"), owner("after"), owner("shot"));
        bad.OnTick = _ => throw new InvalidOperationException("bad broke");
        shot.OnTick = _ => throw new InvalidOperationException("shot broke");
        m_schedule.AddScheduleEntry(before.Loop, before, 400, false);
        m_schedule.AddScheduleEntry(bad.Loop, bad, 500, false);
        m_schedule.AddScheduleEntry(after.Loop, after, 600, false);
        // An interval of 0 makes the timer due in the first frame, and priority 1000 places it
        // behind all three entries, after the one that throws.
        m_schedule.AddScheduleTimer(shot.Loop, shot, 0f, 0f, 1, 1000, false);
        using LogCapture log = Log.Capture();

        Assert.Equal("before:0.5,bad:0.5,after:0.5,shot:0", frame());

        string[] errors = [.. log.Errors];
        Assert.Contains(errors, e => e.Contains("SCHEDULE record Loop of Owner", StringComparison.Ordinal) && e.Contains("bad broke", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("TIMER record Loop of Owner", StringComparison.Ordinal) && e.Contains("shot broke", StringComparison.Ordinal));

        // The one-shot timer counted its failed shot and was purged: this add makes a new entry, not a revived timer.
        shot.OnTick = null;
        m_schedule.AddScheduleEntry(shot.Loop, shot, 700, false);
        Assert.Equal("before:0.5,bad:0.5,after:0.5,shot:0.5", frame());
    }

    [Fact]
    public void Adding_the_same_handler_again_keeps_one_record()
    {
        var t = owner("t");
        m_schedule.AddScheduleEntry(t.Loop, t, false);
        m_schedule.AddScheduleEntry(t.Loop, t, 300, false);
        m_schedule.AddScheduleRender(t.Loop, t, false);

        // One call with the frame time shows that neither the other priority nor the other kind
        // created a second record.
        Assert.Equal("t:0.5", frame());
    }

    [Fact]
    public void Adding_a_timer_again_restarts_it_with_the_new_values()
    {
        var t = owner("t");
        m_schedule.AddScheduleTimer(t.Loop, t, 1.0f, false);
        frame(0.75f);

        // The timer had gathered 0.75. Were that kept, the next 0.25 would exceed the new interval
        // of 0.5 and shoot at once; instead it takes two frames of 0.25.
        m_schedule.AddScheduleTimer(t.Loop, t, 0.5f, false);

        Assert.Equal("", frame(0.25f));
        Assert.Equal("t:0", frame(0.25f));
    }

    [Fact]
    public void Adding_a_timer_again_with_another_priority_reorders_it()
    {
        var (t, e) = (owner("timer"), owner("entry"));
        m_schedule.AddScheduleTimer(t.Loop, t, 0f, false);
        m_schedule.AddScheduleEntry(e.Loop, e, 1500, false);
        Assert.Equal("timer:0,entry:0.5", frame());

        // The timer's default priority lies below 1500, so 2000 has to move the held record behind
        // the entry.
        m_schedule.AddScheduleTimer(t.Loop, t, 0f, 2000, false);

        Assert.Equal("entry:0.5,timer:0", frame());
    }

    [Fact]
    public void Add_after_remove_in_the_same_frame_keeps_the_record_and_its_priority()
    {
        var (a, b, c) = (owner("a"), owner("b"), owner("c"));
        m_schedule.AddScheduleEntry(a.Loop, a, 550, false);
        m_schedule.AddScheduleEntry(b.Loop, b, 600, false);
        m_schedule.AddScheduleEntry(c.Loop, c, 650, false);
        frame();

        m_schedule.RemoveSchedule(b.Loop, b);
        // No tick has purged b yet, so this add revives the held record. It keeps priority 600 and
        // stays between 550 and 650 although no priority is passed.
        m_schedule.AddScheduleEntry(b.Loop, b, false);

        Assert.Equal("a:0.5,b:0.5,c:0.5", frame());

        // A later purge must not take the revived record along.
        m_schedule.RemoveSchedule(c.Loop, c);
        frame();
        Assert.Equal("a:0.5,b:0.5", frame());
    }

    [Fact]
    public void Callback_that_removes_itself_is_not_called_again_and_is_purged_in_the_same_frame()
    {
        var (self, mid) = (owner("self"), owner("mid"));
        // The removal happens while the tick is going through the records, so it must not disturb
        // the current pass.
        self.OnTick = _ => m_schedule.RemoveSchedule(self.Loop, self);
        m_schedule.AddScheduleEntry(self.Loop, self, 600, false);
        m_schedule.AddScheduleEntry(mid.Loop, mid, 500, false);

        Assert.Equal("mid:0.5,self:0.5", frame());
        Assert.Equal("mid:0.5", frame());

        // A purged record comes back as a new one, with the priority of this add.
        self.OnTick = null;
        m_schedule.AddScheduleEntry(self.Loop, self, 400, false);
        Assert.Equal("self:0.5,mid:0.5", frame());
    }

    [Fact]
    public void Callback_that_removes_records_not_yet_run_prevents_their_calls()
    {
        var (first, other) = (owner("first"), owner("other"));
        // One call withdraws the entry and the timer of this owner, both of which come after
        // priority 100 in the same frame.
        first.OnTick = _ => m_schedule.RemoveAllSchedule(other);
        m_schedule.AddScheduleEntry(first.Loop, first, 100, false);
        m_schedule.AddScheduleEntry(other.Loop, other, 200, false);
        m_schedule.AddScheduleTimer(other.Other, other, 0f, false);

        Assert.Equal("first:0.5", frame());
    }

    [Fact]
    public void Record_added_by_a_callback_runs_from_the_next_frame()
    {
        var (adder, added) = (owner("adder"), owner("added"));
        // Priority 100 puts the new record ahead of the adder, yet it first runs in the next
        // frame. The adder repeats this add in each frame, which leaves a single record.
        adder.OnTick = _ => m_schedule.AddScheduleEntry(added.Loop, added, 100, false);
        m_schedule.AddScheduleEntry(adder.Loop, adder, false);

        Assert.Equal("adder:0.5", frame());
        Assert.Equal("added:0.5,adder:0.5", frame());
    }

    [Fact]
    public void Paused_record_is_skipped_until_resumed()
    {
        var t = owner("t");
        m_schedule.AddScheduleEntry(t.Loop, t, pasued: true);
        Assert.Equal("", frame());

        m_schedule.ResumeShcedule(t.Loop, t);
        Assert.Equal("t:0.5", frame());

        m_schedule.PauseShcedule(t.Loop, t);
        Assert.Equal("", frame());
    }

    [Fact]
    public void Paused_timer_accumulates_nothing()
    {
        var t = owner("t");
        m_schedule.AddScheduleTimer(t.Loop, t, 1.0f, false);
        frame(0.5f);

        m_schedule.PauseShcedule(t.Loop, t);
        frame(5f);
        m_schedule.ResumeShcedule(t.Loop, t);

        // The 0.5 gathered before the pause is kept and the paused 5 seconds are not counted, so
        // this frame reaches 0.75 and the next reaches 1.0 and shoots.
        Assert.Equal("", frame(0.25f));
        Assert.Equal("t:0", frame(0.25f));
    }

    [Fact]
    public void Handler_is_identified_by_its_object_and_method_not_by_the_delegate_instance()
    {
        var (a, b) = (owner("a"), owner("b"));
        m_schedule.AddScheduleEntry(a.Loop, a, false);
        m_schedule.AddScheduleEntry(a.Other, a, false);
        // The target passed along may differ from the delegate's own object: b's method is held
        // under a and must survive the removal of a.Loop.
        m_schedule.AddScheduleEntry(b.Loop, a, false);

        m_schedule.RemoveSchedule(new VTLoopHandler(a.Loop), a);

        // The three records share the default priority, so the names are sorted to keep their
        // relative order out of the test.
        Assert.Equal(new[] { "a.other:0.5", "b:0.5" }, frame().Split(',').Order());
    }

    [Fact]
    public void Unknown_handler_or_target_is_ignored()
    {
        var (a, stranger) = (owner("a"), owner("stranger"));
        m_schedule.AddScheduleEntry(a.Loop, a, false);

        m_schedule.PauseShcedule(a.Other, a);
        m_schedule.RemoveSchedule(a.Other, a);
        // The method is known but the target is not, so the record held under its real owner stays
        // untouched.
        m_schedule.PauseShcedule(a.Loop, stranger);
        m_schedule.RemoveSchedule(a.Loop, stranger);
        m_schedule.RemoveAllSchedule(stranger);

        Assert.Equal("a:0.5", frame());
    }

    [Theory]
    [InlineData(VTScheduleType.SCHEDULE)]
    [InlineData(VTScheduleType.RENDER)]
    public void Re_adding_an_entry_or_render_callback_as_a_timer_is_refused_and_changes_nothing(VTScheduleType held)
    {
        var t = owner("t");
        if (held == VTScheduleType.RENDER)
        {
            m_schedule.AddScheduleRender(t.Loop, t, false);
        }
        else
        {
            m_schedule.AddScheduleEntry(t.Loop, t, false);
        }

        // The record is now removed but not purged, so it still counts as held and a timer cannot
        // take its place.
        m_schedule.RemoveSchedule(t.Loop, t);

        var error = Assert.Throws<InvalidOperationException>(() => m_schedule.AddScheduleTimer(t.Loop, t, 1f, true));

        Assert.Contains("RemoveSchedule", error.Message, StringComparison.Ordinal);
        Assert.Contains(held.ToString(), error.Message, StringComparison.Ordinal);
        // The refused add did not revive the record. This tick purges it, after which the same
        // callback is accepted as a timer.
        Assert.Equal("", frame());
        m_schedule.AddScheduleTimer(t.Loop, t, 0f, false);
        Assert.Equal("t:0", frame());
    }
}
