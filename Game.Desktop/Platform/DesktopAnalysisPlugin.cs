using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Files;
using Vantle;

namespace Game.Desktop.Platform;

/// <summary>
/// Writes each analytics event as one JSON line (time, event, parameters) to "analytics.log" in the data
/// folder, after the lines of the runs before. The file is made anew by the run's first event, carrying the
/// earlier lines over, never written through a link or into a pipe left at its name; each line reaches it as
/// it happens.
/// </summary>
internal sealed class DesktopAnalysisPlugin(string dataFolder, TimeProvider clock) : VTAnalysisPlugin
{
    public const string FileName = "analytics.log";

    /// <summary>Years of a player's events; a larger file is started afresh rather than read.</summary>
    private const long KeptBytes = 16 * 1024 * 1024;

    // The event names are Chinese; the log keeps them readable rather than escaped.
    private static readonly AnalyticsJson s_json = new(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    private readonly Lock m_gate = new();
    private FileStream? m_file;

    public override void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters)
    {
        var line = new Dictionary<string, object?>
        {
            ["time"] = clock.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["event"] = eventID,
            // Copied, so the line's mapping knows the kind of the collection whatever the caller passed.
            ["parameters"] = parameters is null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(parameters),
        };

        string text;
        try
        {
            text = JsonSerializer.Serialize(line, s_json.DictionaryStringObject);
        }
        catch (NotSupportedException error)
        {
            Log.Error($"The analytics event \"{eventID}\" has a parameter of a kind the log cannot write: {error.Message}");
            return;
        }

        byte[] bytes = Encoding.UTF8.GetBytes(text + "\n");
        try
        {
            lock (m_gate)
            {
                m_file ??= FreshFile.Continue(Path.Combine(dataFolder, FileName), KeptBytes);
                m_file.Write(bytes);
                m_file.Flush();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The analytics event \"{eventID}\" could not be written to {FileName}: {error.Message}");
        }
    }
}
