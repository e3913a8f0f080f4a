using System.Text.Json;
using Engine.Diagnostics;
using Vantle;

namespace Game.Desktop.Platform;

/// <summary>Writes each analytics event as one JSON line (time, event, parameters) to "analytics.log" in the data folder.</summary>
internal sealed class DesktopAnalysisPlugin(string dataFolder, TimeProvider clock) : VTAnalysisPlugin
{
    public const string FileName = "analytics.log";

    // The event names are Chinese; the log keeps them readable rather than escaped.
    private static readonly AnalyticsJson s_json = new(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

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

        try
        {
            File.AppendAllText(Path.Combine(dataFolder, FileName), text + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The analytics event \"{eventID}\" could not be written to {FileName}: {error.Message}");
        }
    }
}
