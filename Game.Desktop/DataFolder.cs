using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>Where the game keeps what it writes: its log and, later, its save file.</summary>
public static class DataFolder
{
    /// <summary>The folder given on the command line, else the application's folder where this system keeps users' application data.</summary>
    public static string Resolve(string? commandLineFolder, string applicationIdentifier)
    {
        if (!string.IsNullOrEmpty(commandLineFolder))
        {
            return Path.GetFullPath(commandLineFolder);
        }

        OSPlatform system = OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
        return Path.Combine(ApplicationDataHome(system, Environment.GetEnvironmentVariable, Environment.GetFolderPath), applicationIdentifier);
    }

    /// <summary>
    /// Where <paramref name="system"/> keeps a user's application data, by its own convention: the roaming
    /// application data folder on Windows (so the save follows the player between the machines of a domain),
    /// Application Support in the user's Library on macOS, and the XDG data home elsewhere (a relative one is
    /// ignored, as the XDG rules say).
    /// </summary>
    internal static string ApplicationDataHome(OSPlatform system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder)
    {
        if (system == OSPlatform.Windows)
        {
            return folder(Environment.SpecialFolder.ApplicationData);
        }

        if (system == OSPlatform.OSX)
        {
            return Path.Combine(folder(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }

        string? dataHome = variable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome)
            ? Path.Combine(folder(Environment.SpecialFolder.UserProfile), ".local", "share")
            : dataHome;
    }

    /// <summary>
    /// This run's log file in <paramref name="folder"/>, after keeping the earlier ones; none when the folder
    /// will not take it (read-only, full, not a folder), which is said on standard error and the game goes on.
    /// </summary>
    public static TextLogSink? OpenLog(string folder)
    {
        try
        {
            return TextLogSink.ToFile(LogHistory.Rotate(folder));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file cannot be written in {folder} ({error.Message}); this run logs to standard error only.");
            return null;
        }
    }
}
