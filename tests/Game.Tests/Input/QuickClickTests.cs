using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Vantle;

namespace Game.Tests.Input;

/// <summary>A click shorter than a frame, read by the host as pressed and released at once, as raylib reports it.</summary>
public sealed class QuickClickTests
{
    [Theory]
    [InlineData(nameof(AsFinger))]
    [InlineData(nameof(AsMouse))]
    public void A_press_and_release_in_one_host_frame_clicks_a_button_and_taps_a_scene_object(string body) =>
        BootedGame.Run<QuickClickTests>(body);

    private static void AsFinger() => ClickThrough(touch: true);

    private static void AsMouse() => ClickThrough(touch: false);

    private static void ClickThrough(bool touch)
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = touch;
        host.Runtime.Input.MousePresent = true;
        Click(host, SelectScreenTaps.Find("Canvas/StartButton")!);
        host.RunFrames(3);
        Assert.Equal(LevelManager.StageSceneName, host.Runtime.Scenes.ActiveScene.Name);

        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        host.RunFrames(3);
        SceneObject door = VTDirector.SP.CurScene!.RootObjects.Single(r => r.Name == "Stage1").Find("Door")!;
        ClickCounter counter = door.AddComponent<ClickCounter>();
        host.Step();
        Click(host, door);
        Assert.Equal(1, counter.Clicks);
    }

    /// <summary>One reading with the press and the release, then the frames the click needs to arrive.</summary>
    private static void Click(HeadlessHost host, SceneObject target)
    {
        var at = ObjectScreenPoint.Of(target, host.Runtime)!.Value;
        host.ReportPointer(new PointerReading(at, Down: false, Pressed: true, Released: true));
        host.RunFrames(3);
    }
}
