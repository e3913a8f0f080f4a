using Engine.Hosting;
using Engine.Rendering;
using Game.Bootstrap;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Bootstrap;

public sealed class GameStartUpTests
{
    [Fact]
    public void The_game_boots_through_its_launch_class_into_the_first_scene() =>
        Isolated.Run<GameStartUpTests>(nameof(BootTheGame));

    private static void BootTheGame()
    {
        using var data = new TempFolder();
        VTApplicationInfo.Identifier = "com.vantle.escape";
        VTApplicationInfo.PersistentDataPath = data.Path;
        GameModule.Register();
        var host = new HeadlessHost(GameProcess.ContentFolder);

        host.Boot(VTDirector.Initialize, "Welcome");
        host.RunFrames(3);

        Assert.Equal("Welcome", VTDirector.SP.CurScene!.Name);
        Camera camera = VTDirector.SP.MainCamera!;
        Assert.Equal(5.689f, camera.OrthographicSize, 0.001f);
        Assert.Equal(-10f, camera.Transform.Position.Z);
        // The launch class sized the dispatcher: the save tag is known, the one past it is not.
        VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.SaveUserData);
        Assert.Throws<ArgumentOutOfRangeException>(() => VTExecuteMgr.SP.ExecuteHandler(RVExecuteTag.TagMaxNum));
    }
}
