/*
 * Tests how the audio manager starts, stops and reuses audio sources for music, loops and one-shot
 * sounds. Most tests drive a manager built on a scene object of their own, with a recording output
 * in place of the device, so they can read which voices were started and decide when one finishes.
 * Sources are released on a tick, so the tests call Frame before they look for a release. The last
 * test instead plays through the framework's singletons in an isolated load context and lets the
 * host's clock end the clip.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;
using Tests.Shared;
using Tests.Shared.Audio;
using Vantle.Tests.Support;

namespace Vantle.Tests.Audio;

/// <summary>
/// Classes in the same xunit collection do not run in parallel with each other, which matters for
/// state that belongs to the whole process.
/// </summary>
[Collection(SharedFrameworkState.Name)]
public sealed class VTAudioManagerTests : IDisposable
{
    private readonly FrameworkContent m_content = new();
    private readonly RecordingAudioOutput m_output = new();
    private readonly HeadlessHost m_host;
    private readonly SceneObject m_root;
    private readonly VTAudioManager m_audio;

    public VTAudioManagerTests()
    {
        Directory.CreateDirectory(Path.Combine(m_content.Root, "Audio", "Alt"));
        // Two of the clips are called rain, in different folders, for the tests of how sounds are
        // told apart by name.
        foreach (string clip in (string[])["Audio/bgm1", "Audio/bgm2", "Audio/rain", "Audio/Alt/rain", "Audio/click"])
        {
            File.WriteAllBytes(Path.Combine(m_content.Root, clip + ".wav"), SoundFiles.Wav(8000, 1, 800));
        }

        m_host = new HeadlessHost(m_content.Root);
        m_host.Boot(static () => { }, "Room");
        // Replaced before the first sound, so all voices land in the recorder. They never end by
        // themselves: a test sets Finished or has the manager stop them.
        m_host.Runtime.Audio = m_output;
        m_root = new SceneObject("AudioRoot");
        m_audio = new VTAudioManager(m_root);
    }

    public void Dispose() => m_content.Dispose();

    // Sources in use; a finished sound's source is switched off and kept for the next one.
    private IEnumerable<AudioSource> Live => m_root.Components.OfType<AudioSource>().Where(static s => s is { IsDestroyed: false, Enabled: true });

    /// <summary>
    /// Counts enabled sources only; idle ones kept for reuse are still components of the root but
    /// are left out.
    /// </summary>
    private int Sources => Live.Count();

    /// <summary>
    /// Ticks the manager by hand and then steps the host, which makes one frame for these tests.
    /// </summary>
    private void Frame()
    {
        m_audio.Tick();
        m_host.Step();
    }

    [Fact]
    public void Asking_for_the_music_that_plays_keeps_it_going_and_another_track_reuses_its_source()
    {
        m_audio.MusicVolume = 40;
        m_audio.PlayMusic("Audio/bgm1");
        m_audio.PlayMusic("Audio/bgm1");
        AudioSource source = m_root.GetComponent<AudioSource>()!;

        m_audio.PlayMusic("Audio/bgm2");

        // Three requests gave two voices, so the repeated bgm1 started nothing.
        Assert.Equal(["bgm1", "bgm2"], m_output.Voices.Select(v => v.Clip));
        Assert.True(m_output.Voices[0].Stopped);
        Assert.Same(source, m_root.GetComponent<AudioSource>());
        Assert.Equal(1, Sources);
        Assert.True(m_output.Voices[1].Loop);
        // The manager's volumes run to 100 and a voice's to 1, so 40 arrives as 0.4.
        Assert.Equal(0.4f, m_output.Voices[1].Volume, 0.0001f);

        // The track that plays is bgm2 by now, so stopping bgm1 by name must leave the shared
        // source alone.
        m_audio.StopMusic("Audio/bgm1");
        Assert.True(source.IsPlaying);
        m_audio.StopMusic("Audio/bgm2");
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stopped_music_asked_for_again_by_the_same_name_starts_over_at_the_current_volume()
    {
        m_audio.PlayMusic("Audio/bgm1");
        m_audio.StopMusic("Audio/bgm1");
        // Set while no music plays, so the value has to be remembered and applied by the next
        // PlayMusic: 30 becomes 0.3.
        m_audio.MusicVolume = 30;

        m_audio.PlayMusic("Audio/bgm1");
        // The restarted track counts as playing again, so this call must not add a third voice.
        m_audio.PlayMusic("Audio/bgm1");

        Assert.Equal(["bgm1", "bgm1"], m_output.Voices.Select(v => v.Clip));
        Assert.True(m_output.Voices[1].IsPlaying && m_output.Voices[1].Loop);
        Assert.Equal(0.3f, m_output.Voices[1].Volume, 0.0001f);
        Assert.Equal(1, Sources);
    }

    [Fact]
    public void At_sound_volume_zero_a_one_shot_makes_nothing_but_a_loop_plays_silently_until_the_volume_rises()
    {
        m_audio.SoundVolume = 0;

        m_audio.PlaySound("Audio/click", false);
        Assert.Equal(0, Sources);

        // A loop outlives the moment it is asked for, so it gets a voice even at volume zero.
        // Raising the volume below has to reach that same voice.
        m_audio.PlaySound("Audio/rain", true);
        Assert.Equal(0f, Assert.Single(m_output.Voices).Volume);

        m_audio.SoundVolume = 50;
        Assert.Equal(0.5f, m_output.Voices[0].Volume, 0.0001f);
    }

    [Fact]
    public void Loops_are_known_by_the_last_segment_of_their_path_so_a_second_folder_adds_nothing()
    {
        m_audio.PlaySound("Audio/rain", true);
        // Both paths end in rain, so the manager takes this for the loop that is already playing.
        m_audio.PlaySound("Audio/Alt/rain", true);

        Assert.Single(m_output.Voices);
        Assert.Equal(1, Sources);
    }

    [Fact]
    public void A_stopped_loop_and_a_finished_one_shot_lose_their_sources_at_the_next_tick_while_other_sounds_stay()
    {
        m_audio.PlaySound("Audio/rain", true);
        m_audio.PlaySound("Audio/click", false);
        // Shares its last segment with the loop but is a one-shot, so stopping the loop by name
        // must not end it. The voices are now 0 rain loop, 1 click, 2 rain one-shot and 3 bgm1.
        m_audio.PlaySound("Audio/Alt/rain", false);
        m_audio.PlayMusic("Audio/bgm1");
        Frame();
        Assert.Equal(4, Sources);

        m_audio.StopSound("Audio/rain");
        m_output.Voices[1].Finished = true;
        // Neither the stop nor the finished voice frees a source at once; that waits for the frame
        // below.
        Assert.Equal(4, Sources);
        Frame();

        Assert.Equal(["rain", "bgm1"], Live.Select(s => s.Clip!.Name));
        // The rain that is left does not loop, which shows that it is the one-shot and that the
        // loop went.
        Assert.False(Live.First().Loop);
    }

    [Fact]
    public void Finished_sounds_lend_their_sources_to_the_next_ones_and_only_so_many_are_kept()
    {
        // Three more than the manager keeps, so the frame after they finish has to destroy three
        // sources and keep the rest switched off.
        const int played = VTAudioManager.MaxIdleSounds + 3;
        for (int i = 0; i < played; i++)
        {
            m_audio.PlaySound("Audio/click", false);
        }

        AudioSource[] first = [.. Live];
        foreach (var voice in m_output.Voices)
        {
            voice.Finished = true;
        }

        Frame();
        Assert.Equal(0, Sources);
        // No source is enabled at this point, so those counted here are the idle ones.
        Assert.Equal(VTAudioManager.MaxIdleSounds, m_root.Components.Count(static c => c is AudioSource && !c.IsDestroyed));

        m_audio.PlaySound("Audio/rain", true);
        m_audio.PlaySound("Audio/click", false);

        // Reused sources play the new clip with the new loop setting, nothing of the old sound.
        Assert.All(Live, source => Assert.Contains(source, first));
        // Sorted by name, because which idle source serves which sound is not part of the rule.
        Assert.Equal([("click", false), ("rain", true)], Live.Select(static s => (s.Clip!.Name, s.Loop)).OrderBy(static p => p.Name));
        Assert.True(Live.All(static s => s.IsPlaying));
    }

    [Fact]
    public void Stopping_all_sounds_ends_the_loops_and_lets_one_shots_play_on()
    {
        m_audio.PlaySound("Audio/rain", true);
        m_audio.PlaySound("Audio/bgm2", true);
        m_audio.PlaySound("Audio/click", false);

        m_audio.StopAllSound();
        Frame();

        Assert.Equal(["click"], Live.Select(s => s.Clip!.Name));
        // The stopped loop's name must be free again, or this request would be taken for a repeat.
        // The two sources are click and the new rain.
        m_audio.PlaySound("Audio/rain", true);
        Assert.Equal(2, Sources);
    }

    [Fact]
    public void A_path_without_a_clip_plays_nothing_and_its_one_shot_record_goes_at_the_next_tick()
    {
        m_audio.PlaySound("Audio/missing", false);
        // The source is made although no clip was found; having no voice to wait for, it goes with
        // the next frame.
        Assert.Equal(1, Sources);
        Assert.Empty(m_output.Voices);

        Frame();

        Assert.Equal(0, Sources);
    }

    /// <summary>
    /// Runs in a fresh load context because the body uses VTDirector.SP and VTAudioManager.SP,
    /// which would otherwise carry state between tests.
    /// </summary>
    [Fact]
    public void With_the_silent_device_a_one_shot_source_goes_at_the_first_tick_after_its_clip_has_ended() =>
        Isolated.Run<VTAudioManagerTests>(nameof(SilentOneShot));

    /// <summary>
    /// Found by name and invoked without an instance or arguments, so it must stay static and take
    /// no parameters. It builds its own content and host, since the fields of the test class are
    /// not available to it.
    /// </summary>
    private static void SilentOneShot()
    {
        using var content = new FrameworkContent();
        Directory.CreateDirectory(Path.Combine(content.Root, "Audio"));
        // 0.25 s: 2000 frames at 8 kHz.
        File.WriteAllBytes(Path.Combine(content.Root, "Audio", "chime.wav"), SoundFiles.Wav(8000, 1, 2000));
        // The launch class is registered before Boot runs VTDirector.Initialize.
        VTLaunchRegistry.Register(FrameworkContent.LaunchAssembly, FrameworkContent.LaunchClass, static () => new Director.ProbeLaunch());
        var host = new HeadlessHost(content.Root);
        host.Boot(VTDirector.Initialize, "Room");
        host.Step();

        // Read before the sound starts, so that the elapsed time covers the whole clip.
        double started = host.Runtime.Clock.UnscaledTime;
        VTAudioManager.SP.PlaySound("Audio/chime", false);
        AudioSource source = VTDirector.SP.RootObject.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);

        int frames = 0;
        double length = source.Clip!.Length;
        while (source.Enabled)
        {
            host.Step();
            frames++;
            bool ended = host.Runtime.Clock.UnscaledTime - started >= length;
            // Holds on every step, so the source may go neither a frame early nor a frame late. It
            // also ends the loop with a failure if the source outlives its clip.
            Assert.Equal(ended, !source.Enabled);
        }

        // Fifteen steps for 0.25 s means 1/60 s a step. The sixteenth allows for a summed clock
        // that falls just short of the length after fifteen.
        Assert.InRange(frames, 15, 16);
    }
}
