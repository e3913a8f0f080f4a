/*
 * Checks the desktop window from outside and from inside. Two tests run the real game on a virtual
 * X display, wait for its log to report the first frame, then act on it with a fake pointer and
 * keyboard and judge it by exit code, output and the kept window file. The others call
 * WindowMemory directly with bad files, or drive PointerHover in a headless game.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Desktop.Window;
using Game.Tests.Bootstrap;
using Game.Tests.Support;

namespace Game.Desktop.Tests;

[Collection(SharedDesktopState.Name)]
public sealed class DesktopWindowTests
{
    /// <summary>
    /// X11 keysyms, the form FakePointer.Key is given; they run on from F1 at 0xFFBE, so F11 is ten
    /// further.
    /// </summary>
    private const ulong F11 = 0xFFC8;
    private const ulong F2 = 0xFFBF;

    [Fact]
    public async Task F11_fills_the_screen_F2_pauses_a_dev_run_and_the_next_run_opens_the_window_as_it_was_left()
    {
        // Declared first and so disposed last, after the keyboard that is connected to it.
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "game.log");
        // Run as a task because the keys must be sent while the game plays. The run still has to
        // end by its 90 frames although F2 pauses it on the way.
        Task<(int ExitCode, string Output)> run = Task.Run(() => GameProcess.RunOn(display.Name, "--frames", "90", "--width", "500", "--height", "700", "--dev", "--data", folder.Path));
        using var keyboard = new FakePointer(display.Name);
        // Keys sent before the first frame could find no window. The run is handed over too, and
        // the log is put in the message if no frame came.
        Assert.True(await GameLog.WaitFor(log, "First frame shown", run), $"The game showed no first frame.\n{GameLog.Read(log)}");

        // The X server takes the pointer's move before the keys, and sends them to the window it is over.
        (int X, int Y) window = keyboard.FindWindow("Escape") ?? throw new InvalidOperationException("The game's window did not show.");
        // A point well inside the 500 x 700 window, 40 in from its left edge and 600 down.
        keyboard.MoveTo(window.X + 40, window.Y + 600);
        keyboard.Key(F11);
        keyboard.Key(F2);
        (int exitCode, string output) = await run;

        Assert.True(exitCode == 0, output);
        Assert.Contains("The window fills the screen", output, StringComparison.Ordinal);
        Assert.Contains("Paused: F3 runs one frame, F2 goes on.", output, StringComparison.Ordinal);
        using (JsonDocument kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, WindowMemory.FileName))))
        {
            // The windowed size is kept, for when the player leaves fullscreen.
            Assert.Equal((500, 700, true), (kept.RootElement.GetProperty("width").GetInt32(), kept.RootElement.GetProperty("height").GetInt32(), kept.RootElement.GetProperty("fullscreen").GetBoolean()));
        }

        (exitCode, output) = GameProcess.RunOn(display.Name, "--frames", "3", "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        // This run is given no width or height, so 500 x 700 can only come from the file the first
        // run left. The text stops at the bracket because the position is not part of the check.
        Assert.Contains("The window opens as it was left: 500 x 700 at (", output, StringComparison.Ordinal);
        Assert.Contains("filling the screen.", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// One fault to a row: no JSON, an array at the root, a width that is text, a width of only 20,
    /// and a missing fullscreen. The last two are otherwise well formed, so range and completeness
    /// are checked as well as type.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "x": 0, "y": 0, "width": "wide", "height": 700, "fullscreen": false }""")]
    [InlineData("""{ "x": 0, "y": 0, "width": 20, "height": 700, "fullscreen": false }""")]
    [InlineData("""{ "x": 0, "y": 0, "width": 500, "height": 700 }""")]
    public void A_kept_place_of_the_wrong_kind_is_said_and_the_window_opens_at_its_default_place(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, WindowMemory.FileName), text);
        using var log = new LogCapture();
        Log.AddSink(log);

        // A bad file gives null, the same answer as no file at all, and does not throw; only the
        // warning tells the two apart.
        Assert.Null(WindowMemory.Load(folder.Path));

        Assert.Contains(log.Warnings, line => line.Contains(WindowMemory.FileName, StringComparison.Ordinal) && line.Contains("default place", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pointer_finds_what_can_be_tapped_and_a_mouse_frames_it() =>
        BootedGame.Run<DesktopWindowTests>(nameof(HoverOverTheStartScreen));

    /// <summary>
    /// Reached by its name through BootedGame.Run, not by a direct call.
    /// </summary>
    private static void HoverOverTheStartScreen()
    {
        HeadlessHost host = BootedGame.Boot();
        KeyboardPlay frames = KeyboardPlay.Install(host.Runtime);
        var hover = new PointerHover(host.Runtime, frames, mouseAsMouse: true);
        System.Numerics.Vector2 start = Game.Desktop.Scripting.ObjectScreenPoint.Of(Game.Tests.Level.SelectScreenTaps.Find("Canvas/StartButton")!, host.Runtime)!.Value;

        // Update returns the object under the pointer at once; the frame around it is looked at
        // only after the host has run a step.
        Assert.Equal("StartButton", hover.Update(start)?.Name);
        host.Step();
        Assert.True(frames.SceneObject.Find("Hover")!.ActiveInHierarchy);

        // The sky between the title and the door answers no tap.
        Assert.Null(hover.Update(new System.Numerics.Vector2(60f, 700f)));
        host.Step();
        Assert.False(frames.SceneObject.Find("Hover")!.ActiveInHierarchy);
    }

    [Fact]
    public async Task A_script_s_taps_land_after_the_window_lost_the_keyboard_s_focus()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "game.log");
        string script = Path.Combine(folder.Path, "start.json");
        // The 300 frames leave time to take the focus away before the tap. The lock belongs to the
        // room list behind the start button, so waiting for it, for at most 120 frames, proves
        // that the tap landed.
        File.WriteAllText(script, """
            [ { "waitFrames": 300 }, { "tap": "Canvas/StartButton" }, { "waitFor": { "object": "Canvas/SafeArea/List/Column/Room1/lock_img", "frames": 120 } } ]
            """);
        Task<(int ExitCode, string Output)> run = Task.Run(() => GameProcess.RunOn(display.Name, "--width", "450", "--height", "800", "--data", folder.Path, "--script", script));
        using var pointer = new FakePointer(display.Name);
        Assert.True(await GameLog.WaitFor(log, "First frame shown", run), $"The game showed no first frame.\n{GameLog.Read(log)}");

        // Makes sure the window is up before the focus is moved, or there would be no focus to
        // lose.
        Assert.NotNull(pointer.FindWindow("Escape"));
        pointer.TakeFocusAway(1270, 1010);
        (int exitCode, string output) = await run;

        Assert.True(exitCode == 0, output);
    }

}
