using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Runs the desktop executable built beside the tests, as a player's shell would.</summary>
internal static class GameProcess
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static (int ExitCode, string Output) Run(params string[] args) => RunOn(display: null, args);

    /// <summary>Runs the executable with DISPLAY set to <paramref name="display"/>, or with no display at all when none.</summary>
    public static (int ExitCode, string Output) RunOn(string? display, params string[] args) => RunOn(display, TimeSpan.FromSeconds(60), args);

    /// <summary>As <see cref="RunOn(string?, string[])"/>, for a run that plays in real time and may need longer than a minute.</summary>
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
