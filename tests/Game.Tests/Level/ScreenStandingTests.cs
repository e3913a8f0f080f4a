using Engine.Diagnostics;
using Engine.Hosting;
using Game.Level;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(SharedGameState.Name)]
public sealed class ScreenStandingTests
{
    /// <summary>Frames of 1/16 s: at pace, and four of them make the quarter second exactly.</summary>
    private const float AtPace = 1f / 16f;

    [Fact]
    public void A_screen_stands_once_after_a_quarter_second_at_pace_and_a_long_or_moving_frame_starts_the_count_again()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(Path.Combine(content.Path, "Scenes"));
        File.WriteAllText(Path.Combine(content.Path, "Scenes", "Room.json"), """{ "objects": [] }""");
        var host = new HeadlessHost(content.Path);
        host.Boot(static () => { }, "Room");
        using LogCapture log = Log.Capture();
        var standing = new ScreenStanding(static () => "stood");
        int Told() => log.Lines.Count(line => line == (LogLevel.Info, "stood"));
        void Frames(int count, float seconds = AtPace, bool still = true)
        {
            for (int i = 0; i < count; i++)
            {
                host.Runtime.RunFrame(seconds);
                standing.Frame(still);
            }
        }

        // Three frames at pace, then one long one (the ads' start, a readied scene): the count starts again.
        Frames(3);
        Frames(1, seconds: 0.1f);
        Frames(3);
        Frames(1, still: false);
        Frames(3);
        Assert.Equal((0, false), (Told(), standing.Stood));

        Frames(1);
        Frames(10);
        Assert.Equal((1, true), (Told(), standing.Stood));
    }
}
