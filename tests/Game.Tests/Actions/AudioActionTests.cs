/*
 * Drives the sound actions of content state machines in the booted game and checks which sources
 * play. Each public test hands the name of a private scenario to ActionStage.Run, and the scenario
 * opens the bare scene, places a fixture written as JSON and steps the host until its machine has
 * started. What can be heard is then read through Loops and OneShots, which filter the sources
 * found under the audio manager's shared root. Some scenarios also look at the controller
 * component on the object, since what it remembers can differ from what is playing.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;
using Game.Actions;
using Game.Dialogue;
using Vantle;

namespace Game.Tests.Actions;

public sealed class AudioActionTests
{
    [Fact]
    public void A_sound_id_loop_entered_twice_plays_once_and_one_stopped_behind_its_back_is_not_started_again() =>
        ActionStage.Run<AudioActionTests>(nameof(LoopRefusedTwice));

    [Fact]
    public void A_file_name_loop_stopped_on_exit_is_forgotten_so_the_next_entry_plays_it_again() =>
        ActionStage.Run<AudioActionTests>(nameof(LoopByNameStoppedOnExit));

    /// <summary>
    /// The second value counts the frames the sound is expected to stay silent: 0 expects it within
    /// the very step that starts the machine, while 0.5 with 30 fits frames of 1/60, as 0.5 x 60 =
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(0.00001f, 0)]
    [InlineData(0.5f, 30)]
    public void A_delayed_play_starts_after_its_delay_while_its_action_finished_on_entry(float delay, int frames) =>
        ActionStage.Run<AudioActionTests>(nameof(DelayedPlay), delay, frames);

    [Fact]
    public void A_delayed_loop_whose_state_was_left_still_starts_and_runs_until_its_object_is_disabled() =>
        ActionStage.Run<AudioActionTests>(nameof(DelayedLoopOutlivesItsState));

    [Fact]
    public void A_clip_loop_from_a_path_or_a_clip_variable_stops_when_its_object_is_destroyed_and_an_unknown_id_holds_its_stop_state() =>
        ActionStage.Run<AudioActionTests>(nameof(ClipLoopsAndUnknownStop));

    [Fact]
    public void StageCtrlAudio_plays_for_its_own_dialogue_stage_and_stops_for_another_until_disabled() =>
        ActionStage.Run<AudioActionTests>(nameof(StageSwitch));

    /// <summary>The clip names of the looping sounds (the music left out) that play now, in the order their sources were added.</summary>
    private static string[] Loops() => PlayingSources().Where(s => s.Loop && !s.Clip!.Name.StartsWith("bgm", StringComparison.Ordinal)).Select(s => s.Clip!.Name).ToArray();

    /// <summary>
    /// Takes every playing source that does not loop, whichever object asked for it, so a scenario
    /// must not let another short sound play at the same time.
    /// </summary>
    private static string[] OneShots() => PlayingSources().Where(s => !s.Loop).Select(s => s.Clip!.Name).ToArray();

    /// <summary>
    /// Sources are read from the one AudioRoot object rather than from the fixture. Dropping those
    /// without a clip is what lets Loops and OneShots use Clip without a null check.
    /// </summary>
    private static IEnumerable<AudioSource> PlayingSources() =>
        VTAudioManager.SP.AudioRoot.Components.OfType<AudioSource>().Where(s => s.IsPlaying && s.Clip is not null);

    /// <summary>
    /// The name serves as object name, fixture file name and, with "Fsm" added, machine name. The
    /// states and variables are pasted in as raw JSON arrays, so they must be complete on their
    /// own. The machine is not running on return: the caller has to step the host first.
    /// </summary>
    private static SceneObject PlaceMachine(HeadlessHost host, string name, string states, string variables = "[]") =>
        ActionStage.Place(host, name, $$"""
            { "name": "{{name}}", "components": [ { "type": "StateMachine", "name": "{{name}}Fsm", "variables": {{variables}}, "states": {{states}} } ] }
            """);

    /// <summary>
    /// Hum has a transition to itself, so AGAIN leaves and re-enters the state and its play action
    /// runs anew, without any second state being needed.
    /// </summary>
    private static void LoopRefusedTwice()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject hum = PlaceMachine(host, "Hum", """
            [ { "name": "Hum", "actions": [ { "type": "RVAudioIDPlay", "audioID": "click", "isLoop": true } ], "transitions": { "AGAIN": "Hum" } } ]
            """);
        host.Step();
        ActionStage.Machine(hum, "Hum").SendEvent("AGAIN");
        // Two entries have asked for the loop by now; a second source would show as a second
        // "click" in the array.
        Assert.Equal(["click"], Loops());

        // The manager no longer has it, but the controller still does, so a new entry starts nothing.
        VTAudioManager.SP.StopSound("click");
        ActionStage.Machine(hum, "Hum").SendEvent("AGAIN");
        host.Step();
        Assert.Empty(Loops());
        // This is the reason for the silence above: the RVAudioCtrl on the object goes on holding
        // "click" although the manager was told to stop it.
        Assert.True(hum.GetComponent<RVAudioCtrl>()!.HoldsLoop("click"));
    }

    /// <summary>
    /// Checks both sides of a stop on exit, the audible source and the controller's own list. If
    /// the list kept its entry, the next entry could be refused as in LoopRefusedTwice.
    /// </summary>
    private static void LoopByNameStoppedOnExit()
    {
        HeadlessHost host = ActionStage.Open();
        // The action's clip name "door" ends up as the resource "Audios/door", a different folder
        // from "Audio", where click.wav lies. The copy must exist before the machine starts, and
        // its new name is what tells this loop apart from other clicks.
        string folder = Path.Combine(host.Runtime.Content.RootDirectory, "Audios");
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(host.Runtime.Content.RootDirectory, "Audio", "click.wav"), Path.Combine(folder, "door.wav"));
        SceneObject door = PlaceMachine(host, "Door", """
            [ { "name": "Creak", "actions": [ { "type": "RVAudioPlayByStr", "audioClip": "door", "isLoop": true, "stopOnExit": true } ], "transitions": { "SHUT": "Shut" } },
              { "name": "Shut", "transitions": { "OPEN": "Creak" } } ]
            """);
        host.Step();
        RVAudioByStrCtrl controller = door.GetComponent<RVAudioByStrCtrl>()!;
        Assert.Equal(["door"], Loops());
        Assert.Equal(["Audios/door"], controller.Loops);

        ActionStage.Machine(door, "Door").SendEvent("SHUT");
        // No frame runs between the event and this check, so leaving the state must stop the
        // source and clear the controller's list at once.
        Assert.Equal((0, 0), (Loops().Length, controller.Loops.Count));

        host.Step();
        ActionStage.Machine(door, "Door").SendEvent("OPEN");
        Assert.Equal(["door"], Loops());
    }

    private static void DelayedPlay()
    {
        // The row arrives as text and is parsed with the invariant culture it was written with.
        // The small delay travels as "1E-05", which is also a valid JSON number when it is pasted
        // into the fixture below.
        string[] row = ActionStage.Case();
        (float delay, int frames) = (float.Parse(row[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(row[1], System.Globalization.CultureInfo.InvariantCulture));
        HeadlessHost host = ActionStage.Open();
        SceneObject bell = PlaceMachine(host, "Bell", $$"""
            [ { "name": "Ring", "actions": [ { "type": "RVAudioIDPlay", "audioID": "pop", "delayTime": {{delay.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } ], "transitions": { "FINISHED": "Rung" } },
              { "name": "Rung" } ]
            """);
        host.Step();
        // The machine has already moved on after one step, whatever the delay, so from here on the
        // pending sound no longer has an active state behind it.
        Assert.Equal("Rung", ActionStage.StateOf(bell, "Bell"));
        // With 30 frames the loop runs 29 times and finds silence after steps 1 to 29; its last
        // step is the 30th. With 0 it does not run at all.
        for (int frame = 0; frame < frames - 1; frame++)
        {
            Assert.Empty(OneShots());
            host.Step();
        }

        if (frames > 0)
        {
            // Two spare frames let the delay run out without tying the test to the exact frame, so
            // the sound is checked after 32 steps in all.
            host.RunFrames(2);
        }

        Assert.Equal(["pop"], OneShots());
    }

    /// <summary>
    /// The state is left in the first step, long before the 0.5 delay ends, so stopOnExit finds
    /// nothing playing to stop and the loop starts later regardless.
    /// </summary>
    private static void DelayedLoopOutlivesItsState()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject fan = PlaceMachine(host, "Fan", """
            [ { "name": "Spin", "actions": [ { "type": "RVAudioIDPlay", "audioID": "click", "isLoop": true, "delayTime": 0.5, "stopOnExit": true } ], "transitions": { "FINISHED": "Off" } },
              { "name": "Off" } ]
            """);
        host.Step();
        Assert.Equal("Off", ActionStage.StateOf(fan, "Fan"));
        host.RunFrames(32);
        Assert.Equal(["click"], Loops());

        fan.SetActive(false);
        // Disabling the object silences the loop immediately, with no frame in between.
        Assert.Empty(Loops());
    }

    /// <summary>
    /// The two loops take their clip in different ways, one from a path and one from the variable
    /// Tune, and both survive the move to Off because neither asks to stop on exit.
    /// </summary>
    private static void ClipLoopsAndUnknownStop()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject radio = PlaceMachine(host, "Radio", """
            [ { "name": "On", "actions": [
                  { "type": "RVAudioPlay", "audioClip": "Audio/click", "isLoop": true },
                  { "type": "RVAudioPlay", "audioClip": { "variable": "Tune" }, "isLoop": true } ],
                "transitions": { "FINISHED": "Off" } },
              { "name": "Off", "actions": [ { "type": "RVAudioIDStop", "audioID": "no_such_sound" } ], "transitions": { "FINISHED": "Gone" } },
              { "name": "Gone" } ]
            """, """[ { "type": "AudioClipVariable", "name": "Tune", "value": "Audio/success" } ]""");
        host.Step();
        Assert.Equal(["click", "success"], Loops());
        host.Step();
        // Off has a FINISHED transition to Gone, so still being in Off after another step shows
        // that stopping an unknown id does not finish the action.
        Assert.Equal("Off", ActionStage.StateOf(radio, "Radio"));

        radio.Destroy();
        // Unlike the disabled fan, the destroyed object gets one frame before the silence is
        // checked.
        host.Step();
        Assert.Empty(Loops());
    }

    /// <summary>
    /// The fixture's states have no transitions, so the changes seen here come from StageCtrlAudio
    /// picking a state by name. Its dialugID of 12 is compared with the stage number in the event:
    /// 12 selects S_PlaySound and 13 selects S_StopSound.
    /// </summary>
    private static void StageSwitch()
    {
        HeadlessHost host = ActionStage.Open();
        SceneObject speaker = ActionStage.Place(host, "Speaker", """
            { "name": "Speaker", "components": [
                { "type": "StateMachine", "name": "SpeakerFsm", "states": [ { "name": "Idle" }, { "name": "S_PlaySound" }, { "name": "S_StopSound" } ] },
                { "type": "StageCtrlAudio", "dialugID": 12 } ] }
            """);
        host.Step();
        EventManager bus = EventManager.Instance;
        bus.ExecuteHandler(TESKEventType.UpdateStage, [12]);
        Assert.Equal("S_PlaySound", ActionStage.StateOf(speaker, "Speaker"));
        bus.ExecuteHandler(TESKEventType.UpdateStage, [13]);
        Assert.Equal("S_StopSound", ActionStage.StateOf(speaker, "Speaker"));

        // Once disabled it stops listening for good, even after it is enabled again.
        speaker.GetComponent<StageCtrlAudio>()!.Enabled = false;
        speaker.GetComponent<StageCtrlAudio>()!.Enabled = true;
        // A component still listening would answer 12 with S_PlaySound, so staying in S_StopSound
        // is the proof that enabling did not subscribe it again.
        bus.ExecuteHandler(TESKEventType.UpdateStage, [12]);
        Assert.Equal("S_StopSound", ActionStage.StateOf(speaker, "Speaker"));
    }
}
