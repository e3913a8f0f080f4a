using System.Text.Json;

namespace Game.Tests.Support;

/// <summary>Reads a scene tree as the script step "dump" writes it.</summary>
internal static class DumpedScene
{
    /// <summary>The object at <paramref name="path"/> (as "Parent/Child"), among all the dump's roots.</summary>
    public static JsonElement Find(JsonElement dump, string path)
    {
        foreach (JsonElement root in dump.GetProperty("objects").EnumerateArray())
        {
            if (FindBelow(root, path) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"The dumped scene has no '{path}'.");
    }

    public static bool IsActive(JsonElement dump, string path) => Find(dump, path).GetProperty("activeInHierarchy").GetBoolean();

    /// <summary>The current state of the machine named <paramref name="machine"/> on the object at <paramref name="path"/>.</summary>
    public static string? StateOf(JsonElement dump, string path, string machine) =>
        Find(dump, path).GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == "StateMachine" && c.GetProperty("Name").GetString() == machine)
            .GetProperty("CurrentStateName").GetString();

    private static JsonElement? FindBelow(JsonElement node, string path)
    {
        if (node.GetProperty("path").GetString() == path)
        {
            return node;
        }

        if (node.TryGetProperty("children", out JsonElement children))
        {
            foreach (JsonElement child in children.EnumerateArray())
            {
                if (FindBelow(child, path) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }
}
