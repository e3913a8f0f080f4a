/*
 * Checks when a delayed event leaves its state, counted in frames, and how dialogue events on the
 * shared EventManager pause and resume that countdown. Both scenarios place the same one-action
 * timer, whose machine moves from "Wait" to "Rang" when the event goes out. The frame counts rest
 * on steps of 1/60 s.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Dialogue;

namespace Game.Tests.Actions;

public sealed class TimedEventTests
{
    /// <summary>
    /// The second value is the countdown frame that sends the event. For 0.09 s, five frames leave
    /// about 0.007 s and the sixth goes below zero. A delay of exactly one frame reaches zero on
    /// the first, which is not yet below, so it takes two.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(0.09f, 6)]
    [InlineData(1f / 60f, 2)]
    public void A_timed_event_goes_out_once_its_delay_runs_below_zero_and_never_on_entering(float delay, int frames) =>
        ActionStage.Run<TimedEventTests>(nameof(CountDown), delay, frames);

    [Fact]
    public void A_dialogue_pauses_a_running_countdown_and_its_end_resumes_it_while_one_already_showing_does_not() =>
        ActionStage.Run<TimedEventTests>(nameof(PauseForDialogues));

    /// <summary>
    /// The delay is written in the invariant culture because a decimal comma would break the JSON.
    /// </summary>
    private static SceneObject PlaceTimer(HeadlessHost host, float delay) =>
        ActionStage.Place(host, "Timer", $$"""
            { "name": "Timer", "components": [ { "type": "StateMachine", "name": "TimerFsm",
                "states": [
                  { "name": "Wait", "actions": [ { "type": "RvSendEvent", "eventTarget": "Self", "sendEvent": "RING", "delay": {{delay.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } ],
                    "transitions": { "RING": "Rang" } },
                  { "name": "Rang" } ] } ] }
            """);

    private static void CountDown()
    {
        string[] row = ActionStage.Case();
        (float delay, int frames) = (float.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(row[1], System.Globalization.CultureInfo.InvariantCulture));
        HeadlessHost host = ActionStage.Open();
        SceneObject timer = PlaceTimer(host, delay);

        // The frame in which the machine starts enters the state; the countdown begins with the next one.
        host.Step();
        for (int frame = 1; frame < frames; frame++)
        {
            Assert.Equal("Wait", ActionStage.StateOf(timer, "Timer"));
            host.Step();
        }

        Assert.Equal("Wait", ActionStage.StateOf(timer, "Timer"));
        host.Step();
        Assert.Equal("Rang", ActionStage.StateOf(timer, "Timer"));
    }

    private static void PauseForDialogues()
    {
        HeadlessHost host = ActionStage.Open();
        EventManager bus = EventManager.Instance;

        // A dialogue already on screen paused the timers before this one was listening.
        bus.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        SceneObject timer = PlaceTimer(host, 0.49f);
        // One frame enters the state and ten count down.
        host.RunFrames(11);

        bus.ExecuteHandler(TESKEventType.PauseSendEvent_FSM, []);
        // Two seconds, far beyond the 0.49 s delay, so a countdown still running would have rung.
        host.RunFrames(120);
        Assert.Equal("Wait", ActionStage.StateOf(timer, "Timer"));

        // Paused, not reset: 10 frames counted before, 20 more reach the end.
        bus.ExecuteHandler(TESKEventType.RecoverSendEvent_FSM, []);
        // Makes 29 counted frames, about 0.483 s, just short of 0.49 s; the thirtieth passes it.
        host.RunFrames(19);
        Assert.Equal("Wait", ActionStage.StateOf(timer, "Timer"));
        host.Step();
        Assert.Equal("Rang", ActionStage.StateOf(timer, "Timer"));
    }
}
