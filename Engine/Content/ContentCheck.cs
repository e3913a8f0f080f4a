using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Reads every scene, template and configuration asset under a content folder the way the game would and
/// reports what is wrong with them: malformed files, unknown types and fields, missing resources, broken
/// references. Atlases, animations and materials are known by their folder. Other JSON files (tables) are
/// data for the game's own readers and are left alone here.
/// </summary>
public static class ContentCheck
{
    public static ContentReport Run(ContentLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var report = new ContentReport();
        foreach (string file in Directory.EnumerateFiles(library.RootDirectory, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            Check(library, file, report);
        }

        return report;
    }

    // Files that carry neither "objects" nor "type" say what they are by where they live.
    private static readonly Dictionary<string, Type> s_byFolder = new(StringComparer.Ordinal)
    {
        ["Atlas"] = typeof(Rendering.SpriteAtlas),
        ["Animations"] = typeof(Animation.AnimationSet),
        ["Materials"] = typeof(Rendering.Material),
    };

    /// <summary>Checks one file under the library's folder as <see cref="Run"/> checks each, adding its problems to <paramref name="report"/>.</summary>
    public static void Check(ContentLibrary library, string file, ContentReport report)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(report);
        string display = library.DisplayName(file);
        if (!library.Resolver.Contains(file))
        {
            report.Add(display, "", "a link that leads out of content/; the game never reads it");
            return;
        }

        string text;
        try
        {
            text = JsonFile.ReadText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report.Add(display, "", $"the file cannot be read: {error.Message}");
            return;
        }

        if (JsonFile.Parse(text, display, report) is not { } root)
        {
            return;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        if (root.TryGetProperty("objects", out _))
        {
            if (ObjectTreeDocument.Parse(text, display, report) is { } tree)
            {
                // Building outside the world runs no hooks; it only resolves types, fields, references and assets.
                ObjectTreeBuilder.Build(tree, library, report);
            }
        }
        else if (root.TryGetProperty("type", out JsonElement type) && type.ValueKind == JsonValueKind.String)
        {
            library.Load(typeof(ConfigAsset), ResourcePathOf(library, file), report);
        }
        else if (ResourcePathOf(library, file) is var resourcePath && resourcePath.IndexOf('/', StringComparison.Ordinal) is > 0 and var slash
            && s_byFolder.TryGetValue(resourcePath[..slash], out Type? assetType))
        {
            library.Load(assetType, resourcePath, report);
        }
    }

    private static string ResourcePathOf(ContentLibrary library, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(library.RootDirectory, file), null).Replace('\\', '/');
}
