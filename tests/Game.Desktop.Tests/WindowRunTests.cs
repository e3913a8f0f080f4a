using System.Text.Json;
using Game.Tests.Support;
using Tests.Shared;

namespace Game.Desktop.Tests;

public sealed class WindowRunTests
{
    private static readonly string s_golden = Path.Combine(AppContext.BaseDirectory, "Golden", "WindowCheck.png");

    [Fact]
    public void A_scripted_window_run_draws_the_check_scene_as_its_golden_picture()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "WindowCheck.png");
        string dump = Path.Combine(folder.Path, "state.json");
        string script = Path.Combine(folder.Path, "script.json");
        File.WriteAllText(script, JsonSerializer.Serialize(new object[]
        {
            new Dictionary<string, object> { ["waitFrames"] = 5 },
            new Dictionary<string, object> { ["screenshot"] = shot },
            new Dictionary<string, object> { ["dump"] = dump },
        }));

        (int exitCode, string output) = GameProcess.RunOn(display.Name, "--scene", "WindowCheck", "--script", script, "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        Assert.Null(GoldenImage.Compare(shot, s_golden));

        // Without a sound device the console holds our one line, none of the sound library's own.
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", output, StringComparison.Ordinal);
        string state = File.ReadAllText(dump);
        Assert.Contains("找到钥匙，逃出房间！", state, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Clicks_shorter_than_a_frame_in_the_real_window_press_the_start_button_then_open_the_first_room()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        string log = Path.Combine(folder.Path, "game.log");
        Task<(int ExitCode, string Output)> run = Task.Run(() => GameProcess.RunOn(display.Name, "--frames", "900", "--data", folder.Path));
        using var pointer = new FakePointer(display.Name);
        Assert.True(await GameLog.WaitFor(log, "First frame shown", run), $"The game showed no first frame.\n{GameLog.Read(log)}");
        (int X, int Y) window = pointer.FindWindow("Escape") ?? throw new InvalidOperationException("The game's window did not show.");

        // The 450 x 800 window shows the 720 x 1280 screen at 0.625: the start button's centre (360, 225) is at
        // (225, 659) from the window's top left, and then the first room's door (360, 292.5) at (225, 617).
        // Held 12 ms, less than a frame and as short as a quick tap on a touchpad, each click falls between two
        // frames' reads of the input unless the host reads it as it waits; the long frames of a load read none, so
        // each click waits for its screen to say it stands. Shorter than that, a click is lost on a busy machine
        // whatever the host does: a millisecond's sleep between reads there can last several, and a press and a
        // release the X server hands over in one read cancel out.
        TimeSpan held = TimeSpan.FromMilliseconds(12);
        Assert.True(await GameLog.WaitFor(log, "The start screen stands ready for a tap", run), $"The start screen never stood ready.\n{GameLog.Read(log)}");
        pointer.Click(window.X + 225, window.Y + 659, held);
        Assert.True(await GameLog.WaitFor(log, "Level select's list has come to rest", run), $"Level select did not come to rest after the start button's click.\n{GameLog.Read(log)}");
        pointer.Click(window.X + 225, window.Y + 617, held);
        (int exitCode, string output) = await run;

        Assert.True(exitCode == 0, output);
        Assert.True(output.Contains("Ran 900 frames in the window; the scene is 'Level1'.", StringComparison.Ordinal), $"The door's click did not open the first room.\n{output}");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_runs_without_a_window()
    {
        using var folder = new TempFolder();

        (int exitCode, string output) = GameProcess.RunOn(display: null, "--frames", "3", "--data", folder.Path);

        Assert.True(exitCode == 0, output);
        Assert.Contains("No display found: neither DISPLAY nor WAYLAND_DISPLAY is set. Running without a window, as with --headless.", output, StringComparison.Ordinal);
        Assert.Contains("Ran 3 frames without a window", output, StringComparison.Ordinal);
    }
}
