/*
 * Checks how AudioSource starts, ends and stops on a host without a sound device, where playing is
 * only a matter of time passing. The constructor boots a one-object scene; NewSource makes a
 * speaker with a clip of 0.1 seconds, and the tests run frames and read IsPlaying. The frame
 * counts depend on the host's step: five frames must fall short of the clip's length and seven
 * must reach it.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private readonly TempContent m_content = new();
    private readonly HeadlessHost m_host;
    private readonly AudioClip m_clip = new("beep", "Audio/beep", "", AudioClipFormat.Wav, length: 0.1, frequency: 8000, channels: 1);

    public AudioSourceTests()
    {
        m_content.Scene("Room", """{ "name": "Lamp" }""");
        m_host = m_content.Boot("Room");
    }

    public void Dispose() => m_content.Dispose();

    private AudioSource NewSource(bool loop = false)
    {
        AudioSource source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = m_clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void On_the_silent_output_a_one_shot_plays_for_its_length_in_unscaled_time_and_a_loop_plays_on()
    {
        using LogCapture log = Log.Capture();
        // With scaled time stopped, the one-shot can end only if its length is counted in unscaled
        // time.
        m_host.Runtime.Clock.TimeScale = 0f;
        AudioSource once = NewSource();
        AudioSource loop = NewSource(loop: true);

        once.Play();
        loop.Play();
        m_host.RunFrames(5);
        Assert.True(once.IsPlaying);
        m_host.RunFrames(2);

        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        // Two sources have played, yet the missing device is reported once.
        Assert.Single(log.Lines, l => l.Message.StartsWith("No sound device", StringComparison.Ordinal));
    }

    [Fact]
    public void A_source_played_again_after_a_stop_or_an_end_plays_the_whole_clip_again()
    {
        AudioSource source = NewSource();
        source.Play();
        m_host.RunFrames(7);
        Assert.False(source.IsPlaying);

        // Its spent voice is reused: nothing of the first play's start or stop may carry over.
        for (int round = 0; round < 2; round++)
        {
            source.Play();
            // Five frames are short of the end only when counted from this Play; time left over
            // from an earlier one would end the clip too soon.
            m_host.RunFrames(5);
            Assert.True(source.IsPlaying);
            source.Stop();
            Assert.False(source.IsPlaying);
        }

        source.Play();
        m_host.RunFrames(7);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stopping_disabling_destroying_or_changing_the_clip_silences_the_source()
    {
        // A looping source does not end by itself, and no frames run below, so each silence must
        // come from the action, at once.
        AudioSource source = NewSource(loop: true);
        Action[] silencers =
        [
            source.Stop,
            () => source.Enabled = false,
            () => source.Clip = new AudioClip("other", "", "", AudioClipFormat.Wav, 1, 8000, 1),
            source.SceneObject.DestroyImmediate,
        ];

        foreach (Action silence in silencers)
        {
            source.Enabled = true;
            source.Clip ??= m_clip;
            source.Play();
            Assert.True(source.IsPlaying);
            silence();
            Assert.False(source.IsPlaying);
        }
    }

    [Fact]
    public void Without_a_clip_play_does_nothing_and_the_volume_stays_between_zero_and_one()
    {
        AudioSource source = new SceneObject("Mute").AddComponent<AudioSource>();

        source.Play();
        source.Volume = 3f;
        // Read before the next assignment, so that both ends of the range are seen: 3 becomes 1
        // and -1 becomes 0.
        float high = source.Volume;
        source.Volume = -1f;

        Assert.False(source.IsPlaying);
        Assert.Equal((1f, 0f), (high, source.Volume));
    }
}
