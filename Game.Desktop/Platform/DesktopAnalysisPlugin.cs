using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Files;
using Vantle;

namespace Game.Desktop.Platform;

/// <summary>
/// Writes each analytics event of the run as one JSON line (time, event, parameters) to "analytics.log" in
/// the data folder. The file is made anew by the run's first event, never written through a link or into a
/// pipe left at its name, and each line reaches it as it happens.
/// </summary>
internal sealed class DesktopAnalysisPlugin(string dataFolder, TimeProvider clock) : VTAnalysisPlugin
{
    public const string FileName = "analytics.log";

    // The event names are Chinese; the log keeps them readable rather than escaped.
    private static readonly JsonSerializerOptions s_options = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Lock m_gate = new();
    private FileStream? m_file;

    public override void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters)
    {
        var line = new Dictionary<string, object?>
        {
            ["time"] = clock.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["event"] = eventID,
            ["parameters"] = parameters ?? new Dictionary<string, object?>(),
        };
        byte[] bytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(line, s_options) + "\n");
        try
        {
            lock (m_gate)
            {
                m_file ??= FreshFile.Create(Path.Combine(dataFolder, FileName));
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
