/*
 * Checks when routines resume, how they wait and what stops them. The constructor boots a host,
 * adds an owner component and steps one frame, so the owner's start hook is over and each test
 * begins in frame 1 with an empty journal. Tests start iterators on the owner, step the host and
 * compare what was written. The journal is static, so it is cleared before the host boots and
 * again after the first step.
 */
using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

/// <summary>
/// Test classes in one collection do not run in parallel, which the static journal relies on.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class RoutineTests : IDisposable
{
    private readonly TempContent m_content = new TempContent().Scene("Empty", "");
    private readonly Engine.Hosting.HeadlessHost m_host;
    private readonly HookRecorder m_owner;

    public RoutineTests()
    {
        HookRecorder.Journal.Clear();
        m_host = m_content.Boot("Empty");
        m_owner = new SceneObject("Owner").AddComponent<HookRecorder>();
        m_host.Step();
        HookRecorder.Journal.Clear();
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Each_wait_resumes_in_its_phase_of_the_frame()
    {
        m_owner.StartRoutine(Steps());
        // The routine has already run up to its first yield when StartRoutine returns.
        Assert.Equal(["started"], HookRecorder.Journal);

        m_host.Step();
        // Yielding null resumes after the owner's frame hook in the next frame; the end-of-frame
        // wait then resumes in that same frame, after the late hook.
        Assert.Equal(["started", "r:Frame", "after next frame", "r:LateFrame", "after end of frame"], HookRecorder.Journal);

        static IEnumerator Steps()
        {
            HookRecorder.Journal.Add("started");
            yield return null;
            HookRecorder.Journal.Add("after next frame");
            yield return Wait.EndOfFrame;
            HookRecorder.Journal.Add("after end of frame");
        }
    }

    [Fact]
    public void Seconds_follow_scaled_time_and_conditions_are_checked_from_the_next_frame()
    {
        int resumedAtFrame = 0;
        int conditionFrame = 0;
        // Half of a 1/60 s frame gives the 1/120 s step; 0.105 x 120 = 12.6 rounds up to 13
        // frames, and 1 + 13 = 14.
        m_host.Runtime.Clock.TimeScale = 0.5f;
        m_owner.StartRoutine(WaitSeconds());
        m_owner.StartRoutine(WaitCondition());

        m_host.RunFrames(20);

        // Started in frame 1; 0.105 scaled seconds at 1/120 s a frame take 13 more frames.
        Assert.Equal(14, resumedAtFrame);
        Assert.Equal(3, conditionFrame);

        IEnumerator WaitSeconds()
        {
            yield return Wait.Seconds(0.105f);
            resumedAtFrame = (int)m_host.Runtime.Clock.FrameCount;
        }

        IEnumerator WaitCondition()
        {
            yield return Wait.Until(() => m_host.Runtime.Clock.FrameCount >= 3);
            conditionFrame = (int)m_host.Runtime.Clock.FrameCount;
        }
    }

    [Fact]
    public void Routines_stop_with_their_component_by_name_and_by_handle()
    {
        var ticks = new List<string>();
        m_owner.StartRoutine(Ticker("a", ticks));
        Routine b = m_owner.StartRoutine(Ticker("b", ticks), "b");
        m_owner.StartRoutine(Ticker("c", ticks), "c");
        m_host.Step();

        // Each ticker writes once when started and once a frame: a, b, c twice, then a alone.
        // Disabling the owner ends a for good; enabling it again does not bring it back, so the
        // last step adds nothing.
        m_owner.StopRoutine("c");
        m_owner.StopRoutine(b);
        m_host.Step();
        m_owner.Enabled = false;
        m_owner.Enabled = true;
        m_host.Step();

        Assert.Equal(["a", "b", "c", "a", "b", "c", "a"], ticks);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_run_a_nested_one_in_place()
    {
        Routine inner = m_owner.StartRoutine(Count(2, "inner"));
        m_owner.StartRoutine(Outer(inner));

        m_host.RunFrames(5);

        Assert.Equal(["inner0", "inner1", "inner done", "nested0", "nested done", "outer done"], HookRecorder.Journal.Where(e => !e.StartsWith("r:", StringComparison.Ordinal)));

        static IEnumerator Outer(Routine awaited)
        {
            // A routine is waited for while it runs on its own; a bare iterator is run as part of
            // this one, and Outer goes on once it is done.
            yield return awaited;
            yield return Count(1, "nested");
            HookRecorder.Journal.Add("outer done");
        }
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_component_names_the_fix()
    {
        m_owner.SceneObject.SetActive(false);
        var error = Assert.Throws<InvalidOperationException>(() => m_owner.StartRoutine(Count(1, "x")));
        Assert.Contains("Enable it first", error.Message, StringComparison.Ordinal);
    }

    private static IEnumerator Count(int times, string label)
    {
        for (int i = 0; i < times; i++)
        {
            HookRecorder.Journal.Add(label + i);
            yield return null;
        }

        HookRecorder.Journal.Add(label + " done");
    }

    private static IEnumerator Ticker(string label, List<string> ticks)
    {
        while (true)
        {
            ticks.Add(label);
            yield return null;
        }
    }
}
