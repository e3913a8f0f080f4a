using System.Diagnostics;
using Engine.Diagnostics;

namespace Game.Ads;

/// <summary>
/// Opens a web address with the system's handler; where there is none the address goes to the log. Only an
/// absolute http or https address is opened: the system's handler would as readily run a file or a program.
/// </summary>
public static class SystemUrl
{
    /// <summary>Replaced by hosts and tests that must not start a browser.</summary>
    public static Action<string> Opener { get; set; } = open;

    public static void Open(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("No address to open.");
            return;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Only http and https addresses are opened, not '{url}'.");
            return;
        }

        Opener(url);
    }

    private static void open(string url)
    {
        string? opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : FindOnPath("xdg-open");
        if (opener is null)
        {
            Log.Info($"No URL opener on this system; the address is {url}");
            return;
        }

        try
        {
            using Process? _ = Process.Start(new ProcessStartInfo(opener, [url]) { UseShellExecute = false });
            Log.Info($"Opened {url}");
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Log.Info($"The URL opener failed ({error.Message}); the address is {url}");
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
}
