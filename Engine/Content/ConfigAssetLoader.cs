/*
 * Builds a configuration asset from a JSON object: "type" picks a registered class, an instance is
 * created, and FieldMapper fills it before any validation runs. A failure before creation gives
 * null, which ContentLibrary does not cache, so the next load reads the file again.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>Reads {"type": "VTEngineConfig", field: value, ...} into a new instance of the registered class.</summary>
internal sealed class ConfigAssetLoader : IAssetLoader
{
    private static readonly HashSet<string> s_reserved = ["type"];

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        if (JsonFile.Parse(JsonFile.ReadText(context.FilePath), context.DisplayName, context.Report) is not { } root)
        {
            return null;
        }

        // The object check comes first because TryGetProperty throws on any other kind of element.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("type", out JsonElement typeElement) || typeElement.ValueKind != JsonValueKind.String)
        {
            context.Report.Add(context.DisplayName, "type", $"a configuration asset starts with \"type\": \"{requested.Name}\"");
            return null;
        }

        string typeName = typeElement.GetString()!;
        // Asking for ConfigAsset admits any registered subclass; asking for a derived class admits
        // only it and its subclasses.
        if (!ContentTypes.TryGet(typeName, out ContentType type) || !requested.IsAssignableFrom(type.Type))
        {
            context.Report.Add(context.DisplayName, "type", $"'{typeName}' is not a registered configuration class of the kind {requested.Name}");
            return null;
        }

        var asset = (ConfigAsset)type.Create();
        asset.ResourcePath = context.ResourcePath;
        var readContext = new ReadContext(context.Library, context.DisplayName, context.Report, References: null);
        // Problems reported from here on do not withhold the asset: it is still returned and
        // cached.
        FieldMapper.Apply(asset, root, readContext, "", s_reserved);
        (asset as IContentValidated)?.Validate(new ContentValidation(readContext, ""));
        return asset;
    }
}
