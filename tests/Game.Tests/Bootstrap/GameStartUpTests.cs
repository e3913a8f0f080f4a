using Engine.Hosting;
using Engine.Rendering;
using Game.Bootstrap;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Bootstrap;

public sealed class GameStartUpTests
{
    [Fact]
    public void The_game_boots_through_its_launch_class_into_the_first_scene_and_writes_a_save_asked_for_at_start_up_in_the_first_frame() =>
        Isolated.Run<GameStartUpTests>(nameof(BootTheGame));

    private static void BootTheGame()
    {
        using var data = new TempFolder();
        VTApplicationInfo.Identifier = "com.vantle.escape";
        VTApplicationInfo.PersistentDataPath = data.Path;
        GameModule.Register();
        var host = new HeadlessHost(GameProcess.ContentFolder);

        host.Boot(VTDirector.Initialize, "Welcome");

        // The launch class sized the dispatcher and the save registered its tag: a save asked for during
        // start-up is written in the first frame's late phase, and the tag past the last is unknown.
        RVUserDataManager.SP.SoundVolume = 35;
        VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.SaveUserData);
        Assert.Equal(60, Stored(data).SoundVolume);
        host.Step();
        Assert.Equal(35, Stored(data).SoundVolume);
        Assert.Throws<ArgumentOutOfRangeException>(() => VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.TagMaxNum));

        host.RunFrames(2);
        Assert.Equal("Welcome", VTDirector.SP.CurScene!.Name);
        Camera camera = VTDirector.SP.MainCamera!;
        Assert.Equal(5.689f, camera.OrthographicSize, 0.001f);
        Assert.Equal(-10f, camera.Transform.Position.Z);
    }

    private static UserData Stored(TempFolder data) => VTJsonMapper.FromJson<UserData>(
        VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(data.Path, RVUserDataManager.DefaultDataName)), VTApplicationInfo.Identifier)!);
}
