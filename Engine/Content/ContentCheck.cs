using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Reads every scene, template and configuration asset under a content folder the way the game would and
/// reports what is wrong with them: malformed files, unknown types and fields, missing resources, broken
/// references. Other JSON files (tables) are data for the game's own readers and are left alone here.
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

    private static void Check(ContentLibrary library, string file, ContentReport report)
    {
        string display = library.DisplayName(file);
        string text = File.ReadAllText(file);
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
            string resourcePath = Path.ChangeExtension(Path.GetRelativePath(library.RootDirectory, file), null).Replace('\\', '/');
            library.Load(typeof(ConfigAsset), resourcePath, report);
        }
    }
}
