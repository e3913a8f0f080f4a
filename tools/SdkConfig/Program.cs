using System.Text.Json;
using Vantle;

namespace SdkConfig;

/// <summary>
/// Enciphers the plain SDK configuration texts of tools/SdkConfig/plain into the content's ".bytes"
/// resources, under the SDK key of content/DesktopSettings.json, so the game deciphers them as the phone does.
/// Usage: dotnet run --project tools/SdkConfig -- [content folder] [plain folder]
/// </summary>
internal static class Program
{
    private static readonly string[] s_resources = ["VTOtherSDKCfg", "VTAnalyticsCfg", "VTADSCfg"];

    private static int Main(string[] args)
    {
        string content = args.Length > 0 ? args[0] : "content";
        string plain = args.Length > 1 ? args[1] : Path.Combine("tools", "SdkConfig", "plain");
        string? key = ReadKey(Path.Combine(content, "DesktopSettings.json"));
        if (string.IsNullOrEmpty(key))
        {
            Console.Error.WriteLine($"No \"SdkKey\" text in {Path.Combine(content, "DesktopSettings.json")}.");
            return 1;
        }

        foreach (string name in s_resources)
        {
            string source = Path.Combine(plain, name + ".json");
            if (!File.Exists(source))
            {
                Console.Error.WriteLine($"{source} is missing; its area stays off in the game.");
                continue;
            }

            string target = Path.Combine(content, name + ".bytes");
            File.WriteAllBytes(target, VTEncrypt.Encrypt(File.ReadAllText(source), key));
            Console.WriteLine(target);
        }

        return 0;
    }

    private static string? ReadKey(string settingsFile)
    {
        try
        {
            using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(settingsFile));
            return settings.RootElement.TryGetProperty("SdkKey", out JsonElement key) && key.ValueKind == JsonValueKind.String ? key.GetString() : null;
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Console.Error.WriteLine($"{settingsFile} cannot be read: {error.Message}");
            return null;
        }
    }
}
