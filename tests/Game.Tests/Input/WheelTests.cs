/*
 * Checks wheel scrolling on the stage-select list, once with touch support on and once with it
 * off. Both bodies go through Wheel, which boots the game, loads the stage scene and measures each
 * turn as the change in one room image's screen height. The turns share one list, so each starts
 * where the last one left it and their order matters.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Vantle;

namespace Game.Tests.Input;

public sealed class WheelTests
{
    [Theory]
    [InlineData(nameof(AsFinger))]
    [InlineData(nameof(AsMouse))]
    public void The_wheel_scrolls_the_list_under_the_mouse_by_a_step_per_notch_within_its_bounds(string body) =>
        BootedGame.Run<WheelTests>(body);

    private static void AsFinger() => Wheel(touch: true);

    private static void AsMouse() => Wheel(touch: false);

    private static void Wheel(bool touch)
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = touch;
        host.Runtime.Input.MousePresent = true;
        VTDirector.SP.LoadScene(LevelManager.StageSceneName);
        host.RunFrames(3);
        SceneObject room = SelectScreenTaps.Find("Canvas/SafeArea/List/Column/Room1/lock_img")!;
        Vector2 overList = ObjectScreenPoint.Of(room, host.Runtime)!.Value;
        float Height() => ObjectScreenPoint.Of(room, host.Runtime)!.Value.Y;
        // Height is read again after the one frame stepped, so a turn counts only what moved in
        // that frame.
        float Turn(Vector2 at, float notches)
        {
            float before = Height();
            host.Runtime.Input.SetMousePosition(at);
            host.Runtime.Input.AddScroll(new Vector2(0, notches));
            host.Step();
            return Height() - before;
        }

        // The list opens at its end: down goes no further, up brings the rooms above into view.
        Assert.Equal(0f, Turn(overList, -1), 2);
        Assert.Equal(-ScrollView.DefaultWheelStep, Turn(overList, 1), 2);
        // The list now stands one step off its end, so the notch that moved nothing at first has
        // room to move it.
        Assert.Equal(ScrollView.DefaultWheelStep, Turn(overList, -1), 2);

        // Over the title bar, outside the list, the wheel moves nothing.
        Assert.Equal(0f, Turn(new Vector2(360, 1260), 1), 2);
    }
}
