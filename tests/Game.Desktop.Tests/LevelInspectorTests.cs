/*
 * Follows the level inspector through one visit to the first level: installed, opened with F1,
 * read before and after a tap on the drawer, and closed again. The level is entered by taps on the
 * start button and the first door. Everything is judged by the inspector's report text, which is
 * empty while the overlay is hidden.
 */
using Engine.Hosting;
using Engine.Input;
using Game.Desktop.Scripting;
using Game.Desktop.Inspector;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Vantle;

namespace Game.Desktop.Tests;

public sealed class LevelInspectorTests
{
    [Fact]
    public void F1_shows_the_rooms_machines_with_their_states_and_last_events_the_bus_and_the_bag_and_hides_them_again() =>
        BootedGame.Run<LevelInspectorTests>(nameof(InspectTheStudy));

    private static void InspectTheStudy()
    {
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelInspector inspector = LevelInspector.Install(host.Runtime);
        SelectScreenTaps.Tap(host, "Canvas/StartButton");
        SelectScreenTaps.Tap(host, "Canvas/SafeArea/List/Column/Room1/lock_img");
        host.RunFrames(10);
        Assert.Equal("Level1", VTDirector.SP.CurScene?.Name);
        // Being installed in a running level is not enough: the report stays empty until F1 shows
        // it.
        Assert.Equal("", inspector.Report);

        Press(host, Key.F1);
        Assert.True(inspector.Shown);
        Assert.Contains("Level1   frame ", inspector.Report, StringComparison.Ordinal);
        Assert.Contains("Stage1/Drawer · ", inspector.Report, StringComparison.Ordinal);

        // A tap on the drawer reaches its machine; within half a second the overlay shows the event and the new state.
        string before = DrawerLine(inspector.Report);
        SelectScreenTaps.Tap(host, host.Runtime.Scenes.FindByName("Drawer")!);
        host.RunFrames(40);
        string after = DrawerLine(inspector.Report);
        // The whole line is compared, so the test needs no names of states; the arrow checked next
        // shows that an event is listed too.
        Assert.NotEqual(before, after);
        Assert.Contains(" ← ", after, StringComparison.Ordinal);
        // \S asks for something after the label, so a bus line left blank fails.
        Assert.Matches(@"Event bus: \S", inspector.Report);
        Assert.Contains("Bag: ", inspector.Report, StringComparison.Ordinal);

        Press(host, Key.F1);
        Assert.False(inspector.Shown);
        Assert.Equal("", inspector.Report);
    }

    /// <summary>
    /// The separator after the path keeps out objects whose path merely starts the same way; First
    /// throws if the drawer has no line.
    /// </summary>
    private static string DrawerLine(string report) =>
        report.Split('\n').First(line => line.StartsWith("Stage1/Drawer · ", StringComparison.Ordinal));

    private static void Press(HeadlessHost host, Key key) => new PlayerDriver(host).Key(key);
}
