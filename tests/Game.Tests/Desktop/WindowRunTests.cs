/*
 * Starts the game as a process of its own, once on a virtual display and once with none, and
 * judges it by its exit code, its console output and the files it writes. Both runs keep their
 * data in a temporary folder.
 */
using System.Text.Json;
using Game.Tests.Support;
using Tests.Shared;

namespace Game.Tests.Desktop;

public sealed class WindowRunTests
{
    /// <summary>
    /// Read from the folder the tests run in, so the picture has to be copied there by the build.
    /// </summary>
    private static readonly string s_golden = Path.Combine(AppContext.BaseDirectory, "Golden", "WindowCheck.png");

    [Fact]
    public void A_scripted_window_run_draws_the_check_scene_as_its_golden_picture()
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        string shot = Path.Combine(folder.Path, "WindowCheck.png");
        string dump = Path.Combine(folder.Path, "state.json");
        string script = Path.Combine(folder.Path, "script.json");
        // The steps wait five frames before the picture and the state are taken. Serializing the
        // script also escapes the paths, such as backslashes in them.
        File.WriteAllText(script, JsonSerializer.Serialize(new object[]
        {
            new Dictionary<string, object> { ["waitFrames"] = 5 },
            new Dictionary<string, object> { ["screenshot"] = shot },
            new Dictionary<string, object> { ["dump"] = dump },
        }));

        (int exitCode, string output) = GameProcess.RunOn(display.Name, "--scene", "WindowCheck", "--script", script, "--data", folder.Path);

        // The console output is the failure message, so a failed run shows what the game printed.
        Assert.True(exitCode == 0, output);
        // Compare gives null when the pictures match.
        Assert.Null(GoldenImage.Compare(shot, s_golden));

        // Without a sound device the console holds our one line, none of the sound library's own.
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO:", output, StringComparison.Ordinal);
        string state = File.ReadAllText(dump);
        Assert.Contains("找到钥匙，逃出房间！", state, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_runs_without_a_window()
    {
        using var folder = new TempFolder();

        (int exitCode, string output) = GameProcess.RunOn(display: null, "--frames", "3", "--data", folder.Path);

        // A missing display is no error: the run ends with 0 after the three frames asked for.
        Assert.True(exitCode == 0, output);
        Assert.Contains("No display found: neither DISPLAY nor WAYLAND_DISPLAY is set. Running without a window, as with --headless.", output, StringComparison.Ordinal);
        Assert.Contains("Ran 3 frames without a window", output, StringComparison.Ordinal);
    }
}
