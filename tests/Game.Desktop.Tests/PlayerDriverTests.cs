using Engine.Hosting;
using Game.Desktop.Scripting;
using Game.Tests.Bootstrap;

namespace Game.Desktop.Tests;

/// <summary>The driver tests and scripts play the game through, used in-process on a headless run.</summary>
public sealed class PlayerDriverTests
{
    [Fact]
    public void Waits_end_when_what_they_wait_for_comes_and_fail_saying_what_did_not() =>
        BootedGame.Run<PlayerDriverTests>(nameof(Waits));

    private static void Waits()
    {
        HeadlessHost host = BootedGame.Boot();
        host.Runtime.Input.TouchSupported = true;
        var player = new PlayerDriver(host);

        player.WaitForScene("Welcome", frames: 5);
        player.Tap(player.WaitFor("Canvas/StartButton"));
        player.WaitForScene("StageScene");
        long frame = host.Runtime.Clock.FrameCount;

        ScriptFailure late = Assert.Throws<ScriptFailure>(() => player.WaitForScene("Level1", frames: 20));
        Assert.Equal("the scene 'Level1' did not become the active one within 20 frames; it is 'StageScene'.", late.Message);
        Assert.Equal(frame + 20, host.Runtime.Clock.FrameCount);
        ScriptFailure missing = Assert.Throws<ScriptFailure>(() => player.Tap("Canvas/Nobody"));
        Assert.Equal("no active scene object is named or found at 'Canvas/Nobody'.", missing.Message);
    }
}
