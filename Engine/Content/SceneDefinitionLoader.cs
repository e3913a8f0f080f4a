/*
 * Parses the file's text into an ObjectTreeDocument and wraps it in a SceneDefinition, or gives
 * null when parsing yields no document.
 */
namespace Engine.Content;

internal sealed class SceneDefinitionLoader : IAssetLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(AssetLoadContext context, Type requested) =>
        ObjectTreeDocument.Parse(JsonFile.ReadText(context.FilePath), context.DisplayName, context.Report) is { } document
            ? new SceneDefinition(document)
            : null;
}
