using System.Text.Json;

namespace Game.Tests.Support;

/// <summary>
/// The levels the shipped level table lists, in the order a player meets them, read from the file itself so
/// that tests about "the last level" or "every door" follow the table as levels are added.
/// </summary>
internal static class ShippedLevels
{
    private static readonly Lazy<string[]> s_ids = new(Read);

    /// <summary>The level ids by their place in the game.</summary>
    public static IReadOnlyList<string> Ids => s_ids.Value;

    public static string Last => s_ids.Value[^1];

    private static string[] Read()
    {
        using JsonDocument table = JsonDocument.Parse(File.ReadAllText(Path.Combine(GameProcess.ContentFolder, "Configs", "LevelCfg.json")));
        return [.. table.RootElement.EnumerateArray()
            .OrderBy(static level => level.GetProperty("Order").GetInt32())
            .Select(static level => level.GetProperty("ID").GetString()!)];
    }
}
