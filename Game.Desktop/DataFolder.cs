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
}
