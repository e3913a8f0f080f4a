/*
 * Exercises easing curves, single tweens and tween sequences against a headless engine that is
 * advanced frame by frame. xunit makes a new instance for each case, so the constructor gives each
 * one its own content, host and box. A test starts tweens, moves time on with Step, RunFrames or
 * RunFrame, then compares the box's transform or a journal that the callbacks wrote. The expected
 * values and frame numbers follow from a frame length of 0.1 seconds.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>
/// Classes in one xunit collection do not run at the same time, which matters here because scene
/// objects are created without being handed a host.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class TweenTests : IDisposable
{
    private readonly TempContent m_content = new TempContent().Scene("Empty", "");
    private readonly HeadlessHost m_host;
    private readonly SceneObject m_box;

    public TweenTests()
    {
        // Step and RunFrames advance by this 0.1 seconds, so a 0.2-second tween is halfway after
        // one frame.
        m_host = new HeadlessHost(m_content.Root, 0.1f);
        m_host.Boot(static () => { }, "Empty");
        // No host is passed in, so the box depends on shared engine state and has to be made after
        // Boot.
        m_box = new SceneObject("Box");
    }

    public void Dispose() => m_content.Dispose();

    public static TheoryData<Ease> Eases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        // The ends are compared without tolerance, while the halfway range leaves room for curves
        // that go below 0 or above 1.
        Assert.Equal((0f, 1f), (Easing.Evaluate(ease, 0f), Easing.Evaluate(ease, 1f)));
        Assert.InRange(Easing.Evaluate(ease, 0.5f), -0.5f, 1.5f);
    }

    [Fact]
    public void Back_out_overshoots_before_settling_and_the_quartic_out_is_already_near_its_end_halfway()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.Equal(0.9375f, Easing.Evaluate(Ease.OutQuart, 0.5f), 5);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutSine, 0.5f), 5);
    }

    [Fact]
    public void A_sequence_runs_appended_joined_inserted_steps_intervals_and_callbacks_in_timeline_order()
    {
        var journal = new List<string>();
        // The X move runs from 0 to 0.2, and the joined scale starts with it and lasts until 0.4.
        // What is appended next waits for the longer of the two, so the interval ends at 0.5 and
        // the Y move at 0.6. With 0.1 a frame the callbacks fall on frames 1, 2, 4, 5 and 6, the
        // one inserted at 0.05 being reached within the first.
        TweenSequence sequence = Tweens.Sequence(m_box)
            .Append(m_box.Transform.MoveLocalX(1f, 0.2f).OnComplete(() => journal.Add($"moved at {m_host.Runtime.Clock.FrameCount}")))
            .Join(m_box.Transform.ScaleTo(2f, 0.4f).OnComplete(() => journal.Add($"scaled at {m_host.Runtime.Clock.FrameCount}")))
            .AppendInterval(0.1f)
            .AppendCallback(() => journal.Add($"called at {m_host.Runtime.Clock.FrameCount}"))
            .Append(m_box.Transform.MoveLocalY(1f, 0.1f))
            .InsertCallback(0.05f, () => journal.Add($"inserted at {m_host.Runtime.Clock.FrameCount}"));
        sequence.OnComplete(() => journal.Add($"done at {m_host.Runtime.Clock.FrameCount}"));
        long made = m_host.Runtime.Clock.FrameCount;

        m_host.Step();
        Assert.Equal(new Vector3(0.5f, 0, 0), m_box.Transform.LocalPosition);
        m_host.RunFrames(6);

        Assert.Equal([$"inserted at {made + 1}", $"moved at {made + 2}", $"scaled at {made + 4}", $"called at {made + 5}", $"done at {made + 6}"], journal);
        Assert.Equal((new Vector3(1, 1, 0), new Vector3(2)), (m_box.Transform.LocalPosition, m_box.Transform.LocalScale));
        Assert.True(sequence.IsKilled);
    }

    [Fact]
    public void A_long_frame_passes_every_step_in_order()
    {
        var journal = new List<string>();
        Tweens.Sequence().AppendCallback(() => journal.Add("first")).AppendInterval(1f).AppendCallback(() => journal.Add("second"))
            .Append(m_box.Transform.MoveLocalTo(Vector3.One, 1f)).AppendCallback(() => journal.Add("third"));

        m_host.Step();
        // This one frame outlasts the remaining two-second timeline, so the callbacks at 1 and 2
        // seconds and the move between them must all be passed in it, none skipped or swapped.
        m_host.Runtime.RunFrame(5f);

        Assert.Equal(["first", "second", "third"], journal);
        Assert.Equal(Vector3.One, m_box.Transform.LocalPosition);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_its_object_is_when_the_delay_ends()
    {
        m_box.Transform.MoveLocalX(2f, 0.2f).SetDelay(0.2f).SetEase(Ease.Linear);
        m_host.Step();
        m_box.Transform.LocalPosition = new Vector3(1, 5, 0);

        m_host.RunFrames(2);

        // The delay ends with the second frame and the third covers half the move, from X = 1 to
        // 2, hence 1.5. A start read when the tween was made would give 1.
        Assert.Equal(new Vector3(1.5f, 5, 0), m_box.Transform.LocalPosition);
    }

    [Fact]
    public void A_move_of_one_axis_leaves_the_others_to_whatever_else_moves_them()
    {
        m_box.Transform.MoveLocalY(1f, 0.4f);

        m_host.RunFrames(2);
        m_box.Transform.LocalPosition = m_box.Transform.LocalPosition with { X = 7 };
        m_host.RunFrames(2);

        Assert.Equal(new Vector3(7, 1, 0), m_box.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("destroy", false, 0.3f)]
    [InlineData("kill", false, 0.4f)]
    [InlineData("complete", true, 0f)]
    public void A_tween_stops_with_its_object_or_when_killed_and_only_kill_to_complete_reaches_the_end(string stop, bool completed, float alpha)
    {
        var tint = new SceneObject("Lamp").AddComponent<TintProbe>();
        bool called = false;
        Tween fade = tint.FadeTo(0f, 1f).OnComplete(() => called = true);
        Tween move = m_box.Transform.MoveLocalTo(Vector3.One, 1f);
        // After six frames the fade has run 0.6 of its second, so alpha is 0.4. Kill leaves it
        // there, destruction lets one more frame run and gives 0.3, and completing jumps to 0 and
        // runs the callback.
        m_host.RunFrames(6);

        // A destruction asked for now happens at the end of the next frame, after that frame's tweens.
        switch (stop)
        {
            case "destroy": tint.SceneObject.Destroy(); break;
            case "kill": fade.Kill(); break;
            default: fade.Kill(complete: true); break;
        }

        m_host.RunFrames(10);

        Assert.Equal((completed, true), (called, fade.IsKilled));
        Assert.Equal(alpha, tint.Color.A, 3);
        Assert.Equal(Vector3.One, m_box.Transform.LocalPosition);
        Assert.True(move.IsComplete);
    }

    [Fact]
    public void A_kept_sequence_restarts_from_its_beginning_and_a_dropped_tween_cannot()
    {
        int completions = 0;
        Tween kept = Tweens.Sequence(m_box).Append(m_box.Transform.MoveLocalY(1f, 0.2f)).OnComplete(() => completions++).KeepAfterCompletion();
        Tween dropped = m_box.Transform.ScaleTo(2f, 0.1f);
        m_host.RunFrames(3);

        // With the box back at zero, halfway is 0.5 whether a restart reuses the first start value
        // or reads it again.
        m_box.Transform.LocalPosition = Vector3.Zero;
        kept.Restart();
        m_host.Step();

        Assert.Equal(new Vector3(0, 0.5f, 0), m_box.Transform.LocalPosition);
        m_host.RunFrames(2);
        Assert.Equal(2, completions);
        Assert.Throws<InvalidOperationException>(dropped.Restart);
    }

    [Fact]
    public void With_motion_reduced_every_tween_ends_in_its_first_frame_at_its_end_value_and_its_callbacks_run_in_order()
    {
        m_host.Runtime.ReduceMotion = true;
        var journal = new List<string>();
        Tweens.Sequence(m_box)
            .Append(m_box.Transform.MoveLocalX(3f, 2f).OnComplete(() => journal.Add("moved")))
            .AppendInterval(5f)
            .AppendCallback(() => journal.Add("after the wait"))
            .OnComplete(() => journal.Add($"done at {m_host.Runtime.Clock.FrameCount}"));
        m_box.Transform.ScaleTo(2f, 1f).SetDelay(4f).OnComplete(() => journal.Add("scaled"));
        long made = m_host.Runtime.Clock.FrameCount;

        m_host.Step();

        // The 5-second interval and the 4-second delay are skipped along with the durations. The
        // sequence reports its own end after its steps, and the scale tween made after it comes
        // last.
        Assert.Equal(["moved", "after the wait", $"done at {made + 1}", "scaled"], journal);
        Assert.Equal((new Vector3(3f, 0f, 0f), new Vector3(2f, 2f, 2f)), (m_box.Transform.LocalPosition, m_box.Transform.LocalScale));
    }
}
