/*
 * Checks AnimationPlayer against a small two-layer set written to a temporary content folder. The
 * constructor registers the test types, boots a headless host with a 0.25 second step and builds a
 * Door with a Glow child and probe components. Tests then call Play and move time by Advance, or
 * by RunFrames for the frame loop, and read the result from the transform, the probes and the log.
 * xUnit makes a new instance for each test, so poses and recorded calls start afresh.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.StateMachines;
using Engine.Tests.Support;
using Engine.Tests.Tweening;

namespace Engine.Tests.Animation;

[Collection(SharedEngineState.Name)]
public sealed class AnimationPlayerTests : IDisposable
{
    /// <summary>
    /// Open gives no length, yet its last key and event at 2 make it 2 clip seconds long; at speed
    /// 2 it is over after 1 second of play. Open is in both layers and Flash only in Overlay, which
    /// the layer tests rely on. Changing a key, speed or event time here changes the numbers
    /// expected below.
    /// </summary>
    private const string Set = """
        { "layers": [
            { "name": "Base", "defaultState": "Idle", "states": [
                { "name": "Idle", "loop": true, "length": 1,
                  "tracks": [ { "type": "RotationTrack", "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 360 } ] } ],
                  "events": [ { "time": 0.5, "method": "Take", "argument": "half" } ] },
                { "name": "Open", "speed": 2,
                  "tracks": [ { "type": "PositionTrack", "keys": [ { "time": 0, "value": [0, 0] }, { "time": 2, "value": [2, 0, 0] } ] },
                              { "type": "ActiveTrack", "path": "Glow", "keys": [ { "time": 0, "value": false }, { "time": 1, "value": true } ] },
                              { "type": "AssetTrack", "component": "CallProbe", "member": "Notes", "keys": [ { "time": 0, "value": "Notes/Shut" }, { "time": 2, "value": "Notes/Open" } ] } ],
                  "events": [ { "time": 0, "method": "Ping" }, { "time": 1, "method": "Take", "argument": "middle" }, { "time": 2, "method": "Take", "argument": "end" } ] } ] },
            { "name": "Overlay", "states": [
                { "name": "Flash", "tracks": [
                    { "type": "ColorTrack", "path": "Glow", "keys": [ { "time": 0, "value": "#FF0000" }, { "time": 1, "value": "#0000FF" } ] },
                    { "type": "AlphaTrack", "path": "Glow", "keys": [ { "time": 0, "value": 1, "ease": "OutQuad" }, { "time": 1, "value": 0.5 } ] } ] },
                { "name": "Open", "tracks": [ { "type": "ScaleTrack", "keys": [ { "time": 0, "value": [3, 3, 1] } ] } ] } ] } ] }
        """;

    private readonly TempContent m_content = new();
    private readonly HeadlessHost m_host;
    private readonly AnimationPlayer m_player;
    private readonly SceneObject m_door;

    public AnimationPlayerTests()
    {
        Machines.RegisterTestTypes();
        // The files must be in the folder before the set is loaded, since its asset track names
        // both notes by resource path.
        m_content.Scene("Empty", "").Write("Animations/Door.json", Set).Write("Notes/Shut.txt", "shut").Write("Notes/Open.txt", "open");
        m_host = new HeadlessHost(m_content.Root, 0.25f);
        m_host.Boot(static () => { }, "Empty");
        m_door = new SceneObject("Door");
        new SceneObject("Glow").SetParent(m_door);
        m_door.Find("Glow")!.AddComponent<TintProbe>();
        m_door.AddComponent<CallProbe>();
        m_player = m_door.AddComponent<AnimationPlayer>();
        m_player.Animations = m_host.Runtime.Content.Load<AnimationSet>("Animations/Door");
    }

    /// <summary>
    /// What the clip events called, in order, written as "Take(half)" or, without an argument,
    /// "Ping".
    /// </summary>
    private List<string> Calls => m_door.GetComponent<CallProbe>()!.Calls;

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Playing_at_a_normalized_time_applies_that_pose_on_an_advance_of_zero()
    {
        Assert.True(m_player.Play("Open", 0, 0.5f));
        // Play alone moves nothing; the pose waits for the next Advance, even one of zero.
        Assert.Equal(Vector3.Zero, m_door.Transform.LocalPosition);

        m_player.Advance(0f);

        // Half of 2 clip seconds is time 1: x is halfway from 0 to 2 and the Glow key at 1 has
        // been reached, while the note changes only at 2. The event exactly at the start time is
        // called; Ping at 0, which was skipped, is not.
        Assert.Equal(new Vector3(1, 0, 0), m_door.Transform.LocalPosition);
        Assert.True(m_door.Find("Glow")!.ActiveSelf);
        Assert.Equal("shut", m_door.GetComponent<CallProbe>()!.Notes!.Text);
        Assert.Equal(["Take(middle)"], Calls);
    }

    [Fact]
    public void The_default_time_goes_on_with_a_playing_state_and_starts_any_other_from_its_beginning()
    {
        m_player.Play("Open", 0);
        m_player.Advance(0.25f);
        // Without a time, this must not restart Open. Each Advance adds 0.25 * 2 = 0.5 clip
        // seconds, a quarter of the length, so two give 0.5; a restart would give 0.25.
        m_player.Play("Open", 0);
        m_player.Advance(0.25f);
        Assert.Equal(0.5f, m_player.NormalizedTime(0));

        m_player.Play("Idle");
        Assert.Equal(("Idle", 0f), (m_player.CurrentStateName(0), m_player.NormalizedTime(0)));
        m_player.Play("Open", 0, 0f);
        Assert.Equal(0f, m_player.NormalizedTime(0));
    }

    [Fact]
    public void A_state_without_a_layer_plays_on_the_first_layer_that_has_it_and_later_layers_apply_over_earlier_ones()
    {
        using LogCapture log = Log.Capture();
        Assert.True(m_player.Play("Flash"));
        Assert.True(m_player.Play("Open", 1));
        // Base has no Flash and no layer has Missing, so both calls return false and each logs one
        // of the two warnings counted below.
        Assert.False(m_player.Play("Flash", 0));
        Assert.False(m_player.Play("Missing"));

        m_player.Advance(0.5f);

        Assert.Equal(("Overlay", "Open"), (m_player.Animations!.Layers[m_player.LayerOf("Flash")].Name, m_player.CurrentStateName(1)));
        Assert.Equal("Idle", m_player.CurrentStateName(0));
        // The scale comes from Overlay's own Open; the state of the same name in Base has no scale
        // track and is not started, as layer 0 stays in Idle.
        Assert.Equal(new Vector3(3, 3, 1), m_door.Transform.LocalScale);
        Assert.Equal(2, log.Warnings.Count());
    }

    [Fact]
    public void A_state_that_does_not_loop_holds_its_last_pose_and_calls_each_event_once()
    {
        m_player.Play("Open", 0);

        // Six advances make 3 clip seconds, past the end at 2. The end is reached on the fourth,
        // so the last two show that the pose holds and no event repeats.
        for (int i = 0; i < 6; i++)
        {
            m_player.Advance(0.25f);
        }

        Assert.Equal(new Vector3(2, 0, 0), m_door.Transform.LocalPosition);
        Assert.Equal((1f, false), (m_player.NormalizedTime(0), m_player.IsLooping(0)));
        Assert.Equal("open", m_door.GetComponent<CallProbe>()!.Notes!.Text);
        Assert.Equal(["Ping", "Take(middle)", "Take(end)"], Calls);
    }

    [Fact]
    public void A_looping_state_wraps_its_pose_and_calls_its_events_on_every_loop_in_the_frame_loop()
    {
        m_host.RunFrames(7);

        Assert.Equal(("Idle", true), (m_player.CurrentStateName(0), m_player.IsLooping(0)));
        // The normalized time keeps counting loops: 7 * 0.25 = 1.75. The pose uses the fraction,
        // 0.75 * 360 = 270 degrees, and the event at 0.5 has been passed at 0.5 and at 1.5.
        Assert.Equal(1.75f, m_player.NormalizedTime(0));
        Assert.Equal(270f, m_door.Transform.LocalRotation);
        Assert.Equal(["Take(half)", "Take(half)"], Calls);

        m_player.Enabled = false;
        m_host.RunFrames(4);
        Assert.Equal(1.75f, m_player.NormalizedTime(0));
    }

    [Fact]
    public void Colour_and_alpha_tracks_drive_the_tint_of_a_child_by_path()
    {
        m_player.Play("Flash");

        m_player.Advance(0.5f);

        Color color = m_door.Find("Glow")!.GetComponent<TintProbe>()!.Color;
        Assert.Equal(0.5f, color.R, 3);
        Assert.Equal(0.5f, color.B, 3);
        // OutQuad turns 0.5 into 1 - 0.5 * 0.5 = 0.75, so alpha goes three quarters of the way
        // from 1 to 0.5, to 0.625. The colour has no ease and is an even mix.
        Assert.Equal(1f - (0.5f * 0.75f), color.A, 3);
    }

    [Fact]
    public void Bad_animation_data_names_the_file_and_the_place()
    {
        m_content.Write("Animations/Bad.json", """
            { "layers": [ { "name": "Base", "defaultState": "Gone", "states": [
                { "name": "A", "tracks": [ { "type": "AssetTrack", "keys": [] } ], "events": [ { "time": 1 } ] },
                { "name": "A", "tracks": [ { "type": "WobbleTrack" } ] } ] } ] }
            """);
        using LogCapture log = Log.Capture();

        // The set still loads despite its faults, which go to the log.
        Assert.NotNull(new ContentLibrary(m_content.Root).Load<AnimationSet>("Animations/Bad"));

        // The whole list is compared, order included: the unknown track type comes first, though
        // it sits in the second state, and the layer's missing default state last.
        Assert.Equal(
            [
                "content/Animations/Bad.json at layers[0].states[1].tracks[0].type: unknown AnimationTrack type 'WobbleTrack'; only registered AnimationTrack types can be created from content",
                "content/Animations/Bad.json at layers[0].states[0].tracks[0]: an asset track names the component and the member it writes",
                "content/Animations/Bad.json at layers[0].states[0].events[0].method: a clip event names the method it calls",
                "content/Animations/Bad.json at layers[0].states[1].name: the state name 'A' is used twice in this layer",
                "content/Animations/Bad.json at layers[0].defaultState: the layer has no state 'Gone'",
            ],
            log.Errors);
    }
}
