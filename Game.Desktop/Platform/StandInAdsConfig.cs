using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Desktop.Platform;

/// <summary>
/// How the stand-in ads behave, read from the deciphered ads configuration: seconds until a load
/// reports, until an interstitial may be closed, and of a rewarded video. A value of the wrong kind keeps its default.
/// </summary>
internal sealed record StandInAdsConfig(double LoadSeconds, double InterstitialCloseSeconds, double RewardSeconds)
{
    public static readonly StandInAdsConfig Default = new(0.3, 3, 5);

    public static StandInAdsConfig Read(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("The ads configuration (VTADSCfg) is not a JSON object; the stand-in ads keep their default timing.");
                return Default;
            }

            JsonElement root = document.RootElement;
            return new StandInAdsConfig(
                Seconds(root, "LoadSeconds", Default.LoadSeconds),
                Seconds(root, "InterstitialCloseSeconds", Default.InterstitialCloseSeconds),
                Seconds(root, "RewardSeconds", Default.RewardSeconds));
        }
        catch (JsonException error)
        {
            Log.Error($"The ads configuration (VTADSCfg) is no JSON ({error.Message}); the stand-in ads keep their default timing.");
            return Default;
        }
    }

    private static double Seconds(JsonElement root, string name, double fallback)
    {
        if (!root.TryGetProperty(name, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.GetDouble() is >= 0 and <= 600 and var seconds)
        {
            return seconds;
        }

        Log.Error($"VTADSCfg: \"{name}\" takes seconds from 0 to 600, not {value.GetRawText()}; it stays {fallback}.");
        return fallback;
    }
}
