using System.Diagnostics;
using System.Globalization;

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

        // Xvfb picks a display number nobody holds and writes it to its output once it takes connections, so
        // displays started side by side never race for a number and none is used before it is ready.
        var start = new ProcessStartInfo(xvfb)
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        m_server = Process.Start(start)!;
        Task<string> errors = m_server.StandardError.ReadToEndAsync();
        Task<string?> number = m_server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromMinutes(1)) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out m_number))
        {
            if (!m_server.HasExited)
            {
                m_server.Kill();
            }

            m_server.WaitForExit();
            throw new InvalidOperationException($"Xvfb did not say which display it took within a minute: {errors.Result}");
        }

        Name = $":{m_number}";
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
