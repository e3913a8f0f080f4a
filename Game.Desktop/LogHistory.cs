using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// Keeps the logs of the last runs beside the new one: game.log is this run's, game.1.log the run before,
/// up to game.5.log, so the log of a run that went wrong is still there after the player starts again.
/// </summary>
public static class LogHistory
{
    public const string FileName = "game.log";

    public const int KeptRuns = 5;

    /// <summary>Moves each earlier log one place back, dropping the oldest, and returns the path for this run's log.</summary>
    public static string Rotate(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string current = Path.Combine(folder, FileName);
        if (!Directory.Exists(folder))
        {
            // A first run: the folder is made with this run's log, and there is nothing before it to keep.
            return current;
        }

        try
        {
            File.Delete(Earlier(folder, KeptRuns));
            for (int run = KeptRuns - 1; run >= 1; run--)
            {
                if (File.Exists(Earlier(folder, run)))
                {
                    File.Move(Earlier(folder, run), Earlier(folder, run + 1));
                }
            }

            if (File.Exists(current))
            {
                File.Move(current, Earlier(folder, 1));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The earlier logs in {folder} could not be kept ({error.Message}); this run's log replaces {FileName}.");
        }

        return current;
    }

    private static string Earlier(string folder, int run) => Path.Combine(folder, $"game.{run}.log");
}
