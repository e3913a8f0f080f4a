using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>
/// A display for window tests: a private Xvfb server when Xvfb is installed (as CI installs it), else the
/// display the tests already run on. Without either the window tests cannot run, and say how to fix it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? m_server;

    public VirtualDisplay()
    {
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY")
                ?? throw new InvalidOperationException("The window tests need a display: install Xvfb (apt-get install xvfb) or run them on a desktop.");
            return;
        }

        // A display number no live server holds: a server killed at the end of a test leaves its socket and
        // lock file behind, and Xvfb takes such a number over, so only a lock of a running process counts.
        int number = Enumerable.Range(0, 200).Select(_ => 90 + Random.Shared.Next(0, 400)).First(IsFree);
        Name = $":{number}";
        var start = new ProcessStartInfo(xvfb)
        {
            ArgumentList = { Name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        m_server = Process.Start(start)!;
        string socket = $"/tmp/.X11-unix/X{number}";
        for (int i = 0; i < 100 && !(File.Exists(socket) && HolderOf(number) == m_server.Id) && !m_server.HasExited; i++)
        {
            Thread.Sleep(50);
        }

        if (m_server.HasExited)
        {
            throw new InvalidOperationException($"Xvfb could not start on {Name}: {m_server.StandardError.ReadToEnd()}");
        }
    }

    /// <summary>The value of DISPLAY for programs that should open their windows here.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (m_server is { HasExited: false })
        {
            m_server.Kill();
            m_server.WaitForExit();
        }

        m_server?.Dispose();
    }

    private static bool IsFree(int number) =>
        File.Exists($"/tmp/.X{number}-lock") ? HolderOf(number) is not { } holder || !IsRunning(holder) : !File.Exists($"/tmp/.X11-unix/X{number}");

    /// <summary>The process id written in the display's lock file, or none when there is no readable one.</summary>
    private static int? HolderOf(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), out int pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
