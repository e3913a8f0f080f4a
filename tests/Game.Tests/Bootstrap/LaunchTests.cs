using Engine.Audio;
using Engine.Hosting;
using Game.Ads;
using Game.Bootstrap;
using Game.Level;
using Game.Tests.Support;
using Vantle;

namespace Game.Tests.Bootstrap;

public sealed class LaunchTests
{
    [Theory]
    [InlineData("Welcome", "bgm1")]
    [InlineData("StageScene", "bgm1")]
    [InlineData("Level1", "bgm1")]
    [InlineData("Level19", "bgm1")]
    [InlineData("Level20", "bgm2")]
    [InlineData("Level30", "bgm2")]
    [InlineData("Level31", "bgm1")]
    // Every "Level" is taken out before the number is read.
    [InlineData("Level25Level", "bgm2")]
    // A level name without a number plays what the menus play.
    [InlineData("LevelSelect", "bgm1")]
    [InlineData("Level", "bgm1")]
    [InlineData("Level99999999999", "bgm1")]
    public void The_music_follows_the_number_in_a_level_scene_name(string sceneName, string music) =>
        Assert.Equal(music, Launch.MusicFor(sceneName));

    [Fact]
    public void Start_up_brings_up_the_level_flow_atlases_ads_and_the_music_of_each_scene() =>
        BootedGame.Run<LaunchTests>(nameof(StartTheGame), "Level24", "Level3", "StageScene");

    private static void StartTheGame()
    {
        HeadlessHost host = BootedGame.Boot();

        Assert.False(host.Runtime.Input.MultiTouchEnabled);
        Assert.Equal("item_key", RVAtlasManager.SP.GetSprite("item_key")?.Name);
        Assert.NotNull(RVAtlasManager.SP.GetSprite("Achievement/ach_first_key", "Achievement"));
        Assert.Equal(VTAdsCode.OK, RVADSManager.ShowInterstitial());
        AudioSource music = Music();
        Assert.Equal(("bgm1", true), (music.Clip?.Name, music.IsPlaying));

        // The same source switches tracks between a menu and a late level, and back.
        VTDirector.SP.LoadScene("Level24");
        host.Step();
        Assert.Equal(("bgm2", true), (Music().Clip?.Name, Music().IsPlaying));
        Assert.Same(music, Music());

        // The last level's "next" leads back to level select through the level-over callback.
        LevelManager.SP.CreateLevel(ShippedLevels.Last);
        host.Step();
        LevelManager.SP.NextLevel();
        host.Step();
        Assert.Equal("StageScene", VTDirector.SP.CurScene?.Name);

        // The last level's looping ambience stopped with its scene; its source is let go in the next late frame.
        host.Step();
        Assert.Equal("bgm1", Music().Clip?.Name);
    }

    // A finished sound's source stays on the audio root, switched off, for the next sound.
    private static AudioSource Music() =>
        Assert.Single(VTAudioManager.SP.AudioRoot.Components.OfType<AudioSource>(), static source => source.Enabled);
}
