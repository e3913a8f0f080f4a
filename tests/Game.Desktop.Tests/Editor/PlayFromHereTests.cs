/*
 * Checks the editor's "play from here" key, which records a walkthrough of the level being edited.
 * The scenario meets its obstacles in turn: an unsaved edit, an existing walkthrough that needs a
 * second press, and kept progress that must not leak into the recording. Once the overlay closes,
 * the game goes from the start screen to the level by itself, and the test then taps once and
 * reads what was recorded.
 */
using Engine.Hosting;
using Engine.StateMachines;
using Game.Desktop.Editor;
using Game.Desktop.Scripting;
using Game.Level;
using Game.Progress;
using Game.Tests.Bootstrap;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Desktop.Tests.Editor;

public sealed class PlayFromHereTests
{
    [Fact]
    public void Play_from_here_asks_before_recording_over_a_walkthrough_then_records_the_level_from_the_start_screen_on() =>
        BootedGame.Run<PlayFromHereTests>(nameof(RecordTheStudy));

    private static void RecordTheStudy()
    {
        using var walkthroughs = new TempFolder();
        string file = Path.Combine(walkthroughs.Path, "Level1.json");
        // A walkthrough has to be there already, or the key would have nothing to ask about.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "walkthroughs", "Level1.json"), file);
        string kept = File.ReadAllText(file);
        HeadlessHost host = BootedGame.Boot();
        LevelSceneTests.SkipGuide();
        LevelManager.SP.CreateLevel("1");
        var driver = new PlayerDriver(host);
        driver.WaitForScene("Level1");

        // Played a little and kept, the level would come back open; the walkthrough needs it as a player first meets it.
        driver.Frames(10);
        SelectScreenTaps.Tap(host, driver.Find("Drawer")!);
        driver.Until(() => DrawerState(driver) == "Open", 60, "the drawer did not open");
        RVKeptLevels.SP.KeepNow();
        EditorOverlay overlay = EditorOverlay.Install(host.Runtime, walkthroughs.Path, keyboardPlay: null);
        overlay.Press(EditorKey.Toggle);

        // An edit not saved yet is not what the walkthrough would play.
        overlay.Editor!.SelectPath("Stage1/Rug");
        // Nudges the Rug to leave an edit unsaved; the Undo below takes it back, so the next press
        // gets past the save check.
        overlay.Press(EditorKey.Left);
        overlay.Press(EditorKey.PlayFromHere);
        Assert.Contains("Save first", overlay.Report, StringComparison.Ordinal);
        overlay.Press(EditorKey.Undo);

        overlay.Press(EditorKey.PlayFromHere);
        Assert.True(overlay.Open);
        Assert.Contains("Level1.json exists: F7 again records over it", overlay.Report, StringComparison.Ordinal);
        // The first press only asks; the old walkthrough must still be whole.
        Assert.Equal(kept, File.ReadAllText(file));
        // The nudge and its undo leave the scene as it was, so what takes the question back is the
        // key presses and not a changed document.
        overlay.Press(EditorKey.Right);
        overlay.Press(EditorKey.Undo);
        overlay.Press(EditorKey.PlayFromHere);
        Assert.True(overlay.Open, "a key between the two presses takes the question back");
        overlay.Press(EditorKey.PlayFromHere);
        Assert.False(overlay.Open);

        // The recording goes through the start and select screens first, so the test waits for the
        // level's drawer to appear.
        driver.WaitFor("Drawer");
        driver.Frames(10);
        // It was kept Open, so Shut shows that the recorded run began without the kept progress.
        Assert.Equal("Shut", DrawerState(driver));
        driver.Tap("Drawer");
        driver.Frames(5);
        string recorded = File.ReadAllText(file);
        // Just the opening is compared: the way from the start screen into Level1, which the
        // recorder adds without any tap from the test.
        Assert.StartsWith("""
            [
              { "waitFrames": 5 },
              { "assertScene": "Welcome" },
              { "tap": "Canvas/StartButton" },
              { "waitFor": "Canvas/SafeArea/List/Column/Room1/lock_img" },
              { "waitFrames": 10 },
              { "tap": "Canvas/SafeArea/List/Column/Room1/lock_img" },
              { "waitFor": "Painting" },
              { "assertScene": "Level1" },
              { "waitFrames": 10 },
            """.ReplaceLineEndings("\n"), recorded, StringComparison.Ordinal);
        // Looks after the first mention of Level1, so the tap has to be recorded after the level's
        // scene is reached.
        Assert.Contains("Drawer", recorded[recorded.IndexOf("\"Level1\"", StringComparison.Ordinal)..], StringComparison.Ordinal);
    }

    private static string? DrawerState(PlayerDriver driver) => driver.Find("Stage1/Drawer")?.GetComponent<StateMachine>()?.CurrentStateName;
}
