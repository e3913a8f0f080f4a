using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>
/// A display for window tests: a private Xvfb server when Xvfb is installed (as CI installs it), else the
/// display the tests already run on. Without either the window tests cannot run, and say how to fix it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? m_server;
    private readonly int m_number;

    public VirtualDisplay()
    {
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY")
                ?? throw new InvalidOperationException("The window tests need a display: install Xvfb (apt-get install xvfb) or run them on a desktop.");
            return;
        }

        // A display number nobody holds yet: another server's socket or lock file would make Xvfb refuse to start.
        int number = Enumerable.Range(0, 50).Select(_ => 90 + Random.Shared.Next(0, 400))
            .First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        m_number = number;
        Name = $":{number}";
        var start = new ProcessStartInfo(xvfb)
        {
            ArgumentList = { Name, "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        m_server = Process.Start(start)!;
        string socket = $"/tmp/.X11-unix/X{number}";
        for (int i = 0; i < 100 && !File.Exists(socket) && !m_server.HasExited; i++)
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
        if (m_server is null)
        {
            return;
        }

        if (!m_server.HasExited)
        {
            m_server.Kill();
            m_server.WaitForExit();
        }

        m_server.Dispose();

        // A killed server cannot remove its lock and socket; left behind, they would use up the display numbers
        // of every later run on this machine. The number was free when this display took it, so they are ours.
        File.Delete($"/tmp/.X{m_number}-lock");
        File.Delete($"/tmp/.X11-unix/X{m_number}");
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
