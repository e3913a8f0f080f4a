/*
 * Checks the sounds of level 1: what is read ahead, what loops, what an action plays, and that
 * leaving stops the loop. StudySoundsReadAhead puts a ClipNamingOutput around the runtime's audio
 * output to record requests, while StudySounds keeps the booted output. Both use Playing to see
 * which sources are active.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.StateMachines;
using Game.Level;
using Game.Tests.Bootstrap;
using Vantle;

namespace Game.Tests.Level;

public sealed class RoomSoundTests
{
    [Fact]
    public void A_room_loops_its_ambience_plays_its_actions_sounds_and_falls_silent_when_it_is_left() =>
        BootedGame.Run<RoomSoundTests>(nameof(StudySounds));

    [Fact]
    public void A_room_has_the_sounds_its_actions_name_read_before_it_is_entered_but_not_its_streamed_ambience() =>
        BootedGame.Run<RoomSoundTests>(nameof(StudySoundsReadAhead));

    private static void StudySoundsReadAhead()
    {
        HeadlessHost host = BootedGame.Boot();
        var audio = new ClipNamingOutput(host.Runtime.Audio);
        // Swapped in before CreateLevel, so that requests made while the level is entered are
        // recorded.
        host.Runtime.Audio = audio;
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(3);

        Assert.Equal("Level1", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains("Audio/door", audio.Asked);
        Assert.Contains("Audio/drawer", audio.Asked);
        Assert.DoesNotContain("Audio/ambience_room", audio.Asked);
        Assert.Equal(["ambience_room"], Playing(loop: true));
    }

    /// <summary>
    /// Clips whose names start with "bgm" are left out, so the lists hold only the room's sounds.
    /// These are clip names, such as "drawer", whereas Asked holds resource paths, such as
    /// "Audio/drawer".
    /// </summary>
    private static string[] Playing(bool loop) =>
        VTAudioManager.SP.AudioRoot.Components.OfType<AudioSource>()
            .Where(s => s.IsPlaying && s.Loop == loop && s.Clip is not null && !s.Clip.Name.StartsWith("bgm", StringComparison.Ordinal))
            .Select(s => s.Clip!.Name).ToArray();

    private static void StudySounds()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(3);
        Assert.Equal(["ambience_room"], Playing(loop: true));

        StateMachine drawer = host.Runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Stage1").Find("Drawer")!.GetComponent<StateMachine>()!;
        Assert.True(drawer.SendEvent("PULL"));
        // No frame runs after the event, so the sound must start while the event is handled.
        Assert.Contains("drawer", Playing(loop: false));

        VTDirector.SP.LoadScene("StageScene");
        host.RunFrames(2);
        Assert.Empty(Playing(loop: true));
    }

    /// <summary>Plays through the output it stands in for; keeps every clip it is asked to read ahead.</summary>
    private sealed class ClipNamingOutput(IAudioOutput inner) : IAudioOutput, IAudioPreparer
    {
        public HashSet<string> Asked { get; } = new(StringComparer.Ordinal);

        public IAudioVoice Play(AudioClip clip, bool loop, float volume, IAudioVoice? spent = null) => inner.Play(clip, loop, volume, spent);

        /// <summary>
        /// Records the paths and reports success without passing the request on to inner; only Play
        /// reaches the wrapped output.
        /// </summary>
        public bool PrepareClips(IReadOnlyList<AudioClip> clips)
        {
            Asked.UnionWith(clips.Select(static clip => clip.ResourcePath));
            return true;
        }
    }
}
