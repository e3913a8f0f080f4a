/*
 * Boots the game through GameModule and VTDirector without the BootedGame helper, to check
 * start-up itself. One body follows a save from the request to the encrypted file on disk; the
 * other tries to enter a scene whose file is broken. Both set the identifier, the data path and
 * the registrations before the host is made and booted.
 */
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

    [Fact]
    public void A_scene_that_cannot_be_opened_keeps_the_player_where_they_are_and_tells_them_once() =>
        Isolated.Run<GameStartUpTests>(nameof(BrokenNextScene));

    private static void BrokenNextScene()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var data = new TempFolder();
        // The JSON stops in the middle of an object, so the scene file exists but cannot be
        // parsed.
        File.WriteAllText(Path.Combine(content.Path, "Scenes", "StageScene.json"), """{ "objects": [ { "id": 1, "name": "Cut" """);
        VTApplicationInfo.Identifier = "com.vantle.escape";
        VTApplicationInfo.PersistentDataPath = data.Path;
        GameModule.Register();
        var host = new HeadlessHost(content.Path);
        host.Boot(VTDirector.Initialize, "Welcome");

        // Fails twice on purpose: only a second failure can show that the notice is given once.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            VTDirector.SP.LoadScene("StageScene");
            host.Step();
        }

        Assert.Equal("Welcome", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal([RVNotice.SceneFailed], RVNotice.SP.Shown);
        Assert.NotNull(VTDirector.SP.UICanvas!.SceneObject.Find("Notice"));
    }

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
        // Asks for the save without performing it: the file still holds 60 on the next line and
        // gets 35 once a frame has run.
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

    /// <summary>
    /// Reads the file anew on each call, so it shows what is on disk and not what is in memory. The
    /// application identifier serves as the key.
    /// </summary>
    private static UserData Stored(TempFolder data) => VTJsonMapper.FromJson<UserData>(
        VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(data.Path, RVUserDataManager.DefaultDataName)), VTApplicationInfo.Identifier)!);
}
