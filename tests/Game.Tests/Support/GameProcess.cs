using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Runs the desktop executable built beside the tests, as a player's shell would.</summary>
internal static class GameProcess
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static (int ExitCode, string Output) Run(params string[] args) => RunOn(display: null, args);

    /// <summary>
    /// How long a run may take before it counts as stuck. A window run paced at 60 frames a second takes seconds
    /// on a quiet machine, but beside a full suite and a processor load it has taken over a minute; a limit is
    /// only reached by a run that is truly stuck, so it is generous.
    /// </summary>
    private static readonly TimeSpan s_stuck = TimeSpan.FromMinutes(4);

    /// <summary>Runs the executable with DISPLAY set to <paramref name="display"/>, or with no display at all when none.</summary>
    public static (int ExitCode, string Output) RunOn(string? display, params string[] args) => RunOn(display, s_stuck, args);

    /// <summary>As <see cref="RunOn(string?, string[])"/>, with a limit of its own.</summary>
    public static (int ExitCode, string Output) RunOn(string? display, TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        Task<string> error = process.StandardError.ReadToEndAsync();
        Task<string> output = process.StandardOutput.ReadToEndAsync();

        // A run that hangs fails its test instead of stopping the suite.
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"the game did not exit within {limit.TotalSeconds} s\n" + output.Result + error.Result);
        }

        return (process.ExitCode, output.Result + error.Result);
    }
}
