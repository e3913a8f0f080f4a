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
        Assert.Contains("drawer", Playing(loop: false));

        VTDirector.SP.LoadScene("StageScene");
        host.RunFrames(2);
        Assert.Empty(Playing(loop: true));
    }
}
