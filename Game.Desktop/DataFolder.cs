using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>Where the game keeps what it writes: its log and, later, its save file.</summary>
public static class DataFolder
{
    /// <summary>The folder given on the command line, else the application's folder under the XDG data home.</summary>
    public static string Resolve(string? commandLineFolder, string applicationIdentifier)
    {
        if (!string.IsNullOrEmpty(commandLineFolder))
        {
            return Path.GetFullPath(commandLineFolder);
        }

        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(dataHome, applicationIdentifier);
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
