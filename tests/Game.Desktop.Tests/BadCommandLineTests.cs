/*
 * Starts the game as a process of its own with a faulty script or option, then checks its exit
 * code and its output. Every case prepares its files in a temporary folder, which also serves as
 * the data folder unless that option is the one under test. The pipes come from the mkfifo
 * program, so the machine must have it.
 */
using Game.Tests.Support;

namespace Game.Desktop.Tests;

/// <summary>Command lines and scripts that are wrong: each ends with a message naming the option or the step and a failure code, never a stack trace or a hang.</summary>
public sealed class BadCommandLineTests
{
    /// <summary>
    /// Steps count from 0, so the bad tap after a good wait is "Step 1". A value that a step does
    /// not take ends with 2, a dump that cannot be written with 3. "DATA" and "PIPE" are replaced
    /// below by real paths.
    /// </summary>
    [Theory]
    [InlineData("""[ { "waitSeconds": 1e30 } ]""", 2, "Step 0: 'waitSeconds' takes a number of zero or more, up to 600.")]
    [InlineData("""[ { "waitFrames": 2000000000 } ]""", 2, "Step 0: 'waitFrames' takes a number of zero or more, up to 36000.")]
    [InlineData("""[ { "waitFor": { "object": "Canvas", "frames": 2000000000 } } ]""", 2, "Step 0: 'waitFor' takes")]
    [InlineData("""[ { "drag": { "from": [1, 1], "to": [2, 2], "frames": 2000000000 } } ]""", 2, "Step 0: 'drag' takes \"frames\": a number above 0, up to 36000")]
    [InlineData("""[ { "key": "Escape, Enter" } ]""", 2, "Step 0: 'key' takes one of Escape, Enter, Up, Down, Left, Right, Space, Tab, F1, F2, F3, F5.")]
    [InlineData("""[ { "key": "1" } ]""", 2, "Step 0: 'key' takes one of Escape")]
    [InlineData("""[ { "key": 1 } ]""", 2, "Step 0: 'key' takes one of Escape")]
    [InlineData("""[ { "waitFrames": 1 }, { "tap": [1, "2"] } ]""", 2, "Step 1: 'tap' takes [x, y] or an object's name.")]
    [InlineData("""[ { "dump": "" } ]""", 2, "Step 0: 'dump' takes a file's path.")]
    [InlineData("""[ { "dump": null } ]""", 2, "Step 0: 'dump' takes a file's path.")]
    [InlineData("""[ { "dump": "/proc/no-such-process/state.json" } ]""", 3, "Step 0: the dump cannot be written to '/proc/no-such-process/state.json'")]
    [InlineData("""[ { "dump": "DATA" } ]""", 3, "Step 0: the dump cannot be written to '")]
    [InlineData("""[ { "dump": "PIPE" } ]""", 3, "Step 0: the dump cannot be written to '")]
    public void A_bad_script_step_is_named_and_ends_the_run_with_a_failure_code(string script, int exitCode, string message)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "script.json");

        // A dump over the data folder itself is a dump to a path that is a folder; one into a pipe would wait for a reader.
        string pipe = Path.Combine(folder.Path, "state.json");
        // Made for every case, though only the "PIPE" one uses it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe))
        {
            // The pipe must exist before the game starts, or the dump would simply create a
            // regular file there.
            mkfifo.WaitForExit();
        }

        // The marks are replaced together with their quotes, since serializing a path adds quotes
        // and escapes of its own. Scripts without a mark are written unchanged.
        File.WriteAllText(file, script
            .Replace("\"DATA\"", System.Text.Json.JsonSerializer.Serialize(folder.Path), StringComparison.Ordinal)
            .Replace("\"PIPE\"", System.Text.Json.JsonSerializer.Serialize(pipe), StringComparison.Ordinal));

        (int code, string output) = GameProcess.Run("--headless", "--script", file, "--data", folder.Path);

        // Passing the output as the message shows what the game said when the code is wrong.
        Assert.True(code == exitCode, output);
        Assert.Contains(message, output, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A folder given as the script gets the same message as a missing file. Some messages are cut
    /// off before the part that tells the cause.
    /// </summary>
    [Theory]
    [InlineData("--data", "file", "is a file; the data folder must be a folder")]
    [InlineData("--script", "folder", "cannot be used: there is no such file.")]
    [InlineData("--script", "pipe", "cannot be used: it is empty, not a regular file")]
    [InlineData("--script", "missing", "cannot be used: there is no such file.")]
    [InlineData("--data", "under a file", "cannot be made (")]
    [InlineData("--record", "under a file", "cannot be written: ")]
    public void An_option_naming_the_wrong_kind_of_file_is_named_and_exits_two(string option, string kind, string message)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "given");
        switch (kind)
        {
            case "file":
                File.WriteAllText(path, "not a folder");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "under a file":
                File.WriteAllText(path, "not a folder");
                // "given" is a regular file, so nothing can be created at "given/inner", neither a
                // folder nor a recording.
                path = Path.Combine(path, "inner");
                break;
            // "missing" lands here: nothing is created and the path leads nowhere.
            default:
                break;
        }

        // For the other options the data folder is a good one, so only the option under test can
        // cause the failure; --data itself is passed just once.
        string[] args = option == "--data" ? ["--headless", "--data", path] : ["--headless", "--data", folder.Path, option, path];
        (int code, string output) = GameProcess.Run(args);

        Assert.True(code == 2, output);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }
}
