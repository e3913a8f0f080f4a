/*
 * Runs the desktop game through GameProcess.Run and judges it by its exit code, its output and the
 * log it leaves. Exit code 0 stands for a finished run or for the help text, 1 for a failed
 * start-up and 2 for bad arguments. Tests that need files pass temporary folders as --data and
 * --content, so a configuration is deleted or broken only in a copy of the content.
 */
using Game.Tests.Support;

namespace Game.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_plays_its_frames_exits_zero_and_writes_the_log_to_the_data_folder()
    {
        using var data = new TempFolder();

        (int exitCode, string output) = GameProcess.Run("--headless", "--frames", "5", "--data", data.Path);

        // The output serves as the assertion's message, so a failed run shows what the game
        // printed.
        Assert.True(exitCode == 0, output);
        Assert.Contains("Ran 5 frames without a window; the scene is 'Welcome'.", File.ReadAllText(Path.Combine(data.Path, "game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_start_up_failure_exits_non_zero_with_its_message()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var data = new TempFolder();
        File.Delete(Path.Combine(content.Path, "VTEngineConfig.json"));

        (int exitCode, string output) = GameProcess.Run("--headless", "--frames", "5", "--content", content.Path, "--data", data.Path);

        Assert.Equal(1, exitCode);
        Assert.Contains("Start-up failed: VTStartUpException: Resources文件夹下没有引擎配置文件!", output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_engine_configuration_that_is_there_but_malformed_is_named_as_such_with_its_place()
    {
        using TempFolder content = TempFolder.CopyOfContent();
        using var data = new TempFolder();
        // The JSON stops after a property's colon: the file exists but cannot be parsed, which
        // must be told apart from a missing file.
        File.WriteAllText(Path.Combine(content.Path, "VTEngineConfig.json"), """{ "type": "VTEngineConfig", "m_CameraFar": """);

        (int exitCode, string output) = GameProcess.Run("--headless", "--frames", "5", "--content", content.Path, "--data", data.Path);

        Assert.Equal(1, exitCode);
        // The text ends before the number, so the line is pinned but the exact position is not.
        Assert.Contains("content/VTEngineConfig.json at line 1, position", output, StringComparison.Ordinal);
        Assert.Contains("VTEngineConfig.json cannot be read as the engine configuration", output, StringComparison.Ordinal);
        // This is part of the message for a missing file, which would mislead here.
        Assert.DoesNotContain("没有引擎配置文件", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_names_the_five_language_codes_and_describes_every_script_step_itself()
    {
        (int exitCode, string output) = GameProcess.Run("--help");

        Assert.Equal(0, exitCode);
        Assert.Contains("en, zh-cn, zh-hk, jp or ko", output, StringComparison.Ordinal);
        foreach (string step in (string[])["tap", "drag", "waitFrames", "waitSeconds", "waitFor", "assertScene", "assertObject", "key", "screenshot", "dump"])
        {
            // The doubled braces are escapes: for "tap" the text sought is {"tap": with a space
            // after it, the step as a script writes it.
            Assert.Contains($"{{\"{step}\": ", output, StringComparison.Ordinal);
        }

        Assert.DoesNotContain(".cs", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--fly")]
    [InlineData("--data")]
    public void Bad_arguments_are_named_with_the_usage(params string[] args)
    {
        (int exitCode, string output) = GameProcess.Run(["--headless", .. args]);

        Assert.Equal(2, exitCode);
        // With --frames the value is at fault, so 'many' is quoted; --fly and --data, which has no
        // value after it, are quoted themselves.
        Assert.Contains(args[0] == "--frames" ? "'many'" : $"'{args[0]}'", output, StringComparison.Ordinal);
        Assert.Contains("Usage: Game.Desktop", output, StringComparison.Ordinal);
    }
}
