using System.Text.Json;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Raylib;

namespace Game.Desktop.Window;

/// <summary>
/// Keeps the window's place between runs in "window.json" in the data folder. The file is read by its kind
/// and size: a missing, broken or odd one is said in the log and the window opens at its default place. It
/// is written anew, never through a link or into a pipe standing at its name.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.json";

    /// <summary>Far above the few numbers the file holds.</summary>
    private const long MaxFileBytes = 64 * 1024;

    public static WindowPlace? Load(string dataFolder)
    {
        string file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(LimitedFile.ReadAllText(file, MaxFileBytes));
            JsonElement root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && Whole(root, "x", int.MinValue / 2, out int x) && Whole(root, "y", int.MinValue / 2, out int y)
                && Whole(root, "width", 64, out int width) && Whole(root, "height", 64, out int height)
                && root.TryGetProperty("fullscreen", out JsonElement fullscreen) && fullscreen.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return new WindowPlace(x, y, width, height, fullscreen.GetBoolean());
            }

            Log.Warning($"{file} does not hold a window's place (x, y, width and height in pixels, fullscreen true or false); the window opens at its default place.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} cannot be read ({error.Message}); the window opens at its default place.");
        }

        return null;
    }

    public static void Save(string dataFolder, WindowPlace place)
    {
        string file = Path.Combine(dataFolder, FileName);
        try
        {
            // Written field by field: the reflection-based serializer's first use costs more than the window's closing.
            using FileStream stream = FreshFile.Create(file);
            using var writer = new Utf8JsonWriter(stream);
            writer.WriteStartObject();
            writer.WriteNumber("x", place.X);
            writer.WriteNumber("y", place.Y);
            writer.WriteNumber("width", place.Width);
            writer.WriteNumber("height", place.Height);
            writer.WriteBoolean("fullscreen", place.Fullscreen);
            writer.WriteEndObject();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept in {file}: {error.Message}");
        }
    }

    private static bool Whole(JsonElement root, string name, int least, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out JsonElement number) && number.ValueKind == JsonValueKind.Number
            && number.TryGetInt32(out value) && value >= least && value <= 16384;
    }
}
