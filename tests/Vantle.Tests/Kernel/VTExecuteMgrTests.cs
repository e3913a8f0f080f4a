/*
 * Exercises the command dispatcher through handlers that write their tag into a shared call list.
 * ExecuteHandler only marks a tag; the handler runs later, when a scheduler tick reaches the
 * dispatcher's pass. The frame helper performs that tick and returns the calls as comma-joined
 * text, so most tests register, mark, and then compare one or more frames. An empty string from a
 * further frame shows that no mark was left behind.
 */
using Engine.Diagnostics;

namespace Vantle.Tests.Kernel;

/// <summary>
/// The dispatcher is a process singleton: each test gives it a fresh scheduler and sizes its tables anew.
/// </summary>
[Collection(SharedFrameworkState.Name)]
public class VTExecuteMgrTests
{
    /// <summary>
    /// Makes 0 to 2 the valid tags; the range test spells out "0 to 2", so a change here must be
    /// matched there.
    /// </summary>
    private const int Total = 3;

    private readonly VTSchedule m_schedule = new();
    private readonly VTExecuteMgr m_mgr = VTExecuteMgr.SP;
    private readonly List<string> m_calls = [];

    public VTExecuteMgrTests()
    {
        // The dispatcher's pass must run from the scheduler that frame() ticks, so this one
        // becomes the current scheduler before Init is called.
        VTSchedule.SP = m_schedule;
        m_mgr.Init(Total);
    }

    private void registerLogging(int tag) =>
        m_mgr.RegisterHandler(tag, () => m_calls.Add(tag.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private string frame()
    {
        // Calls made before the tick, such as an immediate run, are dropped here, so the result
        // holds only what this tick ran.
        m_calls.Clear();
        m_schedule.Tick(0.016f);
        return string.Join(",", m_calls);
    }

    [Fact]
    public void Repeated_requests_in_one_frame_run_the_handler_once_in_the_pass()
    {
        registerLogging(0);

        for (var i = 0; i < 5; i++)
        {
            m_mgr.ExecuteHandler(0);
        }

        Assert.Empty(m_calls);
        Assert.Equal("0", frame());
        // The pass uses up the mark, so the next frame runs nothing without a new request.
        Assert.Equal("", frame());
    }

    [Fact]
    public void Pass_runs_at_priority_500_among_the_scheduler_records()
    {
        m_schedule.AddScheduleEntry(_ => m_calls.Add("499"), new object(), 499, false);
        m_schedule.AddScheduleEntry(_ => m_calls.Add("501"), new object(), 501, false);
        registerLogging(0);
        m_mgr.ExecuteHandler(0);

        Assert.Equal("499,0,501", frame());
    }

    [Fact]
    public void Marked_tags_run_in_ascending_order_and_a_tag_marked_during_the_pass_runs_if_it_is_higher()
    {
        registerLogging(0);
        registerLogging(2);
        m_mgr.RegisterHandler(1, () =>
        {
            // The pass is at tag 1 when it marks both others: 2 is still ahead and runs in this
            // frame, while 0 has been passed and waits for the next.
            m_calls.Add("1");
            m_mgr.ExecuteHandler(2);
            m_mgr.ExecuteHandler(0);
        });
        m_mgr.ExecuteHandler(1);

        Assert.Equal("1,2", frame());
        Assert.Equal("0", frame());
        Assert.Equal("", frame());
    }

    [Fact]
    public void A_handler_that_throws_is_logged_with_its_tag_the_pass_goes_on_and_the_next_request_runs_it_again()
    {
        registerLogging(0);
        registerLogging(2);
        var refuse = true;
        m_mgr.RegisterHandler(1, () =>
        {
            m_calls.Add("1");
            if (refuse)
            {
                throw new IOException("disk full");
            }
        });
        m_mgr.ExecuteHandler(0);
        m_mgr.ExecuteHandler(1);
        m_mgr.ExecuteHandler(2);
        using LogCapture log = Log.Capture();

        Assert.Equal("0,1,2", frame());
        Assert.Contains(log.Errors, e => e.Contains("command tag 1 threw", StringComparison.Ordinal) && e.Contains("disk full", StringComparison.Ordinal));
        // The failed handler is not retried by itself, because its mark was used up although it
        // threw.
        Assert.Equal("", frame());

        refuse = false;
        m_mgr.ExecuteHandler(1);
        Assert.Equal("1", frame());
    }

    [Fact]
    public void Cancel_withdraws_only_the_mark_of_its_own_tag()
    {
        registerLogging(0);
        registerLogging(1);

        m_mgr.ExecuteHandler(0);
        m_mgr.CancelHandler(0);
        Assert.Equal("", frame());

        m_mgr.ExecuteHandler(0);
        // Tag 1 has a handler but no mark; cancelling it, even twice, has no effect and leaves the
        // mark of tag 0.
        m_mgr.CancelHandler(1);
        m_mgr.CancelHandler(1);
        Assert.Equal("0", frame());
    }

    [Fact]
    public void Request_for_a_tag_without_handler_is_not_kept()
    {
        m_mgr.ExecuteHandler(0);
        // The handler arrives after the request, which was already discarded rather than held for
        // it.
        registerLogging(0);

        Assert.Equal("", frame());
    }

    [Fact]
    public void Immediate_run_calls_now_and_withdraws_the_pending_mark()
    {
        registerLogging(0);
        m_mgr.ExecuteHandler(0);

        m_mgr.ExecuteImmediateHandler(0);

        Assert.Equal("0", Assert.Single(m_calls));
        Assert.Equal("", frame());
    }

    [Fact]
    public void Registering_replaces_the_handler()
    {
        m_mgr.RegisterHandler(0, () => m_calls.Add("old"));
        m_mgr.RegisterHandler(0, () => m_calls.Add("new"));
        m_mgr.ExecuteHandler(0);

        Assert.Equal("new", frame());
    }

    [Fact]
    public void Mark_of_a_handler_removed_after_marking_is_dropped_by_the_pass()
    {
        registerLogging(0);
        m_mgr.ExecuteHandler(0);
        m_mgr.RemoveHandler(0);

        Assert.Equal("", frame());

        // A new handler for the tag must not inherit the old mark, so this registration alone
        // leads to no call.
        registerLogging(0);
        Assert.Equal("", frame());
    }

    [Theory]
    [InlineData(nameof(VTExecuteMgr.RegisterHandler), -1)]
    [InlineData(nameof(VTExecuteMgr.RemoveHandler), Total)]
    [InlineData(nameof(VTExecuteMgr.ExecuteHandler), -1)]
    [InlineData(nameof(VTExecuteMgr.ExecuteImmediateHandler), Total)]
    [InlineData(nameof(VTExecuteMgr.CancelHandler), int.MinValue)]
    public void Tag_out_of_range_is_rejected_naming_the_tag_and_the_valid_range(string operation, int tag)
    {
        // CancelHandler is reached through the default arm, so a new operation in the data needs
        // its own arm or it would test cancelling instead.
        Action call = operation switch
        {
            nameof(VTExecuteMgr.RegisterHandler) => () => m_mgr.RegisterHandler(tag, () => { }),
            nameof(VTExecuteMgr.RemoveHandler) => () => m_mgr.RemoveHandler(tag),
            nameof(VTExecuteMgr.ExecuteHandler) => () => m_mgr.ExecuteHandler(tag),
            nameof(VTExecuteMgr.ExecuteImmediateHandler) => () => m_mgr.ExecuteImmediateHandler(tag),
            _ => () => m_mgr.CancelHandler(tag),
        };

        var error = Assert.Throws<ArgumentOutOfRangeException>(call);

        // The space after the number keeps a longer number from matching, as "tag 3" would also be
        // found in "tag 30".
        Assert.Contains($"Command tag {tag} ", error.Message, StringComparison.Ordinal);
        Assert.Contains("0 to 2", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Immediate_run_of_a_tag_without_handler_names_the_tag()
    {
        var error = Assert.Throws<InvalidOperationException>(() => m_mgr.ExecuteImmediateHandler(1));

        Assert.Contains("tag 1 has no handler", error.Message, StringComparison.Ordinal);
    }
}
